using Platform.Core;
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
        [typeof(PaintController), typeof(CanvasHistory), typeof(CanvasStatePool), typeof(FillFade), typeof(ShareImageComposer), typeof(PictureFiles), typeof(AreaProgress), typeof(SheetView), typeof(SheetGestures), typeof(CanvasAreas), typeof(CanvasTextures), typeof(AreaFills), typeof(ArtworkRequest), typeof(ProgressFile), typeof(ImageResize), typeof(PngCodec)];

    public static void Run()
    {
        PngCodec.WarmUp();
        foreach (var type in ENGINE_TYPES)
            CodeWarmUp.Compile(type);
        // The framework's JSON code is compiled on first use, not with ours.
        ProgressFile.Decode(ProgressFile.Encode(new() { ["warm-up"] = 0 }));
    }
}
