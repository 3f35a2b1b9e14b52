using System.Reflection;
using System.Reflection.Emit;
using Platform.Core;

namespace Platform.Tests.Core;

public class CodeWarmUpTests
{
    // The shared framework ships compiled ahead; the tests' own build and an assembly made in memory carry IL only.
    public static TheoryData<string, bool> Assemblies => new()
    {
        { "framework", true },
        { "built here", false },
        { "in memory", false },
    };

    [Theory]
    [MemberData(nameof(Assemblies))]
    public void AnAssemblyCountsAsCompiledAheadOnlyWhenItsFileCarriesTheCode(string which, bool compiledAhead)
    {
        var assembly = which switch
        {
            "framework" => typeof(object).Assembly,
            "built here" => typeof(CodeWarmUpTests).Assembly,
            _ => AssemblyBuilder.DefineDynamicAssembly(new AssemblyName("WarmUpProbe"), AssemblyBuilderAccess.Run),
        };
        Assert.Equal(compiledAhead, CodeWarmUp.IsCompiledAhead(assembly));
    }
}
