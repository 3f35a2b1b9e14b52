using System.Numerics;
using Platform.Core;
using Platform.Graphics;
using Platform.UI;
using TankColoring.App;

namespace TankColoring.Menu;

/// <summary>
/// A thin bar along the bottom of a list item: how much of its picture is coloured, with the
/// figure on it. A picture not yet started shows none, so untouched cards stay clean, and neither
/// does a finished one: its medal says it.
/// </summary>
public sealed class UiProgressBar : Component
{
    public const float HEIGHT = 22f;
    public static readonly Rgba32 TRACK_COLOR = new(215, 222, 230, 255);
    public static readonly Rgba32 FILL_COLOR = new(90, 190, 80, 255);

    public RectTransform? fill;
    public Text? label;

    /// <summary>The percent shown, 0 to 100.</summary>
    public int Percent { get; private set; }

    /// <summary>Shows a percent, clamped to 0–100.</summary>
    public void SetPercent(int percent)
    {
        Percent = Math.Clamp(percent, 0, 100);
        if (fill != null)
            fill.AnchorMax = new Vector2(Percent / 100f, 1);
        if (label != null)
            label.Content = Percent + " %";
        GameObject.SetActive(Percent is > 0 and < 100);
    }

    /// <summary>Builds the bar inside the bottom edge of <paramref name="card"/>.</summary>
    public static UiProgressBar Build(GameObject card)
    {
        var holder = UiBuilder.Fill(card, "Progress");
        holder.AnchorMax = new Vector2(1, 0);
        holder.OffsetMin = new Vector2(26, 22);
        holder.OffsetMax = new Vector2(-26, 22 + HEIGHT);
        var track = UiBuilder.Backdrop(holder.GameObject, "Track", TRACK_COLOR);
        var fill = UiBuilder.Backdrop(track.GameObject, "Fill", FILL_COLOR);
        var label = UiBuilder.Label(holder.GameObject, "Percent", "0 %", 18, FontStyle.Bold, TextAnchor.MiddleCenter);
        var bar = holder.GameObject.AddComponent<UiProgressBar>();
        bar.fill = fill.RectTransform;
        bar.label = label;
        bar.SetPercent(0);
        return bar;
    }
}
