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
    /// <summary>Pixels of look per second with the right stick fully over.</summary>
    public float padLookSpeed = 900f;

    readonly HashSet<HudAction> held = new();
    bool rightTriggerDown, leftTriggerDown;
    int framesCaptured;

    protected override void Update()
    {
        if (hud == null || !hud.IsAlive) return;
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
        // The first frames of a capture carry the jump of the pointer being centred.
        if (Cursor.Captured && framesCaptured > 2)
        {
            var d = Input.MouseDelta;
            if (d != Vector2.Zero) aimInput.Drag(d);
        }
        var stick = new Vector2(Input.GetAxis(GamepadAxis.RightX), Input.GetAxis(GamepadAxis.RightY));
        if (stick != Vector2.Zero) aimInput.Drag(stick * padLookSpeed * Time.UnscaledDeltaTime);
    }

    void Poll(DesktopBinding b)
    {
        bool down = false, up = false;
        foreach (var k in b.Keys)
        {
            down |= Input.GetKeyDown(k);
            up |= Input.GetKeyUp(k);
        }
        foreach (var p in b.Pad)
        {
            down |= Input.GetGamepadButtonDown(p);
            up |= Input.GetGamepadButtonUp(p);
        }
        if (b.Mouse is MouseButton m && (Cursor.Captured || held.Contains(b.Action)))
        {
            down |= Cursor.Captured && Input.GetMouseButtonDown(m);
            up |= Input.GetMouseButtonUp(m);
        }
        if (down) Act(b.Action, true);
        if (up) Act(b.Action, false);
    }

    void PollExtras()
    {
        if (Cursor.Captured && Input.MouseScrollDelta.Y != 0f) Tap(HudAction.Switch);
        Trigger(GamepadAxis.RightTrigger, ref rightTriggerDown, HudAction.Fire);
        Trigger(GamepadAxis.LeftTrigger, ref leftTriggerDown, HudAction.Aim);
    }

    void Trigger(GamepadAxis axis, ref bool isDown, HudAction action)
    {
        bool now = Input.GetAxis(axis) > DesktopBindings.TRIGGER_THRESHOLD;
        if (now == isDown) return;
        isDown = now;
        Act(action, now);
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
            case HudAction.Pause: if (down) Click(hud.btnPause); break;
            case HudAction.Start: if (down && !hud.IsStarted) hud.OnTapToStart(); break;
            case HudAction.Legend: if (down && legend != null) legend.SetActive(!legend.ActiveSelf); break;
        }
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
