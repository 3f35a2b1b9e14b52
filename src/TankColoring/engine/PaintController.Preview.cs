using System.Numerics;
using Platform.Graphics;

namespace TankColoring.Engine;

// A fill shown and taken back again: the tutorial's demonstration, which never reaches the history.
public sealed partial class PaintController
{
    // The copy the overlay shows while a preview is up; returned to the spares when it goes.
    private Rgba32[]? previewState;

    /// <summary>True while a previewed fill is on the overlay.</summary>
    public bool IsPreviewing => previewState != null;

    /// <summary>
    /// Shows <paramref name="area"/> filled with <paramref name="color"/> on the overlay at
    /// <paramref name="alpha"/>, over the picture as it stands; the canvas, its history and what a
    /// save writes stay as they were. False, showing nothing, while a fill fades or nothing is loaded.
    /// </summary>
    public bool ShowPreviewFill(int area, Rgba32 color, float alpha)
    {
        if (!IsLoaded || isDrowAnimation || area < 0 || area >= areaFills.Count || OverlayTexture == null)
            return false;
        if (previewState == null)
        {
            previewState = spares.Take();
            CopyPainted(history.Current, previewState, areaFills.Runs(area), color);
            textures.ShowOnOverlay(previewState);
            animationObject?.SetActive(true);
        }
        animationMaterial.Color = new Vector4(1f, 1f, 1f, Math.Clamp(alpha, 0f, 1f));
        return true;
    }

    /// <summary>Takes a previewed fill away; nothing happens when none is shown.</summary>
    public void HidePreviewFill()
    {
        if (previewState == null)
            return;
        animationObject?.SetActive(false);
        spares.Return(previewState);
        previewState = null;
    }
}
