/*
 * Uploads the workload's images and fonts once, then draws the same sprites and lines each time
 * Frame is called, so a timed frame holds no loading. The constructor needs an open Raylib window,
 * because textures and font atlases live in its graphics context, and Dispose must run before that
 * window closes. Workload positions count y upwards while Raylib counts it downwards, so Frame
 * flips them as it draws.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace FrameBench;

/// <summary>The same quads and glyphs drawn by plain Raylib calls in the same window: the floor to compare with.</summary>
internal sealed unsafe class BareLoop : IDisposable
{
    private readonly Workload work;
    private readonly Raylib_cs.Texture2D[] textures;
    private readonly Dictionary<int, Font> fonts = [];

    public BareLoop(Workload work, string fontPath, int[] codepoints)
    {
        this.work = work;
        textures = new Raylib_cs.Texture2D[work.Images.Length];
        for (var i = 0; i < textures.Length; i++)
        {
            fixed (Platform.Graphics.Rgba32* data = work.Images[i])
            {
                // The image borrows the pinned managed array, so it is not unloaded; the pin must
                // last until the upload returns.
                var image = new Image { Data = data, Width = Workload.SPRITE_SIZE, Height = Workload.SPRITE_SIZE, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                textures[i] = RL.LoadTextureFromImage(image);
            }
            RL.SetTextureFilter(textures[i], TextureFilter.Bilinear);
        }
        // Distinct keeps a repeated size from loading a second font and losing the handle of the
        // first.
        foreach (var size in work.LineSizes.Distinct())
        {
            var font = RL.LoadFontEx(fontPath, size, codepoints, codepoints.Length);
            RL.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            fonts[size] = font;
        }
    }

    /// <summary>One frame; returns its milliseconds, swap included.</summary>
    public double Frame()
    {
        var start = Stopwatch.GetTimestamp();
        RL.BeginDrawing();
        RL.ClearBackground(new Color(49, 77, 121, 255));
        var source = new Rectangle(0, 0, Workload.SPRITE_SIZE, Workload.SPRITE_SIZE);
        // DrawTexturePro places this origin point at the rectangle's position and turns around it,
        // so half the size makes that position the sprite's centre.
        var half = new Vector2(Workload.SPRITE_SIZE / 2f);
        for (var i = 0; i < Workload.SPRITES; i++)
        {
            var c = work.SpriteCentres[i];
            // Flipping y also reverses the sense of rotation, hence the negated angle.
            RL.DrawTexturePro(textures[Workload.ImageOf(i)], source, new Rectangle(c.X, Workload.HEIGHT - c.Y, Workload.SPRITE_SIZE, Workload.SPRITE_SIZE), half, -work.SpriteRotations[i], Color.White);
        }
        for (var i = 0; i < work.Lines.Length; i++)
        {
            var o = work.LineOrigins[i];
            RL.DrawTextEx(fonts[work.LineSizes[i]], work.Lines[i], new Vector2(o.X, Workload.HEIGHT - o.Y), work.LineSizes[i], 0, new Color(250, 250, 240, 255));
        }
        // The swap, and any wait for a target frame rate, happens in here, so it counts in the
        // returned time.
        RL.EndDrawing();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public void Dispose()
    {
        foreach (var texture in textures)
            RL.UnloadTexture(texture);
        foreach (var font in fonts.Values)
            RL.UnloadFont(font);
    }
}
