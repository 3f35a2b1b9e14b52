using System.Text.Json;
using SkiaSharp;
using static EndToEnd.Pixels;

namespace EndToEnd;

/// <summary>The start screen in the real window: found through the interface tree, checked by its pixels at several shapes.</summary>
public class InterfaceTests : IDisposable
{
    private static readonly SKColor sky = new(135, 200, 240);
    private static readonly SKColor meadow = new(120, 190, 90);
    private readonly string dataDir = Directory.CreateTempSubdirectory("e2e-interface-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    [SkippableFact]
    public void TheStartScreenIsLaidOutAndDrawnAt4By3At16By9AndInFullScreen()
    {
        Skip.IfNot(GameProcess.HasVirtualDisplay && GameProcess.HasTools("openbox", "xdotool", "wmctrl", "import"),
            "needs xvfb-run, openbox, xdotool, wmctrl and ImageMagick's import");
        var script = Path.Combine(AppContext.BaseDirectory, "interface-session.sh");

        var (_, output) = GameProcess.RunScript(script, TimeSpan.FromMinutes(2), GameProcess.GameDll, dataDir);

        foreach (var (name, width, height) in new[] { ("4x3", 1024, 768), ("16x9", 1152, 648), ("full", 1280, 800) })
        {
            Assert.True(output.Contains("CAPTURED_" + name), output);
            var band = Node(name, "StartScene/Meadow");
            var (x, w) = (band.GetProperty("x").GetInt32(), band.GetProperty("w").GetInt32());
            Assert.Equal((0, width), (x, w));
            var title = Node(name, "StartScene/Title/Text");
            Assert.Equal("Tank Colouring Book", title.GetProperty("text").GetString());
            Assert.InRange(title.GetProperty("x").GetInt32() + title.GetProperty("w").GetInt32() / 2, width / 2 - 2, width / 2 + 2);

            using var shot = SKBitmap.Decode(Path.Combine(dataDir, $"shot-{name}.png"));
            Assert.Equal((width, height), (shot.Width, shot.Height));
            Assert.True(Near(shot.GetPixel(5, 5), sky), $"{name}: top left is {shot.GetPixel(5, 5)}");
            Assert.True(Near(shot.GetPixel(width - 5, height - 5), meadow), $"{name}: bottom right is {shot.GetPixel(width - 5, height - 5)}");
            Assert.True(Near(shot.GetPixel(width / 4, (int)(height * 0.7f)), sky), $"{name}: the meadow reaches too high");
        }
        Assert.Contains("EXIT_CODE=0", output);
    }

    private JsonElement Node(string capture, string path)
    {
        var tree = JsonDocument.Parse(File.ReadAllText(Path.Combine(dataDir, $"tree-{capture}.json"))).RootElement;
        return tree.GetProperty("nodes").EnumerateArray().Single(n => n.GetProperty("path").GetString() == path);
    }
}
