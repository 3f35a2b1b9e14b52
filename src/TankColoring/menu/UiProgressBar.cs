using System.Numerics;
using Platform.Core;
using Platform.Graphics;
using Platform.UI;
using TankColoring.Shared;

namespace TankColoring.Menu;

/// <summary>
/// A bar in the strip under a list item's preview, where it hides nothing of the picture: how much
/// of it is coloured, with the figure on it. A picture not yet started shows none, so untouched
/// cards stay clean, and neither does a finished one: its medal says it.
/// </summary>
public sealed class UiProgressBar : Component
{
    public const float HEIGHT = 32f;

    /// <summary>The strip under the preview that holds the bar.</summary>
    public const float FOOTER = 44f;

    /// <summary>Size of the figure: 16 pixels even in the smallest window.</summary>
    public const int LABEL_SIZE = 26;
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

    /// <summary>Builds the bar in the strip of <see cref="FOOTER"/> above the bottom edge of <paramref name="card"/>, inside its frame of <paramref name="inset"/>.</summary>
    public static UiProgressBar Build(GameObject card, float inset)
    {
        var holder = UiBuilder.Fill(card, "Progress");
        holder.AnchorMax = new Vector2(1, 0);
        var bottom = inset + (FOOTER - HEIGHT) / 2;
        holder.OffsetMin = new Vector2(inset + 12, bottom);
        holder.OffsetMax = new Vector2(-inset - 12, bottom + HEIGHT);
        var track = UiBuilder.Backdrop(holder.GameObject, "Track", TRACK_COLOR);
        var fill = UiBuilder.Backdrop(track.GameObject, "Fill", FILL_COLOR);
        var label = UiBuilder.Label(holder.GameObject, "Percent", "0 %", LABEL_SIZE, FontStyle.Bold, TextAnchor.MiddleCenter);
        // The figure may stand taller than the bar, over the whole strip, so it never has to shrink.
        label.RectTransform.OffsetMin = new Vector2(0, -(FOOTER - HEIGHT) / 2);
        label.RectTransform.OffsetMax = new Vector2(0, (FOOTER - HEIGHT) / 2);
        var bar = holder.GameObject.AddComponent<UiProgressBar>();
        bar.fill = fill.RectTransform;
        bar.label = label;
        bar.SetPercent(0);
        return bar;
    }
}
