using Platform.Core;

namespace TankColoring.Menu;

/// <summary>Turns its object steadily about its own axis: <see cref="angle"/> × 50 degrees per second, counter-clockwise when positive.</summary>
public sealed class RotationObject : Component
{
    private const float DEGREES_PER_ANGLE = 50f;

    /// <summary>Turning rate; negative turns clockwise.</summary>
    public float angle;

    private Transform? myTransform;

    /// <summary>Caches the transform it turns.</summary>
    protected override void Start() => myTransform = Transform;

    protected override void Update()
    {
        if (myTransform != null)
            myTransform.LocalRotation += angle * Time.DeltaTime * DEGREES_PER_ANGLE;
    }
}
