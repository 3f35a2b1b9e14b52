/*
 * Turns the sprite table into test cases. ReadTable runs each line through Parse, which yields
 * null for lines that are not sprite rows, and OfType drops those nulls. All, Sliced and Tinted
 * read the file anew and wrap the rows for xunit theories.
 */
using System.Text.RegularExpressions;
using Sprites.Catalog;

namespace Sprites.Tests;

/// <summary>One row of docs/sprites.md, the table the scenes are built from.</summary>
public sealed partial record DocumentedSprite(string Name, int Width, int Height, NineSlice? Slice, bool ForTint)
{
    public string FilePath => Path.Combine(Checkout.Sprites, Name + ".png");

    public override string ToString() => Name;

    public static IReadOnlyList<DocumentedSprite> ReadTable() =>
        File.ReadLines(Checkout.Table).Select(Parse).OfType<DocumentedSprite>().ToList();

    /// <summary>xunit cases, one per documented sprite.</summary>
    public static TheoryData<DocumentedSprite> All() => new(ReadTable());

    public static TheoryData<DocumentedSprite> Sliced() => new(ReadTable().Where(s => s.Slice is not null));

    public static TheoryData<DocumentedSprite> Tinted() => new(ReadTable().Where(s => s.ForTint));

    private static DocumentedSprite? Parse(string line)
    {
        var row = RowPattern().Match(line);
        if (!row.Success)
        {
            return null;
        }
        // "8, 8, 4, 4" gives four borders; a cell without exactly four comma-separated parts means
        // the sprite is not sliced.
        var borders = row.Groups["slice"].Value.Split(',', StringSplitOptions.TrimEntries);
        NineSlice? slice = borders.Length == 4
            ? new NineSlice(int.Parse(borders[0]), int.Parse(borders[1]), int.Parse(borders[2]), int.Parse(borders[3]))
            : null;
        return new DocumentedSprite(row.Groups["name"].Value, int.Parse(row.Groups["w"].Value), int.Parse(row.Groups["h"].Value),
            slice, row.Groups["tint"].Value == "white");
    }

    /// <summary>
    /// Headings and prose fail this pattern, and so does a row whose size uses the letter x instead
    /// of ×. The column after the size must be present but is not captured.
    /// </summary>
    [GeneratedRegex(@"^\| `Sprites/(?<name>[^`]+)` \| (?<w>\d+) × (?<h>\d+) \| [^|]+ \| (?<slice>[^|]+) \| (?<tint>[^|]+) \|")]
    private static partial Regex RowPattern();
}
