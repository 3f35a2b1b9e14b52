using TankColoring.Engine;
using TankColoring.Localization;
using TankColoring.Shared;

namespace TankColoring.Catalogue;

/// <summary>
/// One tank of the book. Its id names its artwork folder and its progress images, and its two
/// flags live in the preference store.
/// </summary>
public sealed class Picture
{
    private const string IS_COMPLETE = "picture_is_complete_";
    private const string IS_SYNC_COMPLETE = "picture_is_sync_complete_";
    private readonly string[] descriptionKeys;

    /// <param name="descriptions">The localisation keys of the description pages, in page order.</param>
    public Picture(string id, Palette palette, string[] descriptions, bool imported = false)
    {
        Id = id;
        Palette = palette;
        descriptionKeys = descriptions;
        IsImported = imported;
    }

    public string Id { get; }

    /// <summary>A page made from a drawing: its artwork lives in the data folder, not the package.</summary>
    public bool IsImported { get; }

    /// <summary>Where its images are read from, in the current game's folders.</summary>
    public PictureArtwork Artwork => IsImported ? PictureArtwork.Imported(Id) : PictureArtwork.Builtin(Id);

    /// <summary>The picture's own palette, id "1"; no other picture shares it.</summary>
    public Palette Palette { get; }

    /// <summary>The description pages in the current language, looked up afresh at each read.</summary>
    public string[] Descriptions => descriptionKeys.Select(key => LocalizationManager.Instance.GetText(key)).ToArray();

    /// <summary>Coloured in completely. Not flushed here: the caller flushes where it must last.</summary>
    public bool IsComplete
    {
        get => Prefs.GetFlag(IS_COMPLETE + Id, false);
        set => Prefs.SetFlag(IS_COMPLETE + Id, value);
    }

    /// <summary>The picture list has greeted the completion with the medal's animation.</summary>
    public bool IsSyncComplete
    {
        get => Prefs.GetFlag(IS_SYNC_COMPLETE + Id, false);
        set => Prefs.SetFlag(IS_SYNC_COMPLETE + Id, value);
    }

    internal IReadOnlyList<string> DescriptionKeys => descriptionKeys;
}
