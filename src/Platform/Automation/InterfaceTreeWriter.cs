using System.Text.Json;
using Platform.Animation;
using Platform.Core;
using Platform.Services;
using Platform.Storage;

namespace Platform.Automation;

/// <summary>
/// Writes the interface of the running game as JSON for end-to-end tests: the frame number, a
/// settled flag, and every node drawn in that frame with its rectangle in window pixels, origin at
/// the top left as click tools count. It looks at most every ten frames and writes, atomically,
/// only when something changed.
/// </summary>
public sealed class InterfaceTreeWriter
{
    private const int FRAMES_BETWEEN_LOOKS = 10;
    private readonly Game game;
    private readonly string path;
    private readonly List<InterfaceNode> nodes = [];
    private string? lastWritten;
    private int lastLook = -FRAMES_BETWEEN_LOOKS;

    public InterfaceTreeWriter(Game game, string path)
    {
        this.game = game;
        this.path = Path.GetFullPath(path);
        game.FrameEnded += OnFrameEnded;
    }

    /// <summary>Where the nodes come from: the interface, the colliders.</summary>
    public List<IInterfaceNodeSource> Sources { get; } = [];

    /// <summary>Conditions under which the screen is still moving (a curtain, a window opening); any true one unsettles it.</summary>
    public List<Func<bool>> BusyChecks { get; } = [];

    private void OnFrameEnded()
    {
        var frame = game.Time.FrameCount;
        if (frame - lastLook < FRAMES_BETWEEN_LOOKS)
            return;
        lastLook = frame;
        nodes.Clear();
        foreach (var source in Sources)
            source.CollectNodes(nodes);
        var settled = !game.Animation.AnyRunning && !BusyChecks.Any(check => check());
        var body = Serialise(settled);
        if (body == lastWritten)
            return;
        lastWritten = body;
        try
        {
            // Read only while the game runs: not waited onto the disk, which could hold the frame for long.
            AtomicFile.Write(path, System.Text.Encoding.UTF8.GetBytes($"{{\"frame\":{frame},{body[1..]}"), durable: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            game.Log.Error($"Interface tree not written to {path}: {e.Message}");
        }
    }

    // Everything but the frame number, so an unchanged screen is not written again.
    private string Serialise(bool settled)
    {
        var height = game.Application.ScreenHeight;
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteBoolean("settled", settled);
            json.WriteNumber("width", game.Application.ScreenWidth);
            json.WriteNumber("height", height);
            json.WriteStartArray("nodes");
            foreach (var node in nodes)
            {
                json.WriteStartObject();
                json.WriteString("path", node.Path);
                json.WriteString("name", node.Name);
                json.WriteString("kind", node.Kind);
                var r = node.ScreenRect;
                json.WriteNumber("x", MathF.Round(r.X));
                json.WriteNumber("y", MathF.Round(height - r.YMax));
                json.WriteNumber("w", MathF.Round(r.Width));
                json.WriteNumber("h", MathF.Round(r.Height));
                if (node.Text != null)
                {
                    json.WriteString("text", node.Text);
                    json.WriteNumber("size", node.TextPixels);
                    json.WriteBoolean("cut", node.CutsWord);
                }
                json.WriteBoolean("interactable", node.Interactable);
                json.WriteBoolean("reachable", node.Reachable);
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }
}
