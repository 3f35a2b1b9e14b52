using System.Reflection;
using System.Runtime.CompilerServices;
using Platform.Graphics;

namespace TankColoring.Engine;

/// <summary>
/// Gets the first picture's load and save ready while the start screen is shown: the image codec
/// is loaded and the engine's code compiled, so the child's first tap on a picture does not pay
/// for either. Safe on any thread; it touches no game state.
/// </summary>
public static class EngineWarmUp
{
    // The code of a load and a save; their iterators and lambdas are nested types and come along.
    private static readonly Type[] ENGINE_TYPES =
        [typeof(PaintController), typeof(AreaFills), typeof(ArtworkRequest), typeof(ProgressFile), typeof(ImageResize), typeof(PngCodec)];

    private const BindingFlags DECLARED = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public
        | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static void Run()
    {
        PngCodec.WarmUp();
        foreach (var type in ENGINE_TYPES)
            Compile(type);
        // The framework's JSON code is compiled on first use, not with ours.
        ProgressFile.Decode(ProgressFile.Encode(new() { ["warm-up"] = 0 }));
    }

    private static void Compile(Type type)
    {
        foreach (var method in type.GetMethods(DECLARED).Concat<MethodBase>(type.GetConstructors(DECLARED)))
        {
            if (method.IsAbstract || method.ContainsGenericParameters)
                continue;
            try
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
            catch (Exception e) when (e is ArgumentException or BadImageFormatException or TypeLoadException)
            {
                // A method the runtime will not compile ahead of its first call is simply left for then.
            }
        }
        foreach (var nested in type.GetNestedTypes(DECLARED))
        {
            if (!nested.ContainsGenericParameters)
                Compile(nested);
        }
    }
}
