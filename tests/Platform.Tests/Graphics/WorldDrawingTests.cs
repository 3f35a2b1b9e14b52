/*
 * Steps a TestWorld by one frame and checks what its cameras draw, and in which order. A Mark
 * draws nothing; it adds its object's name to the test's journal when rendered, so the journal is
 * the draw order and a missing name means the object was left out. The text test reads the strings
 * recorded by the headless renderer instead.
 */
using System.Numerics;
using Platform.Core;
using Platform.Graphics;
using Platform.UI;

namespace Platform.Tests.Graphics;

/// <summary>What the cameras draw outside canvases: order, layers, depth range, and text on a world object.</summary>
public class WorldDrawingTests
{
    private sealed class Mark : Renderer
    {
        public List<string>? Journal { get; set; }

        /// <summary>
        /// Journal must be set before the first frame, which Add does right after creating the
        /// component.
        /// </summary>
        public override void Render(in RenderContext context) => Journal!.Add(GameObject.Name);
    }

    private static Mark Add(TestWorld world, string name, List<string> journal, int order = 0, int layer = 0, float z = 0)
    {
        var obj = new GameObject(name) { Layer = layer };
        obj.Transform.LocalPosition = new Vector3(0, 0, z);
        var mark = obj.AddComponent<Mark>();
        mark.Journal = journal;
        mark.SortingOrder = order;
        return mark;
    }

    [Fact]
    public void RenderersDrawBySortingOrderThenHierarchyWithinTheCamerasLayersAndDepth()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        // Created first but drawn last, because order 5 outweighs the hierarchy that decides
        // between the two marks of order 0.
        Add(world, "Front", journal, order: 5);
        Add(world, "First", journal);
        Add(world, "Second", journal);
        Add(world, "Hidden layer", journal, layer: 3);
        Add(world, "Parked", journal, z: 10000);
        // Clears bit 3 only, so layer 3 is hidden, while the parked mark drops out by its depth.
        world.Camera.CullingMask = ~(1 << 3);

        world.Host.Step();

        Assert.Equal(["First", "Second", "Front"], journal);
    }

    [Fact]
    public void ALaterCameraDrawsOverAnEarlierOneWhateverTheSceneOrder()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        // Created before the screen, so the scene order alone would give the opposite result.
        Add(world, "Window", journal, layer: 5);
        Add(world, "Screen", journal);
        world.Camera.CullingMask = 1;
        var top = new GameObject("Top Camera").AddComponent<Camera>();
        top.Transform.LocalPosition = new Vector3(0, 0, -10);
        // The two masks do not overlap, so each name can come from one camera only.
        top.CullingMask = 1 << 5;
        top.Depth = 1;
        top.ClearFlags = CameraClearFlags.Nothing;

        world.Host.Step();

        Assert.Equal(["Screen", "Window"], journal);
    }

    [Fact]
    public void TextOnAWorldObjectIsDrawnByTheCamera()
    {
        using var world = new TestWorld();
        // The label has no canvas above it, so only a camera can draw its text.
        var label = new GameObject("Label");
        RectTransform.Of(label).SizeDelta = new Vector2(80, 40);
        var text = label.AddComponent<Text>();
        text.Content = "7";
        text.FontSize = 30;

        world.Host.Step();

        Assert.Equal(["7"], world.Host.Renderer.Texts);
    }
}
