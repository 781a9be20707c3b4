namespace Quorvel.Engine;

/// <summary>Receives the release of a press this widget took.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
