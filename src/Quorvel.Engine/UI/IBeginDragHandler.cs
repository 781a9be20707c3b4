namespace Quorvel.Engine;

/// <summary>Told when the pointer has moved far enough from the press to count as a drag.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
