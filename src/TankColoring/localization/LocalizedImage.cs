using Platform.Core;
using Platform.UI;

namespace TankColoring.Localization;

/// <summary>
/// Puts the current language's picture of <see cref="localizedKey"/> on the image widget of its
/// object when its screen starts, sized to the sprite. Without a picture the image shows nothing.
/// </summary>
public sealed class LocalizedImage : Component
{
    /// <summary>The key whose text in the tables is the picture's resource path.</summary>
    public string localizedKey = LocalizedText.DEFAULT_KEY;

    protected override void Start()
    {
        if (GameObject.GetComponent<Image>() is not { } image)
        {
            Game.Log.Error($"LocalizedImage on '{GameObject.Name}' has no image widget");
            return;
        }
        var sprite = LocalizationManager.Instance.GetSprite(localizedKey);
        image.Sprite = sprite;
        // A sprite-less image would draw a plain box; nothing at all is the safer look.
        image.Enabled = sprite != null;
        if (sprite == null)
            return;
        image.RectTransform.SetSizeWithCurrentAnchors(0, sprite.Size.X);
        image.RectTransform.SetSizeWithCurrentAnchors(1, sprite.Size.Y);
    }
}
