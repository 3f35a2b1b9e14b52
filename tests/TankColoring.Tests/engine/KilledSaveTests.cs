using Platform.Graphics;
using TankColoring.Engine;
using static TankColoring.Tests.Engine.Masks;

namespace TankColoring.Tests.Engine;

/// <summary>A process killed at any moment of a save leaves each progress file whole: the old one or the new one.</summary>
public class KilledSaveTests
{
    private const int KILLS = 20;

    [Fact]
    public void KillingASavingProcessNeverLeavesAPartialFile()
    {
        using var world = new PaintWorld(SplitByLine());
        var package = Path.Combine(world.Folder, "content.pak");
        var random = new Random(12);
        var killedIds = new List<int>();
        for (var round = 0; round < KILLS; round++)
        {
            using var probe = ProbeProcess.Start("save-loop", world.Folder, package, PaintWorld.ID);
            // Saves follow each other about every half a frame's worth of work; a random wait lands anywhere in one.
            var saves = random.Next(1, 4);
            for (var seen = 0; seen < saves;)
            {
                var line = probe.StandardOutput.ReadLine();
                if (line == null)
                    Assert.Fail("the probe ended: " + probe.StandardError.ReadToEnd());
                if (line.StartsWith("saved ", StringComparison.Ordinal))
                    seen++;
            }
            Thread.Sleep(random.Next(0, 15));
            killedIds.Add(probe.Id);
            probe.Kill();
            probe.WaitForExit();

            AssertWhole(world.SavedPath, W, H);
            AssertWhole(world.MiniPath, PaintController.MINI_SIZE_WIDHT, PaintController.MINI_SIZE_HEIGHT);
        }

        // The next save of each file removes what the killed processes left behind.
        var (exit, output) = ProbeProcess.Run("dotnet", ProbeProcess.ProbeDll, "picture", world.Folder, package, PaintWorld.ID);
        Assert.True(exit == 0, output);
        Assert.Contains("loaded=True", output);
        Assert.Empty(Directory.GetFiles(world.Folder, "*.tmp"));
        Assert.Empty(Directory.GetFiles(world.Folder, "*.bad*"));
    }

    private static void AssertWhole(string path, int width, int height)
    {
        var pixels = Array.Empty<Rgba32>();
        Assert.True(PngCodec.TryDecode(File.ReadAllBytes(path), ref pixels, out var w, out var h, out var error), $"{path}: {error}");
        Assert.Equal((width, height), (w, h));
    }
}
