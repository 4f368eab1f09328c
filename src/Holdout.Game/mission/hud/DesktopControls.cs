using Holdout.Engine;
using System.Numerics;
using Holdout.Engine.Devices;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.Timing;
using Holdout.Engine.UI;
using Holdout.Game.Shell;

namespace Holdout.Game.Mission;

/// <summary>
/// Keyboard, mouse and gamepad on the HUD. Looking goes through the aim surface's own drag path and every
/// action presses the HUD's button for it, and only when a finger could press it there (shown, not covered
/// by a blocker, interactable), so every rule of the touch controls holds for every device. The mouse is
/// captured for looking while the mission runs and let go whenever a panel, the start overlay or the
/// blockers are up.
/// </summary>
public class DesktopControls : Component
{
    /// <summary>The holder id keys and pad buttons press the hold-down buttons with (apart from every finger and mouse id).</summary>
    public const int DEVICE_HOLDER = -1000;

    public IngameHUD? hud;
    public FPSAimInput? aimInput;
    public GameObject? legend;

    readonly HashSet<HudAction> held = new();
    bool rightTriggerDown, leftTriggerDown;
    int framesCaptured;

    protected override void Update()
    {
        if (hud == null || !hud.IsAlive) return;
        if (!Holdout.Engine.Hosting.AppWindow.HasFocus) PauseInBackground();
        UpdateCapture();
        Look();
        var all = DesktopBindings.All;
        for (int i = 0; i < all.Count; i++) Poll(all[i]);   // indexed: no enumerator each frame
        PollExtras();
    }

    protected override void OnDisable()
    {
        Cursor.Captured = false;
        foreach (var a in held.ToArray()) Act(a, false);
        held.Clear();
    }

    public bool WantsCapture =>
        hud != null && hud.IsStarted
        && !(hud.lockHUD?.ActiveInHierarchy ?? false)
        && !(PanelRegistry.instance?.AnyPanelShown ?? false)
        && !Menu.DialogMan.IsHoldingPointer;

    void UpdateCapture()
    {
        bool want = WantsCapture;
        Cursor.Captured = want;
        framesCaptured = want ? framesCaptured + 1 : 0;
    }

    void Look()
    {
        if (aimInput == null) return;
        var look = MouseLook.Current;
        bool zoomed = hud != null && hud.IsZoomed;
        // The first frames of a capture carry the jump of the pointer being centred.
        if (Cursor.Captured && framesCaptured > 2)
        {
            var d = Input.MouseDelta;
            if (d != Vector2.Zero) aimInput.Turn(look.Turn(d, zoomed));
        }
        var stick = new Vector2(Input.GetAxis(GamepadAxis.RightX), Input.GetAxis(GamepadAxis.RightY));
        if (stick != Vector2.Zero) aimInput.Turn(look.StickTurn(stick, Time.UnscaledDeltaTime, zoomed));
    }

    void Poll(DesktopBinding b)
    {
        var bindings = ControlBindings.Current;
        bool down = false, up = false;
        foreach (var k in b.FixedKeys) Edge(InputCode.Of(k), b.Action, ref down, ref up);
        foreach (var p in b.FixedPad) Edge(InputCode.Of(p), b.Action, ref down, ref up);
        Edge(bindings.Desktop(b.Action), b.Action, ref down, ref up);
        Edge(bindings.Pad(b.Action), b.Action, ref down, ref up);
        if (down) Act(b.Action, true);
        if (up) Act(b.Action, false);
    }

    void Edge(InputCode code, HudAction action, ref bool down, ref bool up)
    {
        switch (code.Kind)
        {
            case InputKind.Key:
                down |= Input.GetKeyDown((Key)code.Code);
                up |= Input.GetKeyUp((Key)code.Code);
                break;
            case InputKind.Mouse when Cursor.Captured || held.Contains(action):
                var m = (MouseButton)code.Code;
                down |= Cursor.Captured && Input.GetMouseButtonDown(m);
                up |= Input.GetMouseButtonUp(m);
                break;
            case InputKind.Pad:
                var p = (GamepadButton)code.Code;
                down |= Input.GetGamepadButtonDown(p);
                up |= Input.GetGamepadButtonUp(p);
                if (p is GamepadButton.LeftTrigger or GamepadButton.RightTrigger) TriggerAxis(p, ref down, ref up);
                break;
        }
    }

    // A trigger is an axis on most pads: past the threshold it counts as the button.
    void TriggerAxis(GamepadButton p, ref bool down, ref bool up)
    {
        bool right = p == GamepadButton.RightTrigger;
        bool now = Input.GetAxis(right ? GamepadAxis.RightTrigger : GamepadAxis.LeftTrigger) > DesktopBindings.TRIGGER_THRESHOLD;
        ref bool was = ref right ? ref rightTriggerDown : ref leftTriggerDown;
        if (now == was) return;
        was = now;
        if (now) down = true; else up = true;
    }

    void PollExtras()
    {
        if (Cursor.Captured && Input.MouseScrollDelta.Y != 0f) Tap(HudAction.Switch);
    }

    void Tap(HudAction action)
    {
        Act(action, true);
        Act(action, false);
    }

    /// <summary>One press (<paramref name="down"/>) or release of an action, as its button would take it.</summary>
    public void Act(HudAction action, bool down)
    {
        if (hud == null) return;
        // A dialog over the mission takes the keys (Esc skips a sponsor screen, it does not pause under it);
        // releases still go through, so nothing stays held.
        if (down && Menu.DialogMan.IsHoldingPointer) return;
        switch (action)
        {
            case HudAction.Fire: Hold(hud.btnFire, action, down); break;
            case HudAction.Reload: Hold(hud.btnReload, action, down); break;
            case HudAction.Switch: Hold(hud.btnChangeWeapon, action, down); break;
            case HudAction.Aim: if (down) Click(hud.btnAim); break;
            case HudAction.Grenade: if (down) Click(hud.btnGrenade); break;
            case HudAction.Launcher: if (down) Click(hud.btnGrenadeLaunch); break;
            case HudAction.Medkit: if (down) Click(hud.btnMedkit); break;
            case HudAction.BuyAmmo: if (down) Click(hud.btnBuyAmmo); break;
            case HudAction.Pause: if (down) Pause(); break;
            case HudAction.Start: if (down && !hud.IsStarted) hud.OnTapToStart(); break;
            case HudAction.Legend: if (down && legend != null) legend.SetActive(!legend.ActiveSelf); break;
        }
    }

    /// <summary>
    /// The pause button's click where a finger could press it; while the scope hides it, the same panel
    /// straight away, unless the mission is over or something is open already.
    /// </summary>
    void Pause()
    {
        if (hud?.btnPause == null) return;
        if (Reachable(hud.btnPause.GameObject)) { Click(hud.btnPause); return; }
        if (hud.lockHUD?.ActiveInHierarchy ?? false) return;
        if (PanelRegistry.instance?.AnyPanelShown ?? false) return;
        PanelRegistry.Ins.ShowPanel<PausePanel>();
    }

    /// <summary>The window went to the background mid-fight: the pause panel, which only the player takes away.</summary>
    void PauseInBackground()
    {
        if (hud == null || !hud.IsStarted || (hud.lockHUD?.ActiveInHierarchy ?? false)) return;
        if ((PanelRegistry.instance?.AnyPanelShown ?? false) || Menu.DialogMan.IsHoldingPointer) return;
        if (!Holdout.Engine.Assets.Resources.Contains(PanelRegistry.PANEL_FOLDER + nameof(PausePanel))) return;
        Log.Info("The window lost focus: paused.");
        PanelRegistry.Ins.ShowPanel<PausePanel>();
    }

    void Hold(HoldDownableButton? button, HudAction action, bool down)
    {
        if (button == null) return;
        if (down)
        {
            if (held.Contains(action) || !Reachable(button.GameObject)) return;
            held.Add(action);
            button.HoldDown(DEVICE_HOLDER);
        }
        else if (held.Remove(action) && button.IsAlive)
        {
            button.Release(DEVICE_HOLDER);
        }
    }

    void Click(Button? button)
    {
        if (button == null || !Reachable(button.GameObject) || !button.IsInteractable()) return;
        button.OnClick.Invoke();
    }

    /// <summary>A finger on the button's centre would land on it: shown, and nothing over it takes the touch.</summary>
    public bool Reachable(GameObject button)
    {
        if (!button.ActiveInHierarchy) return false;
        var rt = button.GetComponent<RectTransform>();
        if (rt == null) return false;
        var centre = Vector2.Transform(rt.Rect.Center, rt.LocalToScreen);
        var hit = GameObject.World.GetSystem<EventSystem>().Raycast(centre).GameObject;
        return hit != null && hit.Transform.IsChildOf(button.Transform);
    }
}
