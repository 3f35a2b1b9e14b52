using System.Reflection;
using System.Reflection.PortableExecutable;
using System.Runtime.CompilerServices;

namespace Platform.Core;

/// <summary>
/// Compiles code before its first call, on whatever thread asks, so that the first tap on a
/// button or the first build of a screen does not stop a frame for the compiler. Nothing is run.
/// </summary>
public static class CodeWarmUp
{
    private const BindingFlags DECLARED = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public
        | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Whether the file of <paramref name="assembly"/> carries code compiled ahead (ReadyToRun).
    /// Its methods then start on that code, and preparing them would only load their types: a few
    /// MiB resident for no frame saved. An assembly with no file of its own counts as not compiled.
    /// </summary>
    public static bool IsCompiledAhead(Assembly assembly)
    {
        if (assembly.IsDynamic || string.IsNullOrEmpty(assembly.Location))
            return false;
        try
        {
            using var file = File.OpenRead(assembly.Location);
            using var reader = new PEReader(file);
            return reader.PEHeaders.CorHeader is { ManagedNativeHeaderDirectory.Size: > 0 };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or BadImageFormatException)
        {
            return false;
        }
    }

    /// <summary>Every type of <paramref name="assembly"/> that is not generic.</summary>
    public static void Compile(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes())
        {
            if (!type.IsNested)
                Compile(type);
        }
    }

    /// <summary>The methods and constructors of <paramref name="type"/> and of its nested types (iterators and lambdas among them).</summary>
    public static void Compile(Type type)
    {
        if (type.ContainsGenericParameters || type.IsInterface)
            return;
        foreach (var method in type.GetMethods(DECLARED).Concat<MethodBase>(type.GetConstructors(DECLARED)))
        {
            if (method.IsAbstract || method.ContainsGenericParameters)
                continue;
            try
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
            catch (Exception e) when (e is ArgumentException or BadImageFormatException or TypeLoadException or NotSupportedException or InvalidProgramException)
            {
                // A method the runtime will not compile ahead of its first call is simply left for then.
            }
        }
        foreach (var nested in type.GetNestedTypes(DECLARED))
            Compile(nested);
    }
}
