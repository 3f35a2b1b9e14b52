using System.Numerics;
using Platform.Core;
using Platform.Services;

namespace Platform.Graphics;

public enum CameraClearFlags
{
    SolidColor,
    Nothing,
}

/// <summary>
/// An orthographic camera looking along +z: it shows <see cref="OrthographicSize"/> × 2 world units
/// of height centred on its position, as wide as its target's aspect. It draws the objects whose
/// layer is in <see cref="CullingMask"/> and whose z lies between the near and far planes (counted
/// from its own z), then the canvases bound to it. Hit tests use the same mask and range.
/// </summary>
public sealed class Camera : Component
{
    public float OrthographicSize { get; set; } = 384f;

    /// <summary>Cameras draw in increasing depth; a later one draws over an earlier one.</summary>
    public float Depth { get; set; }

    /// <summary>One bit per layer; all layers by default.</summary>
    public int CullingMask { get; set; } = -1;

    public float NearClipPlane { get; set; } = 0.3f;
    public float FarClipPlane { get; set; } = 1000f;

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;
    public Rgba32 BackgroundColor { get; set; } = new(49, 77, 121, 255);

    /// <summary>When set, the camera draws into this texture instead of the window.</summary>
    public RenderTexture? TargetTexture { get; set; }

    protected override void OnEnable() => Game.Cameras.Add(this);

    protected override void OnDisable() => Game.Cameras.Remove(this);

    /// <summary>Pixel size of what the camera draws into.</summary>
    public Vector2 TargetSize => TargetTexture is { } target
        ? new Vector2(target.Width, target.Height)
        : new Vector2(Game.Application.ScreenWidth, Game.Application.ScreenHeight);

    /// <summary>Target pixels per world unit.</summary>
    public float PixelsPerUnit => TargetSize.Y / (2f * OrthographicSize);

    public bool SeesLayer(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>True when a z lies within the near and far planes.</summary>
    public bool SeesDepth(float z)
    {
        var distance = z - Transform.Position.Z;
        return distance >= NearClipPlane && distance <= FarClipPlane;
    }

    /// <summary>World point to target pixels (y up); z is kept as the distance from the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var size = TargetSize;
        var position = Transform.Position;
        var scale = size.Y / (2f * OrthographicSize);
        return new Vector3((world.X - position.X) * scale + size.X / 2, (world.Y - position.Y) * scale + size.Y / 2, world.Z - position.Z);
    }

    /// <summary>Target pixels (y up) to a world point; <paramref name="screen"/>.Z is the distance from the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var size = TargetSize;
        var position = Transform.Position;
        var scale = size.Y / (2f * OrthographicSize);
        return new Vector3((screen.X - size.X / 2) / scale + position.X, (screen.Y - size.Y / 2) / scale + position.Y, position.Z + screen.Z);
    }

    /// <summary>The screen rectangle (pixels, y up) that holds the world points as this camera shows them.</summary>
    public Rect ScreenBounds(ReadOnlySpan<Vector3> worldPoints)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var point in worldPoints)
        {
            var screen = WorldToScreenPoint(point);
            min = Vector2.Min(min, new Vector2(screen.X, screen.Y));
            max = Vector2.Max(max, new Vector2(screen.X, screen.Y));
        }
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>The ray from the near plane along +z through a screen point.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var origin = ScreenToWorldPoint(new Vector3(screen, NearClipPlane));
        return new Ray(origin, Vector3.UnitZ);
    }
}
