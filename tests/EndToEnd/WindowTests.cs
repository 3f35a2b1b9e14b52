/*
 * Runs a shell script that plays the game's window through Escape, minimising and closing, then
 * checks the markers the script printed and the messages in the game's log.
 */
namespace EndToEnd;

public class WindowTests : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("e2e-window-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    [SkippableFact]
    public void EscapeKeepsTheWindowMinimisingPausesAndTheCloseButtonQuitsInOrder()
    {
        Skip.IfNot(GameProcess.HasVirtualDisplay && GameProcess.HasTools("openbox", "xdotool", "wmctrl"),
            "needs xvfb-run, openbox, xdotool and wmctrl");
        var script = Path.Combine(AppContext.BaseDirectory, "window-session.sh");

        // The script's own exit code is ignored; the game's is printed by the script as EXIT_CODE
        // and checked below.
        var (_, output) = GameProcess.RunScript(script, TimeSpan.FromMinutes(2), GameProcess.GameDll, dataDir);

        var log = File.ReadAllText(Path.Combine(dataDir, "tank-colouring-book.log"));
        Assert.Contains("ALIVE_AFTER_ESCAPE", output);
        Assert.Contains("EXIT_CODE=0", output);
        Assert.Contains("Application paused", log);
        Assert.Contains("Application resumed", log);
        Assert.Contains("Window closed", log);
    }
}
