namespace Quorvel.Engine;

/// <summary>Receives the press of a pointer that went down over this widget or one of its children.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
