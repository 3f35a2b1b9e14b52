using System.Buffers.Binary;

namespace Platform.Backends.Raylib;

/// <summary>
/// How far each glyph of a TrueType face advances, read from its tables, so that text is measured
/// at any pixel size without rasterising an atlas for it. Advances are whole pixels, truncated as
/// the rasteriser truncates them, and every atlas of the face takes its advances from here: what
/// is measured is what is drawn.
/// </summary>
internal sealed class FontMetrics
{
    private const int DIRECT_RANGE = 0x500;
    private const int FALLBACK_CODEPOINT = '?';
    private readonly int[] direct = new int[DIRECT_RANGE];
    private readonly Dictionary<int, int> others = [];
    private readonly int fallback;
    private readonly int unitsHigh;

    private FontMetrics(int unitsHigh, Func<int, int> advanceOf, int[] codepoints)
    {
        this.unitsHigh = unitsHigh;
        Array.Fill(direct, -1);
        foreach (var codepoint in codepoints)
        {
            if (codepoint is >= 0 and < DIRECT_RANGE)
                direct[codepoint] = advanceOf(codepoint);
            else
                others[codepoint] = advanceOf(codepoint);
        }
        fallback = UnitsOf(FALLBACK_CODEPOINT);
    }

    /// <summary>The face's metrics for <paramref name="codepoints"/>; null when its tables cannot be read.</summary>
    public static FontMetrics? Read(byte[] file, int[] codepoints)
    {
        try
        {
            var data = file.AsSpan();
            var tables = BinaryPrimitives.ReadUInt16BigEndian(data[4..]);
            int hhea = -1, hmtx = -1, cmap = -1;
            for (var i = 0; i < tables; i++)
            {
                var record = data.Slice(12 + 16 * i, 16);
                var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
                switch (System.Text.Encoding.ASCII.GetString(record[..4]))
                {
                    case "hhea": hhea = offset; break;
                    case "hmtx": hmtx = offset; break;
                    case "cmap": cmap = offset; break;
                }
            }
            if (hhea < 0 || hmtx < 0 || cmap < 0)
                return null;
            var unitsHigh = BinaryPrimitives.ReadInt16BigEndian(data[(hhea + 4)..]) - BinaryPrimitives.ReadInt16BigEndian(data[(hhea + 6)..]);
            var metricCount = BinaryPrimitives.ReadUInt16BigEndian(data[(hhea + 34)..]);
            var map = UnicodeMap(data, cmap);
            if (unitsHigh <= 0 || metricCount == 0 || map < 0)
                return null;
            int AdvanceOf(int codepoint)
            {
                // A glyph past the table's end advances as its last entry; a missing one as glyph 0.
                var glyph = Math.Min(GlyphIndex(file, map, codepoint), metricCount - 1);
                return BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(hmtx + 4 * glyph));
            }
            return new FontMetrics(unitsHigh, AdvanceOf, codepoints);
        }
        catch (ArgumentOutOfRangeException)
        {
            return null;
        }
    }

    /// <summary>How far the pen moves after <paramref name="codepoint"/> at <paramref name="pixelSize"/>; 0 for a control character.</summary>
    public float Advance(int codepoint, int pixelSize)
    {
        if (codepoint < 0x20)
            return 0;
        var units = UnitsOf(codepoint);
        if (units < 0)
            units = Math.Max(0, fallback);
        // The rasteriser's own sum, in single precision, so the atlas's glyphs land where measured.
        var scale = pixelSize / (float)unitsHigh;
        return (int)(units * scale);
    }

    /// <summary>Width of one line at <paramref name="pixelSize"/>.</summary>
    public float Measure(ReadOnlySpan<char> text, int pixelSize)
    {
        var width = 0f;
        var rest = text;
        while (!rest.IsEmpty)
        {
            System.Text.Rune.DecodeFromUtf16(rest, out var rune, out var used);
            rest = rest[used..];
            width += Advance(rune.Value, pixelSize);
        }
        return width;
    }

    private int UnitsOf(int codepoint) =>
        codepoint is >= 0 and < DIRECT_RANGE ? direct[codepoint] : others.GetValueOrDefault(codepoint, -1);

    // The offset of the Unicode subtable of format 4 or 12, preferring the full repertoire.
    private static int UnicodeMap(ReadOnlySpan<byte> data, int cmap)
    {
        var count = BinaryPrimitives.ReadUInt16BigEndian(data[(cmap + 2)..]);
        var best = -1;
        for (var i = 0; i < count; i++)
        {
            var record = data[(cmap + 4 + 8 * i)..];
            var platform = BinaryPrimitives.ReadUInt16BigEndian(record);
            var encoding = BinaryPrimitives.ReadUInt16BigEndian(record[2..]);
            var offset = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(record[4..]);
            var format = BinaryPrimitives.ReadUInt16BigEndian(data[offset..]);
            if ((platform == 0 || platform == 3 && encoding is 1 or 10) && format is 4 or 12 && (best < 0 || format == 12))
                best = offset;
        }
        return best;
    }

    private static int GlyphIndex(ReadOnlySpan<byte> data, int map, int codepoint)
    {
        if (BinaryPrimitives.ReadUInt16BigEndian(data[map..]) == 12)
        {
            var groups = (int)BinaryPrimitives.ReadUInt32BigEndian(data[(map + 12)..]);
            for (var i = 0; i < groups; i++)
            {
                var group = data[(map + 16 + 12 * i)..];
                var first = (int)BinaryPrimitives.ReadUInt32BigEndian(group);
                var last = (int)BinaryPrimitives.ReadUInt32BigEndian(group[4..]);
                if (codepoint >= first && codepoint <= last)
                    return (int)BinaryPrimitives.ReadUInt32BigEndian(group[8..]) + codepoint - first;
            }
            return 0;
        }
        if (codepoint > 0xFFFF)
            return 0;
        var segments = BinaryPrimitives.ReadUInt16BigEndian(data[(map + 6)..]) / 2;
        var ends = map + 14;
        var starts = ends + 2 * segments + 2;
        var deltas = starts + 2 * segments;
        var rangeOffsets = deltas + 2 * segments;
        for (var i = 0; i < segments; i++)
        {
            if (codepoint > BinaryPrimitives.ReadUInt16BigEndian(data[(ends + 2 * i)..]))
                continue;
            var start = BinaryPrimitives.ReadUInt16BigEndian(data[(starts + 2 * i)..]);
            if (codepoint < start)
                return 0;
            var delta = BinaryPrimitives.ReadInt16BigEndian(data[(deltas + 2 * i)..]);
            var rangeOffset = BinaryPrimitives.ReadUInt16BigEndian(data[(rangeOffsets + 2 * i)..]);
            if (rangeOffset == 0)
                return (codepoint + delta) & 0xFFFF;
            var glyph = BinaryPrimitives.ReadUInt16BigEndian(data[(rangeOffsets + 2 * i + rangeOffset + 2 * (codepoint - start))..]);
            return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
        }
        return 0;
    }
}
