namespace Architecture.Tests;

/// <summary>The platform serves any game: the game's names on disk and on the desktop are passed in by the game.</summary>
public sealed class GameNameTests
{
    [Fact]
    public void NoPlatformSourceNamesTheGame()
    {
        var naming = Repository.Files("*.cs").Concat(Repository.Files("*.csproj"))
            .Where(f => f.StartsWith("src/Platform"))
            .Where(f => File.ReadAllText(Path.Combine(Repository.Root, f)) is var text
                && (text.Contains("TankColoring") || text.Contains("tank-colouring", StringComparison.OrdinalIgnoreCase) || text.Contains("Tank Colouring")));
        Assert.Empty(naming);
    }
}
