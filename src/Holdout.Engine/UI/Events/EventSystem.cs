using System.Numerics;
using Holdout.Engine.Devices;
using Holdout.Engine.Timing;

namespace Holdout.Engine.UI;

/// <summary>
/// The world's UI: the live canvases and the pointers over them. Once per game frame, at the start, it
/// hit-tests the mouse and every finger against the canvases (topmost first) and sends pointer events.
/// The object that takes a press gets its release, and its drag, wherever the pointer goes; a click needs
/// the release over the same object.
/// </summary>
public sealed partial class EventSystem : IFrameSystem
{
    readonly List<Canvas> canvases = new();
    readonly UIWalker walker = new();
    int registrations;
    int processedFrame = -1;

    public FramePhase Phase => FramePhase.Input;

    /// <summary>Every enabled canvas, in the order they were enabled.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>When set, pointers come from this source instead of the world's input.</summary>
    public IInputSource? InputOverride { get; set; }

    /// <summary>No pointer events while set (an input module switched off).</summary>
    public bool Suspended { get; set; }

    /// <summary>Distance in pixels a pressed pointer must move before a drag begins (unless the dragged object waives it).</summary>
    public float DragThreshold { get; set; } = 10f;

    internal void Register(Canvas c)
    {
        if (canvases.Contains(c)) return;
        c.RegistrationIndex = registrations++;
        canvases.Add(c);
    }

    internal void Unregister(Canvas c) => canvases.Remove(c);

    public void Tick(World world) => Process(world);

    /// <summary>Handles this frame's pointers; a second call in the same frame does nothing.</summary>
    public void Process() => Process(World.Current);

    void Process(World world)
    {
        if (!world.InFrame || processedFrame == world.Clock.FrameCount) return;
        processedFrame = world.Clock.FrameCount;
        var input = world.GetSystem<InputSystem>();
        input.EnsureLatched(world);
        // A pointer source of the UI's own (a touch bridge) turns what came in since the last frame into this frame's touches.
        if (InputOverride != null && !ReferenceEquals(InputOverride, input.Source)) InputOverride.Latch(world.Clock.UnscaledDeltaTime);
        if (Suspended) return;
        var src = InputOverride ?? input.Source;
        ProcessTouches(src);
        // A captured mouse looks around; it points at nothing.
        if (src.MousePresent && !Cursor.Captured) ProcessMouse(src);
        else ReleaseMouse();
    }

    // ---- hit-testing ------------------------------------------------------------------

    /// <summary>The topmost graphic that takes pointers at a screen point (pixels, y up).</summary>
    public RaycastResult Raycast(Vector2 screen)
    {
        walker.Build(canvases);
        return RaycastLaidOut(screen);
    }

    /// <summary>Whether a pointer (mouse by default) is over a UI element that takes pointers.</summary>
    public bool IsPointerOverUI(int pointerId = PointerEventData.MouseLeftId) =>
        pointers.TryGetValue(pointerId, out var p) && p.PointerCurrentRaycast.IsValid;

    /// <summary>The laid-out graphics in draw order, for drawing and inspection.</summary>
    internal List<UIElement> Layout()
    {
        walker.Build(canvases);
        return walker.Elements;
    }
}
