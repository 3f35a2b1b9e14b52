/*
 * Exercises loading, unloading and listing of scenes by path. Scenes are registered with a builder
 * first, then loaded at once or in the background; background work is completed by a later host
 * step, and the returned operation's IsDone tells when.
 */
using Platform.Core;

namespace Platform.Tests.Core;

public class SceneManagerTests
{
    /// <summary>
    /// The object is named after the path, so journal entries read like "Scenes/Main.Update".
    /// </summary>
    private static void Register(TestWorld world, string path, List<string> journal) =>
        world.Game.SceneManager.Register(path, scene =>
        {
            var probe = scene.CreateObject(path).AddComponent<Probe>();
            probe.Journal = journal;
        });

    [Fact]
    public void BackgroundLoadAndUnloadAreDoneOnALaterFrame()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        var scenes = world.Game.SceneManager;
        Register(world, "Scenes/Main", journal);
        Register(world, "Scenes/Screen", journal);
        scenes.LoadScene("Scenes/Main");

        var load = scenes.LoadSceneAsync("Scenes/Screen");
        // The request alone changes nothing: the scene is not counted until the step has carried
        // it out.
        Assert.False(load.IsDone);
        Assert.Equal(1, scenes.SceneCount);
        world.Host.Step();
        Assert.True(load.IsDone);
        Assert.Equal(["Scenes/Main", "Scenes/Screen"], Enumerable.Range(0, scenes.SceneCount).Select(i => scenes.GetSceneAt(i)!.Path));
        Assert.Null(scenes.GetSceneAt(2));

        journal.Clear();
        var unload = scenes.UnloadSceneAsync("Scenes/Screen");
        Assert.False(unload.IsDone);
        world.Host.Step();
        Assert.True(unload.IsDone);
        Assert.Equal(1, scenes.SceneCount);
        // The unload is carried out ahead of the updates of that frame, so the leaving scene gets
        // neither Update nor Draw.
        Assert.Equal(["Scenes/Screen.OnDisable", "Scenes/Screen.OnDestroy", "Scenes/Main.Update", "Scenes/Main.Draw"], journal);
    }

    [Fact]
    public void PersistentObjectsOutliveTheirScene()
    {
        using var world = new TestWorld();
        var scenes = world.Game.SceneManager;
        GameObject? keeper = null;
        scenes.Register("Scenes/Screen", scene =>
        {
            keeper = scene.CreateObject("Keeper");
            // Made persistent while the scene is still being built, so the later unload must no
            // longer reach it.
            world.Game.MakePersistent(keeper);
        });
        scenes.LoadScene("Scenes/Screen");

        scenes.UnloadSceneAsync("Scenes/Screen");
        world.Host.Run(2);

        Assert.False(keeper!.IsDestroyed);
        Assert.Equal(0, scenes.SceneCount);
    }

    [Fact]
    public void UnknownSceneIsLoggedNotThrown()
    {
        using var world = new TestWorld();

        Assert.Null(world.Game.SceneManager.LoadScene("Scenes/Nowhere"));
        Assert.Contains("Error: Scene not registered: Scenes/Nowhere", world.Log);
    }
}
