/*
 * Checks ElfSymbols.Find on the Linux Raylib library beside the tests and on two unusable files.
 * Those are written to a temporary folder that each test gets for itself and removes at its end.
 */
using Platform.Backends.Raylib;

namespace Platform.Tests.Backends;

public sealed class ElfSymbolsTests : IDisposable
{
    private static readonly string library = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");
    private readonly string folder = Directory.CreateTempSubdirectory("elf-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void TheShippedLibraryListsItsHiddenWindowCallbackSettersBesideItsExports()
    {
        // A name that is not found is missing from the result instead of causing an error. The
        // keys are sorted because the result's order is not relied on.
        var found = ElfSymbols.Find(library, ["InitWindow", "glfwSetMouseButtonCallback", "glfwSetKeyCallback", "NoSuchFunction"]);
        Assert.Equal(["InitWindow", "glfwSetKeyCallback", "glfwSetMouseButtonCallback"], found.Keys.Order(StringComparer.Ordinal));
        // Three different values show that no name was given another's entry.
        Assert.Equal(3, found.Values.Distinct().Count());
    }

    [Fact]
    public void AFileThatIsNoLibraryListsNothingAndOneCutShortThrowsWhatTheCallerCatches()
    {
        var text = Path.Combine(folder, "text.so");
        File.WriteAllText(text, new string('x', 200));
        Assert.Empty(ElfSymbols.Find(text, ["InitWindow"]));

        var cut = Path.Combine(folder, "cut.so");
        // The first 4096 bytes keep the file's header but not the later parts it points to.
        File.WriteAllBytes(cut, File.ReadAllBytes(library)[..4096]);
        var thrown = Record.Exception(() => ElfSymbols.Find(cut, ["InitWindow"]));
        Assert.True(thrown is IOException or ArgumentOutOfRangeException or OverflowException, $"{thrown}");
    }
}
