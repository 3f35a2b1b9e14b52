using System.Collections;
using Platform.Core;
using Platform.Graphics;
using Platform.Services;
using Platform.Storage;
using TankColoring.Catalogue;
using TankColoring.Engine;
using TankColoring.Shared;

namespace TankColoring.Menu;

/// <summary>
/// The preview of one picture for the list: the saved progress preview when there is one, else
/// the artwork's. A saved preview that cannot be read or decoded is moved aside as ".bad" so the
/// picture stays reachable, and the artwork's preview stands in until the next save. One longer
/// than a preview can be, or whose header claims another size, is refused before it is decoded:
/// the list would otherwise wait for whatever the file holds.
/// </summary>
internal sealed class PreviewLoad(Picture picture)
{
    public const string SAVED_SUFFIX = "_mini.png";
    public const string BAD_SUFFIX = ".bad";

    /// <summary>The preview once <see cref="Run"/> is over, draw-only and uploaded; null when neither preview loaded.</summary>
    public Texture2D? Texture { get; private set; }

    /// <summary>The plain path of the saved preview in the data folder.</summary>
    public string SavedPath => Game.Current.Application.PersistentDataPath + "/" + picture.Id + SAVED_SUFFIX;

    public string SavedAddress => FileManager.GetPersistentDataPathPath() + "/" + picture.Id + SAVED_SUFFIX;

    public string ArtworkAddress => picture.Artwork.MiniAddress;

    /// <summary>Requests the preview and polls it once per frame; failures are logged address first.</summary>
    public IEnumerator Run()
    {
        // The paint screen just left may still be writing it.
        PictureWrites.Of(Game.Current).Finish();
        if (FileManager.Exists(SavedPath))
        {
            var saved = new ArtworkRequest(SavedAddress,
                limit: (PaintController.MINI_SIZE_WIDHT, PaintController.MINI_SIZE_HEIGHT, PaintController.MAX_PREVIEW_FILE_BYTES));
            yield return saved.Poll();
            if (Decode(saved))
                yield break;
            MoveAside(SavedPath);
        }
        var artwork = new ArtworkRequest(ArtworkAddress);
        yield return artwork.Poll();
        Decode(artwork);
    }

    private bool Decode(ArtworkRequest request)
    {
        var game = Game.Current;
        Texture = request.DecodeDrawOnly(ref PreviewBuffer.Of(game).Pixels, null, game.Renderer);
        return Texture != null;
    }

    // Every refused file is kept, numbered after the first, for a look.
    private static void MoveAside(string path)
    {
        if (AtomicFile.TryMoveAside(path, BAD_SUFFIX, out var aside, out var error))
            Debug.LogWarning($"Damaged preview moved aside: {aside}");
        else
            // A read-only folder keeps the file; the artwork's preview still stands in.
            Debug.LogWarning($"Damaged preview left in place: {path} ({error})");
    }
}
