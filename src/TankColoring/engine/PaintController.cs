using System.Numerics;
using System.Runtime.CompilerServices;
using Platform.Core;
using Platform.Graphics;
using Platform.Queries;

[assembly: InternalsVisibleTo("TankColoring.Bench")]

namespace TankColoring.Engine;

/// <summary>
/// The colouring engine of the paint screen: the canvas, its areas and the fill, the history of
/// canvas states with the fading fill, the picture files, and the sheet with its view and input.
/// Split by concern into partial files; each keeps its own state, and the others reach it only
/// through its members. This one holds the sheet's scene objects and the lifecycle.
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

    /// <summary>The canvas quad; created on start when the scene gives none.</summary>
    public GameObject? canvasObject;

    /// <summary>The outline quad, drawn over the canvas and the overlay.</summary>
    public GameObject? borderObject;

    /// <summary>White paper under the canvas, whose blank pixels are transparent.</summary>
    public GameObject? paperObject;

    /// <summary>The canvas quad's material; its texture shows the current history state.</summary>
    public readonly Material canvasMaterial = new();

    /// <summary>The outline quad's material.</summary>
    public readonly Material borderMaterial = new();

    private readonly Material paperMaterial = new();

    protected override void Awake()
    {
        var buffers = Game.Locals.Get<PaintBuffers>();
        TakeStates(buffers);
        TakeFiles(buffers);
        TakeAreas(buffers);
        sheet ??= GameObject.CreateChild("Sheet");
        AttachSheet(sheet);
        animationObject ??= sheet.CreateChild("Animation");
        animationObject.SetActive(false);
    }

    /// <summary>
    /// Builds the quads (and the paper under them) on one shared mesh, gives the canvas and overlay
    /// their colliders, takes the resting scale from the screen and registers the recognisers.
    /// </summary>
    protected override void Start()
    {
        BeginSheet();

        var mesh = CreateMesh(CANVAS_SIZE_WIDHT, CANVAS_SIZE_HEIGHT);
        var parent = sheet!;
        paperObject ??= parent.CreateChild("Paper");
        canvasObject ??= parent.CreateChild("Canvas");
        borderObject ??= parent.CreateChild("Border");
        AddQuad(paperObject, mesh, paperMaterial, -1, collider: false);
        AddQuad(canvasObject, mesh, canvasMaterial, 0, collider: true);
        AddQuad(animationObject!, mesh, animationMaterial, 1, collider: true);
        AddQuad(borderObject, mesh, borderMaterial, 2, collider: false);
        var hint = parent.CreateChild("Hint");
        AddQuad(hint, mesh, new Material(), 1, collider: false);
        AttachHint(hint);

        StartGestures(parent.Transform);
    }

    /// <summary>Leaves the large buffers with the game for the next paint screen.</summary>
    protected override void OnDestroy()
    {
        StopAllRoutines();
        var buffers = Game.Locals.Get<PaintBuffers>();
        ParkStates(buffers);
        ParkFiles(buffers);
        ParkAreas(buffers);
    }

    private void ShowSheet(bool shown) => sheet?.SetActive(shown);

    private void ShowOverlay(bool shown) => animationObject?.SetActive(shown);

    // A loaded picture on the sheet: its outline over the canvas and the overlay, the overlay hidden.
    private void ShowOnQuads(Texture2D? outline)
    {
        borderMaterial.MainTexture = outline;
        animationMaterial.MainTexture = OverlayTexture;
        canvasMaterial.MainTexture = CanvasTexture;
        ShowOverlay(false);
    }

    private static void AddQuad(GameObject quad, Mesh mesh, Material material, int sortingOrder, bool collider)
    {
        var renderer = quad.GetComponent<MeshRenderer>() ?? quad.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        renderer.SortingOrder = sortingOrder;
        if (collider)
            (quad.GetComponent<MeshCollider>() ?? quad.AddComponent<MeshCollider>()).Mesh = mesh;
    }

    /// <summary>A quad centred on its origin; texture coordinate (0, 0) is the picture's lower left corner.</summary>
    private static Mesh CreateMesh(float width, float height) => new()
    {
        Name = "Quad",
        Vertices =
        [
            new Vector3(-width / 2, -height / 2, 0),
            new Vector3(-width / 2, height / 2, 0),
            new Vector3(width / 2, -height / 2, 0),
            new Vector3(width / 2, height / 2, 0),
        ],
        Uv = [new Vector2(0, 0), new Vector2(0, 1), new Vector2(1, 0), new Vector2(1, 1)],
        Triangles = [0, 1, 2, 3, 2, 1],
        Normals = [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ],
    };
}
