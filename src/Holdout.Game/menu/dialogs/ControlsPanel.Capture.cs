/*
 * Listens for one new input for a chosen binding slot. BeginCapture records the row, the device
 * and the frame, then switches off focus navigation and suspends the event system; Update polls
 * until it can hand Finish a code, a clear or a cancel. Finish, the reset and the panel's
 * OnDestroy all go through EndCapture, which puts the input systems back. A non-null capture is
 * what marks the wait as running.
 */
using Holdout.Engine.Devices;
using Holdout.Engine.Timing;
using Holdout.Engine.UI;
using Holdout.Game.Mission;

namespace Holdout.Game.Menu;

public sealed partial class ControlsPanel
{
    (Row row, bool pad, int frame)? capture;
    bool uiWasSuspended;

    static readonly Key[] AllKeys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();
    static readonly GamepadButton[] AllPad = Enum.GetValues<GamepadButton>();
    static readonly MouseButton[] AllMouse = Enum.GetValues<MouseButton>();

    /// <summary>Waiting for the new input: the menu's focus and the pointer stand aside so the press reaches only this.</summary>
    public bool Capturing => capture != null;

    void BeginCapture(Row row, bool pad)
    {
        PlayButtonSound();
        // An open capture has to end before uiWasSuspended is read again; otherwise it would
        // record the suspension made here as the earlier state, and the menu would stay suspended
        // afterwards.
        EndCapture();
        capture = (row, pad, Time.FrameCount);
        var world = GameObject.World;
        world.GetSystem<FocusNavigator>().Enabled = false;
        var ui = world.GetSystem<EventSystem>();
        uiWasSuspended = ui.Suspended;
        ui.Suspended = true;
        ShowBindings();
    }

    void EndCapture()
    {
        // OnDestroy and the reset call this with or without a capture; without one, uiWasSuspended
        // is stale and must not be written back.
        if (capture == null) return;
        capture = null;
        var world = Holdout.Engine.World.Current;
        world.GetSystem<FocusNavigator>().Enabled = true;
        world.GetSystem<EventSystem>().Suspended = uiWasSuspended;
    }

    protected override void Update()
    {
        if (capture is not { } c) return;
        if (c.frame == Time.FrameCount) return;   // the press that chose the slot is not its new input
        // Tested ahead of Pressed, so these inputs cancel instead of being bound. Start cancels a
        // pad slot only; a key slot ignores it.
        if (Input.GetKeyDown(Key.Escape) || (c.pad && Input.GetGamepadButtonDown(GamepadButton.Start)))
        {
            Finish(null);
            return;
        }
        if (Input.GetKeyDown(Key.Delete))
        {
            // None is a real value, not null, so Finish binds it and the slot is emptied; null
            // leaves the binding as it was.
            Finish(InputCode.None);
            return;
        }
        if (Pressed(c.pad) is InputCode code) Finish(code);
    }

    /// <summary>The first new input of the slot's device this frame, if any.</summary>
    static InputCode? Pressed(bool pad)
    {
        if (pad)
        {
            foreach (var b in AllPad)
                if (Input.GetGamepadButtonDown(b)) return InputCode.Of(b);
            if (Input.GetAxis(GamepadAxis.RightTrigger) > DesktopBindings.TRIGGER_THRESHOLD) return InputCode.Of(GamepadButton.RightTrigger);
            if (Input.GetAxis(GamepadAxis.LeftTrigger) > DesktopBindings.TRIGGER_THRESHOLD) return InputCode.Of(GamepadButton.LeftTrigger);
            return null;
        }
        foreach (var k in AllKeys)
            if (Input.GetKeyDown(k)) return InputCode.Of(k);
        foreach (var m in AllMouse)
            if (Input.GetMouseButtonDown(m)) return InputCode.Of(m);
        return null;
    }

    void Finish(InputCode? code)
    {
        if (capture is not { } c) return;
        // The copy in c keeps the row and device that EndCapture drops. Capture must be cleared
        // before ShowBindings, or the slot would still show the press prompt.
        EndCapture();
        if (code is InputCode chosen) ControlBindings.Current.Bind(c.row.action, chosen, c.pad);
        ShowBindings();
    }
}
