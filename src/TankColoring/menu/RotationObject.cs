using Platform.Core;

namespace TankColoring.Menu;

/// <summary>Turns its object steadily about its own z axis: <see cref="angle"/> × 50 degrees per second.</summary>
public sealed class RotationObject : Component
{
    private const float DEGREES_PER_UNIT = 50f;

    /// <summary>Turning rate; negative turns the other way.</summary>
    public float angle;

    private Transform? myTransform;

    /// <summary>Caches the transform it turns.</summary>
    protected override void Start() => myTransform = Transform;

    /// <summary>One step of the turn, in the object's own space.</summary>
    protected override void Update()
    {
        if (myTransform != null)
            myTransform.LocalRotation += angle * Time.DeltaTime * DEGREES_PER_UNIT;
    }
}
