using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace FrameBench;

/// <summary>
/// The start screen's draws in plain Raylib calls, for its idle cost: a sky, three soft clouds of
/// the start screen's sizes drifting at its speeds, and, unless only the clouds are asked for, the
/// meadow, the play button, the five corner buttons, the two language marks, the title and the
/// play label at their sizes. Every frame differs, as the start screen's do while its clouds drift.
/// </summary>
internal sealed unsafe class BareStartScreen : IDisposable
{
    private static readonly (Vector2 Position, Vector2 Size, float Speed)[] clouds =
        [(new(-300, -110), new(160, 80), 14), (new(260, -190), new(128, 64), 10), (new(40, -60), new(96, 48), 18)];

    // Centres from the top left, sizes in pixels of the 1024 × 768 screen the game is drawn for.
    private static readonly (Vector2 Centre, float Size)[] buttons =
        [(new(512, 394), 200), (new(80, 80), 112), (new(944, 80), 112), (new(814, 688), 112), (new(944, 688), 112), (new(860, 734), 48), (new(990, 734), 48)];

    private readonly bool cloudsOnly;
    private readonly Texture2D cloud;
    private readonly Texture2D button;
    private readonly Font title;
    private readonly Font label;
    private readonly double began = RL.GetTime();

    public BareStartScreen(bool cloudsOnly, string boldFontPath, int[] codepoints)
    {
        this.cloudsOnly = cloudsOnly;
        cloud = Soft(160, 80, new Color(255, 255, 255, 255));
        button = Soft(200, 200, new Color(240, 120, 60, 255));
        title = RL.LoadFontEx(boldFontPath, 76, codepoints, codepoints.Length);
        label = RL.LoadFontEx(boldFontPath, 52, codepoints, codepoints.Length);
    }

    public void Frame()
    {
        var t = (float)(RL.GetTime() - began);
        RL.BeginDrawing();
        RL.ClearBackground(new Color(135, 200, 240, 255));
        foreach (var (position, size, speed) in clouds)
        {
            // Leftwards through the band and round again, as the start screen's clouds go.
            var band = 768f;
            var x = (position.X - t * speed + band) % (2 * band);
            x = (x < 0 ? x + 2 * band : x) - band;
            var centre = new Vector2(512 + x, -position.Y);
            Draw(cloud, centre, size);
        }
        if (!cloudsOnly)
        {
            RL.DrawRectangle(0, 576, 1024, 192, new Color(120, 190, 90, 255));
            foreach (var (centre, size) in buttons)
                Draw(button, centre, new Vector2(size));
            Centred(title, "Tank Colouring Book", 76, new Vector2(512, 190));
            Centred(label, "Play", 52, new Vector2(512, 534));
        }
        RL.EndDrawing();
    }

    private static void Draw(Texture2D texture, Vector2 centre, Vector2 size) =>
        RL.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), new Rectangle(centre - size / 2, size), Vector2.Zero, 0, Color.White);

    private static void Centred(Font font, string text, int size, Vector2 centre)
    {
        var extent = RL.MeasureTextEx(font, text, size, 0);
        RL.DrawTextEx(font, text, centre - extent / 2, size, 0, new Color(40, 40, 60, 255));
    }

    // An ellipse with soft transparent edges filling its image.
    private static Texture2D Soft(int width, int height, Color color)
    {
        var pixels = new Color[width * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var dx = (x + 0.5f - width / 2f) / (width / 2f);
                var dy = (y + 0.5f - height / 2f) / (height / 2f);
                var edge = (1 - MathF.Sqrt(dx * dx + dy * dy)) * Math.Min(width, height) / 4f;
                pixels[y * width + x] = color with { A = (byte)(Math.Clamp(edge, 0, 1) * 255) };
            }
        }
        fixed (Color* data = pixels)
        {
            var texture = RL.LoadTextureFromImage(new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
            RL.SetTextureFilter(texture, TextureFilter.Bilinear);
            return texture;
        }
    }

    public void Dispose()
    {
        RL.UnloadTexture(cloud);
        RL.UnloadTexture(button);
        RL.UnloadFont(title);
        RL.UnloadFont(label);
    }
}
