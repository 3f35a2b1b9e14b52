using Brenlow;

namespace TankColoring.Catalogue;

/// <summary>The 27 pictures in list order, and the one being coloured.</summary>
public sealed class PictureManager : Singleton<PictureManager>
{
    private readonly Picture[] pictures =
    [
        Tank("IS7", "FFFFCC FFFF00 1E1E1E 3D3F3A 919F34 768329 475110 5D4F11", "P_IS7"),
        Tank("Kromvel", "DCFEFF 326500 916E2D B48938 660000 FFFF00 3F2A00 645C4C", "P_KROMVEL"),
        Tank("T18_LTraktor", "FFFFE2 FFFE03 660000 1B1B1E 505158 3A5108 1B2502 658A0F", "P_T18", "P_LTRAKTOR"),
        Tank("T28", "BEE0F1 3B4128 326500 4D9702 FFFF00 201302 643B09 995A0E", "P_T28"),
        Tank("Mauschen", "FFFFE2 FFFE03 C98E35 576069 31373C 1C1B19 660000 354400", "P_MAUSCHEN"),
        Tank("Type5Heavy", "FFFFCC FFFF00 660000 777349 8C852A 706A1F 464214 333333", "P_TYPE5HEAVY"),
        Tank("Grille", "BEE0F1 FFFFCC FFFF00 996633 660000 333333 4D5C69 3F4B56", "P_GRILLE"),
        Tank("ISU152", "BEE0F1 918372 995A0E FFFF00 171905 565F12 7D8A1C B9CD25", "P_ISU152"),
        Tank("Borsh", "BEE0F1 FFFF00 5D5D2E 3C3022 2A2A2C 4C4C4F 464651 646474", "P_BORSH"),
        Tank("KV1", "CCCCCC 997531 644321 660000 FFFF00 5F7414 46560E 1E2505", "P_KV1"),
        Tank("SU152", "BEE0F1 660000 FFFFCC FFFF00 645C4C 6D7B23 3F4613 181C07", "P_SU152"),
        Tank("GWPanther", "BEE0F1 1F2020 660000 FFFF00 3F3C37 666159 555857 858A88", "P_GWPANTHER"),
        Tank("M12", "BEE0F1 394041 87160F FFFF00 6B593D 694522 996633 462E16", "P_M12"),
        Tank("T54", "BEE0F1 FFFF00 87160F 171906 353511 4C5115 76801B 9CAE00", "P_T54"),
        Tank("T49", "FFFFCC FFFF00 87160F 5F5535 191006 311F0B 694519 9A6525", "P_T49"),
        Tank("T95-SPIC", "BEE0F1 FFFF00 5F5E59 33312F 5E5B04 5B461E 8D651E C69332", "P_T95", "P_SPIC"),
        Tank("BT7", "BEE0F1 FFFF00 5F5E59 333333 997419 758900 5E8900 ACBF00", "P_BT7"),
        Tank("STRV", "BEE0F1 FFFF00 6D6B64 383735 0A0E04 263312 4D6F17 7EA102", "P_STRV"),
        Tank("T34_B", "BEE0F1 475110 660000 FFFF00 FFFFCC 999999 341C02 1A1714", "P_T34_B"),
        Tank("T110E5", "BEE0F1 5C8700 323A21 FFFF00 0E0A03 513C14 6D501B FFFFCC", "P_T110E5"),
        Tank("STA-1", "FFFFCC 5B574B 728E2E 45561B 101506 35332C FFFF00 660000", "P_STA-1"),
        Tank("M10_Wolverine", "BEE0F1 728E2E 704C16 51370F 070401 8A8A8A FFFF00 FFFFCC", "P_M10_WOLVERINE"),
        Tank("T-34-85", "FFCC99 44462A 7B8525 656D1F 111205 FFFF00 660000 CC9933", "P_T-34-85"),
        Tank("T25_Pilot_1", "FFFFCC 4F4518 995D23 704419 583513 2E1908 100903 FFFF00", "P_T25_PILOT_1"),
        Tank("AMX_M4", "BEE0F1 232323 0C6169 084046 021112 CC6633 FFFFCC 660000", "P_AMX_M4"),
        Tank("M10_Wolverine2", "BEE0F1 636629 704C16 51370F 35240B 070401 FFFF00 660000", "P_M10_WOLVERINE2"),
        Tank("Ram_II", "FFFFCC 193C35 563513 3C250D 150C04 FFFF00 660000 990000", "P_RAM_II"),
    ];

    // The book's pictures, then the pages imported from drawings.
    private Picture[] all;

    public PictureManager()
    {
        all = pictures;
        CurrPicture = pictures[0];
    }

    /// <summary>The pictures in the order of the picture list: the book's own, then the imported pages.</summary>
    public IReadOnlyList<Picture> Pictures => all;

    /// <summary>Replaces the imported pages that follow the book's own pictures.</summary>
    public void SetImported(IEnumerable<Picture> imported) => all = [.. pictures, .. imported];

    /// <summary>The picture being coloured or last chosen; the first one until a choice is made. Not persisted.</summary>
    public Picture CurrPicture { get; set; }

    /// <summary>The first picture with exactly this id (case-sensitive), or null.</summary>
    public Picture? GetPicture(string id) => Array.Find(all, picture => picture.Id == id);

    private static Picture Tank(string id, string colors, params string[] descriptionKeys) =>
        new(id, new Palette(Palette.OWN_PALETTE_ID, "PL_NAME1", ColorHex.Parse(colors)), descriptionKeys);
}
