namespace Quorvel.Engine;

/// <summary>Told when a drag ends with the release.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
