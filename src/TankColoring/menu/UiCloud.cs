using System.Collections;
using System.Numerics;
using Platform.Core;
using Platform.UI;

namespace TankColoring.Menu;

/// <summary>
/// Drifts a cloud leftwards through a band of half-width <see cref="border"/> and wraps it to the
/// right edge. Under a canvas wider than the band, the band widens to the canvas's half-width plus
/// the cloud's own, so a cloud always leaves and enters out of sight.
/// </summary>
public sealed class UiCloud : Component
{
    /// <summary>Half the width of the band, in the parent's local units.</summary>
    public float border = 768f;

    /// <summary>Local units per second.</summary>
    public float speed = 1f;

    /// <summary>Starts the drift; it runs as long as the object is active.</summary>
    protected override void Start() => StartRoutine(Drift());

    // Under a canvas the local position is the anchored one: the layout would put anything else back.
    private IEnumerator Drift()
    {
        var rect = GameObject.GetComponent<RectTransform>();
        var start = rect != null ? rect.AnchoredPosition3D : Transform.LocalPosition;
        var x = start.X;
        while (true)
        {
            x -= Time.DeltaTime * speed;
            var band = Border();
            if (x < -band)
                x = band;
            if (rect != null)
                rect.AnchoredPosition3D = new Vector3(x, start.Y, start.Z);
            else
                Transform.LocalPosition = new Vector3(x, start.Y, start.Z);
            yield return null;
        }
    }

    /// <summary>The band's half-width this frame: the set one, or wider when the view is wider.</summary>
    public float Border()
    {
        if (RootCanvas() is not { } canvas)
            return border;
        var own = GameObject.GetComponent<RectTransform>()?.Rect.Width ?? 0f;
        return MathF.Max(border, canvas.RectTransform.Rect.Width / 2 + own / 2);
    }

    private Canvas? RootCanvas() => GameObject.Root.GetComponent<Canvas>();
}
