using TankColoring.Shared;

namespace TankColoring.Engine;

/// <summary>
/// Where a picture's images are read from: the book's own pictures from the application package,
/// pages imported from a drawing from the data folder, whose outline has a name of its own.
/// </summary>
public sealed record PictureArtwork(string Folder, string BorderFile)
{
    /// <summary>The folder under the data folder that holds imported pages, one folder each.</summary>
    public const string IMPORTED_FOLDER = "imported";
    public const string IMPORTED_OUTLINE = "outline.png";

    /// <summary>A picture of the book: "Pictures/&lt;id&gt;/" in the package.</summary>
    public static PictureArtwork Builtin(string pictureId) =>
        new(FileManager.GetStreamingAssetsPath() + "/Pictures/" + pictureId, "border.png");

    /// <summary>An imported page: "imported/&lt;id&gt;/" in the data folder.</summary>
    public static PictureArtwork Imported(string pictureId) =>
        new(FileManager.GetPersistentDataPathPath() + "/" + IMPORTED_FOLDER + "/" + pictureId, IMPORTED_OUTLINE);

    public string MiniAddress => Folder + "/mini.png";
}
