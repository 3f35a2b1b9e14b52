/*
 * Checks that the top-level folders of each listed project form no cycle, and that the graph used
 * for this is itself right. The first theory reads the repository's real sources; the other tests
 * write tiny projects to a temporary folder and compare the graph's edges with expected ones. All
 * files must be written before FolderGraph.Of, which reads them during that call.
 */
namespace Architecture.Tests;

/// <summary>Inside a project, folders point one way: a cycle between folders means none of them can be read, changed or moved on its own.</summary>
public sealed class FolderCycleTests
{
    /// <summary>The projects whose folders are kept acyclic; a project joins once its folders point one way.</summary>
    public static TheoryData<string> Projects =>
    [
        "src/Platform.Core",
        "src/Platform",
        "src/Platform.Backends.Headless",
        "src/Platform.Backends.Raylib",
        "src/TankColoring",
    ];

    [Theory]
    [MemberData(nameof(Projects))]
    public void TheFoldersOfAProjectFormNoCycle(string project)
    {
        var graph = FolderGraph.Of(Path.Combine(Repository.Root, project));
        var cycle = graph.FindCycle();
        Assert.True(cycle.Count == 0, $"The folders of {project} form a cycle:\n{graph.Describe(cycle)}");
    }

    /// <summary>
    /// Lower always uses Upper, and each row gives Upper one way back, so overlooking that way
    /// would lose the cycle. In the last row Lower.Widget is tried under Demo.Upper, then under
    /// Demo, where Demo.Lower.Widget exists.
    /// </summary>
    [Theory]
    [InlineData("using", "using Demo.Lower;", "Widget.Make();", "using Demo.Lower")]
    [InlineData("a simple name from an enclosing namespace", "", "var s = new Shared();", "Shared")]
    [InlineData("a qualified name", "", "Lower.Widget.Make();", "Demo.Lower.Widget")]
    public void AUseFoundOnlyOneWayIsACycleWhenTheOtherFolderUsesBack(string kind, string import, string statement, string why)
    {
        using var project = new ScratchProject();
        project.Write("Lower/Widget.cs", "using Demo.Upper;\nnamespace Demo.Lower;\n/// <summary>A Panel in a comment names nothing.</summary>\npublic class Widget { public static Panel Make() => new(); }");
        project.Write("Upper/Panel.cs", $"{import}\nnamespace Demo.Upper;\npublic class Panel {{ void Use() {{ {statement} }} }}");
        // Shared lies in folder Lower but in namespace Demo, which encloses Demo.Upper, so Panel
        // reaches it without an import.
        project.Write("Lower/Shared.cs", "namespace Demo;\npublic enum Shared { A }");
        project.Write("Upper/Plain.cs", "namespace Demo;\npublic class Plain { string s = \"Lower.Widget\"; }");

        var graph = FolderGraph.Of(project.Root);
        Assert.True(graph.FindCycle() is ["Lower", "Upper", "Lower"] or ["Upper", "Lower", "Upper"], kind);
        // The graph keeps the first reason per folder pair, so the using row reports the import,
        // not the Widget name after it.
        Assert.Equal($"Upper/Panel.cs: {why}", graph.Uses["Upper"]["Lower"]);
        Assert.Equal("Lower/Widget.cs: using Demo.Upper", graph.Uses["Lower"]["Upper"]);
    }

    [Fact]
    public void NamesInCommentsStringsAndMemberAccessesAreNoUse()
    {
        using var project = new ScratchProject();
        project.Write("Lower/Widget.cs", "namespace Demo.Lower;\npublic class Widget { }");
        project.Write("Upper/Panel.cs", "using Demo.Lower;\nnamespace Demo.Upper;\npublic class Panel { public Widget W = new(); }");
        // Panel occurs here only in comments, in a string and after a dot, so Lower gains no edge
        // back to Upper.
        project.Write("Lower/Reader.cs", "namespace Demo.Lower;\n// Panel\n/* Panel */\npublic class Reader { string s = \"Panel\"; int Count(Widget w) => w.Panel; }");
        project.Write("Main.cs", "namespace Demo;\npublic class Main { Upper.Panel p = new(); }");

        var graph = FolderGraph.Of(project.Root);
        Assert.Empty(graph.FindCycle());
        Assert.Empty(graph.Uses["Lower"]);
        // Main.cs counts as folder "." and uses Upper, while Upper uses Lower.
        Assert.Equal(["Lower", "Upper"], graph.Uses["."].Keys.Concat(graph.Uses["Upper"].Keys).Order());
    }

    private sealed class ScratchProject : IDisposable
    {
        public string Root { get; } = Directory.CreateTempSubdirectory("folder-graph-").FullName;

        public void Write(string path, string text)
        {
            var full = Path.Combine(Root, path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllText(full, text);
        }

        public void Dispose() => Directory.Delete(Root, recursive: true);
    }
}
