/*
 * Gathers the scene classes' Picture objects into one ordered list and looks a picture up in it by
 * id.
 */
using Pictures.Drawing;

namespace Pictures.Scenes;

/// <summary>The book's 27 pictures, in the order the picture list shows them.</summary>
public static class Catalog
{
    /// <summary>
    /// The first use of this class also initialises each scene class listed, so an exception in one
    /// scene's initialiser makes the whole catalog unusable. A new scene must be added here for
    /// Find to see it.
    /// </summary>
    public static IReadOnlyList<PictureDef> All { get; } =
    [
        IS7.Picture,
        Kromvel.Picture,
        T18_LTraktor.Picture,
        T28.Picture,
        Mauschen.Picture,
        Type5Heavy.Picture,
        Grille.Picture,
        ISU152.Picture,
        Borsh.Picture,
        KV1.Picture,
        SU152.Picture,
        GWPanther.Picture,
        M12.Picture,
        T54.Picture,
        T49.Picture,
        T95_SPIC.Picture,
        BT7.Picture,
        STRV.Picture,
        T34_B.Picture,
        T110E5.Picture,
        STA1.Picture,
        M10_Wolverine.Picture,
        T34_85.Picture,
        T25_Pilot_1.Picture,
        AMX_M4.Picture,
        M10_Wolverine2.Picture,
        Ram_II.Picture,
    ];

    /// <summary>
    /// Scans in list order with an exact, case-sensitive match. The first hit wins if two ids are
    /// equal, and an unknown id gives null.
    /// </summary>
    public static PictureDef? Find(string id) => All.FirstOrDefault(p => p.Id == id);
}
