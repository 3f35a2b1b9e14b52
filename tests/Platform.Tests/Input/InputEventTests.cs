/*
 * Checks how mouse and key edges that arrive together are spread over frames. A press and its
 * release are handed out in different frames, so code that looks at the input once per frame still
 * sees both. The first test counts clicks on a UI button, the second reads InputEventQueue
 * directly, and the third watches keys through the game's input.
 */
using System.Numerics;
using Platform.Input;
using Platform.Tests.UI;

namespace Platform.Tests.Input;

/// <summary>Presses and releases that arrive together, as after a touchpad's tap or a stalled frame.</summary>
public sealed class InputEventTests
{
    // The button straddles the window's left edge, so a release off the window is still over it.
    private static readonly Vector2 button = new(20, 384);
    private static readonly Vector2 beside = new(300, 100);
    private static readonly Vector2 offWindow = new(-20, 384);

    /// <summary>
    /// The places are a press and a release in turn, starting with a press; the number is the
    /// clicks expected.
    /// </summary>
    public static TheoryData<string, Vector2[], int> Bursts => new()
    {
        { "a tap", [button, button], 1 },
        { "two taps", [button, button, button, button], 2 },
        { "a tap on the button, then one beside it", [button, button, beside, beside], 1 },
        { "a press let go off the window", [button, offWindow], 0 },
        { "a press let go off the window, then a tap", [button, offWindow, button, button], 1 },
    };

    [Theory]
    [MemberData(nameof(Bursts))]
    public void PressesAndReleasesInsideOneFrameAreEachDeliveredOnceInOrder(string burst, Vector2[] places, int clicks)
    {
        using var ui = new UiWorld();
        // The button is centred on the left edge and 100 wide, so it reaches 50 units past the
        // window. A release at x = -20 is thus over the button, and only being off the window can
        // deny the click.
        var (_, clicked) = ui.Button(ui.Canvas.GameObject, "Button", new(-512, 0), new(100, 100));
        ui.Step();
        for (var i = 0; i < places.Length; i++)
            ui.World.Host.Events.Post(InputEvent.Mouse(0, i % 2 == 0, places[i]));

        var pressed = 0;
        // One frame for each event and one to spare, enough even if a single edge is delivered per
        // frame.
        for (var frame = 0; frame < places.Length + 1; frame++)
        {
            ui.Step();
            pressed += ui.Game.Input.GetMouseButtonDown(0) ? 1 : 0;
        }
        Assert.True(clicks == clicked(), $"{burst}: {clicked()} clicks");
        // Presses are counted apart from clicks, because a press let go off the window is still a
        // press.
        Assert.Equal(places.Length / 2, pressed);
        Assert.False(ui.Game.Input.GetMouseButton(0), $"{burst}: the button is still held");
    }

    [Fact]
    public void TheMouseStandsWhereEachEdgeHappenedUntilNoneWaitsAndOffTheWindowItIsOutside()
    {
        var queue = new InputEventQueue();
        // This position matches none of the posted ones, so a frame that took it too early would
        // show.
        var polled = new InputSnapshot { MousePosition = new(300, 300), Touches = [] };
        queue.Post(InputEvent.Mouse(0, true, button));
        queue.Post(InputEvent.Mouse(0, false, offWindow));
        queue.Post(InputEvent.Mouse(1, true, beside));
        queue.Post(InputEvent.Mouse(1, false, beside));

        var frames = Enumerable.Range(0, 4).Select(_ => queue.Next(polled, 1024, 768))
            .Select(s => (s.MouseButtons, s.MousePosition, s.MouseOutside)).ToArray();
        // MouseButtons is a bit mask: button 0 gives 1 and button 1 gives 2. The negative x makes
        // only the second frame an outside one.
        Assert.Equal([(1, button, false), (0, offWindow, true), (2, beside, false), (0, beside, false)], frames);
        // With no edge waiting, Next passes on the polled state, and calling it again changes
        // nothing.
        Assert.Equal((0, polled.MousePosition), (queue.Next(polled, 1024, 768).MouseButtons, queue.Next(polled, 1024, 768).MousePosition));
    }

    [Fact]
    public void KeysTappedInsideOneFrameGoDownAndUpInOrderEachOnce()
    {
        using var world = new TestWorld();
        var input = world.Game.Input;
        foreach (var key in new[] { Key.Escape, Key.Enter })
        {
            world.Host.Events.Post(InputEvent.Keyboard(key, true));
            world.Host.Events.Post(InputEvent.Keyboard(key, false));
        }
        // A key held meanwhile by the test's own state stays held.
        world.Host.Input = world.Host.Input.WithKey(Key.LeftShift, true);

        var seen = new List<string>();
        for (var frame = 0; frame < 4; frame++)
        {
            world.Host.Step();
            // One string per frame with Escape before Enter and down before up, so the list shows
            // which edges shared a frame.
            seen.Add(string.Join(" ", new[] { Key.Escape, Key.Enter }.SelectMany(k => (string[])[
                .. input.GetKeyDown(k) ? [$"{k} down"] : Array.Empty<string>(),
                .. input.GetKeyUp(k) ? [$"{k} up"] : Array.Empty<string>()])));
            Assert.True(input.Shift);
        }
        // Edges of different keys may share a frame, but the two edges of one key do not. The four
        // events therefore take three frames, and the fourth is empty.
        Assert.Equal(["Escape down", "Escape up Enter down", "Enter up", ""], seen);
    }
}
