using System.Runtime.CompilerServices;
using Platform.Core;
using Platform.Graphics;

[assembly: InternalsVisibleTo("TankColoring.Bench")]

namespace TankColoring.Engine;

/// <summary>
/// The colouring engine of the paint screen: the canvas, its areas and the fill, the history of
/// canvas states with the fading fill, and the picture files. Split by concern into partial files.
/// </summary>
public sealed partial class PaintController : Component
{
    public const int CANVAS_SIZE_WIDHT = 1024;
    public const int CANVAS_SIZE_HEIGHT = 768;
    public const int CANVAS_PIXELS = CANVAS_SIZE_WIDHT * CANVAS_SIZE_HEIGHT;

    public static readonly Rgba32 BLANK_COLOR = new(255, 255, 255, 0);

    /// <summary>Parent of the canvas, overlay and outline quads; created here when the scene gives none.</summary>
    public GameObject? sheet;

    /// <summary>The overlay quad, shown only while a fill fades in.</summary>
    public GameObject? animationObject;

    /// <summary>The colour that the next fill paints.</summary>
    public Rgba32 CurrColor { get; set; }

    /// <summary>The canvas quad's material; its texture shows the current history state.</summary>
    public readonly Material canvasMaterial = new();

    /// <summary>The outline quad's material.</summary>
    public readonly Material borderMaterial = new();

    // Canvas states out of the history, so that a fill never allocates 3 MiB.
    private readonly CanvasStatePool spares = new();
    private readonly CanvasHistory history;
    private readonly FillFade fade;
    private readonly SheetView view = new();

    public PaintController()
    {
        history = new CanvasHistory(spares);
        fade = new FillFade(spares);
    }

    protected override void Awake()
    {
        TakeBuffers(Game.Locals.Get<PaintBuffers>());
        sheet ??= GameObject.CreateChild("Sheet");
        view.Sheet = sheet;
        animationObject ??= sheet.CreateChild("Animation");
        animationObject.SetActive(false);
    }

    /// <summary>Leaves the large buffers with the game for the next paint screen.</summary>
    protected override void OnDestroy()
    {
        StopAllRoutines();
        ParkBuffers(Game.Locals.Get<PaintBuffers>());
    }
}
