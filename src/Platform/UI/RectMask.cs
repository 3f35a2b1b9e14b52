using Platform.Core;

namespace Platform.UI;

/// <summary>
/// Limits the drawing and the pointer of the objects below it to its rectangle (the screen
/// rectangle that holds it); a scroll view's viewport has one.
/// </summary>
public sealed class RectMask : Component
{
}
