using System.Numerics;
using Platform.Core;
using Platform.Graphics;
using Platform.Input;
using Platform.Input.Gestures;
using Platform.Queries;
using TankColoring.Shared;
using TankColoring.Audio;

namespace TankColoring.Engine;

// The sheet's quads, one-finger pan and pinch zoom within soft limits, and taps cast into the scene.
public sealed partial class PaintController
{
    public const float SHEET_SCALE_MAX = 4.0f;
    public const float SHEET_SCALE_SPEED = 10.0f;

    /// <summary>How far, in centimetres on the screen, a finger travels before the sheet pans.</summary>
    public const float PAN_MIN_TRAVEL_CM = 0.5f;

    /// <summary>The canvas quad; created on start when the scene gives none.</summary>
    public GameObject? canvasObject;

    /// <summary>The outline quad, drawn over the canvas and the overlay.</summary>
    public GameObject? borderObject;

    /// <summary>White paper under the canvas, whose blank pixels are transparent.</summary>
    public GameObject? paperObject;

    private readonly Material paperMaterial = new();

    private readonly RaycastHit[] hitBuffer = new RaycastHit[1];
    private readonly SheetGestures gestures = new();

    /// <summary>When false, <see cref="MyUpdate"/> does nothing; false while a picture loads.</summary>
    public bool IsInputAccess { get; set; }

    /// <summary>What a tap does; only <see cref="E_DrawType.Fill"/> paints.</summary>
    public E_DrawType DrawType { get; set; }

    /// <summary>
    /// True from the first frame of a pan or pinch until the pointer is next released. A release
    /// that <see cref="MyUpdate"/> never saw (over a button, or while it returned early) still ends
    /// it, and so does the end of a zoom made without holding the pointer (a wheel notch, "+" or
    /// "-"), so the next click is a tap.
    /// </summary>
    public bool IsMoveOrResize => gestures.IsMoving(Game.Input, Time.FrameCount);

    /// <summary>
    /// Builds the quads (and the paper under them) on one shared mesh, gives the canvas and overlay
    /// their colliders, takes the resting scale from the screen and registers the recognisers.
    /// </summary>
    protected override void Start()
    {
        view.Begin();

        var mesh = CreateMesh(CANVAS_SIZE_WIDHT, CANVAS_SIZE_HEIGHT);
        var parent = sheet!;
        paperObject ??= parent.CreateChild("Paper");
        canvasObject ??= parent.CreateChild("Canvas");
        borderObject ??= parent.CreateChild("Border");
        AddQuad(paperObject, mesh, paperMaterial, -1, collider: false);
        AddQuad(canvasObject, mesh, canvasMaterial, 0, collider: true);
        AddQuad(animationObject!, mesh, animationMaterial, 1, collider: true);
        AddQuad(borderObject, mesh, borderMaterial, 2, collider: false);
        CreateHintQuad(mesh);

        gestures.Create(CameraController.currCamera, parent.Transform);
        RegisterGestures();
    }

    /// <summary>Registers the recognisers again when the screen comes back after being disabled.</summary>
    protected override void OnEnable() => RegisterGestures();

    /// <summary>Removes every recogniser from the gesture package; a running gesture is cancelled.</summary>
    protected override void OnDisable() => Game.Gestures.RemoveAll();

    /// <summary>
    /// Watches every release of the pointer, follows the window's shape and glides back to rest
    /// when asked, whether or not the sheet takes input.
    /// </summary>
    protected override void Update()
    {
        gestures.SeeRelease(Game.Input, Time.FrameCount);
        view.FollowFrame();
        view.StepGlide(Time.DeltaTime);
    }

    /// <summary>One frame of pan, zoom, springs and taps; the paint screen calls it while the wheel rests.</summary>
    public void MyUpdate()
    {
        var input = Game.Input;
        var frame = Time.FrameCount;
        gestures.SeeRelease(input, frame);
        gestures.DropUnseenMove(input, frame);
        if (!IsInputAccess || isDrowAnimation)
        {
            // A drag held through a fade would otherwise jump by all it travelled once the fade ends.
            gestures.Hold();
            return;
        }

        if (gestures.TryPan(frame, out var translation))
        {
            view.StopGlide();
            var position = SheetPosition;
            SheetPosition = new Vector3(position.X + translation.X, position.Y + translation.Y, position.Z);
            return;
        }
        if (gestures.TryPinch(frame, out var change))
        {
            view.StopGlide();
            SheetScale += change;
            return;
        }

        view.Spring(Time.DeltaTime);

        if (!input.IsPointerReleased || gestures.SwallowRelease())
            return;
        // A press let go off the window is no tap.
        if (!input.IsPointerOutside)
            Tap(input.PointerPosition);
    }

    private void Tap(Vector2 screenPosition)
    {
        if (CameraController.currCamera is not { } camera)
            return;
        if (Physics.RaycastFromCamera(camera, screenPosition, hitBuffer) == 0)
            return;
        AudioManager.Instance.PlaySound("Sounds/Click");
        var uv = hitBuffer[0].TextureCoord;
        if (DrawType == E_DrawType.Fill)
            DrawFillAt(uv.X, uv.Y);
    }

    private void RegisterGestures() => gestures.Register(Game.Gestures);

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
