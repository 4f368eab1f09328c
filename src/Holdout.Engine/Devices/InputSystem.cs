using System.Numerics;
using Holdout.Engine.Timing;

namespace Holdout.Engine.Devices;

/// <summary>
/// The world's input: the device source (a backend's, or <see cref="ScriptedInput"/> headless) and an
/// optional override that stands in for it (a browser touch bridge). Latches the source's edges once per
/// game frame, first thing in the frame, whoever asks first.
/// </summary>
public sealed class InputSystem : IFrameSystem
{
    int latchedFrame = -1;
    Vector2 lastMouse;
    bool hasLastMouse;

    public FramePhase Phase => FramePhase.Input;

    /// <summary>The player's devices. Headless worlds start with a <see cref="ScriptedInput"/>.</summary>
    public IInputSource Device { get; set; } = new ScriptedInput();

    /// <summary>When set, answers every question in place of <see cref="Device"/>.</summary>
    public IInputSource? Override { get; set; }

    public IInputSource Source => Override ?? Device;

    /// <summary>The gamepad was the last device the player touched (prompts show its glyphs).</summary>
    public bool PadUsedLast { get; set; }

    /// <summary>Mouse movement over the last game frame, in pixels.</summary>
    public Vector2 MouseDelta { get; private set; }

    public void Tick(World world) => EnsureLatched(world);

    readonly HashSet<Key> consumedKeys = new();
    readonly HashSet<GamepadButton> consumedPad = new();

    /// <summary>This frame's press of the key was taken (a menu's focus used it): nobody else sees it go down.</summary>
    public void Consume(Key key) => consumedKeys.Add(key);
    public void Consume(GamepadButton button) => consumedPad.Add(button);
    public bool IsConsumed(Key key) => consumedKeys.Count > 0 && consumedKeys.Contains(key);
    public bool IsConsumed(GamepadButton button) => consumedPad.Count > 0 && consumedPad.Contains(button);

    internal void EnsureLatched(World world)
    {
        if (!world.InFrame || latchedFrame == world.Clock.FrameCount) return;
        latchedFrame = world.Clock.FrameCount;
        consumedKeys.Clear();
        consumedPad.Clear();
        float dt = world.Clock.UnscaledDeltaTime;
        Device.Latch(dt);
        if (Override != null && !ReferenceEquals(Override, Device)) Override.Latch(dt);
        if (Source is InputState st)
        {
            if (st.PadUsed) PadUsedLast = true;
            else if (st.DesktopUsed) PadUsedLast = false;
        }
        var m = Source.MousePosition;
        MouseDelta = hasLastMouse && !Source.MouseWarped ? m - lastMouse : Vector2.Zero;
        lastMouse = m;
        hasLastMouse = true;
    }
}
