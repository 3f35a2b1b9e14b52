/*
 * Checks the JSON file that InterfaceTreeWriter produces while the game steps. Two overlapping
 * buttons and two colliders are set up, the game runs, and the nodes read back are compared for
 * place, size and reachability. A switchable busy check then shows what the settled flag depends
 * on.
 */
using System.Numerics;
using System.Text.Json;
using Platform.Automation;
using Platform.Queries;
using Platform.Tests.UI;
using Platform.UI;

namespace Platform.Tests.Automation;

public class InterfaceTreeTests
{
    [Fact]
    public void TheTreeListsWhatIsDrawnInWindowPixelsAndWhetherAClickWouldReachIt()
    {
        using var ui = new UiWorld();
        var path = Path.Combine(ui.World.Folder, "tree.json");
        var writer = new InterfaceTreeWriter(ui.Game, path);
        writer.Sources.Add(new WidgetNodes(ui.Game));
        writer.Sources.Add(new ColliderNodes(ui.Game));
        var busy = true;
        // The lambda captures the variable, not its value, so setting busy to false further down
        // changes what the writer is told.
        writer.BusyChecks.Add(() => busy);

        // A button high on the left; a second one half over it; a wheel collider in the world below.
        ui.Button(ui.Canvas.GameObject, "Under", new Vector2(-300, 200), new Vector2(100, 100));
        ui.Button(ui.Canvas.GameObject, "Over", new Vector2(-250, 200), new Vector2(100, 100));
        var wheel = new Platform.Core.GameObject("Wheel");
        wheel.Transform.LocalPosition = new Vector3(0, -200, 0);
        wheel.AddComponent<CircleCollider2D>().Radius = 50;
        var parked = new Platform.Core.GameObject("Parked");
        // Its x and y are the middle of the view, so only the depth of 10000 can keep this
        // collider out of the tree.
        parked.Transform.LocalPosition = new Vector3(0, 0, 10000);
        parked.AddComponent<CircleCollider2D>();
        ui.Step(12);

        var tree = JsonDocument.Parse(File.ReadAllText(path)).RootElement;
        // The key joins path and kind because the two sources may list the same object; a pair
        // listed twice would make ToDictionary throw.
        var nodes = tree.GetProperty("nodes").EnumerateArray().ToDictionary(n => n.GetProperty("path").GetString() + ":" + n.GetProperty("kind").GetString());
        Assert.False(tree.GetProperty("settled").GetBoolean());
        var under = nodes[ui.Canvas.GameObject.Name + "/Under:button"];
        // Window pixels count from the top left of a 1024 by 768 window: x = 512 - 300 - 50 = 162
        // and y = 384 - 200 - 50 = 134.
        Assert.Equal(("button", 162, 134, 100, 100), (under.GetProperty("kind").GetString(), under.GetProperty("x").GetInt32(),
            under.GetProperty("y").GetInt32(), under.GetProperty("w").GetInt32(), under.GetProperty("h").GetInt32()));
        // Over starts at x = 212, which is the middle of Under, so a click at Under's centre lands
        // on Over.
        Assert.False(under.GetProperty("reachable").GetBoolean());
        Assert.True(nodes[ui.Canvas.GameObject.Name + "/Over:button"].GetProperty("reachable").GetBoolean());
        var collider = nodes["Wheel:collider"];
        // The collider is given as the box around its circle: 512 - 50 = 462 and 384 + 200 - 50 =
        // 534.
        Assert.Equal((462, 534, true), (collider.GetProperty("x").GetInt32(), collider.GetProperty("y").GetInt32(), collider.GetProperty("reachable").GetBoolean()));
        Assert.False(nodes.ContainsKey("Parked:collider"));

        busy = false;
        // The file is written during steps, so it must be read again after some more of them.
        ui.Step(10);
        Assert.True(JsonDocument.Parse(File.ReadAllText(path)).RootElement.GetProperty("settled").GetBoolean());
    }
}
