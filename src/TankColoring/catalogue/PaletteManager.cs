using Brenlow;

namespace TankColoring.Catalogue;

/// <summary>The eight named palettes of the chooser, and the palettes the paint screen is using.</summary>
public sealed class PaletteManager : Singleton<PaletteManager>
{
    private readonly Palette[] palittes =
    [
        Named("2", "FF4184 F63327 F59D21 FFE101 27B321 38C5EA 2F81DE 712FDE"),
        Named("3", "D9D9D9 FF642E FFE101 38C5EA 2F81DE C32A01 000000 535353"),
        Named("4", "9DDED4 FFA979 F48FA1 D792E1 F45576 FFCD6C FFE384 8B95CB"),
        Named("5", "99D202 00C0FF 80E0FF 809EFF 285BFF FF9FF5 FF14A1 ADFF81"),
        Named("6", "222448 BFAC9D C7DA69 DDEE86 548898 6BB9D1 4A4C62 383A51"),
        Named("7", "D7DBDE DAB99D A8A3AA 71666C A48C84 C7C0B9 B2A9A1 D9C9BB"),
        Named("8", "802829 20B1FF 78A306 546F08 C2FF09 6C551D FEC53A FD9F0A"),
        Named("9", "ECE9E1 770810 BCAF9E E67238 7F4632 403B34 C3343E A32029"),
    ];

    /// <summary>The named palettes, "2" to "9", in chooser order.</summary>
    public IReadOnlyList<Palette> Palittes => palittes;

    /// <summary>The palette on the wheel; null until the paint screen first starts.</summary>
    public Palette? CurrPalette { get; set; }

    /// <summary>The own palette of the picture being coloured; null until the paint screen first starts.</summary>
    public Palette? PicturePalette { get; set; }

    private static Palette Named(string id, string colors) => new(id, "PL_NAME" + id, ColorHex.Parse(colors));
}
