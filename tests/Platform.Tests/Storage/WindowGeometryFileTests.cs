/*
 * Checks that WindowGeometryFile returns the geometry it saved, null when nothing has been saved,
 * and null for a damaged file, which it moves to the same name with ".bad" added.
 */
using Platform.Core;
using Platform.Storage;

namespace Platform.Tests.Storage;

public sealed class WindowGeometryFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("geometry-tests-").FullName;
    private readonly Log log = new() { ToConsole = false };

    [Fact]
    public void TheGeometryComesBackAsSavedAndNothingOnTheFirstRun()
    {
        var file = new WindowGeometryFile(folder, log);
        Assert.Null(file.Load());

        // The negative y is a valid position and must come back unchanged.
        file.Save(new WindowGeometry(120, -40, 900, 700, true));

        Assert.Equal(new WindowGeometry(120, -40, 900, 700, true), new WindowGeometryFile(folder, log).Load());
    }

    /// <summary>
    /// Text that is no JSON, a width of zero and missing fields all count as damage.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("""{"x":1,"y":2,"width":0,"height":700,"fullScreen":false}""")]
    [InlineData("""{"x":1,"y":2}""")]
    public void ADamagedFileIsMovedAsideAndTheDefaultUsed(string content)
    {
        var file = new WindowGeometryFile(folder, log);
        File.WriteAllText(file.FilePath, content);

        Assert.Null(file.Load());
        Assert.True(File.Exists(file.FilePath + ".bad"));
        Assert.False(File.Exists(file.FilePath));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
