/*
 * Times a popup panel over the same scales twice: first through the platform's frame loop, then in
 * Bare with direct Raylib calls. Measure builds the panel hidden, runs it through Scales while
 * collecting frame times and atlas counts, then prints both sets of figures. Scales and Texts feed
 * both sides, while the panel's size and colours are written out in each and must be changed
 * together. Bare opens no window of its own, so Raylib's must already be open when Measure is
 * called.
 */
using System.Diagnostics;
using System.Numerics;
using Platform.Animation;
using Platform.Backends.Raylib;
using Platform.Core;
using Platform.Graphics;
using Platform.UI;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace FrameBench;

/// <summary>
/// A panel of fitted texts popping in and out by its scale, as a message window does, against
/// bare Raylib drawing the same lines scaled from one loaded font: frame times, frames over
/// 33 ms and the glyph atlases the platform rasterised for it.
/// </summary>
internal static class WindowPop
{
    private const int ROUNDS = 12;
    private const double LONG_FRAME = 33.0;

    // One round: grow past full size and settle, rest, shrink away, stay hidden.
    private static readonly float[] Scales = BuildScales();

    /// <summary>
    /// Place is the offset of a box's centre from the panel's centre, y up, and Min and Max bound
    /// the fitted font size. The largest Max, 48, is also the size at which Bare loads its fonts.
    /// </summary>
    private static readonly (string Line, FontStyle Style, Vector2 Place, Vector2 Size, int Min, int Max)[] Texts =
    [
        ("Leaving already?", FontStyle.Bold, new(0, 150), new(520, 64), 20, 48),
        ("Do you want to close the colouring book? Every picture is kept just as you left it.", FontStyle.Regular, new(0, 10), new(520, 170), 14, 40),
        ("OK", FontStyle.Bold, new(-130, -140), new(200, 70), 16, 36),
        ("Cancel", FontStyle.Bold, new(130, -140), new(200, 70), 16, 36),
    ];

    public static void Measure(RaylibHost host, Game game, Camera camera, string fontFolder)
    {
        var panel = Build(game, camera);
        panel.SetActive(false);
        // These frames run with the panel hidden and before the atlas counter is read, so their
        // work stays out of the figures while the panel's first showing counts.
        for (var i = 0; i < 30; i++)
            host.RunFrame(game);
        var ours = new List<double>();
        var mostAtlases = 0;
        var before = host.Renderer.AtlasesRasterised;
        for (var round = 0; round < ROUNDS; round++)
        {
            foreach (var scale in Scales)
            {
                panel.SetActive(scale > 0);
                panel.Transform.LocalScale = new Vector3(scale, scale, 1);
                var start = Stopwatch.GetTimestamp();
                host.RunFrame(game);
                ours.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                mostAtlases = Math.Max(mostAtlases, host.Stats.Last.Atlases);
            }
        }
        var atlases = host.Renderer.AtlasesRasterised - before;
        var bare = Bare(fontFolder);
        Console.WriteLine($"Window popping in and out by its scale, {Texts.Length} fitted texts, {ROUNDS} rounds of {Scales.Length} frames, uncapped");
        Console.WriteLine($"  platform      {Program.Figures(ours)}, {Over(ours)} over {LONG_FRAME:F0} ms; glyph atlases rasterised {atlases} ({atlases / (double)ROUNDS:F1} a round, at most {mostAtlases} in one frame)");
        Console.WriteLine($"  bare Raylib   {Program.Figures(bare)}, {Over(bare)} over {LONG_FRAME:F0} ms");
        panel.SetActive(false);
    }

    private static int Over(List<double> frames) => frames.Count(frame => frame > LONG_FRAME);

    private static float[] BuildScales()
    {
        // One round is 13 + 24 + 8 + 8 = 53 frames. Growth maps the eased 0 to 1 onto 0.6 to 1,
        // and since OutBack runs past 1 before it settles, the scale does too.
        var scales = new List<float>();
        for (var i = 0; i <= 12; i++)
            scales.Add(Easing.Apply(Ease.OutBack, i / 12f) * 0.4f + 0.6f);
        scales.AddRange(Enumerable.Repeat(1f, 24));
        // Starts at 1, since the rest has already shown full size: 0.95, 0.9 and so on down to
        // 0.6, then straight to 0.
        for (var i = 1; i <= 8; i++)
            scales.Add(1f - 0.4f * i / 8f);
        scales.AddRange(Enumerable.Repeat(0f, 8));
        return [.. scales];
    }

    private static GameObject Build(Game game, Camera camera)
    {
        // Set inside the callback, so the return below relies on game.Build running it before it
        // returns.
        GameObject panel = null!;
        game.Build(() =>
        {
            var canvas = new GameObject("Window").AddComponent<Canvas>();
            canvas.WorldCamera = camera;
            canvas.SortingOrder = 10;
            var rect = RectTransform.Of(canvas.GameObject.CreateChild("Panel"));
            rect.SizeDelta = new Vector2(600, 420);
            rect.GameObject.AddComponent<Platform.UI.Image>().Color = new Rgba32(255, 246, 228, 255);
            foreach (var (line, style, place, size, min, max) in Texts)
            {
                var textRect = RectTransform.Of(rect.GameObject.CreateChild(line));
                textRect.AnchoredPosition = place;
                textRect.SizeDelta = size;
                var text = textRect.GameObject.AddComponent<Text>();
                text.Content = line;
                text.Style = style;
                text.BestFit = true;
                text.MinSize = min;
                text.MaxSize = max;
                text.Alignment = TextAnchor.MiddleCenter;
                text.Color = new Rgba32(40, 44, 60, 255);
            }
            panel = rect.GameObject;
        });
        return panel;
    }

    // The same lines at the sizes the platform fits them to, scaled from one font loaded at the largest.
    private static List<double> Bare(string fontFolder)
    {
        // Loaded once, outside the timing. Passing null and 0 asks Raylib for its default
        // character set, basic ASCII, which covers every line in Texts; a line with other letters
        // would need its codepoints listed.
        var regular = RL.LoadFontEx(Path.Combine(fontFolder, "OpenSans-Regular.ttf"), 48, null, 0);
        var bold = RL.LoadFontEx(Path.Combine(fontFolder, "OpenSans-Bold.ttf"), 48, null, 0);
        var frames = new List<double>();
        var colour = new Color(40, 44, 60, 255);
        for (var round = 0; round < ROUNDS; round++)
        {
            foreach (var scale in Scales)
            {
                var start = Stopwatch.GetTimestamp();
                RL.BeginDrawing();
                RL.ClearBackground(new Color(49, 77, 121, 255));
                if (scale > 0)
                {
                    var centre = new Vector2(Workload.WIDTH / 2f, Workload.HEIGHT / 2f);
                    RL.DrawRectangleV(centre - new Vector2(300, 210) * scale, new Vector2(600, 420) * scale, new Color(255, 246, 228, 255));
                    foreach (var (line, style, place, size, _, max) in Texts)
                    {
                        // DrawTextEx wants the top-left corner with y down, hence the negated
                        // place.Y and the half size taken off. At scale 1 the first line gives
                        // (640 - 260, 400 - 150 - 32) = (380, 218).
                        var at = centre + new Vector2(place.X - size.X / 2, -place.Y - size.Y / 2) * scale;
                        // The size is a fixed 0.6 of Max, not a fitted one: 48 gives 28.8 at full
                        // scale.
                        RL.DrawTextEx(style == FontStyle.Bold ? bold : regular, line, at, max * 0.6f * scale, 0, colour);
                    }
                }
                RL.EndDrawing();
                frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
        }
        RL.UnloadFont(regular);
        RL.UnloadFont(bold);
        return frames;
    }
}
