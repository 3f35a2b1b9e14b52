/*
 * Builds an interface in code on a headless host and times single frames of it. Setup creates the
 * scrolling grid and the labels, then steps once so that the first frame of a new interface isn't
 * measured. Each benchmark changes nothing, the scroll position or the texts, then steps one frame
 * and returns the draw count.
 */
using System.IO.Compression;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform.Backends.Headless;
using Platform.Core;
using Platform.Graphics;
using Platform.Services;
using Platform.UI;

namespace TankColoring.Bench;

/// <summary>
/// One headless frame of an interface with 300 images (buttons in a scrolling grid) and 100
/// texts of 20 characters: the pointer dispatch, layout and drawing walks are all that runs.
/// </summary>
[MemoryDiagnoser]
public class InterfaceBenchmarks
{
    private string folder = null!;
    private HeadlessHost host = null!;
    private ScrollRect scroll = null!;
    private Text[] texts = null!;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("ui-bench-").FullName;
        var package = Path.Combine(folder, "content.pak");
        // Opening the archive for creation and disposing of it at once writes a valid empty zip,
        // which gives the host a package without content.
        ZipFile.Open(package, ZipArchiveMode.Create).Dispose();
        host = new HeadlessHost(new DataPaths(folder, folder), package);
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        canvas.WorldCamera = camera;
        var view = RectTransform.Of(canvas.GameObject.CreateChild("View"));
        view.Stretch();
        view.GameObject.AddComponent<Image>();
        scroll = view.GameObject.AddComponent<ScrollRect>();
        var content = RectTransform.Of(view.GameObject.CreateChild("Content"));
        // Both anchors lie on the top edge and span the full width, and the pivot is at the top,
        // so the content grows downwards as the grid sets its height.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(60, 60);
        grid.Spacing = new Vector2(4, 4);
        grid.FitHeightToContent = true;
        scroll.Content = content;
        var sprite = Sprite.Create(new Texture2D(8, 8));
        for (var i = 0; i < 300; i++)
        {
            var item = RectTransform.Of(content.GameObject.CreateChild($"Item{i}"));
            item.GameObject.AddComponent<Image>().Sprite = sprite;
            item.GameObject.AddComponent<Button>();
        }
        texts = new Text[100];
        for (var i = 0; i < texts.Length; i++)
        {
            var label = RectTransform.Of(canvas.GameObject.CreateChild($"Label{i}"));
            label.SizeDelta = new Vector2(300, 40);
            // Labels are 40 high but only 3 apart, from y = -150 to 99 * 3 - 150 = 147, so they
            // overlap.
            label.AnchoredPosition = new Vector2(0, i * 3 - 150);
            texts[i] = label.GameObject.AddComponent<Text>();
            texts[i].Content = $"Label number {i:D3} ok";
            texts[i].RaycastTarget = false;
        }
        host.Step();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark(Baseline = true, Description = "frame, nothing changed")]
    public int Still()
    {
        host.Step();
        return host.Renderer.DrawCount;
    }

    [Benchmark(Description = "frame, list scrolled")]
    public int Scrolled()
    {
        // Alternates between 0.4 and 0.6, so every call moves the list; setting the same value
        // twice would measure a still frame.
        scroll.VerticalNormalizedPosition = (frame++ & 1) == 0 ? 0.4f : 0.6f;
        host.Step();
        return host.Renderer.DrawCount;
    }

    [Benchmark(Description = "frame, every text changed")]
    public int TextsChanged()
    {
        frame++;
        // Both texts have the same length and differ only in the digits, and the parity of frame
        // makes each call assign the other one.
        foreach (var text in texts)
            text.Content = (frame & 1) == 0 ? "Label number 000 ok" : "Label number 111 ok";
        host.Step();
        return host.Renderer.DrawCount;
    }
}
