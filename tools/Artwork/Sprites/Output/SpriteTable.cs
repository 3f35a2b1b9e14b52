using System.Text;
using Sprites.Catalog;

namespace Sprites.Output;

/// <summary>Writes docs/sprites.md: what each sprite is, how big, and how a scene should draw it.</summary>
public static class SpriteTable
{
    public const string HEADER = "| Resource path | Pixels | Shown at | 9-slice borders (left, top, right, bottom) | Tint | Use |";

    private const string INTRO = """
        # UI sprites

        Every sprite of the screens, drawn by `tools/Artwork/Sprites` and committed under
        `resources/Sprites/`. Regenerate with `dotnet run --project tools/Artwork/Sprites -c Release`
        (optional argument: the repository root); this page and `docs/sprites.png` (the contact
        sheet) are written by the same run. Do not edit the files by hand.

        Sprites are drawn at twice the size they are shown at in the 1024 × 768 design, so they stay
        crisp when the window grows. "Tint: white" marks a white or light-grey sprite meant to be
        multiplied with a colour; its dark outline stays dark under any tint.

        The colour wheel uses one segment sprite for all eight segments: `WheelSegment` is a square
        the size of the whole wheel with the segment at the top, so segment `i` is the same sprite
        rotated 45 × `i` degrees clockwise about the sprite's centre (which is the wheel's centre).
        `WheelBase` lies under the segments and turns with them; `WheelCenter` sits on top in the
        middle (the palette number is drawn over it); `WheelIndicator` stands above the wheel's top,
        its point at the bottom middle of the sprite, and is tinted with the current colour.
        `docs/sprites.png` ends with the wheel put together this way.

        9-slice borders are in pixels of the sprite (shown at half, like the sprite): the corners
        keep their size, the edges stretch one way and the middle both ways. The stretched bands
        are uniform, so a plate can be stretched to any size of at least its borders.
        """;

    public static string Write(IReadOnlyList<SpriteEntry> sprites)
    {
        var text = new StringBuilder(INTRO.Replace("\r", "")).Append("\n\n");
        text.Append(HEADER).Append('\n');
        text.Append("|---|---|---|---|---|---|\n");
        foreach (var s in sprites)
        {
            text.Append($"| `{s.ResourcePath}` | {s.Width} × {s.Height} | {s.ShownAt} | {s.Slice?.ToString() ?? "—"} | {(s.ForTint ? "white" : "—")} | {s.Use} |\n");
        }
        text.Append($"\n{sprites.Count} sprites.\n");
        return text.ToString();
    }
}
