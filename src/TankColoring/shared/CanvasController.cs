using Platform.Core;
using Platform.UI;

namespace TankColoring.Shared;

/// <summary>Binds the canvas on its object to the main camera, 10 units in front of it.</summary>
public sealed class CanvasController : Component
{
    public const float PLANE_DISTANCE = 10f;

    /// <summary>Binds once the main camera has been published.</summary>
    protected override void Start()
    {
        if (GetComponent<Canvas>() is not { } canvas)
            return;
        canvas.WorldCamera = CameraController.currCamera;
        canvas.PlaneDistance = PLANE_DISTANCE;
    }
}
