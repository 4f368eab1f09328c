using System.Numerics;
using Holdout.Engine.Devices;
using Holdout.Engine.SceneGraph;

namespace Holdout.Engine.UI;

/// <summary>
/// One pointer as the UI sees it: the mouse (ids -1, -2, -3 for left, right, middle) or a finger (its
/// finger id). Positions and deltas are screen pixels, y up.
/// </summary>
public sealed class PointerEventData
{
    public const int MouseLeftId = -1;
    public const int MouseRightId = -2;
    public const int MouseMiddleId = -3;

    internal PointerEventData(int pointerId) => PointerId = pointerId;

    public int PointerId { get; }
    public MouseButton Button { get; internal set; }
    public Vector2 Position { get; internal set; }
    /// <summary>Movement since the previous game frame.</summary>
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    /// <summary>Wheel notches this frame (y positive away from the player).</summary>
    public Vector2 ScrollDelta { get; internal set; }
    public bool IsPointerMoving => Delta != Vector2.Zero;

    /// <summary>The object the pointer is over (it got the enter event).</summary>
    public GameObject? PointerEnter { get; internal set; }
    /// <summary>The object that took the press: it gets the release and, when released over it, the click.</summary>
    public GameObject? PointerPress { get; internal set; }
    /// <summary>The object actually under the press, whether or not it handles it.</summary>
    public GameObject? RawPointerPress { get; internal set; }
    public GameObject? PointerDrag { get; internal set; }
    public RaycastResult PointerCurrentRaycast { get; internal set; }
    public RaycastResult PointerPressRaycast { get; internal set; }
    public bool Dragging { get; internal set; }
    public bool EligibleForClick { get; internal set; }
    public bool IsPressed { get; internal set; }
    /// <summary>Set false in an initialise-drag handler to start dragging at the first movement.</summary>
    public bool UseDragThreshold { get; set; } = true;
    public int ClickCount { get; internal set; }
    public bool Used { get; private set; }

    internal bool HasPosition { get; set; }
    internal List<GameObject> Hovered { get; } = new();

    public void Use() => Used = true;
    internal void Reset() => Used = false;

    public override string ToString() => $"Pointer {PointerId} at {Position} moved {Delta}";
}
