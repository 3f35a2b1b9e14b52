namespace Platform.UI;

/// <summary>Told when the wheel turns over the object or one of its children.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
