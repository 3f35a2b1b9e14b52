using TankColoring.Engine;
using static TankColoring.Tests.Engine.Masks;

namespace TankColoring.Tests.Engine;

public class WarmUpTests
{
    // The game warms the engine on a worker while its start screen runs, so both must get on.
    [Fact]
    public async Task TheWarmUpRunsBesideALoadingGameAndLeavesItAlone()
    {
        using var world = new PaintWorld(Ink().Hole(0, 0, 300, 300));
        var warmUp = Task.Run(EngineWarmUp.Run);
        Assert.True(world.Load(), world.LogText);
        await warmUp;
        Assert.Empty(world.Errors);
        Assert.Equal(1, world.Controller.AreaCount);
    }

    // The window's warm-up compiles both assemblies whole on a worker: nothing in them may stop it.
    [Fact]
    public async Task EveryTypeOfTheGameAndThePlatformCompilesAhead() => await Task.Run(() =>
    {
        Platform.Core.CodeWarmUp.Compile(typeof(GameLauncher).Assembly);
        Platform.Core.CodeWarmUp.Compile(typeof(Platform.Core.Game).Assembly);
    });
}
