using System.Numerics;
using Platform.Core;
using Platform.Graphics;
using Platform.Input;
using Platform.UI;

namespace Platform.Tests.UI;

/// <summary>A headless game with a canvas on the test camera, helpers to build widgets, and a scripted mouse.</summary>
public sealed class UiWorld : IDisposable
{
    public UiWorld(int width = 1024, int height = 768, bool record = false)
    {
        World = new TestWorld();
        World.Host.Display.Width = width;
        World.Host.Display.Height = height;
        if (record)
        {
            Recorder = new RecordingRenderer(width, height);
            World.Game.Renderer = Recorder;
        }
        Canvas = AddCanvas("Canvas");
    }

    public TestWorld World { get; }
    public Game Game => World.Game;
    public Canvas Canvas { get; }
    public RecordingRenderer? Recorder { get; }
    public InterfaceSystem Ui => Game.Interface;

    public Canvas AddCanvas(string name, int sortingOrder = 0)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.WorldCamera = World.Camera;
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>A child with a rectangle: anchors both at <paramref name="anchor"/> unless <paramref name="anchorMax"/> is given.</summary>
    public static RectTransform Rect(GameObject parent, string name, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size, Vector2? anchorMax = null)
    {
        var rect = RectTransform.Of(parent.CreateChild(name));
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchorMax ?? anchor;
        rect.Pivot = pivot;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>A centred button of the given size and place, with an image and a click counter.</summary>
    public (Button Button, Func<int> Clicks) Button(GameObject parent, string name, Vector2 position, Vector2 size)
    {
        var rect = Rect(parent, name, new(0.5f, 0.5f), new(0.5f, 0.5f), position, size);
        rect.GameObject.AddComponent<Image>();
        var button = rect.GameObject.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        return (button, () => clicks);
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Recorder?.Clear(Rgba32.Black);
            World.Host.Step();
        }
    }

    public void Pointer(Vector2 position, bool held, float scroll = 0)
    {
        World.Host.Input = new InputSnapshot { MousePosition = position, MouseButtons = held ? 1 : 0, Scroll = scroll, Touches = [] };
        Step();
    }

    /// <summary>Presses and releases at a screen point over two frames.</summary>
    public void Click(Vector2 position)
    {
        Pointer(position, true);
        Pointer(position, false);
    }

    /// <summary>The report of the last frame for one object.</summary>
    public DrawnWidget Drawn(GameObject obj, WidgetKind kind) => Ui.DrawnThisFrame.Single(w => w.Object == obj && w.Kind == kind);

    public void Dispose() => World.Dispose();
}
