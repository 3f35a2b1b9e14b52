/*
 * Checks what texts and images send to the renderer. A test builds widgets in a recording UiWorld,
 * runs frames with Step, then compares the recorded texts and quads, or the lines and size the
 * Text itself reports, with values worked out by hand. Step empties the recorded lists before a
 * frame, while the measure count keeps growing and so shows whether a layout was redone. On the
 * default 1024 × 768 screen one canvas unit is one pixel.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.UI;

namespace Platform.Tests.UI;

public sealed class GraphicTests
{
    /// <summary>
    /// The setup callback runs after the defaults and before any frame, so it can override size 20
    /// and the first layout already sees its settings.
    /// </summary>
    private static Text AddText(UiWorld ui, string content, Vector2 size, Action<Text>? setup = null)
    {
        var rect = UiWorld.Rect(ui.Canvas.GameObject, "Text", new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, size);
        var text = rect.GameObject.AddComponent<Text>();
        text.Content = content;
        text.FontSize = 20;
        setup?.Invoke(text);
        return text;
    }

    [Fact]
    public void TextWrapsBetweenWordsHonoursLineBreaksAndCutsAWordTooLongForALine()
    {
        // The rough measure gives 10 pixels a character at size 20: 100 pixels hold ten.
        using var ui = new UiWorld(record: true);
        // "one two three" would need 13 characters, so the line breaks after "two"; "three four"
        // is exactly 10 and stays whole. The 15-letter word starts a fresh line and is cut there
        // into 10 and 5.
        var text = AddText(ui, "one two three four\nfive abcdefghijklmno", new(100, 200));
        ui.Step();
        Assert.Equal(["one two", "three four", "five", "abcdefghij", "klmno"], Enumerable.Range(0, text.LineCount).Select(text.GetLine));
        Assert.Equal(["one two", "three four", "five", "abcdefghij", "klmno"], ui.Recorder!.Texts.Select(t => t.Text));

        text.Wrap = false;
        ui.Step();
        Assert.Equal(["one two three four", "five abcdefghijklmno"], Enumerable.Range(0, text.LineCount).Select(text.GetLine));
    }

    // The rough measure: a character is half the size wide.
    [Theory]
    [InlineData("Подсказка", 60, true, 13, new[] { "Подсказка" })]
    [InlineData("Tap to fill", 60, true, 20, new[] { "Tap to", "fill" })]
    [InlineData("abcdefghijklmnopqrstuvwxyz", 50, true, 8, new[] { "abcdefghijkl", "mnopqrstuvwx", "yz" })]
    [InlineData("/home/kid/Pictures/IS7-26.png", 100, false, 20, new[] { "/home/kid/", "Pictures/", "IS7-26.png" })]
    public void AWordIsNeverCutUnlessItIsLongerThanTheWholeLineAtTheSmallestSize(string content, float width, bool bestFit, int size, string[] lines)
    {
        // Nine letters take 58.5 of 60 at size 13 and would take 63 at 14. "Tap to" fills 60 at
        // size 20; at 21 the text would need three lines, 63 high in a box of 60. The alphabet is
        // too wide even at size 8, where a letter takes 4, so it is cut after 12 letters. The path
        // is not fitted and breaks after its slashes.
        using var ui = new UiWorld(record: true);
        var text = AddText(ui, content, new(width, 60), t =>
        {
            t.BestFit = bestFit;
            t.MinSize = 8;
            t.MaxSize = 40;
        });
        ui.Step();
        Assert.Equal(size, text.ShownSize);
        Assert.Equal(lines, Enumerable.Range(0, text.LineCount).Select(text.GetLine));
    }

    /// <summary>
    /// The box around (512, 384) runs from (412, 284) to (612, 484), y pointing up. "abcd" measures
    /// 40 × 20 and the origin is the line's top left, hence 612 - 40 and 284 + 20 for the lower
    /// right.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 412, 484)]
    [InlineData(TextAnchor.MiddleCenter, 512 - 20, 384 + 10)]
    [InlineData(TextAnchor.LowerRight, 612 - 40, 284 + 20)]
    public void AlignmentPlacesTheLinesInsideTheRectangle(TextAnchor alignment, float x, float y)
    {
        using var ui = new UiWorld(record: true);
        AddText(ui, "abcd", new(200, 200), t => t.Alignment = alignment);
        ui.Step();
        var (_, size, origin, _, _) = Assert.Single(ui.Recorder!.Texts);
        Assert.Equal(20, size);
        Assert.Equal(new Vector2(x, y), origin);
    }

    [Fact]
    public void BestFitPicksTheLargestWholeSizeThatFitsAndTheScreenScaleSetsThePixels()
    {
        using var ui = new UiWorld(2048, 1536, record: true);
        var text = AddText(ui, "abcdefghij", new(100, 40), t =>
        {
            t.BestFit = true;
            t.MinSize = 8;
            t.MaxSize = 60;
            t.Wrap = false;
        });
        ui.Step();
        // Ten characters at half the size each fill 100 units at size 20; drawn at twice the reference scale.
        Assert.Equal(20, text.ShownSize);
        Assert.Equal(40, Assert.Single(ui.Recorder!.Texts).Size);

        // Twenty characters fill 100 units at size 10. A hundred would need size 2, so the fit
        // stops at MinSize.
        text.Content = "abcdefghijabcdefghij";
        ui.Step();
        Assert.Equal(10, text.ShownSize);
        text.Content = new string('x', 100);
        ui.Step();
        Assert.Equal(8, text.ShownSize);
    }

    [Fact]
    public void TheLayoutIsKeptUntilSomethingItDependsOnChanges()
    {
        using var ui = new UiWorld(record: true);
        var text = AddText(ui, "one two three", new(100, 100));
        ui.Step();
        // Frames do not reset this count, so an equal value later means the layout was reused.
        var measures = ui.Recorder!.Measures;
        ui.Step(3);
        Assert.Equal(measures, ui.Recorder.Measures);

        // A scale that changes every frame draws the last layout scaled: no fit, no new size.
        foreach (var scale in new[] { 1.5f, 1.8f, 2f })
        {
            text.Transform.LocalScale = new Vector3(scale, scale, 1);
            ui.Step();
            Assert.Equal(measures, ui.Recorder.Measures);
            Assert.Equal(20, ui.Recorder.Texts[0].Size);
            Assert.Equal(scale, ui.Recorder.Texts[0].Scale, 0.001f);
        }
        // Once it holds, the text is laid out at the size it is shown at.
        ui.Step(2);
        Assert.True(ui.Recorder.Measures > measures);
        Assert.Equal(40, ui.Recorder.Texts[0].Size);
        Assert.Equal(1f, ui.Recorder.Texts[0].Scale, 0.001f);
    }

    [Fact]
    public void AFittedTextFirstDrawnUnderAGrowingParentIsFittedAtTheCanvasScaleOnce()
    {
        using var ui = new UiWorld(record: true);
        var panel = UiWorld.Rect(ui.Canvas.GameObject, "Panel", new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(200, 200));
        var rect = UiWorld.Rect(panel.GameObject, "Text", new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(100, 40));
        var text = rect.GameObject.AddComponent<Text>();
        text.Content = "abcdefghij";
        text.BestFit = true;
        text.MinSize = 8;
        text.MaxSize = 60;
        text.Wrap = false;
        var measures = -1;
        foreach (var scale in new[] { 0.6f, 0.9f, 1.1f, 1f })
        {
            panel.Transform.LocalScale = new Vector3(scale, scale, 1);
            ui.Step();
            // The fit happens in the first frame, so its count is the baseline. The panel ends at
            // scale 1, where the fitted size 20 is already right and holding still needs no new
            // layout.
            if (measures < 0)
                measures = ui.Recorder!.Measures;
            Assert.Equal(20, ui.Recorder!.Texts[0].Size);
            Assert.Equal(scale, ui.Recorder.Texts[0].Scale, 0.001f);
        }
        ui.Step(3);
        Assert.Equal(measures, ui.Recorder!.Measures);
        Assert.Equal(20, text.ShownSize);
    }

    [Fact]
    public void ASlicedImageKeepsItsBordersAndHalvesThemForADoubleResolutionSprite()
    {
        using var ui = new UiWorld(record: true);
        var texture = new Texture2D(40, 40);
        var rect = UiWorld.Rect(ui.Canvas.GameObject, "Panel", new(0, 0), new(0, 0), Vector2.Zero, new(200, 100));
        var image = rect.GameObject.AddComponent<Image>();
        image.Type = ImageType.Sliced;
        image.Sprite = Sprite.Create(texture, 1, new Vector4(10, 10, 10, 10));
        ui.Step();
        var quads = ui.Recorder!.Quads;
        Assert.Equal(9, quads.Count);
        // Quads run from the bottom left corner to the top right one, which starts at (200 - 10,
        // 100 - 10). Ten of 40 texels give the texture coordinate 0.25.
        Assert.Equal(new Vector2(10, 10), quads[0].Quad.P2);
        Assert.Equal(new Vector2(190, 90), quads[8].Quad.P0);
        Assert.Equal(new Vector2(0.25f, 0.25f), quads[0].Quad.Uv2);

        image.Sprite = Sprite.Create(texture, 2, new Vector4(10, 10, 10, 10));
        ui.Step();
        Assert.Equal(new Vector2(5, 5), ui.Recorder.Quads[0].Quad.P2);
    }

    [Fact]
    public void ImagesWithoutASpriteFillTheirRectangleAndDestroyedTexturesDrawNothing()
    {
        using var ui = new UiWorld(record: true);
        var rect = UiWorld.Rect(ui.Canvas.GameObject, "Plain", new(0, 0), new(0, 0), Vector2.Zero, new(50, 50));
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = new Rgba32(255, 0, 0, 255);
        var group = ui.Canvas.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0.5f;
        var raw = UiWorld.Rect(ui.Canvas.GameObject, "Raw", new(1, 1), new(1, 1), Vector2.Zero, new(50, 50)).GameObject.AddComponent<RawImage>();
        var target = new RenderTexture(64, 64, RenderTextureFormat.Rgba32);
        raw.Texture = target;
        raw.UvRect = new Rect(0.5f, 0, 0.5f, 1);
        ui.Step();
        var (texture, quad, tint) = ui.Recorder!.Quads[0];
        Assert.Null(texture);
        // The group on the canvas fades its children: 255 × 0.5 = 127.5, stored as 128.
        Assert.Equal(new Rgba32(255, 0, 0, 128), tint);
        Assert.Equal(new Vector2(50, 50), quad.P2);
        Assert.Equal(new Vector2(0.5f, 0), ui.Recorder.Quads[1].Quad.Uv0);

        // The image still has a sprite, so with its texture destroyed it must not fall back to the
        // plain fill.
        image.Sprite = Sprite.Create(new Texture2D(4, 4));
        image.Sprite.Texture.Destroy();
        target.Destroy();
        ui.Step();
        Assert.Empty(ui.Recorder.Quads);
    }
}
