namespace Platform.UI;

/// <summary>What a drawn widget is, for automation reports.</summary>
public enum WidgetKind
{
    Image,
    RawImage,
    Text,
    Button,
    Scroll,
}
