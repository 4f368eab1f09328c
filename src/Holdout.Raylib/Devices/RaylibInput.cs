using System.Numerics;
using Holdout.Engine.Devices;
using R = Raylib_cs;
using static Raylib_cs.Raylib;

namespace Holdout.Raylib.Devices;

/// <summary>
/// Mouse, keyboard, the first gamepad and touches, polled once per drawn frame and latched per game frame
/// by the engine. Positions turn from raylib's top-left origin to the engine's bottom-left one.
/// </summary>
public sealed class RaylibInput : InputState
{
    readonly HashSet<int> liveTouches = new();
    readonly HashSet<int> seenTouches = new();
    // Clicks too quick for raylib's per-poll button state (X only; none elsewhere).
    readonly X11ClickWatcher? clicks = X11ClickWatcher.TryCreate();

    public RaylibInput()
    {
        MousePresent = true;
        TouchSupported = false;
    }

    bool captureChanged;

    /// <summary>
    /// The cursor was just captured or let go: raylib moved the pointer (to the window's centre, or back),
    /// and the next poll sees that jump, which is nobody's mouse movement.
    /// </summary>
    public void NoteCaptureChanged() => captureChanged = true;

    /// <summary>Reads the devices (after raylib polled its events at the end of the last drawn frame).</summary>
    public void Poll()
    {
        int h = GetScreenHeight();
        DrainKeyQueue();
        foreach (var (key, rl) in RaylibKeyMap.Keys)
        {
            bool pressed = IsKeyPressed(rl) || ((uint)rl < (uint)queued.Length && queued[(int)rl]);
            var (first, then) = Edges(IsKeyDown(rl), pressed, IsKeyReleased(rl));
            SetKey(key, first);
            if (then.HasValue) SetKey(key, then.Value);
        }
        clicks?.Drain();
        var m = GetMousePosition();
        // A captured cursor (mouse look) is ours wherever its virtual position has run to.
        bool overWindow = IsWindowFocused() && (IsCursorHidden() || (m.X >= 0 && m.Y >= 0 && m.X < GetScreenWidth() && m.Y < h));
        for (int b = 0; b < 3; b++)
        {
            var rl = (R.MouseButton)b;   // left, right, middle in both
            bool down = IsMouseButtonDown(rl), pressed = IsMouseButtonPressed(rl), released = IsMouseButtonReleased(rl);
            // A press and release that raylib took in one poll left its state as it was: the X server saw both.
            if (!down && !pressed && !released && overWindow && clicks != null && clicks.Clicked(b)) pressed = true;
            var (first, then) = Edges(down, pressed, released);
            SetMouseButton((MouseButton)b, first);
            if (then.HasValue) SetMouseButton((MouseButton)b, then.Value);
        }
        if (captureChanged) WarpMousePosition(new Vector2(m.X, h - m.Y));
        else SetMousePosition(new Vector2(m.X, h - m.Y));
        captureChanged = false;
        var wheel = GetMouseWheelMoveV();
        if (wheel != Vector2.Zero) AddScroll(wheel);
        PollGamepad();
        PollTouches(h);
    }

    readonly bool[] queued = new bool[512];

    // A key pressed and let go within one drawn frame is neither down nor "pressed" to raylib; only its
    // queue of pressed keys still has it.
    void DrainKeyQueue()
    {
        Array.Clear(queued);
        int k;
        while ((k = GetKeyPressed()) != 0)
            if ((uint)k < (uint)queued.Length) queued[k] = true;
    }

    // A press and release between two polls must still reach the game as both edges.
    static (bool first, bool? then) Edges(bool down, bool pressed, bool released)
    {
        if (pressed && !down) return (true, false);
        if (released && down) return (false, true);
        return (down, null);
    }

    void PollGamepad()
    {
        if (!IsGamepadAvailable(0))
        {
            foreach (var (b, _) in RaylibKeyMap.PadButtons) SetGamepadButton(b, false);
            for (int a = 0; a <= (int)GamepadAxis.RightTrigger; a++) SetAxis((GamepadAxis)a, 0f);
            return;
        }
        foreach (var (b, rl) in RaylibKeyMap.PadButtons)
        {
            var (first, then) = Edges(IsGamepadButtonDown(0, rl), IsGamepadButtonPressed(0, rl), IsGamepadButtonReleased(0, rl));
            SetGamepadButton(b, first);
            if (then.HasValue) SetGamepadButton(b, then.Value);
        }
        SetAxis(GamepadAxis.LeftX, Dead(GetGamepadAxisMovement(0, R.GamepadAxis.LeftX)));
        SetAxis(GamepadAxis.LeftY, -Dead(GetGamepadAxisMovement(0, R.GamepadAxis.LeftY)));   // engine: up is positive
        SetAxis(GamepadAxis.RightX, Dead(GetGamepadAxisMovement(0, R.GamepadAxis.RightX)));
        SetAxis(GamepadAxis.RightY, -Dead(GetGamepadAxisMovement(0, R.GamepadAxis.RightY)));
        SetAxis(GamepadAxis.LeftTrigger, (GetGamepadAxisMovement(0, R.GamepadAxis.LeftTrigger) + 1f) * 0.5f);
        SetAxis(GamepadAxis.RightTrigger, (GetGamepadAxisMovement(0, R.GamepadAxis.RightTrigger) + 1f) * 0.5f);
    }

    static float Dead(float v) => MathF.Abs(v) < 0.12f ? 0f : v;

    void PollTouches(int h)
    {
        int n = GetTouchPointCount();
        seenTouches.Clear();
        for (int i = 0; i < n; i++)
        {
            int id = GetTouchPointId(i);
            var p = GetTouchPosition(i);
            var pos = new Vector2(p.X, h - p.Y);
            seenTouches.Add(id);
            if (liveTouches.Add(id)) TouchBegin(id, pos);
            else TouchMove(id, pos);
        }
        if (liveTouches.Count == seenTouches.Count) return;
        foreach (int id in liveTouches)
            if (!seenTouches.Contains(id)) TouchEnd(id);
        liveTouches.IntersectWith(seenTouches);
    }
}
