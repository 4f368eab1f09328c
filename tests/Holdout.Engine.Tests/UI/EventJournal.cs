/*
 * Records pointer events as short strings, so that a test can compare a whole sequence, order
 * included, with one expected array. The handlers funnel into Note, which builds the line from the
 * object's name.
 */
using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;

namespace Holdout.Engine.Tests.UI;

/// <summary>Writes every pointer event its object gets into a shared journal ("name.down", "name.drag(10,0)").</summary>
sealed class EventJournal : Component,
    IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// Can be replaced, so that two journals can write to one list and show the order of events
    /// across objects.
    /// </summary>
    public List<string> Lines = new();
    /// <summary>
    /// Adds "#" and the pointer id to each line, for tests with several fingers.
    /// </summary>
    public bool WithPointer;

    void Note(string what, PointerEventData e) => Lines.Add(WithPointer ? $"{Name}.{what}#{e.PointerId}" : $"{Name}.{what}");

    public void OnPointerDown(PointerEventData e) => Note("down", e);
    public void OnPointerUp(PointerEventData e) => Note("up", e);
    public void OnPointerClick(PointerEventData e) => Note("click", e);
    public void OnPointerEnter(PointerEventData e) => Note("enter", e);
    public void OnPointerExit(PointerEventData e) => Note("exit", e);
    /// <summary>
    /// Both drag events carry the pointer's move as (x,y); whole-number moves keep the text easy to
    /// match.
    /// </summary>
    public void OnBeginDrag(PointerEventData e) => Note($"begin({e.Delta.X},{e.Delta.Y})", e);
    public void OnDrag(PointerEventData e) => Note($"drag({e.Delta.X},{e.Delta.Y})", e);
    public void OnEndDrag(PointerEventData e) => Note("end", e);
}
