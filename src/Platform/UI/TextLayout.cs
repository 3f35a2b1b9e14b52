using Platform.Graphics;

namespace Platform.UI;

/// <summary>
/// The lines of a text laid out at one whole pixel size: where each starts and how wide it is.
/// Built through the renderer's measure, so what is measured is what is drawn.
/// </summary>
internal sealed class TextLayout
{
    private readonly List<(int Start, int Length, float Width)> lines = [];

    public int PixelSize { get; private set; }
    public float LineHeight { get; private set; }
    public IReadOnlyList<(int Start, int Length, float Width)> Lines => lines;

    /// <summary>True when a word longer than a whole line had to be cut.</summary>
    public bool CutsWord { get; private set; }

    /// <summary>Height of the whole block in pixels.</summary>
    public float Height => lines.Count == 0 ? 0 : (lines.Count - 1) * LineHeight + PixelSize;

    public float Width
    {
        get
        {
            var width = 0f;
            foreach (var line in lines)
                width = Math.Max(width, line.Width);
            return width;
        }
    }

    /// <summary>
    /// Breaks <paramref name="text"/> at explicit line breaks and, when <paramref name="maxWidth"/>
    /// is given, between words: at spaces and after a slash, so a path breaks between its folders.
    /// Only a word longer than the whole line is cut inside.
    /// </summary>
    public void Build(IRenderer renderer, string text, FontStyle style, int pixelSize, float lineSpacing, float? maxWidth)
    {
        lines.Clear();
        CutsWord = false;
        PixelSize = pixelSize;
        LineHeight = pixelSize * lineSpacing;
        var start = 0;
        while (start <= text.Length)
        {
            var end = text.IndexOf('\n', start);
            if (end < 0)
                end = text.Length;
            var paragraphEnd = end > start && text[end - 1] == '\r' ? end - 1 : end;
            if (maxWidth is { } width)
                Wrap(renderer, text, start, paragraphEnd, style, width);
            else
                Add(renderer, text, start, paragraphEnd - start, style);
            start = end + 1;
        }
    }

    private void Wrap(IRenderer renderer, string text, int start, int end, FontStyle style, float maxWidth)
    {
        if (start == end)
        {
            lines.Add((start, 0, 0));
            return;
        }
        var lineStart = start;
        while (lineStart < end)
        {
            // Whole words while they fit; a word alone too long for a line is cut where it stops fitting.
            var lineEnd = lineStart;
            while (lineEnd < end)
            {
                var wordEnd = NextBreak(text, lineEnd, end);
                if (Measure(renderer, text, lineStart, wordEnd, style) <= maxWidth)
                {
                    lineEnd = wordEnd;
                    continue;
                }
                if (lineEnd == lineStart)
                {
                    lineEnd = CutWord(renderer, text, lineStart, wordEnd, style, maxWidth);
                    CutsWord = true;
                }
                break;
            }
            var trimmed = TrimEnd(text, lineStart, lineEnd);
            Add(renderer, text, lineStart, trimmed - lineStart, style);
            lineStart = lineEnd;
            while (lineStart < end && text[lineStart] == ' ')
                lineStart++;
        }
    }

    // Where the word after position from ends: at the next space, or just after a slash.
    private static int NextBreak(string text, int from, int end)
    {
        for (var i = from + 1; i < end; i++)
        {
            if (text[i] == ' ' || text[i - 1] == '/')
                return i;
        }
        return end;
    }

    // The longest head of a word that fits, at least one character so the text always advances.
    private int CutWord(IRenderer renderer, string text, int start, int end, FontStyle style, float maxWidth)
    {
        var cut = start + 1;
        while (cut < end && Measure(renderer, text, start, cut + 1, style) <= maxWidth)
            cut++;
        return cut;
    }

    private void Add(IRenderer renderer, string text, int start, int length, FontStyle style) =>
        lines.Add((start, length, Measure(renderer, text, start, start + length, style)));

    private float Measure(IRenderer renderer, string text, int start, int end, FontStyle style) =>
        end <= start ? 0 : renderer.MeasureText(text.AsSpan(start, end - start), style, PixelSize).X;

    private static int TrimEnd(string text, int start, int end)
    {
        while (end > start && text[end - 1] == ' ')
            end--;
        return end;
    }
}
