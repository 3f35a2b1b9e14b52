using System.Numerics;
using Platform.Animation;
using Platform.Core;
using Platform.Graphics;

namespace TankColoring.Engine;

/// <summary>
/// The hint over the sheet: the areas still blank glow and fade twice over
/// <see cref="DURATION"/> seconds while the sheet glides to a view that shows them all.
/// </summary>
public sealed class SheetHint : Component
{
    public const float DURATION = 2f;
    public const float PULSES = 2f;
    public const float MOVE_TIME = 0.5f;
    public const float ALPHA_MAX = 0.85f;

    public static readonly Rgba32 GLOW_COLOR = new(255, 200, 40, 255);

    private Texture2D? texture;
    private Rgba32[]? pixels;
    private readonly List<int> glowing = [];
    private Material? material;
    private PaintController? sheet;
    private float time;
    private float fromScale;
    private float toScale;
    private Vector3 fromPosition;
    private Vector3 toPosition;

    /// <summary>True while the pulse runs.</summary>
    public bool IsShowing => GameObject.ActiveSelf;

    /// <summary>The glow's alpha this frame, 0 to <see cref="ALPHA_MAX"/>.</summary>
    public float Alpha => material?.Color.W ?? 0f;

    /// <summary>Target of the glide, as chosen by the last <see cref="Show"/>.</summary>
    public (float Scale, Vector3 Position) Target => (toScale, toPosition);

    /// <summary>Paints the areas into the glow and starts the pulse and the glide.</summary>
    public void Show(PaintController controller, IReadOnlyList<int> areas)
    {
        material ??= GameObject.GetComponent<MeshRenderer>()?.Material;
        texture ??= new Texture2D(PaintController.CANVAS_SIZE_WIDHT, PaintController.CANVAS_SIZE_HEIGHT);
        // Only the last glow is wiped: a few small areas cost far less than the whole image.
        pixels ??= new Rgba32[PaintController.CANVAS_PIXELS];
        if (sheet != controller)
            pixels.AsSpan().Clear();
        else
            controller.PaintAreas(pixels, glowing, default);
        controller.PaintAreas(pixels, areas, GLOW_COLOR);
        glowing.Clear();
        glowing.AddRange(areas);
        sheet = controller;
        texture.UsePixels(pixels);
        texture.Apply();
        if (material != null)
        {
            material.MainTexture = texture;
            material.Color = new Vector4(1, 1, 1, 0);
        }

        int minX = int.MaxValue, minY = int.MaxValue, maxX = -1, maxY = -1;
        foreach (var a in areas)
        {
            var b = controller.AreaBounds(a);
            minX = Math.Min(minX, b.MinX);
            minY = Math.Min(minY, b.MinY);
            maxX = Math.Max(maxX, b.MaxX);
            maxY = Math.Max(maxY, b.MaxY);
        }
        (toScale, toPosition) = controller.ViewOf(minX, minY, maxX, maxY);
        fromScale = controller.SheetScale;
        fromPosition = controller.SheetPosition;
        time = 0f;
        GameObject.SetActive(true);
    }

    /// <summary>Ends the pulse and forgets the glow: the next picture has areas of its own.</summary>
    public void Reset()
    {
        Stop();
        sheet = null;
        glowing.Clear();
    }

    /// <summary>Ends the pulse at once; the sheet stays where it is.</summary>
    public void Stop() => GameObject.SetActive(false);

    /// <summary>One step of the pulse and the glide; a hand on the sheet takes the glide over.</summary>
    protected override void Update()
    {
        if (sheet == null)
            return;
        time += Time.DeltaTime;
        if (time >= DURATION)
        {
            if (material != null)
                material.Color = new Vector4(1, 1, 1, 0);
            Stop();
            return;
        }
        var phase = time / DURATION * PULSES;
        var alpha = ALPHA_MAX * 0.5f * (1f - MathF.Cos(phase * 2f * MathF.PI));
        if (material != null)
            material.Color = new Vector4(1, 1, 1, alpha);
        if (sheet.IsMoveOrResize || time > MOVE_TIME + Time.DeltaTime)
            return;
        var t = Math.Min(1f, time / MOVE_TIME);
        var eased = Easing.Apply(Ease.EaseInOut, t);
        sheet.SheetScale = fromScale + (toScale - fromScale) * eased;
        sheet.SheetPosition = Vector3.Lerp(fromPosition, toPosition, eased);
    }
}
