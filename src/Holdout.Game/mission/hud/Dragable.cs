using System.Numerics;
using Holdout.Engine.UI;

namespace Holdout.Game.Mission;

/// <summary>An invisible touch surface that hands every drag movement (screen pixels) to its action.</summary>
public class Dragable : Touchable, IDragHandler, IInitializePotentialDragHandler
{
    public Action<Vector2>? actionOnDrag;

    public void SetActionOnDrag(Action<Vector2>? action) => actionOnDrag = action;

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public void OnDrag(PointerEventData eventData) => actionOnDrag?.Invoke(eventData.Delta);
}
