using SkiaSharp;

namespace Sprites.Drawing;

/// <summary>
/// Letters as outlines of the bold font from the font package, so the result never depends on
/// the fonts of the machine that runs the generator.
/// </summary>
public sealed class Lettering : IDisposable
{
    public const string FONT_FILE = "OpenSans-Bold.ttf";

    private readonly SKTypeface typeface;

    private Lettering(SKTypeface typeface) => this.typeface = typeface;

    /// <summary>The font copied beside the generator at build time.</summary>
    public static string DefaultFontPath => Path.Combine(AppContext.BaseDirectory, "Fonts", FONT_FILE);

    /// <summary>Loads the font, or returns null with a log line when it is missing or unreadable.</summary>
    public static Lettering? Load(string fontPath)
    {
        if (!File.Exists(fontPath))
        {
            Console.Error.WriteLine($"Font not found: {fontPath} (restore the font package and build again)");
            return null;
        }
        var typeface = SKTypeface.FromFile(fontPath);
        if (typeface is null)
        {
            Console.Error.WriteLine($"Font cannot be read: {fontPath}");
            return null;
        }
        return new Lettering(typeface);
    }

    /// <summary>The outline of <paramref name="text"/>, its ink box centred on (cx, cy).</summary>
    public SKPath Centered(string text, float size, float cx, float cy)
    {
        var path = AtOrigin(text, size);
        var box = path.Bounds;
        path.Transform(SKMatrix.CreateTranslation(cx - box.MidX, cy - box.MidY));
        return path;
    }

    /// <summary>The outline of <paramref name="text"/>, centred on <paramref name="cx"/> and standing on a baseline.</summary>
    public SKPath OnBaseline(string text, float size, float cx, float baseline)
    {
        var path = AtOrigin(text, size);
        path.Transform(SKMatrix.CreateTranslation(cx - path.Bounds.MidX, baseline));
        return path;
    }

    /// <summary>Width of the ink of <paramref name="text"/> at <paramref name="size"/>.</summary>
    public float InkWidth(string text, float size)
    {
        using var path = Centered(text, size, 0, 0);
        return path.Bounds.Width;
    }

    public void Dispose() => typeface.Dispose();

    private SKPath AtOrigin(string text, float size)
    {
        using var font = new SKFont(typeface, size) { Edging = SKFontEdging.Antialias };
        return font.GetTextPath(text, new SKPoint(0, 0));
    }
}
