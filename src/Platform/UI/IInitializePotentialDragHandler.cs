namespace Platform.UI;

/// <summary>Told when a press lands that may become a drag; a scroll view stops gliding.</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
