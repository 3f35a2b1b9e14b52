using System.Numerics;
using Platform.Core;
using Platform.Graphics;

namespace Platform.UI;

/// <summary>The pointer as the handlers see it: positions in screen pixels (y up) and the objects it deals with.</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the current press started.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel notches this frame; positive is away from the user.</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>The topmost raycast target under the pointer, or null.</summary>
    public GameObject? PointerCurrentRaycast { get; internal set; }

    /// <summary>The camera of the canvas the pointer is on, or of the press while a press lasts.</summary>
    public Camera? Camera { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>Whether releasing now would click the pressed object; a drag cancels it.</summary>
    public bool EligibleForClick { get; internal set; }
}
