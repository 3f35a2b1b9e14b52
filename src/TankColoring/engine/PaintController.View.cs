using System.Numerics;
using Platform.Core;
using Platform.Graphics;
using Platform.Input.Gestures;
using Platform.Queries;
using TankColoring.App;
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
    private PanGestureRecognizer? panGesture;
    private PinchGestureRecognizer? pinchGesture;

    private bool isMoveOrResize;
    // Frames of the last recognised move and of the last release of the primary pointer.
    private int moveFrame = -1;
    private int releaseFrame = -1;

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
    public bool IsMoveOrResize => isMoveOrResize && !IsMoveOverUnseen();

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

        var camera = CameraController.currCamera;
        panGesture = new PanGestureRecognizer
        {
            MinimumTravelCm = PAN_MIN_TRAVEL_CM,
            MinimumNumberOfTouches = 1,
            MaximumNumberOfTouches = 1,
            Camera = camera,
            Target = parent.Transform,
        };
        pinchGesture = new PinchGestureRecognizer { Camera = camera, Target = parent.Transform };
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
        if (Game.Input.IsPointerReleased)
            releaseFrame = Time.FrameCount;
        view.FollowFrame();
        view.StepGlide(Time.DeltaTime);
    }

    /// <summary>One frame of pan, zoom, springs and taps; the paint screen calls it while the wheel rests.</summary>
    public void MyUpdate()
    {
        var input = Game.Input;
        if (input.IsPointerReleased)
            releaseFrame = Time.FrameCount;
        if (!IsMoveOrResize)
            isMoveOrResize = false;
        if (!IsInputAccess || isDrowAnimation)
        {
            // A drag held through a fade would otherwise jump by all it travelled once the fade ends.
            if (panGesture != null)
                panGesture.Translation = Vector2.Zero;
            if (pinchGesture != null)
                pinchGesture.ScaleChange = 0;
            return;
        }

        if (panGesture is { IsActive: true })
        {
            StartMove();
            var translation = panGesture.Translation;
            var position = SheetPosition;
            SheetPosition = new Vector3(position.X + translation.X, position.Y + translation.Y, position.Z);
            panGesture.Translation = Vector2.Zero;
            return;
        }
        if (pinchGesture is { IsActive: true })
        {
            StartMove();
            SheetScale += pinchGesture.ScaleChange;
            pinchGesture.ScaleChange = 0;
            return;
        }

        view.Spring(Time.DeltaTime);

        if (!input.IsPointerReleased)
            return;
        if (isMoveOrResize)
        {
            isMoveOrResize = false;
            return;
        }
        // A press let go off the window is no tap.
        if (!input.IsPointerOutside)
            Tap(input.PointerPosition);
    }

    private void StartMove()
    {
        view.StopGlide();
        isMoveOrResize = true;
        moveFrame = Time.FrameCount;
    }

    // No release is left to swallow: one came after the move in a frame this sheet did not handle,
    // or nothing touches the screen, no button is held or released and no gesture runs.
    private bool IsMoveOverUnseen()
    {
        var frame = Time.FrameCount;
        if (releaseFrame > moveFrame && releaseFrame < frame)
            return true;
        var input = Game.Input;
        return input.TouchCount == 0 && !input.GetMouseButton(0) && !input.GetMouseButtonUp(0)
            && panGesture is not { IsActive: true } && pinchGesture is not { IsActive: true };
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

    private void RegisterGestures()
    {
        if (panGesture == null || pinchGesture == null)
            return;
        Game.Gestures.Add(panGesture);
        Game.Gestures.Add(pinchGesture);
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
