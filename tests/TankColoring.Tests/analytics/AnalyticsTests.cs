/*
 * Follows analytics from the game's side to the adapters. AnalyticsSidedManager turns game events,
 * called directly or caused by setting Player.RateApp, into named events with a parameter map and
 * hands them to its adapter. RecordingAdapter stands at the end and keeps the calls in order;
 * GroupAdapter is tested as the link that fans one call out to several adapters. The last test
 * runs the real start-up scene and reads the JSON lines it leaves on disk.
 */
using Brenlow.AnaliticsSided;
using Platform.Core;
using TankColoring.Analytics;
using TankColoring.Shared;
using TankColoring.Tests.App;

namespace TankColoring.Tests.Analytics;

public sealed class AnalyticsTests
{
    /// <summary>
    /// Puts the manager and a recording adapter on separate objects joined by adapterGO, which is
    /// set before the first step so that the manager finds it when it starts. The world is returned
    /// open, and the caller must dispose it.
    /// </summary>
    private static (AppWorld World, AnalyticsSidedManager Manager, RecordingAdapter Adapter) Build()
    {
        var world = new AppWorld();
        AnalyticsSidedManager manager = null!;
        RecordingAdapter adapter = null!;
        world.Game.Build(() =>
        {
            var carrier = new GameObject("Adapter");
            adapter = carrier.AddComponent<RecordingAdapter>();
            manager = new GameObject("AnalyticsSidedManager").AddComponent<AnalyticsSidedManager>();
            manager.adapterGO = carrier;
        });
        world.Host.Step();
        return (world, manager, adapter);
    }

    /// <summary>
    /// Columns are the manager's handler, the event name it must send, the single parameter key and
    /// the value. The value is passed to the handler and expected back unchanged, as a string or,
    /// for the stars, as an int.
    /// </summary>
    public static TheoryData<string, string, string, object> Translations => new()
    {
        { nameof(AnalyticsSidedManager.OnPaintPictureStarted), "Started_painting", "picture_id", "tank07" },
        { nameof(AnalyticsSidedManager.OnPaintPictureCompleted), "Completed_painting", "picture_id", "tank07" },
        { nameof(AnalyticsSidedManager.OnPaletteSelected), "Select_palette", "palette_id", "sea" },
        { nameof(AnalyticsSidedManager.OnRateAppChanged), "Rate_app", "stars", 4 },
    };

    [Theory]
    [MemberData(nameof(Translations))]
    public void EachGameEventBecomesOneNamedEventWithItsOneParameter(string gameEvent, string eventName, string key, object value)
    {
        var (world, manager, adapter) = Build();
        using (world)
        {
            // The lookup asks for non-public instance methods only. If a handler became public,
            // GetMethod would return null and the case would fail with a null reference instead of
            // an assertion.
            typeof(AnalyticsSidedManager).GetMethod(gameEvent, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!
                .Invoke(manager, [value]);

            // The adapter's Name is left empty, so recorded calls start with the dot. Init must
            // come before any event, with no user id and debug off; the cast gives the null a type
            // so that the tuple equals the recorded one.
            Assert.Equal((".Init", (null as string, false)), (adapter.Calls[0].Call, adapter.Calls[0].Argument));
            var (call, argument) = Assert.Single(adapter.Calls.Skip(1));
            Assert.Equal($".SendEvent {eventName}", call);
            Assert.Equal(new Dictionary<string, object> { [key] = value }, argument);
        }
    }

    [Fact]
    public void TheRatingReachesTheAdapterThroughThePlayerOnlyWhileTheManagerIsEnabled()
    {
        var (world, manager, adapter) = Build();
        using (world)
        {
            Player.RateApp = 4;
            manager.Enabled = false;
            Player.RateApp = 5;

            // Of the ratings 4 and 5 only 4 may arrive, since 5 was set while the manager was
            // disabled. The filter leaves out the Init call, whose argument is not a dictionary.
            var sent = adapter.Calls.Where(c => c.Call.Contains("SendEvent")).Select(c => ((Dictionary<string, object>)c.Argument!)["stars"]);
            Assert.Equal([4], sent);
        }
    }

    [Fact]
    public void WithoutAnAdapterTheManagerWarnsOnceAndDropsEventsThroughABlankOne()
    {
        using var world = new AppWorld();
        AnalyticsSidedManager manager = null!;
        world.Game.Build(() => manager = new GameObject("AnalyticsSidedManager").AddComponent<AnalyticsSidedManager>());
        world.Host.Step();

        Player.RateApp = 3;
        world.Host.Step();

        // The rating and the second step come before this check, so a warning repeated for each
        // event or frame would be caught. The blank adapter must sit on the manager's own object,
        // as the last line shows.
        Assert.Single(world.Log, line => line == "Warning: Need to add AnaliticsSided adapter");
        Assert.IsType<BlankAdapter>(manager.adapter);
        Assert.Same(manager.adapter, manager.GameObject.GetComponent<BlankAdapter>());
    }

    [Fact]
    public void AGroupPassesEveryCallToItsAdaptersInOrderWithTheSameMap()
    {
        using var world = new AppWorld();
        var calls = new List<(string Call, object? Argument)>();
        GroupAdapter outer = null!;
        world.Game.Build(() =>
        {
            // Both recorders write to one shared list under different names. Separate lists would
            // show what each received but not which of them was called first.
            var first = new GameObject("First").AddComponent<RecordingAdapter>();
            var second = new GameObject("Second").AddComponent<RecordingAdapter>();
            (first.Name, first.Calls, second.Name, second.Calls) = ("first", calls, "second", calls);
            // A group inside a group fans out further down, still in order.
            var inner = new GameObject("Inner").AddComponent<GroupAdapter>();
            inner.adapterGOs = [second.GameObject];
            outer = new GameObject("Outer").AddComponent<GroupAdapter>();
            outer.adapterGOs = [first.GameObject, inner.GameObject];
        });
        var parameters = new Dictionary<string, object> { ["picture_id"] = "tank01" };

        outer.Init("player", true);
        outer.SendEvent("Started_painting", parameters);
        outer.SendTutorialStep(2);

        Assert.Equal(["first.Init", "second.Init", "first.SendEvent Started_painting", "second.SendEvent Started_painting",
            "first.SendTutorialStep", "second.SendTutorialStep"], calls.Select(c => c.Call));
        // Entries 0 and 1 are the Init calls, 2 and 3 the SendEvent calls. Both adapters get the
        // caller's own dictionary and not a copy, so a change made by one would be seen by the
        // next.
        Assert.Same(parameters, calls[2].Argument);
        Assert.Same(parameters, calls[3].Argument);
    }

    [Fact]
    public void AGroupEntryWithoutAnAdapterIsWarnedAboutAndSkippedWhileTheOthersStillHear()
    {
        using var world = new AppWorld();
        GroupAdapter group = null!;
        RecordingAdapter after = null!;
        world.Game.Build(() =>
        {
            after = new GameObject("After").AddComponent<RecordingAdapter>();
            group = new GameObject("Group").AddComponent<GroupAdapter>();
            group.adapterGOs = [new GameObject("Bare"), null!, after.GameObject];
        });

        group.Init(null, false);
        group.SendEvent("Select_palette", new Dictionary<string, object> { ["palette_id"] = "sea" });

        // The array keeps one slot for each entry, including the object without an adapter and the
        // null one. Two warnings after both Init and SendEvent mean one for each bad entry, not
        // one for each call.
        Assert.Equal(3, group.adpters.Length);
        Assert.Equal(2, world.Log.Count(line => line.StartsWith("Warning: No analytics adapter on group entry")));
        Assert.Equal([".Init", ".SendEvent Select_palette"], after.Calls.Select(c => c.Call));
    }

    [Fact]
    public void TheStartUpSceneWritesEventsAsJsonLinesOnlyWhenAFileIsNamed()
    {
        var file = Path.Combine(Path.GetTempPath(), $"analytics-{Guid.NewGuid():N}.jsonl");
        try
        {
            // The path is set through beforeStart, which FrameWorld runs before it registers and
            // loads the scenes, so the log knows its file when the start-up scene is built.
            using (var named = new FrameWorld(game => AnalyticsLog.Of(game).FilePath = file))
            {
                named.In(() => Player.RateApp = 4);
                named.In(() => Player.RateApp = 2);
            }
            using (var silent = new FrameWorld())
                silent.In(() => Player.RateApp = 5);

            // Three ratings were set over the two runs, but only the two from the run with a file
            // may appear. Each line has to parse as a JSON document of its own.
            var lines = File.ReadAllLines(file);
            Assert.Equal(2, lines.Length);
            using var first = System.Text.Json.JsonDocument.Parse(lines[0]);
            Assert.Equal("Rate_app", first.RootElement.GetProperty("event").GetString());
            Assert.Equal(4, first.RootElement.GetProperty("parameters").GetProperty("stars").GetInt32());
        }
        finally
        {
            File.Delete(file);
        }
    }
}
