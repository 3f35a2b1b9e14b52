namespace Platform.UI;

/// <summary>Told when a press starts on the object or one of its children.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
