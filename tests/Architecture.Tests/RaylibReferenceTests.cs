namespace Architecture.Tests;

/// <summary>Raylib is reached through one project: the Raylib backend's own, so neither the platform nor the game can call it by accident.</summary>
public sealed class RaylibReferenceTests
{
    private const string PACKAGE = "Raylib-cs";

    [Fact]
    public void OnlyTheProjectOfTheRaylibBackendReferencesTheRaylibPackage()
    {
        // The product's sources that call Raylib are the backend's; they all build into one project, so no game code calls it.
        var backendSources = Repository.Files("*.cs").Where(f => f.StartsWith("src/") && File.ReadAllText(Path.Combine(Repository.Root, f)).Contains("using Raylib_cs;")).ToList();
        Assert.NotEmpty(backendSources);
        var backend = Assert.Single(backendSources.Select(Repository.ProjectOf).Distinct());
        Assert.Equal("src/Platform.Backends.Raylib/Platform.Backends.Raylib.csproj", backend);

        var buildFiles = Repository.Files("*.csproj").Concat(Repository.Files("*.props")).Concat(Repository.Files("*.targets"));
        var referencing = buildFiles.Where(f => Repository.PackageReferences(f).Any(p => p.Equals(PACKAGE, StringComparison.OrdinalIgnoreCase)));
        Assert.Equal([backend], referencing);
    }
}
