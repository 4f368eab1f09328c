using System.Numerics;

namespace Holdout.Engine.Devices;

/// <summary>
/// A device source that is fed raw state (a backend's polling, or a test script) and answers per game
/// frame: what was down at the frame's start, and the presses and releases since the frame before.
/// </summary>
public class InputState : IInputSource
{
    sealed class RawTouch
    {
        public int Id;
        public Vector2 Position;
        public Vector2 LatchedPosition;
        public bool BeganPending;   // not yet reported as Began
        public TouchPhase EndPhase; // Ended or Canceled once lifted
        public bool Lifted;
        public bool Done;           // its end was reported: dropped after this latch
        public float SinceChange;
    }

    static readonly int KeyCount = Enum.GetValues<Key>().Max(k => (int)k) + 1;
    static readonly int GamepadButtonCount = Enum.GetValues<GamepadButton>().Max(k => (int)k) + 1;
    static readonly int AxisCount = Enum.GetValues<GamepadAxis>().Max(k => (int)k) + 1;

    readonly ButtonStates keys = new(KeyCount);
    readonly ButtonStates mouse = new(3);
    readonly ButtonStates pad = new(GamepadButtonCount);
    readonly float[] rawAxes = new float[AxisCount];
    readonly float[] axes = new float[AxisCount];
    readonly List<RawTouch> rawTouches = new();
    readonly List<Touch> touches = new();
    Vector2 rawMouse, mousePos, lastLatchedMouse, pendingScroll, scroll;
    bool pendingWarp, warped;

    public bool TouchSupported { get; set; } = true;
    public bool MousePresent { get; set; } = true;

    // ---- raw feed --------------------------------------------------------------------

    public void SetKey(Key key, bool down) => keys.Set((int)key, down);
    public void SetMouseButton(MouseButton button, bool down) => mouse.Set((int)button, down);
    public void SetGamepadButton(GamepadButton button, bool down) => pad.Set((int)button, down);
    public void SetAxis(GamepadAxis axis, float value) => rawAxes[(int)axis] = Math.Clamp(value, -1f, 1f);
    public void SetMousePosition(Vector2 screenPixels) => rawMouse = screenPixels;
    /// <summary>The system moved the pointer here (a capture or its release): the jump is no movement.</summary>
    public void WarpMousePosition(Vector2 screenPixels)
    {
        rawMouse = screenPixels;
        pendingWarp = true;
    }
    public void AddScroll(Vector2 notches) => pendingScroll += notches;

    /// <summary>Raw (not yet latched) state of a key: what the device says right now.</summary>
    public bool IsKeyHeldNow(Key key) => keys.RawDown((int)key);

    public void TouchBegin(int fingerId, Vector2 position)
    {
        var t = FindRaw(fingerId);
        if (t != null && !t.Lifted) { TouchMove(fingerId, position); return; }
        rawTouches.Add(new RawTouch { Id = fingerId, Position = position, LatchedPosition = position, BeganPending = true });
    }

    public void TouchMove(int fingerId, Vector2 position)
    {
        var t = FindRaw(fingerId);
        if (t != null && !t.Lifted) t.Position = position;
    }

    public void TouchEnd(int fingerId, bool canceled = false)
    {
        var t = FindRaw(fingerId);
        if (t == null || t.Lifted) return;
        t.Lifted = true;
        t.EndPhase = canceled ? TouchPhase.Canceled : TouchPhase.Ended;
    }

    /// <summary>Lets go of every key, button and finger (focus lost).</summary>
    public void ReleaseAll()
    {
        keys.ReleaseAll();
        mouse.ReleaseAll();
        pad.ReleaseAll();
        foreach (var t in rawTouches) TouchEnd(t.Id, canceled: true);
    }

    RawTouch? FindRaw(int id)
    {
        for (int i = rawTouches.Count - 1; i >= 0; i--)
            if (rawTouches[i].Id == id) return rawTouches[i];
        return null;
    }

    // ---- per-frame latch ----------------------------------------------------------------

    public void Latch(float realDeltaSeconds)
    {
        keys.Latch();
        mouse.Latch();
        pad.Latch();
        Array.Copy(rawAxes, axes, axes.Length);
        lastLatchedMouse = mousePos;
        mousePos = rawMouse;
        warped = pendingWarp;
        pendingWarp = false;
        scroll = pendingScroll;
        pendingScroll = Vector2.Zero;
        LatchTouches(realDeltaSeconds);
    }

    void LatchTouches(float dt)
    {
        touches.Clear();
        for (int i = 0; i < rawTouches.Count; i++)
        {
            var r = rawTouches[i];
            r.SinceChange += dt;
            TouchPhase phase;
            var delta = r.Position - r.LatchedPosition;
            if (r.BeganPending)
            {
                // A finger that came and went within one frame still begins here and ends next frame.
                r.BeganPending = false;
                phase = TouchPhase.Began;
                delta = Vector2.Zero;
            }
            else if (r.Lifted)
            {
                phase = r.EndPhase;
                r.Done = true;
            }
            else phase = delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
            touches.Add(new Touch
            {
                FingerId = r.Id,
                Phase = phase,
                Position = r.Position,
                RawPosition = r.Position,
                DeltaPosition = delta,
                Pressure = 1f,
                MaximumPossiblePressure = 1f,
                Type = TouchType.Direct,
                TapCount = 1,
                Radius = 1f,
                RadiusVariance = 0.1f,
                DeltaTime = r.SinceChange,
            });
            if (phase != TouchPhase.Stationary) r.SinceChange = 0f;
            r.LatchedPosition = r.Position;
        }
        rawTouches.RemoveAll(static r => r.Done);
    }

    // ---- answers ---------------------------------------------------------------------------

    /// <summary>The latched frame had a key or mouse button go down, or the pointer move (not a warp).</summary>
    public bool DesktopUsed => keys.AnyPressed || mouse.AnyPressed || (!warped && mousePos != lastLatchedMouse) || scroll != Vector2.Zero;
    /// <summary>The latched frame had a pad button go down or a stick or trigger well over.</summary>
    public bool PadUsed
    {
        get
        {
            if (pad.AnyPressed) return true;
            for (int i = 0; i < axes.Length; i++)
                if (MathF.Abs(axes[i]) > 0.5f) return true;
            return false;
        }
    }

    public Vector2 MousePosition => mousePos;
    public bool MouseWarped => warped;
    public Vector2 MouseScrollDelta => scroll;
    public bool GetMouseButton(MouseButton button) => mouse.Down((int)button);
    public bool GetMouseButtonDown(MouseButton button) => mouse.Pressed((int)button);
    public bool GetMouseButtonUp(MouseButton button) => mouse.Released((int)button);
    public bool GetKey(Key key) => keys.Down((int)key);
    public bool GetKeyDown(Key key) => keys.Pressed((int)key);
    public bool GetKeyUp(Key key) => keys.Released((int)key);
    public bool GetGamepadButton(GamepadButton button) => pad.Down((int)button);
    public bool GetGamepadButtonDown(GamepadButton button) => pad.Pressed((int)button);
    public bool GetGamepadButtonUp(GamepadButton button) => pad.Released((int)button);
    public float GetAxis(GamepadAxis axis) => (uint)axis < (uint)axes.Length ? axes[(int)axis] : 0f;
    public int TouchCount => touches.Count;
    public Touch GetTouch(int index) => (uint)index < (uint)touches.Count ? touches[index] : default;
}
