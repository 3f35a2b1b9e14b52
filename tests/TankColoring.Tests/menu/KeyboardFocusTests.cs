/*
 * Drives the menu's keyboard focus with simulated input and checks which button is focused and
 * whether its ring is there. The constructor runs frames until SceneController is idle, so each
 * test starts on a settled menu. Press feeds keys to the host, Focus finds the one
 * UiKeyboardFocus, and direct access to the scene's objects goes through world.In.
 */
using Platform.Core;
using Platform.Input;
using Platform.UI;
using TankColoring.Menu;
using TankColoring.Shared;
using TankColoring.Tests.App;
using TankColoring.Windows;

namespace TankColoring.Tests.Menu;

public sealed class KeyboardFocusTests : IDisposable
{
    private readonly FrameWorld world = new();

    public KeyboardFocusTests() => world.StepUntil(() => !SceneController.Instance!.IsBusy());

    public void Dispose() => world.Dispose();

    private UiKeyboardFocus Focus => world.In(() => world.Game.FindObjectsOfType<UiKeyboardFocus>().Single());

    private void Press(params Key[] keys)
    {
        // The keys are down for one frame and up for the next, so two calls with the same key
        // count as two presses and not as one long hold.
        var snapshot = new InputSnapshot { Touches = [] };
        foreach (var key in keys)
            snapshot = snapshot.WithKey(key, true);
        world.App.Host.Input = snapshot;
        world.Step();
        world.App.Host.Input = new InputSnapshot { Touches = [] };
        world.Step();
    }

    /// <summary>
    /// The walk starts at the object itself, so a root counts as within itself; running out of
    /// parents gives false.
    /// </summary>
    private static bool IsWithin(GameObject obj, GameObject root)
    {
        for (var o = obj; o != null; o = o.Parent)
        {
            if (o == root)
                return true;
        }
        return false;
    }

    [Fact]
    public void TabVisitsEveryReachableButtonOnceWithARingAndShiftTabGoesBack()
    {
        var focus = Focus;
        var reachable = world.In(() => focus.Reachable().ToList());
        Assert.Contains(reachable, b => b.GameObject.Name == "StartButton");
        Assert.Contains(reachable, b => b.GameObject.Name == "InfoButton");

        var visited = new List<Button>();
        for (var i = 0; i < reachable.Count; i++)
        {
            Press(Key.Tab);
            visited.Add(focus.Focused!);
            Assert.NotNull(world.In(() => focus.Focused!.GameObject.FindChild("FocusRing")));
        }
        // There were as many presses as reachable buttons, so equal sets mean that no button was
        // skipped or visited twice.
        Assert.Equal(reachable.ToHashSet(), visited.ToHashSet());
        // One more Tab wraps round to the first button, and Shift+Tab from there goes back to the
        // last.
        Press(Key.Tab);
        Assert.Same(visited[0], focus.Focused);
        Press(Key.Tab, Key.LeftShift);
        Assert.Same(visited[^1], focus.Focused);
    }

    [Fact]
    public void EnterPressesTheFocusedButtonAndAWindowKeepsTabInsideIt()
    {
        var focus = Focus;
        // The limit of 20 presses ends the search if the button is never reached, and the next
        // check then fails.
        for (var i = 0; i < 20 && focus.Focused?.GameObject.Name != "InfoButton"; i++)
            Press(Key.Tab);
        Assert.Equal("InfoButton", focus.Focused?.GameObject.Name);

        Press(Key.Enter);
        var info = world.In(() => WindowManager.Instance!.GetWindow<InfoWindow>()!);
        world.StepUntil(() => info.IsShow() && !WindowManager.Instance!.IsBusy());
        // Opening the window drops the focus, so it does not stay on a button behind it.
        Assert.Null(focus.Focused);

        var inWindow = world.In(() => focus.Reachable().ToList());
        Assert.NotEmpty(inWindow);
        Assert.All(inWindow, b => Assert.True(IsWithin(b.GameObject, info.GameObject), b.GameObject.Name));
    }

    [Fact]
    public void APointerPressDropsTheRing()
    {
        var focus = Focus;
        Press(Key.Tab);
        // The ring is kept in a variable because Focused is null after the pointer press and no
        // longer leads to it.
        var ring = world.In(() => focus.Focused!.GameObject.FindChild("FocusRing"));
        Assert.NotNull(ring);

        world.App.Host.Input = new InputSnapshot { MouseButtons = 1, Touches = [] };
        world.Step();
        world.App.Host.Input = new InputSnapshot { Touches = [] };
        world.Step();
        Assert.Null(focus.Focused);
        Assert.True(ring!.IsDestroyed);
    }
}
