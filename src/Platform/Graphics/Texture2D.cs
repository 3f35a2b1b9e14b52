using Platform.Core;

namespace Platform.Graphics;

/// <summary>
/// An RGBA image held on the CPU, rows bottom-up: row 0 is the image's bottom row, so pixel
/// (x, y) sits at y × Width + x. A window backend re-uploads it whenever <see cref="Version"/>
/// has moved since its last upload; every change of its pixels moves it. An image that is only
/// drawn can be made draw-only: then the upload takes its pixels, so they are not held twice.
/// </summary>
public sealed class Texture2D : Texture
{
    // Made at the first use, so a texture that only ever shows borrowed pixels never takes its own.
    private Rgba32[]? pixels;

    // The pixels belong to the caller of UsePixels; never write into them.
    private bool borrowed;

    // Nothing reads the pixels: the backend's upload lets them go.
    private bool drawOnly;

    public Texture2D(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        this.width = width;
        this.height = height;
    }

    private Texture2D(int width, int height, Rgba32[] pixels)
    {
        this.width = width;
        this.height = height;
        this.pixels = pixels;
    }

    private int width;
    private int height;

    public override int Width => width;
    public override int Height => height;

    /// <summary>Moves on every change of the pixels or the size; a backend uploads when it differs from its copy.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// The pixels themselves, for code that must not copy 3 MiB; call Apply after writing. After
    /// <see cref="UsePixels"/> this is the caller's array: never write through it then.
    /// </summary>
    public Span<Rgba32> PixelSpan => Readable();

    /// <summary>Set by <see cref="MakeDrawOnly"/>: the pixels cannot be read.</summary>
    public bool IsDrawOnly => drawOnly;

    /// <summary>
    /// Marks an image that nothing reads once it is shown: the backend's upload lets its pixels go,
    /// and from now on reading them (<see cref="PixelSpan"/>, <see cref="GetPixels"/>, <see cref="Copy"/>,
    /// <see cref="Share"/>, <see cref="EncodeToPNG"/>, <see cref="Apply"/>) throws. Its pixels may
    /// still be replaced as a whole; each replacement is uploaded and let go the same way.
    /// </summary>
    public void MakeDrawOnly() => drawOnly = true;

    /// <summary>
    /// Makes this a draw-only image of <paramref name="colors"/> and has <paramref name="renderer"/>
    /// upload it at once, so that the array (a buffer the caller reuses) is the caller's again when
    /// this returns. Without a renderer the pixels are copied, to go at the first draw. An array of
    /// another length than the size is logged and ignored.
    /// </summary>
    public bool UploadOnce(IRenderer? renderer, Rgba32[] colors, int width, int height)
    {
        if (width <= 0 || height <= 0 || colors.Length != width * height)
        {
            Debug.LogError($"{colors.Length} colours for a {width} x {height} texture");
            return false;
        }
        drawOnly = true;
        this.width = width;
        this.height = height;
        pixels = colors;
        borrowed = true;
        Version++;
        renderer?.Upload(this);
        if (pixels == colors)
        {
            pixels = (Rgba32[])colors.Clone();
            borrowed = false;
        }
        return true;
    }

    /// <summary>For a backend: the pixels to upload, draw-only or not; empty once a draw-only image has let them go.</summary>
    public ReadOnlySpan<Rgba32> UploadPixels => Pixels;

    private Rgba32[] Pixels => pixels ??= new Rgba32[width * height];

    /// <summary>For a backend, once it holds the current pixels: a draw-only image lets them go.</summary>
    public void Uploaded()
    {
        if (!drawOnly)
            return;
        pixels = [];
        borrowed = false;
    }

    private Rgba32[] Readable()
    {
        if (drawOnly)
            throw new InvalidOperationException($"Texture {Id} is draw-only: its pixels are not kept once uploaded");
        return Pixels;
    }

    /// <summary>A texture of its own with the same pixels, for work off the frame while this one changes.</summary>
    public Texture2D Copy()
    {
        var source = Readable();
        var copy = GC.AllocateUninitializedArray<Rgba32>(source.Length);
        source.CopyTo(copy, 0);
        return new Texture2D(width, height, copy);
    }

    /// <summary>
    /// A texture that reads these same pixels, for reading off the frame without a copy: from now
    /// on both are borrowers, so the next decode or <see cref="SetPixels"/> of either takes a fresh
    /// array and the shared one stays as it is. Only for textures nobody writes through <see cref="PixelSpan"/>.
    /// </summary>
    public Texture2D Share()
    {
        var shared = Readable();
        borrowed = true;
        return new Texture2D(width, height, shared) { borrowed = true };
    }

    /// <summary>A copy of every pixel, bottom row first.</summary>
    public Rgba32[] GetPixels() => (Rgba32[])Readable().Clone();

    /// <summary>Replaces every pixel; an array of the wrong length is logged and ignored.</summary>
    public void SetPixels(Rgba32[] colors)
    {
        if (!FitsSize(colors))
            return;
        // A draw-only image's pixels may have gone with its upload.
        if (borrowed || pixels?.Length != colors.Length)
        {
            pixels = new Rgba32[colors.Length];
            borrowed = false;
        }
        colors.CopyTo(pixels, 0);
        Version++;
    }

    /// <summary>
    /// Shows <paramref name="colors"/> without copying 3 MiB: the texture reads the caller's array
    /// until its pixels are replaced again, and the caller keeps the array unchanged meanwhile.
    /// </summary>
    public void UsePixels(Rgba32[] colors)
    {
        if (!FitsSize(colors))
            return;
        pixels = colors;
        borrowed = true;
        Version++;
    }

    private bool FitsSize(Rgba32[] colors)
    {
        if (colors.Length == Width * Height)
            return true;
        Debug.LogError($"{colors.Length} colours for a {Width} x {Height} texture");
        return false;
    }

    /// <summary>Uploads without mipmaps, at the backend's next draw with it; call after writing through <see cref="PixelSpan"/>.</summary>
    public void Apply()
    {
        Readable();
        Version++;
    }

    /// <summary>Drops the pixels too; a destroyed texture draws nothing.</summary>
    public override void Destroy()
    {
        base.Destroy();
        pixels = [];
        borrowed = false;
    }

    /// <summary>
    /// Decodes a PNG into this texture, which takes the image's size. A damaged file is logged,
    /// leaves the texture as it was and gives false.
    /// </summary>
    public bool LoadImage(byte[] png)
    {
        if (TryLoadImage(png, out var error))
            return true;
        Debug.LogError("Image not decoded: " + error);
        return false;
    }

    /// <summary>As <see cref="LoadImage"/>, for callers that log the failure their own way.</summary>
    public bool TryLoadImage(byte[] png, out string? error)
    {
        var target = borrowed ? [] : pixels ?? [];
        if (!PngCodec.TryDecode(png, ref target, out var width, out var height, out error))
            return false;
        pixels = target;
        borrowed = false;
        this.width = width;
        this.height = height;
        Version++;
        return true;
    }

    /// <summary>
    /// As <see cref="TryLoadImage(byte[], out string?)"/> for a file whose size is known: a file
    /// over <paramref name="maxBytes"/> or whose header claims another size is refused before
    /// any pixel memory is taken for it.
    /// </summary>
    public bool TryLoadImage(byte[] png, int expectedWidth, int expectedHeight, int maxBytes, out string? error)
    {
        if (png.Length > maxBytes)
        {
            error = $"file of {png.Length} bytes, more than the {maxBytes} allowed";
            return false;
        }
        error = PngCodec.SizeProblem(png, expectedWidth, expectedHeight);
        return error == null && TryLoadImage(png, out error);
    }

    public byte[] EncodeToPNG() => PngCodec.Encode(Readable(), Width, Height);
}
