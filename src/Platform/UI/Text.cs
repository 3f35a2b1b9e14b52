using System.Numerics;
using Platform.Graphics;

namespace Platform.UI;

/// <summary>
/// A text in its rectangle: one face and size (reference pixels), nine alignments, wrapping
/// between words, explicit line breaks and an optional best fit that picks the largest whole size
/// between <see cref="MinSize"/> and <see cref="MaxSize"/> that fits. Lines are laid out at the
/// whole screen-pixel size it is shown at (size × canvas scale × transform scale, rounded), so it
/// stays crisp at every size; the layout is kept until the text, a setting or the rectangle
/// changes, or the scale changes and then holds. While the scale keeps changing (a window popping
/// in, a button pressed) the last layout is drawn scaled, laid out at the canvas's own scale when
/// there is none yet, so an animation neither fits again nor rasterises a size per frame.
/// </summary>
public sealed class Text : Graphic
{
    // Draws at one scale in a row before a scale counts as held and gets a layout of its own.
    private const int HELD_DRAWS = 3;
    private const float SAME_SCALE = 1e-4f;
    private readonly TextLayout layout = new();
    private string content = "";
    private FontStyle style;
    private int fontSize = 14;
    private bool wrap = true;
    private bool bestFit;
    private int minSize = 10;
    private int maxSize = 40;
    private float lineSpacing = 1f;
    private bool settingsChanged = true;
    private Vector2 laidOutSize;
    private float laidOutUnitPixels;
    private float lastUnitPixels;
    private int drawsAtLastScale;

    public string Content { get => content; set => Set(ref content, value ?? ""); }
    public FontStyle Style { get => style; set => Set(ref style, value); }

    /// <summary>Size in reference pixels; not used while <see cref="BestFit"/> is on.</summary>
    public int FontSize { get => fontSize; set => Set(ref fontSize, value); }

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Breaks lines between words to stay inside the rectangle's width.</summary>
    public bool Wrap { get => wrap; set => Set(ref wrap, value); }

    /// <summary>Shrinks (or grows) the text to the largest whole size in [<see cref="MinSize"/>, <see cref="MaxSize"/>] that fits.</summary>
    public bool BestFit { get => bestFit; set => Set(ref bestFit, value); }
    public int MinSize { get => minSize; set => Set(ref minSize, value); }
    public int MaxSize { get => maxSize; set => Set(ref maxSize, value); }

    /// <summary>Distance between lines as a multiple of the size.</summary>
    public float LineSpacing { get => lineSpacing; set => Set(ref lineSpacing, value); }

    /// <summary>The reference size the last layout used: <see cref="FontSize"/>, or the best fit's choice.</summary>
    public int ShownSize { get; private set; }

    /// <summary>Lines of the last layout, for tests and reports.</summary>
    public int LineCount => layout.Lines.Count;

    /// <summary>The text of line <paramref name="index"/> of the last layout.</summary>
    public string GetLine(int index)
    {
        var (start, length, _) = layout.Lines[index];
        return content.Substring(start, length);
    }

    internal override WidgetKind Kind => WidgetKind.Text;
    internal override string? ReportedText => content;

    /// <summary>Pixel size of the last layout drawn.</summary>
    internal int ShownPixels => layout.PixelSize;

    /// <summary>Whether the last layout had to cut a word longer than a whole line.</summary>
    internal bool CutsWord => layout.CutsWord;

    public override void Render(in RenderContext context)
    {
        var unitPixels = UnitPixels(context);
        if (unitPixels <= 0 || content.Length == 0)
            return;
        var rect = DrawnRect;
        UpdateLayout(context.Renderer, rect, LayoutUnitPixels(unitPixels));
        // At the layout's own scale the lines are placed from this draw's, as exact as it is.
        var atRest = Same(unitPixels, laidOutUnitPixels);
        var layoutPixels = atRest ? unitPixels : laidOutUnitPixels;
        var scale = atRest ? 1f : unitPixels / layoutPixels;
        var color = DrawColor(context);
        var rotation = ScreenRotation;
        var boxWidth = rect.Width * layoutPixels;
        var boxHeight = rect.Height * layoutPixels;
        var column = (int)Alignment % 3;
        var row = (int)Alignment / 3;
        var top = row switch { 0 => 0f, 1 => (boxHeight - layout.Height) / 2, _ => boxHeight - layout.Height };
        var lines = layout.Lines;
        for (var i = 0; i < lines.Count; i++)
        {
            var (start, length, width) = lines[i];
            if (length == 0)
                continue;
            var left = column switch { 0 => 0f, 1 => (boxWidth - width) / 2, _ => boxWidth - width };
            var origin = ToScreen(context, rect.X + left / layoutPixels, rect.YMax - (top + i * layout.LineHeight) / layoutPixels);
            if (rotation == 0)
                origin = new Vector2(MathF.Round(origin.X), MathF.Round(origin.Y));
            context.Renderer.DrawText(content.AsSpan(start, length), style, layout.PixelSize, origin, rotation, color, scale);
        }
    }

    // The scale to lay out at: the one drawn at once it holds, the last layout's while it moves.
    private float LayoutUnitPixels(float unitPixels)
    {
        drawsAtLastScale = unitPixels == lastUnitPixels ? drawsAtLastScale + 1 : 1;
        lastUnitPixels = unitPixels;
        if (laidOutUnitPixels > 0 && Same(unitPixels, laidOutUnitPixels))
            return laidOutUnitPixels;
        if (drawsAtLastScale >= HELD_DRAWS)
            return unitPixels;
        return laidOutUnitPixels > 0 ? laidOutUnitPixels : unitPixels / ScaleUnderCanvas();
    }

    // Scales a rounding error apart, as the same scale reached by two roads is.
    private static bool Same(float a, float b) => MathF.Abs(a / b - 1) < SAME_SCALE;

    // The transforms' own scale between this text and its canvas (or the root outside a canvas).
    private float ScaleUnderCanvas()
    {
        var scale = 1f;
        for (var obj = GameObject; obj != null && obj.GetComponent<Canvas>() == null; obj = obj.Parent)
            scale *= MathF.Abs(obj.Transform.LocalScale.Y);
        return scale > 0 ? scale : 1f;
    }

    /// <summary>Lays the text out again when anything it depends on changed since the last time.</summary>
    internal void UpdateLayout(IRenderer renderer, Rect rect, float unitPixels)
    {
        var size = new Vector2(rect.Width, rect.Height);
        if (!settingsChanged && size == laidOutSize && unitPixels == laidOutUnitPixels)
            return;
        settingsChanged = false;
        laidOutSize = size;
        laidOutUnitPixels = unitPixels;
        var boxWidth = rect.Width * unitPixels;
        var boxHeight = rect.Height * unitPixels;
        if (!bestFit)
        {
            Build(renderer, fontSize, unitPixels, boxWidth);
            return;
        }
        // Sizes that fit form a prefix of the range: search for the last one. A size fits only when
        // no word has to be cut; at the smallest size a word longer than the line still is.
        var low = Math.Min(minSize, maxSize);
        var high = Math.Max(minSize, maxSize);
        var best = low;
        while (low <= high)
        {
            var middle = (low + high) / 2;
            Build(renderer, middle, unitPixels, boxWidth);
            if (layout.Height <= boxHeight + 0.5f && layout.Width <= boxWidth + 0.5f && !layout.CutsWord)
            {
                best = middle;
                low = middle + 1;
            }
            else
                high = middle - 1;
        }
        if (ShownSize != best)
            Build(renderer, best, unitPixels, boxWidth);
    }

    private void Build(IRenderer renderer, int referenceSize, float unitPixels, float boxWidth)
    {
        ShownSize = referenceSize;
        layout.Build(renderer, content, style, PixelSize(referenceSize, unitPixels), lineSpacing, wrap ? boxWidth : null);
    }

    private static int PixelSize(int referenceSize, float unitPixels) => Math.Max(1, (int)MathF.Round(referenceSize * unitPixels));

    // Screen pixels per unit of the own space, along its vertical axis.
    private float UnitPixels(in RenderContext context) => Vector2.Distance(ToScreen(context, 0, 1), ToScreen(context, 0, 0));

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        settingsChanged = true;
    }
}
