using System.Globalization;
using Platform.Graphics;

namespace TankColoring.Catalogue;

/// <summary>Opaque colours written as "RRGGBB" words, the way the catalogue tables list them.</summary>
internal static class ColorHex
{
    public static Rgba32[] Parse(string words) =>
        words.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(ParseOne).ToArray();

    private static Rgba32 ParseOne(string word)
    {
        var rgb = int.Parse(word, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return new Rgba32((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, 255);
    }
}
