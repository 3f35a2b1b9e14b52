using Platform.Core;
using Platform.UI;

namespace Brenlow;

/// <summary>
/// An interface graphic that draws nothing yet catches the pointer over its rectangle: a touch
/// target without a picture. It empties the mesh of the image it stands on at every draw.
/// </summary>
public sealed class EmptyGraphic : Component, IMeshModifier
{
    /// <summary>Gives the object its image, without a sprite and catching the pointer.</summary>
    protected override void Awake()
    {
        var image = GameObject.GetComponent<Image>() ?? GameObject.AddComponent<Image>();
        image.Sprite = null;
        image.RaycastTarget = true;
    }

    public void ModifyMesh(UiMesh mesh) => mesh.Clear();
}
