namespace Quorvel.Engine;

/// <summary>Receives a click: a press and a release over the same widget without a drag in between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
