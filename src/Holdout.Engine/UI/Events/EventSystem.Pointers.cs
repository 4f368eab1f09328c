/*
 * Keeps one state object per pointer and turns touches and mouse buttons into enter, exit, press,
 * drag, release, click and scroll events. For each pointer the order is move, raycast, hover,
 * press, drag, release, and the later steps rely on what the earlier ones stored. Press picks the
 * objects that own the press and the drag, Drag may call the press off, and Release ends both and
 * clears them. Mouse pointers stay in the dictionary between frames, while a finger's is dropped
 * when the touch ends.
 */
using System.Numerics;
using Holdout.Engine.Devices;
using Holdout.Engine.SceneGraph;

namespace Holdout.Engine.UI;

public sealed partial class EventSystem
{
    /// <summary>
    /// The index gives the pointer id as -1 - index, so left is -1, right -2 and middle -3;
    /// reordering this breaks the ids.
    /// </summary>
    static readonly MouseButton[] MouseButtons = { MouseButton.Left, MouseButton.Right, MouseButton.Middle };

    readonly Dictionary<int, PointerEventData> pointers = new();
    /// <summary>
    /// Ids wait here until the loops are over, so the dictionary is not changed while it is
    /// enumerated.
    /// </summary>
    readonly List<int> endedTouches = new();
    readonly HashSet<int> seenTouches = new();

    PointerEventData Pointer(int id)
    {
        if (!pointers.TryGetValue(id, out var p)) pointers[id] = p = new PointerEventData(id);
        return p;
    }

    static void MoveTo(PointerEventData p, Vector2 pos)
    {
        // The first position has nothing to compare with, so it counts as no movement.
        p.Delta = p.HasPosition ? pos - p.Position : Vector2.Zero;
        p.Position = pos;
        p.HasPosition = true;
        p.Reset();
    }

    void ProcessTouches(IInputSource src)
    {
        seenTouches.Clear();
        for (int i = 0; i < src.TouchCount; i++)
        {
            var t = src.GetTouch(i);
            seenTouches.Add(t.FingerId);
            var p = Pointer(t.FingerId);
            // Forgetting the old position keeps a reused finger id from reporting a jump from
            // where it last was.
            if (t.Phase == TouchPhase.Began) p.HasPosition = false;
            MoveTo(p, t.Position);
            p.Button = MouseButton.Left;
            var hit = Raycast(p.Position);
            p.PointerCurrentRaycast = hit;
            if (t.Phase == TouchPhase.Began)
            {
                Hover(p, hit.GameObject);
                Press(p, hit);
            }
            else if (p.IsPressed) Hover(p, hit.GameObject);
            // Drag runs before the release, so movement in the touch's last frame still reaches
            // the dragged object.
            Drag(p);
            if (t.Phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                Release(p, hit);
                Hover(p, null);
                endedTouches.Add(t.FingerId);
            }
        }
        // A finger that vanished without an end (source replaced) is let go too.
        foreach (var (id, p) in pointers)
            if (id >= 0 && !seenTouches.Contains(id) && !endedTouches.Contains(id))
            {
                // The empty hit has no click handler, so this release can never click. Ids below
                // zero belong to the mouse and the focus and are left alone.
                if (p.IsPressed) Release(p, default);
                Hover(p, null);
                endedTouches.Add(id);
            }
        foreach (var id in endedTouches) pointers.Remove(id);
        endedTouches.Clear();
    }

    void ProcessMouse(IInputSource src)
    {
        var pos = src.MousePosition;
        var left = Pointer(PointerEventData.MouseLeftId);
        MoveTo(left, pos);
        // One raycast serves all the buttons, as they share a position; only the left pointer
        // hovers, so enter and exit are not sent three times.
        var hit = Raycast(pos);
        left.PointerCurrentRaycast = hit;
        Hover(left, hit.GameObject);
        for (int b = 0; b < MouseButtons.Length; b++)
        {
            var button = MouseButtons[b];
            var p = b == 0 ? left : Pointer(-1 - b);
            if (b > 0)
            {
                MoveTo(p, pos);
                p.PointerCurrentRaycast = hit;
            }
            p.Button = button;
            if (src.GetMouseButtonDown(button)) Press(p, hit);
            Drag(p);
            // Down is handled before up, so both in one frame still make a click. An up without a
            // recorded press is ignored.
            if (src.GetMouseButtonUp(button) && p.IsPressed) Release(p, hit);
        }
        var wheel = src.MouseScrollDelta;
        if (wheel != Vector2.Zero)
        {
            left.ScrollDelta = wheel;
            ExecuteEvents.ExecuteHierarchy(hit.GameObject, left, ExecuteEvents.Scroll);
            // The pointer object lives on, so the wheel value is cleared once the event is
            // delivered.
            left.ScrollDelta = Vector2.Zero;
        }
    }

    /// <summary>
    /// Lets go of held buttons without a click and ends the hover, for when the mouse is absent or
    /// captured. It looks pointers up without creating them.
    /// </summary>
    void ReleaseMouse()
    {
        for (int b = 0; b < MouseButtons.Length; b++)
        {
            if (!pointers.TryGetValue(-1 - b, out var p)) continue;
            if (p.IsPressed) Release(p, default);
            if (b == 0) Hover(p, null);
        }
    }

    void Press(PointerEventData p, RaycastResult hit)
    {
        p.EligibleForClick = true;
        p.Dragging = false;
        p.UseDragThreshold = true;
        p.PressPosition = p.Position;
        p.PointerPressRaycast = hit;
        p.IsPressed = true;
        p.ClickCount = 1;
        var go = hit.GameObject;
        // If nothing takes the press itself, the nearest click handler becomes its owner, so an
        // object that only handles clicks still gets them.
        var pressed = ExecuteEvents.ExecuteHierarchy(go, p, ExecuteEvents.PointerDown)
            ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(go);
        p.PointerPress = pressed;
        p.RawPointerPress = go;
        p.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(go);
        // Runs after UseDragThreshold was set to true, so a handler can switch it off for this
        // press.
        if (p.PointerDrag != null) ExecuteEvents.Execute(p.PointerDrag, p, ExecuteEvents.InitializePotentialDrag);
    }

    void Drag(PointerEventData p)
    {
        if (!p.IsPressed || p.PointerDrag == null || !p.IsPointerMoving) return;
        if (!p.Dragging)
        {
            // Squared distances avoid a root: with a threshold of 10, a move of (6, 8) gives 36 +
            // 64 = 100 and starts the drag.
            bool far = !p.UseDragThreshold || Vector2.DistanceSquared(p.PressPosition, p.Position) >= DragThreshold * DragThreshold;
            if (!far) return;
            ExecuteEvents.Execute(p.PointerDrag, p, ExecuteEvents.BeginDrag);
            p.Dragging = true;
        }
        if (p.PointerPress != p.PointerDrag && p.PointerPress != null)
        {
            // Dragging something else than what took the press (a list under a button): the press is off.
            ExecuteEvents.Execute(p.PointerPress, p, ExecuteEvents.PointerUp);
            p.EligibleForClick = false;
            p.PointerPress = null;
            p.RawPointerPress = null;
        }
        ExecuteEvents.Execute(p.PointerDrag, p, ExecuteEvents.Drag);
    }

    void Release(PointerEventData p, RaycastResult hit)
    {
        var pressed = p.PointerPress;
        // If Drag already called the press off, this is null and no second release is sent.
        ExecuteEvents.Execute(pressed, p, ExecuteEvents.PointerUp);
        // The click goes by handler, not by the exact graphic: pressing a button's icon and
        // releasing on its label still counts when both lead up to the same object.
        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit.GameObject);
        if (pressed != null && pressed == clickHandler && p.EligibleForClick)
            ExecuteEvents.Execute(pressed, p, ExecuteEvents.PointerClick);
        if (p.PointerDrag != null && p.Dragging) ExecuteEvents.Execute(p.PointerDrag, p, ExecuteEvents.EndDrag);
        // Cleared only after the events, so handlers still see the press and drag they are ending.
        p.EligibleForClick = false;
        p.IsPressed = false;
        p.Dragging = false;
        p.PointerPress = null;
        p.RawPointerPress = null;
        p.PointerDrag = null;
    }

    /// <summary>Exit for what the pointer left, enter for what it is now over, each up to the common ancestor.</summary>
    void Hover(PointerEventData p, GameObject? target)
    {
        var old = p.PointerEnter;
        if (old == target) return;
        Transform? common = null;
        // Finds the nearest object above the new target that also holds the old one. Going from an
        // icon in row A to row B of the same list exits the icon and row A, enters row B and
        // leaves the list alone.
        if (old != null && target != null && !old.IsDestroyed)
            for (var t = target.Transform; t != null; t = t.Parent)
                if (old.Transform.IsChildOf(t)) { common = t; break; }
        if (old != null)
        {
            for (var t = old.IsDestroyed ? null : old.Transform; t != null && t != common; t = t.Parent)
            {
                ExecuteEvents.Execute(t.GameObject, p, ExecuteEvents.PointerExit);
                p.Hovered.Remove(t.GameObject);
            }
            // A destroyed object gets no exit events, and its parents can no longer be walked, so
            // the record is simply emptied.
            if (old.IsDestroyed) p.Hovered.Clear();
        }
        p.PointerEnter = target;
        if (target == null) { p.Hovered.Clear(); return; }
        for (var t = target.Transform; t != null && t != common; t = t.Parent)
        {
            ExecuteEvents.Execute(t.GameObject, p, ExecuteEvents.PointerEnter);
            p.Hovered.Add(t.GameObject);
        }
    }
}
