using Platform.Core;

namespace Platform.Graphics;

/// <summary>Marks the object that views the scene; projection, layers and capture come with the renderer.</summary>
public sealed class Camera : Component
{
}
