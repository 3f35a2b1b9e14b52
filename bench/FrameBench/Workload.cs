/*
 * Prepares one fixed scene in its constructor: four disc images, sprite centres and angles, and
 * lines of text with their sizes and origins. The random seed is fixed, so every run gets the same
 * scene, and the arrays are read by sprite or line index.
 */
using System.Numerics;
using Platform.Graphics;

namespace FrameBench;

/// <summary>What every measured frame draws: 300 images of 64 × 64 pixels and 2,000 glyphs in four sizes, y up.</summary>
internal sealed class Workload
{
    public const int WIDTH = 1280;
    public const int HEIGHT = 800;
    public const int SPRITES = 300;
    /// <summary>
    /// The literal 32 in the sprite margins and in Disc is half of this and must change with it.
    /// </summary>
    public const int SPRITE_SIZE = 64;
    public const int LINES = 50;
    public const int LINE_LENGTH = 40;
    private static readonly int[] sizes = [16, 20, 28, 40];

    public Workload()
    {
        Images = new Rgba32[4][];
        for (var i = 0; i < Images.Length; i++)
            Images[i] = Disc(i);
        var random = new Random(7);
        for (var i = 0; i < SPRITES; i++)
        {
            SpriteCentres[i] = new Vector2(random.Next(32, WIDTH - 32), random.Next(32, HEIGHT - 32));
            SpriteRotations[i] = random.Next(0, 360);
        }
        const string words = "Танк-Tank-Раскраска-Colouring-Book-КВ1-T34!";
        for (var i = 0; i < LINES; i++)
        {
            var start = i % words.Length;
            // Each line starts one character further into the words, and the appended copies keep
            // it long enough to cut at 40. The text has no spaces, so Glyphs may count every
            // character.
            Lines[i] = (words[start..] + words + words)[..LINE_LENGTH];
            LineSizes[i] = sizes[i % sizes.Length];
            // Two columns at x 20 and 660, 25 rows 31 apart, from y 790 down to 46.
            LineOrigins[i] = new Vector2(20 + 640 * (i % 2), HEIGHT - 10 - 31 * (i / 2));
        }
    }

    /// <summary>Four 64 × 64 discs with soft, transparent edges, rows bottom-up.</summary>
    public Rgba32[][] Images { get; }
    public Vector2[] SpriteCentres { get; } = new Vector2[SPRITES];
    public float[] SpriteRotations { get; } = new float[SPRITES];
    public string[] Lines { get; } = new string[LINES];
    public int[] LineSizes { get; } = new int[LINES];
    public Vector2[] LineOrigins { get; } = new Vector2[LINES];
    public int Glyphs => LINES * LINE_LENGTH;

    /// <summary>Which image sprite <paramref name="index"/> shows: runs of one image, as an atlas-less scene sorts them.</summary>
    public static int ImageOf(int index) => index * 4 / SPRITES;

    private static Rgba32[] Disc(int seed)
    {
        var pixels = new Rgba32[SPRITE_SIZE * SPRITE_SIZE];
        for (var y = 0; y < SPRITE_SIZE; y++)
        {
            for (var x = 0; x < SPRITE_SIZE; x++)
            {
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(32, 32));
                // Opaque up to 29 pixels from the centre, clear from 30; a distance of 29.5 gives
                // 0.5.
                var alpha = Math.Clamp(30 - d, 0, 1);
                pixels[y * SPRITE_SIZE + x] = new Rgba32((byte)(60 * seed + 40), (byte)(4 * y), (byte)(4 * x), (byte)(alpha * 255));
            }
        }
        return pixels;
    }
}
