/*
 * Checks the renderer by drawing simple shapes whose resulting pixels can be worked out by hand,
 * then comparing what is read back. Run passes each check to Frame, which opens a drawing frame
 * around it. Most checks draw into a small target between BeginTarget and EndTarget, fetch it with
 * Read and compare single pixels through At and Expect. Results end in Check, which prints a line
 * and counts failures for Run to return. Coordinates start at the bottom left, with y upwards.
 */
using System.Numerics;
using Platform.Backends.Raylib;
using Platform.Graphics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using Texture2D = Platform.Graphics.Texture2D;

namespace FrameBench;

/// <summary>
/// Draws known content into small targets and reads it back: orientation of images and targets,
/// nested clips, alpha kept in a target, text placement and rotation, the target format given.
/// </summary>
internal sealed unsafe class RenderChecks(RaylibRenderer renderer)
{
    private const int SIZE = 64;
    private static readonly Rgba32 red = new(255, 0, 0, 255);
    private static readonly Rgba32 blue = new(0, 0, 255, 255);
    /// <summary>
    /// Starts at zero and is not reset by Run, so a second Run on the same instance would add to
    /// the first one's count.
    /// </summary>
    private int failures;

    public int Run()
    {
        Frame(ImageUpright);
        Frame(TargetUpright);
        Frame(MeshDrawn);
        Frame(NestedClips);
        Frame(AlphaKept);
        Frame(TextPlaced);
        Frame(FormatGiven);
        Frame(DestroyedFreed);
        Frame(BackdropInOrder);
        Console.WriteLine(failures == 0 ? "All render checks passed" : $"{failures} render checks failed");
        return failures;
    }

    /// <summary>
    /// The renderer's BeginFrame has to come after Raylib's BeginDrawing and before the check's
    /// draws; the check also reads its pixels before the frame ends.
    /// </summary>
    private void Frame(Action check)
    {
        RL.BeginDrawing();
        renderer.BeginFrame();
        check();
        RL.EndDrawing();
    }

    private void ImageUpright()
    {
        // Row 0 is the bottom row: red at the bottom, blue on top.
        var image = new Texture2D(2, 2);
        image.SetPixels([red, red, blue, blue]);
        var target = Target();
        renderer.BeginTarget(target);
        renderer.Clear(Rgba32.Black);
        // Stretched to 64 pixels, the two rows have their centres at y 16 and 48. The samples at 4
        // and 60 lie outside that span, clear of the middle where smoothing would mix the colours.
        renderer.DrawQuad(image, Quad.FromRect(new Rect(0, 0, SIZE, SIZE), new Rect(0, 0, 1, 1)), Rgba32.White);
        renderer.EndTarget();
        var pixels = Read(target);
        Expect("image bottom row at the bottom", At(pixels, 32, 4), red);
        Expect("image top row on top", At(pixels, 32, 60), blue);
    }

    private void TargetUpright()
    {
        var inner = Target();
        renderer.BeginTarget(inner);
        renderer.Clear(Rgba32.White);
        // Red fills rows 0 to 31 and white stays above. If targets were drawn upside down, the two
        // samples below would swap colours.
        renderer.FillRectangle(new Rect(0, 0, SIZE, SIZE / 2), red);
        renderer.EndTarget();
        var outer = Target();
        renderer.BeginTarget(outer);
        renderer.Clear(Rgba32.Black);
        renderer.DrawQuad(inner, Quad.FromRect(new Rect(0, 0, SIZE, SIZE), new Rect(0, 0, 1, 1)), Rgba32.White);
        renderer.EndTarget();
        var pixels = Read(outer);
        Expect("target drawn upright: its bottom", At(pixels, 32, 4), red);
        Expect("target drawn upright: its top", At(pixels, 32, 60), Rgba32.White);
    }

    private void MeshDrawn()
    {
        // Two triangles, the second wound the other way, over the lower half, textured bottom red, top blue.
        var image = new Texture2D(1, 2);
        image.SetPixels([red, blue]);
        var target = Target();
        renderer.BeginTarget(target);
        renderer.Clear(Rgba32.Black);
        Vector2[] positions = [new(0, 0), new(SIZE, 0), new(SIZE, SIZE / 2), new(0, SIZE / 2)];
        Vector2[] uvs = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];
        // The first triangle runs anticlockwise and the second clockwise, and both must appear:
        // the sample at (40, 1) lies in the first, the one at (20, 30) in the second. The third
        // names vertex 9 where only 0 to 3 exist, and the expected picture is the same as without
        // it.
        renderer.DrawTriangles(image, positions, uvs, [0, 1, 2, 0, 3, 2, 0, 1, 9], Rgba32.White);
        renderer.EndTarget();
        var pixels = Read(target);
        Expect("mesh bottom edge shows the bottom row", At(pixels, 40, 1), red, 8);
        Expect("mesh top edge shows the top row", At(pixels, 20, 30), blue, 8);
        Expect("nothing above the mesh", At(pixels, 32, 40), Rgba32.Black);
    }

    private void NestedClips()
    {
        var target = Target();
        renderer.BeginTarget(target);
        renderer.Clear(Rgba32.Black);
        renderer.PushClip(new Rect(0, 0, 40, 40));
        // Spans 30 to 60 on both axes, so together with the outer clip of 0 to 40 only 30 to 40
        // may be drawn. The sample at 25 lies in the outer clip alone, the one at 45 in the inner
        // alone.
        renderer.PushClip(new Rect(30, 30, 30, 30));
        renderer.FillRectangle(new Rect(0, 0, SIZE, SIZE), Rgba32.White);
        renderer.PopClip();
        // Lies outside the inner clip but inside the outer, so it appears only if the pop brings
        // the outer clip back.
        renderer.FillRectangle(new Rect(0, 0, 10, 10), red);
        renderer.PopClip();
        renderer.FillRectangle(new Rect(50, 0, 14, 10), blue);
        renderer.EndTarget();
        var pixels = Read(target);
        Expect("clip intersection drawn", At(pixels, 35, 35), Rgba32.White);
        Expect("outside the inner clip", At(pixels, 25, 25), Rgba32.Black);
        Expect("outside the outer clip", At(pixels, 45, 45), Rgba32.Black);
        Expect("outer clip restored", At(pixels, 5, 5), red);
        Expect("no clip after the last pop", At(pixels, 55, 5), blue);
    }

    private void AlphaKept()
    {
        var opaque = Target();
        renderer.BeginTarget(opaque);
        renderer.Clear(Rgba32.White);
        renderer.FillRectangle(new Rect(0, 0, SIZE, SIZE), new Rgba32(255, 0, 0, 128));
        renderer.EndTarget();
        var clear = Target();
        renderer.BeginTarget(clear);
        renderer.Clear(Rgba32.Transparent);
        renderer.FillRectangle(new Rect(0, 0, SIZE, SIZE), new Rgba32(255, 0, 0, 128));
        renderer.EndTarget();
        // Half red over white gives green 255 × 127 / 255 = 127. Alpha must stay 255; blending it
        // with the colour's own factors would give about 64 + 127 = 191 and leave the target
        // partly see-through.
        Expect("half red over white stays opaque", At(Read(opaque), 10, 10), new Rgba32(255, 127, 127, 255), 2);
        // Over nothing, the red is already scaled by its alpha: 255 × 128 / 255 = 128. Whoever
        // draws this target later must not multiply by alpha again.
        Expect("half red over nothing is premultiplied", At(Read(clear), 10, 10), new Rgba32(128, 0, 0, 128), 2);
    }

    private void TextPlaced()
    {
        var size = renderer.MeasureText("Привет", FontStyle.Regular, 24);
        // The width depends on the font, so it has just a lower bound, while the height must equal
        // the requested size exactly.
        Check($"text measured ({size.X:F0} x {size.Y:F0})", size.X > 40 && size.Y == 24);
        Check("empty text measures nothing", renderer.MeasureText("", FontStyle.Bold, 24) == Vector2.Zero);
        var level = Target();
        renderer.BeginTarget(level);
        renderer.Clear(Rgba32.Black);
        renderer.DrawText("HH", FontStyle.Bold, 32, new Vector2(8, 56), 0f, Rgba32.White);
        renderer.EndTarget();
        var pixels = Read(level);
        // The origin is the line's top left corner, so a 32 pixel line from y 56 reaches down to
        // 24. Row 56 itself is not tested, which leaves a pixel of slack at the edge.
        Check("level text below its origin", Lit(pixels, 8, 50, 24, 56) && !Lit(pixels, 0, SIZE, 57, SIZE));
        var turned = Target();
        renderer.BeginTarget(turned);
        renderer.Clear(Rgba32.Black);
        renderer.DrawText("HH", FontStyle.Bold, 32, new Vector2(20, 8), 90f, Rgba32.White);
        renderer.EndTarget();
        pixels = Read(turned);
        // Turned a quarter anticlockwise the line runs up and its glyphs hang to the right of the origin.
        Check("turned text right of its origin, running up", Lit(pixels, 22, 52, 10, 50) && !Lit(pixels, 0, 18, 0, SIZE) && !Lit(pixels, 0, SIZE, 0, 7));
    }

    private void FormatGiven()
    {
        var target = new RenderTexture(1280, 800, RenderTextureFormat.Rgb565);
        renderer.BeginTarget(target);
        renderer.Clear(Rgba32.White);
        renderer.EndTarget();
        Console.WriteLine($"  16-bit target asked for, given: {target.Format}");
        // Uses ReadPixel because Read expects a target of SIZE by SIZE. That is also why the
        // target is destroyed here by hand.
        Expect("16-bit target reads back", renderer.ReadPixel(target, 100, 100), Rgba32.White);
        target.Destroy();
    }

    private void DestroyedFreed()
    {
        var image = new Texture2D(4, 4);
        // Drawn first so that the renderer holds a texture for the image; the count taken next
        // must include it for the drop to show.
        renderer.DrawQuad(image, Quad.FromRect(new Rect(0, 0, 4, 4), new Rect(0, 0, 1, 1)), Rgba32.White);
        var before = renderer.TextureCount;
        image.Destroy();
        renderer.ReleaseUnused();
        Check("destroyed texture freed", renderer.TextureCount < before);
    }

    // An opaque fill of the whole window is drawn as a clear: what came before it is covered, what follows is drawn over it.
    private void BackdropInOrder()
    {
        var width = renderer.Width;
        var height = renderer.Height;
        renderer.FillRectangle(new Rect(0, 0, SIZE, SIZE), red);
        // Begins one pixel left of the window and is one wider, so it ends exactly at the right
        // edge and covers everything.
        renderer.FillRectangle(new Rect(-1, 0, width + 1, height), blue);
        renderer.FillRectangle(new Rect(SIZE, 0, SIZE, SIZE), new Rgba32(255, 0, 0, 128));
        // As high as the window but only 64 wide, so it must blend and not clear: half green over
        // blue gives (0, 128, 127).
        renderer.FillRectangle(new Rect(0, 0, SIZE, height), new Rgba32(0, 255, 0, 128));
        // Sends the queued draws to the window before its pixels are read.
        Rlgl.DrawRenderBatchActive();
        // The window's rows come back top row first.
        var data = (Rgba32*)Rlgl.ReadScreenPixels(width, height);
        // Turns a y counted from the bottom into a row counted from the top: y 0 is row height -
        // 1. Alpha is set to 255 so that only the window's colours are compared.
        Rgba32 Screen(int x, int y)
        {
            var pixel = data[(height - 1 - y) * width + x];
            return new Rgba32(pixel.R, pixel.G, pixel.B, 255);
        }
        Expect("backdrop drawn", Screen(width - 2, height - 2), blue);
        Expect("backdrop covers what was drawn before it, a fill short of the window is blended over it", Screen(SIZE / 2, SIZE / 2), new Rgba32(0, 128, 127, 255), tolerance: 1);
        Expect("what follows the backdrop is drawn over it", Screen(SIZE + SIZE / 2, SIZE / 2), new Rgba32(128, 0, 127, 255), tolerance: 1);
        RL.MemFree(data);
    }

    private RenderTexture Target() => new(SIZE, SIZE, RenderTextureFormat.Rgba32);

    /// <summary>
    /// Copies the target's pixels into a managed array, frees Raylib's buffer and destroys the
    /// target, so a target can be read once. It must be SIZE by SIZE and already drawn into, as its
    /// texture is looked up in the renderer.
    /// </summary>
    private Rgba32[] Read(RenderTexture target)
    {
        var copy = renderer.Textures.Target(target)!;
        var data = (Rgba32*)Rlgl.ReadTexturePixels(copy.Id, SIZE, SIZE, PixelFormat.UncompressedR8G8B8A8);
        var pixels = new ReadOnlySpan<Rgba32>(data, SIZE * SIZE).ToArray();
        RL.MemFree(data);
        target.Destroy();
        return pixels;
    }

    // The texture's rows come back bottom row first, as the engine counts them.
    private static Rgba32 At(Rgba32[] pixels, int x, int y) => pixels[y * SIZE + x];

    /// <summary>
    /// True if one pixel in the area has red above 128, which suits white text on black. The upper
    /// bounds are exclusive, so 0 to SIZE covers a whole axis.
    /// </summary>
    private static bool Lit(Rgba32[] pixels, int x0, int x1, int y0, int y1)
    {
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
                if (pixels[y * SIZE + x].R > 128)
                    return true;
        return false;
    }

    /// <summary>
    /// The tolerance applies to each channel separately and allows for rounding in blends; the
    /// default of 0 demands an exact match.
    /// </summary>
    private void Expect(string name, Rgba32 actual, Rgba32 expected, int tolerance = 0)
    {
        var ok = Math.Abs(actual.R - expected.R) <= tolerance && Math.Abs(actual.G - expected.G) <= tolerance &&
                 Math.Abs(actual.B - expected.B) <= tolerance && Math.Abs(actual.A - expected.A) <= tolerance;
        Check($"{name}: {actual}", ok);
    }

    private void Check(string name, bool ok)
    {
        Console.WriteLine($"  {(ok ? "ok  " : "FAIL")} {name}");
        if (!ok)
            failures++;
    }
}
