/*
 * Checks a container that keeps one system for each type, finds it by that type and disposes what
 * it holds. Recorder adds its name to a list shared with the test when it is disposed, so the list
 * shows which systems were ended and in what order.
 */
using Platform.Core;

namespace Platform.Tests.Core;

public sealed class GameSystemsTests
{
    private sealed class Recorder(string name, List<string> ended) : IDisposable
    {
        public void Dispose() => ended.Add(name);
    }

    private sealed class Other;

    [Fact]
    public void EachTypeHasOneSystemAndAMissingOneIsNamed()
    {
        var systems = new GameSystems();
        var recorder = systems.Attach(new Recorder("a", []));

        Assert.Same(recorder, systems.Get<Recorder>());
        Assert.Contains("already has a Recorder", Assert.Throws<InvalidOperationException>(() => systems.Attach(new Recorder("b", []))).Message);
        Assert.Same(recorder, systems.Get<Recorder>());
        Assert.Contains("has no Other", Assert.Throws<InvalidOperationException>(() => systems.Get<Other>()).Message);
    }

    [Fact]
    public void TheLastAttachedIsDisposedFirstAndOnlyOnce()
    {
        var ended = new List<string>();
        var systems = new GameSystems();
        systems.Attach(new Recorder("first", ended));
        systems.Attach(new Other());
        // Here the list itself is the attached system; List is not IDisposable, so the recorder
        // inside it adds nothing.
        systems.Attach(new List<Recorder> { new("held, not attached", ended) });
        // Filed under IDisposable, because a second Recorder would be refused.
        systems.Attach<IDisposable>(new Recorder("last", ended));

        systems.Dispose();
        systems.Dispose();

        Assert.Equal(["last", "first"], ended);
    }
}
