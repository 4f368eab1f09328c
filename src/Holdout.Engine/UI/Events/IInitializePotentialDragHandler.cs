namespace Holdout.Engine.UI;

/// <summary>Runs at the press on the object that would be dragged, before any drag starts.</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
