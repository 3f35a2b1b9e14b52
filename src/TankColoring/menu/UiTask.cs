using Platform.Core;
using Platform.Graphics;
using Platform.UI;
using TankColoring.Catalogue;
using TankColoring.Engine;
using TankColoring.Windows;

namespace TankColoring.Menu;

/// <summary>One picture of the list: its preview, its medal, and a tap that names the picture.</summary>
public sealed class UiTask : Component
{
    /// <summary>Raised with the picture's id when the item is tapped.</summary>
    public event Action<string>? onClickButton;

    /// <summary>Raised with the picture's id by the remove button, which only pages imported from drawings show.</summary>
    public event Action<string>? onClickRemove;

    public GameObject? removeButton;

    public RawImage? previewRawImage;
    public UiMedal? uiMedal;
    public UiProgressBar? uiProgress;
    public Picture? picture;

    /// <summary>
    /// Shows <paramref name="texture"/> for <paramref name="picture"/>; a completed picture gets its
    /// medal, animated the first time the list shows it complete.
    /// </summary>
    public void Init(Picture picture, Texture2D texture)
    {
        GameObject.SetActive(true);
        this.picture = picture;
        if (previewRawImage != null)
            previewRawImage.Texture = texture;
        removeButton?.SetActive(picture.IsImported);
        uiProgress?.SetPercent(picture.IsComplete ? 100 : ProgressFile.Of(Game).Get(picture.Id));
        if (uiMedal == null)
            return;
        if (picture.IsComplete)
        {
            uiMedal.Show(!picture.IsSyncComplete);
            picture.IsSyncComplete = true;
        }
        else
            uiMedal.Hide();
    }

    public void OnClickButton()
    {
        Sounds.Click();
        if (picture != null)
            onClickButton?.Invoke(picture.Id);
    }

    public void OnClickRemove()
    {
        Sounds.Click();
        if (picture != null)
            onClickRemove?.Invoke(picture.Id);
    }

    /// <summary>The preview texture belongs to the item and goes with it.</summary>
    protected override void OnDestroy()
    {
        if (previewRawImage?.Texture is Texture2D texture)
            texture.Destroy();
    }
}
