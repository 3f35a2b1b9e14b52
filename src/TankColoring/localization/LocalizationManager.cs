using Platform.Core;
using Platform.Graphics;
using Platform.Services;
using Platform.Storage;

namespace TankColoring.Localization;

/// <summary>
/// The texts of the current language by key. One instance lives for the whole run; the table is
/// replaced as a whole whenever a language is loaded.
/// </summary>
public sealed class LocalizationManager : Component
{
    private const string LANGUAGE = "language";
    private const string TABLE_FOLDER = "Localization/";

    private readonly Dictionary<string, Texture2D> textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    private Dictionary<string, string> localizedText = new(StringComparer.Ordinal);

    /// <summary>The instance; the first access without one creates it, and it loads its table at once.</summary>
    public static LocalizationManager Instance
    {
        get
        {
            var slot = Slot(Game.Current);
            if (Brenlow.SingletonSlot.IsEmpty(slot.Value))
            {
                // Inside a build batch Awake comes later; the slot is claimed now so that a second
                // access in the same batch finds this object instead of making another.
                slot.Value = new GameObject(nameof(LocalizationManager)).AddComponent<LocalizationManager>();
            }
            return slot.Value!;
        }
    }

    private static GameLocal<LocalizationManager> Slot(Game game) => game.Locals.Get<GameLocal<LocalizationManager>>();

    /// <summary>The chosen language, kept in the preference store; Unknown until one is chosen. Writing loads nothing.</summary>
    public static SystemLanguage Language
    {
        get => (SystemLanguage)Game.Current.Preferences.GetInt(LANGUAGE, (int)SystemLanguage.Unknown);
        set => Game.Current.Preferences.SetInt(LANGUAGE, (int)value);
    }

    /// <summary>
    /// The first instance becomes the one, survives scene changes and loads the stored language; when
    /// none is stored, or one without texts, the device's language is chosen and stored.
    /// </summary>
    protected override void Awake()
    {
        var slot = Slot(Game);
        if (!Brenlow.SingletonSlot.IsEmpty(slot.Value) && slot.Value != this)
            return;
        slot.Value = this;
        Game.MakePersistent(GameObject);
        var stored = Language;
        if (stored is not (SystemLanguage.English or SystemLanguage.Russian))
        {
            // A value with no table (a damaged or hand-edited file) is treated as never chosen.
            if (stored != SystemLanguage.Unknown)
                Debug.LogWarning($"Stored language {(int)stored} has no texts; using the device's language");
            Language = Game.Application.SystemLanguage == SystemLanguage.Russian ? SystemLanguage.Russian : SystemLanguage.English;
        }
        LoadLocalizedText(Language);
    }

    public void LoadLocalizedText(SystemLanguage language) => LoadLocalizedText(TABLE_FOLDER + language);

    /// <summary>Replaces the table with the text resource <paramref name="fileName"/>; the old table is gone even when loading fails.</summary>
    public void LoadLocalizedText(string fileName)
    {
        localizedText = new Dictionary<string, string>(StringComparer.Ordinal);
        ReleaseTextures();
        var text = Game.Resources.LoadText(fileName);
        if (text == null)
        {
            Debug.LogError("Cannot find file! " + fileName);
            return;
        }
        if (TextTable.Parse(text, localizedText) is { } duplicate)
        {
            Debug.LogError($"Duplicate key '{duplicate.Key}' at line {duplicate.Line} of {fileName}; the rest of the file is not read");
            return;
        }
        Debug.Log($"Data loaded, dictionary contains: {localizedText.Count} entries");
    }

    /// <summary>The text of <paramref name="key"/>, or the key itself when the table has none.</summary>
    public string GetText(string key) => localizedText.GetValueOrDefault(key, key);

    /// <summary>
    /// The picture whose resource path the table gives for <paramref name="key"/> as a sprite at the
    /// game's pixels per unit, or null; one sprite per picture and language.
    /// </summary>
    public Sprite? GetSprite(string key)
    {
        if (GetTexture(key) is not { } texture)
            return null;
        var path = localizedText[key];
        if (!sprites.TryGetValue(path, out var sprite))
            sprites[path] = sprite = Sprite.Create(texture, ResourceCache.DEFAULT_PIXELS_PER_UNIT);
        return sprite;
    }

    /// <summary>
    /// The texture whose resource path the table gives for <paramref name="key"/>; null when there
    /// is no entry or no readable image. Decoded once per language: every caller shares it. It is
    /// only drawn (draw-only); <see cref="GetImageFile"/> gives the file to read pixels from.
    /// </summary>
    public Texture2D? GetTexture(string key)
    {
        if (!localizedText.TryGetValue(key, out var path))
            return null;
        if (textures.TryGetValue(path, out var known))
            return known;
        if (GetImageFile(key) is not { } bytes)
            return null;
        var texture = new Texture2D(1, 1);
        if (!texture.LoadImage(bytes))
            return null;
        texture.MakeDrawOnly();
        textures[path] = texture;
        return texture;
    }

    /// <summary>
    /// The undecoded file of the picture the table names for <paramref name="key"/>, for a large
    /// picture decoded off the frame and kept by nobody; null, logged, when there is none.
    /// </summary>
    public byte[]? GetImageFile(string key)
    {
        if (!localizedText.TryGetValue(key, out var path))
            return null;
        var bytes = Game.Resources.LoadBytes(path);
        if (bytes == null)
            Debug.LogError($"Cannot find image resource {path} for {key}");
        return bytes;
    }

    // A new language brings new pictures; the old ones are given up.
    private void ReleaseTextures()
    {
        foreach (var texture in textures.Values)
            texture.Destroy();
        textures.Clear();
        sprites.Clear();
    }

    protected override void OnDestroy() => ReleaseTextures();
}
