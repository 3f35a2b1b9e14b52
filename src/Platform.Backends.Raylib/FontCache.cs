using Platform.Core;
using Platform.Graphics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Platform.Backends.Raylib;

/// <summary>
/// One glyph atlas per face and whole pixel size, rasterised the first time that size is drawn
/// or measured, so that text is crisp at every size. A size first drawn while the face already
/// has an atlas is rasterised on a worker, and the face's nearest atlas, scaled, draws it until
/// it arrives (a frame or two later, as an upload): a window's first show does not wait for its
/// glyphs. Text is measured from each face's metrics, so fitting a text to its box tries sizes
/// without rasterising them. The font files are read once; a missing file is logged once and
/// Raylib's built-in font, scaled, stands in for it.
/// </summary>
internal sealed class FontCache : IDisposable
{
    /// <summary>Above this size glyphs are scaled up from this size's atlas instead of getting a huge one.</summary>
    public const int MAX_ATLAS_SIZE = 160;

    // Each atlas is a texture; sizes that change every frame (an animated label) must not pile them up.
    private const int MAX_ATLASES = 40;

    private readonly byte[]?[] files = new byte[]?[2];
    private readonly FontMetrics?[] metrics = new FontMetrics?[2];
    private readonly Dictionary<int, GlyphAtlas> atlases = [];
    private readonly Dictionary<int, Task<AtlasImage>> rasterising = [];
    private readonly int[] codepoints = Codepoints();
    private GlyphAtlas? builtIn;

    public FontCache(string fontFolder)
    {
        files[(int)FontStyle.Regular] = ReadFont(Path.Combine(fontFolder, "OpenSans-Regular.ttf"));
        files[(int)FontStyle.Bold] = ReadFont(Path.Combine(fontFolder, "OpenSans-Bold.ttf"));
        for (var i = 0; i < files.Length; i++)
        {
            if (files[i] is not { } file)
                continue;
            metrics[i] = FontMetrics.Read(file, codepoints);
            if (metrics[i] == null)
                Debug.LogError($"{(FontStyle)i} font's metrics not readable; its text is measured from its atlases");
        }
    }

    /// <summary>Atlases held now.</summary>
    public int Count => atlases.Count;

    /// <summary>Atlases rasterised since the start, for the frame report.</summary>
    public int Rasterised { get; private set; }

    /// <summary>Atlases that arrived from the worker since the frame began: uploads that change what text looks like.</summary>
    public int ArrivedThisFrame { get; private set; }

    /// <summary>The atlas that draws <paramref name="style"/> at <paramref name="pixelSize"/>, and the scale to draw it at.</summary>
    public GlyphAtlas Get(FontStyle style, int pixelSize, long frame, out float scale)
    {
        style = Face(style);
        var size = Math.Clamp(pixelSize, 1, MAX_ATLAS_SIZE);
        var key = Key(style, size);
        if (!atlases.TryGetValue(key, out var atlas))
        {
            atlas = StandIn(style, size, key);
            if (atlas == null)
            {
                // A failed size keeps the built-in font too, rather than trying again every frame.
                atlas = Load(style, size);
                atlases.Add(key, atlas);
            }
        }
        atlas.LastUsed = frame;
        scale = pixelSize / (float)atlas.PixelSize;
        return atlas;
    }

    /// <summary>Width of one line as <see cref="Get"/>'s atlas draws it at <paramref name="pixelSize"/>, rasterising nothing when the face's metrics are known.</summary>
    public float Measure(ReadOnlySpan<char> text, FontStyle style, int pixelSize, long frame)
    {
        if (metrics[(int)Face(style)] is not { } face)
            return Get(style, pixelSize, frame, out var scale).Measure(text) * scale;
        var size = Math.Clamp(pixelSize, 1, MAX_ATLAS_SIZE);
        return face.Measure(text, size) * (pixelSize / (float)size);
    }

    private static FontStyle Face(FontStyle style) => style == FontStyle.Bold ? FontStyle.Bold : FontStyle.Regular;

    private static int Key(FontStyle style, int size) => (int)style * (MAX_ATLAS_SIZE + 1) + size;

    /// <summary>The face's atlas nearest in size while <paramref name="size"/> is rasterised on a worker; null when the face has none yet.</summary>
    private GlyphAtlas? StandIn(FontStyle style, int size, int key)
    {
        // Without the face's metrics text is measured from its atlases, which must then be the size's own.
        if (files[(int)style] is not { } file || metrics[(int)style] == null)
            return null;
        var sizes = atlases.Where(pair => pair.Value.Owned && pair.Key / (MAX_ATLAS_SIZE + 1) == (int)style).Select(pair => pair.Value.PixelSize);
        if (NearestSize(sizes, size) is not { } nearest)
            return null;
        if (!rasterising.ContainsKey(key))
            rasterising.Add(key, Task.Run(() => AtlasImage.Rasterise(file, size, codepoints)));
        return atlases[Key(style, nearest)];
    }

    /// <summary>The size of <paramref name="sizes"/> that draws <paramref name="wanted"/> best: the nearest, a larger one on a tie (shrunk glyphs stay sharp).</summary>
    internal static int? NearestSize(IEnumerable<int> sizes, int wanted)
    {
        int? best = null;
        foreach (var size in sizes)
        {
            if (best is not { } b || Math.Abs(size - wanted) < Math.Abs(b - wanted) || Math.Abs(size - wanted) == Math.Abs(b - wanted) && size > b)
                best = size;
        }
        return best;
    }

    /// <summary>Takes in the atlases the workers have finished; call once a frame, before drawing.</summary>
    public void BeginFrame(long frame) => ArrivedThisFrame = Collect(frame, wait: false);

    /// <summary>Waits for every atlas still being rasterised and takes them in, so the next draw has each size's own.</summary>
    public void Finish(long frame) => ArrivedThisFrame += Collect(frame, wait: true);

    private int Collect(long frame, bool wait)
    {
        if (rasterising.Count == 0)
            return 0;
        var arrived = 0;
        foreach (var (key, job) in rasterising.ToList())
        {
            if (!job.IsCompleted && !wait)
                continue;
            rasterising.Remove(key);
            // Loaded at once meanwhile, when the face had lost every atlas that could stand in.
            if (atlases.ContainsKey(key))
            {
                job.Result.Free();
                continue;
            }
            var atlas = Adopt((FontStyle)(key / (MAX_ATLAS_SIZE + 1)), key % (MAX_ATLAS_SIZE + 1), job.Result);
            atlas.LastUsed = frame;
            atlases[key] = atlas;
            arrived++;
        }
        return arrived;
    }

    private GlyphAtlas Adopt(FontStyle style, int size, AtlasImage image)
    {
        Rasterised++;
        if (!image.IsValid)
        {
            Debug.LogError($"{style} font not rasterised at {size} px; using the built-in font");
            return BuiltIn();
        }
        if (atlases.Count >= MAX_ATLASES)
            DropLeastRecentlyUsed();
        return Owned(style, size, image.ToFont());
    }

    private GlyphAtlas Load(FontStyle style, int size)
    {
        var file = files[(int)style];
        if (file == null)
            return BuiltIn();
        if (atlases.Count >= MAX_ATLASES)
            DropLeastRecentlyUsed();
        var font = RL.LoadFontFromMemory(".ttf", file, size, codepoints, codepoints.Length);
        Rasterised++;
        return Owned(style, size, font);
    }

    private GlyphAtlas Owned(FontStyle style, int size, Font font)
    {
        if (font.GlyphCount <= 0 || font.Texture.Id == 0)
        {
            Debug.LogError($"{style} font not rasterised at {size} px; using the built-in font");
            RL.UnloadFont(font);
            return BuiltIn();
        }
        RL.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        DropGlyphImages(font);
        return new GlyphAtlas(font, owned: true, metrics[(int)style]);
    }

    // Raylib keeps a CPU image of every glyph beside the atlas, for drawing text into images, which
    // nothing here does: some 0.2–1 MiB an atlas. Unloading the font later frees the emptied slots as nothing.
    private static unsafe void DropGlyphImages(Font font)
    {
        for (var i = 0; i < font.GlyphCount; i++)
        {
            RL.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = default;
        }
    }

    private GlyphAtlas BuiltIn() => builtIn ??= new GlyphAtlas(RL.GetFontDefault(), owned: false);

    private void DropLeastRecentlyUsed()
    {
        var oldestKey = -1;
        var oldest = long.MaxValue;
        foreach (var (key, atlas) in atlases)
        {
            if (atlas.Owned && atlas.LastUsed < oldest)
            {
                oldest = atlas.LastUsed;
                oldestKey = key;
            }
        }
        if (oldestKey < 0)
            return;
        // Its glyphs may still wait in the batch.
        Rlgl.DrawRenderBatchActive();
        Unload(oldestKey);
    }

    /// <summary>Frees the atlases last drawn with before <paramref name="frame"/>: the sizes of a window size left behind.</summary>
    public void DropUnusedSince(long frame)
    {
        var unused = atlases.Where(pair => pair.Value.Owned && pair.Value.LastUsed < frame).Select(pair => pair.Key).ToList();
        if (unused.Count == 0)
            return;
        Rlgl.DrawRenderBatchActive();
        unused.ForEach(Unload);
    }

    private void Unload(int key)
    {
        RL.UnloadFont(atlases[key].Font);
        atlases.Remove(key);
    }

    private static byte[]? ReadFont(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Font not found: {path} ({e.Message}); using the built-in font");
            return null;
        }
    }

    /// <summary>Printable ASCII, Latin-1 letters and punctuation, Cyrillic, and a few typographic marks.</summary>
    internal static int[] Codepoints()
    {
        var list = new List<int>();
        list.AddRange(Enumerable.Range(0x20, 0x7F - 0x20));
        list.AddRange(Enumerable.Range(0xA0, 0x100 - 0xA0));
        list.AddRange(Enumerable.Range(0x400, 0x460 - 0x400));
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x201E, 0x2026, 0x2116]);
        return [.. list];
    }

    public void Dispose()
    {
        foreach (var job in rasterising.Values)
            job.Result.Free();
        rasterising.Clear();
        foreach (var atlas in atlases.Values)
        {
            if (atlas.Owned)
                RL.UnloadFont(atlas.Font);
        }
        atlases.Clear();
    }
}
