namespace Quorvel.Engine;

/// <summary>Told when a press lands where this widget could be dragged (stop inertia and the like).</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
