using System.Numerics;

namespace Holdout.Engine.Devices;

/// <summary>
/// Static front over the current world's input, in the shape game code expects. Screen positions are
/// pixels with the origin at the bottom-left and y up.
/// </summary>
public static class Input
{
    static readonly HashSet<string> warnedAxes = new();

    static InputSystem System
    {
        get
        {
            var w = World.Current;
            var s = w.GetSystem<InputSystem>();
            s.EnsureLatched(w);
            return s;
        }
    }

    static IInputSource Source => System.Source;

    /// <summary>Stands in for the device (touch bridges); null gives the device back.</summary>
    public static IInputSource? Override
    {
        get => World.Current.GetSystem<InputSystem>().Override;
        set => World.Current.GetSystem<InputSystem>().Override = value;
    }

    public static bool GetKey(Key key) => Source.GetKey(key);
    public static bool GetKeyDown(Key key) => Source.GetKeyDown(key) && !System.IsConsumed(key);
    public static bool GetKeyUp(Key key) => Source.GetKeyUp(key);

    public static bool GetMouseButton(MouseButton button) => Source.GetMouseButton(button);
    public static bool GetMouseButtonDown(MouseButton button) => Source.GetMouseButtonDown(button);
    public static bool GetMouseButtonUp(MouseButton button) => Source.GetMouseButtonUp(button);
    public static bool GetMouseButton(int button) => GetMouseButton((MouseButton)button);
    public static bool GetMouseButtonDown(int button) => GetMouseButtonDown((MouseButton)button);
    public static bool GetMouseButtonUp(int button) => GetMouseButtonUp((MouseButton)button);

    /// <summary>The gamepad was used last (its glyphs are the ones to show).</summary>
    public static bool PadUsedLast => System.PadUsedLast;

    public static Vector2 MousePosition => Source.MousePosition;
    public static Vector2 MouseDelta => System.MouseDelta;
    public static Vector2 MouseScrollDelta => Source.MouseScrollDelta;
    public static bool MousePresent => Source.MousePresent;
    public static bool TouchSupported => Source.TouchSupported;

    public static bool GetGamepadButton(GamepadButton button) => Source.GetGamepadButton(button);
    public static bool GetGamepadButtonDown(GamepadButton button) => Source.GetGamepadButtonDown(button) && !System.IsConsumed(button);

    /// <summary>Takes this frame's press of the key away from everyone who asks after (see <see cref="InputSystem.Consume(Key)"/>).</summary>
    public static void Consume(Key key) => System.Consume(key);
    public static void Consume(GamepadButton button) => System.Consume(button);
    public static bool GetGamepadButtonUp(GamepadButton button) => Source.GetGamepadButtonUp(button);
    public static float GetAxis(GamepadAxis axis) => Source.GetAxis(axis);

    public static int TouchCount => Source.TouchCount;
    public static Touch GetTouch(int index) => Source.GetTouch(index);

    /// <summary>
    /// A named axis: "Horizontal" (A/D, arrows, left stick), "Vertical" (W/S, arrows, left stick),
    /// "Mouse X"/"Mouse Y" (a tenth per pixel moved this frame), "Mouse ScrollWheel". Unknown names give 0.
    /// </summary>
    public static float GetAxis(string name)
    {
        var s = Source;
        switch (name)
        {
            case InputAxes.Horizontal:
                return Math.Clamp(Keys(s, Key.D, Key.RightArrow) - Keys(s, Key.A, Key.LeftArrow) + s.GetAxis(GamepadAxis.LeftX), -1f, 1f);
            case InputAxes.Vertical:
                return Math.Clamp(Keys(s, Key.W, Key.UpArrow) - Keys(s, Key.S, Key.DownArrow) + s.GetAxis(GamepadAxis.LeftY), -1f, 1f);
            case InputAxes.MouseX: return System.MouseDelta.X * 0.1f;
            case InputAxes.MouseY: return System.MouseDelta.Y * 0.1f;
            case InputAxes.MouseScrollWheel: return s.MouseScrollDelta.Y * 0.1f;
        }
        lock (warnedAxes)
            if (warnedAxes.Add(name)) Log.Warning($"Input axis '{name}' is not set up.");
        return 0f;
    }

    public static float GetAxisRaw(string name) => GetAxis(name);

    static float Keys(IInputSource s, Key a, Key b) => s.GetKey(a) || s.GetKey(b) ? 1f : 0f;
}
