using Platform.Core;
using Platform.Graphics;

namespace Platform.UI;

/// <summary>
/// One widget drawn into the window this frame: its object, kind, bounding rectangle in window
/// pixels (y up), its text if any, and whether it takes input (a usable button, or a graphic that
/// catches the pointer); for a text, the pixel size it is drawn at and whether a word had to be cut.
/// </summary>
public readonly record struct DrawnWidget(GameObject Object, WidgetKind Kind, Rect ScreenRect, string? Text, bool Interactable,
    int TextPixels = 0, bool CutsWord = false);
