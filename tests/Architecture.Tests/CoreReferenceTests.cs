using System.Xml.Linq;

namespace Architecture.Tests;

/// <summary>The platform's core is what every subsystem builds on, so it can name none of them: the compiler keeps that once it references no project.</summary>
public sealed class CoreReferenceTests
{
    [Fact]
    public void ThePlatformsCoreReferencesNoOtherProject()
    {
        var project = XDocument.Load(Path.Combine(Repository.Root, "src/Platform.Core/Platform.Core.csproj"));
        Assert.Empty(project.Descendants("ProjectReference"));
        Assert.Empty(project.Descendants("PackageReference"));
    }
}
