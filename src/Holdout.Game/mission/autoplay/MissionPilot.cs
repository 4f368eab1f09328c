using System.Numerics;
using Holdout.Engine.Simulation;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;
using Holdout.Game.Combat;
using Holdout.Game.Profile;

namespace Holdout.Game.Mission.Autoplay;

/// <summary>
/// What plays a mission in place of a person. It looks through the aim surface's drag path, the one the mouse
/// uses, and works the HUD's buttons the way the keys do (<see cref="DesktopControls"/>), so every rule of the
/// controls holds for it. With no gun in the player's hands it shoots with a <see cref="DebugShooter"/>.
/// </summary>
public abstract class MissionPilot : Component
{
    protected IngameHUD? hud;
    protected DesktopControls? controls;
    protected FPSAimInput? aim;
    protected FPSAimInputReceiver? view;
    protected Player? player;
    protected Camera? cam;
    protected DebugShooter? debugShooter;
    protected readonly ZombieTargets targets = new();

    bool fireHeld;

    protected override void Start()
    {
        hud = IngameHUD.ins;
        controls = GameObject.World.FindObjectOfType<DesktopControls>();
        aim = controls?.aimInput ?? GameObject.World.FindObjectOfType<FPSAimInput>();
        view = GameObject.World.FindObjectOfType<FPSAimInputReceiver>();
        player = Controller.ins?.GetPlayer();
        cam = Camera.Main;
        if (player?.GetUsingGun() == null)
        {
            debugShooter = AddComponent<DebugShooter>();
            debugShooter.firing = false;
        }
    }

    protected override void Update()
    {
        if (cam == null || cam.IsDestroyed) cam = Camera.Main;
        if (cam == null) return;
        targets.Update(GameObject.World);
        Think();
    }

    protected override void OnDisable() => HoldFire(false);

    /// <summary>One frame of play.</summary>
    protected abstract void Think();

    // ---- what the pilot reads -------------------------------------------------------------

    protected BulletGun? Gun => player?.GetUsingGun() as BulletGun;

    /// <summary>The weapon in hand would fire on a held trigger in this frame's update: cooled down, clip not empty, not busy.</summary>
    protected bool CanShootNow()
    {
        if (debugShooter != null) return debugShooter.IsCool;
        var gun = Gun;
        return gun?.firingComp != null && GunReady(gun) && gun.firingComp.bar.GetValue() <= 0f && gun.firingComp.remainBulletCount > 0;
    }

    protected bool PlayerAlive => player == null || player.IsAlive();

    /// <summary>The HUD takes no input: not started yet, or the mission is over.</summary>
    protected bool Locked => hud == null || !hud.IsAlive || !hud.IsStarted || (hud.lockHUD?.ActiveInHierarchy ?? false);

    /// <summary>The gun in use can act on the trigger and the reload button ("Idle" or "Shoot", trap door open).</summary>
    protected bool GunReady(BulletGun gun) =>
        (gun.IsAnimating(GunAnim.IdleHash) || gun.IsAnimating(GunAnim.ShootHash)) && (gun.firingComp?.trapDoorOpen ?? false);

    protected static int ClipOf(BaseGun? gun) => (gun as BulletGun)?.firingComp?.remainBulletCount ?? 0;

    /// <summary>Reserve rounds of a gun the player carries (the profile's record), with infinite bullets as 1.</summary>
    protected int ReserveOf(BaseGun? gun)
    {
        if (gun == null || player == null) return 0;
        if (Boosts.Ins.isInfinitedBullet) return 1;
        return player.gunMapping.TryGetValue(gun, out var kind) ? PlayerSave.Ins.GetGunSave(kind)?.currentBullet ?? 0 : 0;
    }

    /// <summary>The spread's half-width in screen pixels: a shot lands that far from the centre at most.</summary>
    protected float SpreadPixels()
    {
        var acc = Gun?.accProcessor;
        if (acc == null || cam == null || acc.canvasW <= 0f) return 0f;
        return acc.GetValue() / acc.canvasW * cam.PixelWidth * 0.5f;
    }

    /// <summary>How far, in pixels, a world point is from the centre of the screen; infinite behind the camera.</summary>
    protected float PixelsOffCentre(Vector3 point)
    {
        if (cam == null) return float.PositiveInfinity;
        var s = cam.WorldToScreenPoint(point);
        if (s.Z <= 0f) return float.PositiveInfinity;
        return Vector2.Distance(new Vector2(s.X, s.Y), new Vector2(cam.PixelWidth * 0.5f, cam.PixelHeight * 0.5f));
    }

    /// <summary>The first collider a shot through the screen centre meets now, or none.</summary>
    protected Collider? CentreRayHit()
    {
        if (cam == null) return null;
        var ray = cam.ScreenPointToRay(new Vector2(cam.PixelWidth * 0.5f, cam.PixelHeight * 0.5f));
        int mask = ~LayerMask.GetMask(Core.GameLayers.PLAYER);
        return Physics.Raycast(ray.Origin, ray.Direction, out var hit, 100f, mask) ? hit.Collider : null;
    }

    // ---- what the pilot does --------------------------------------------------------------

    /// <summary>
    /// Turns the view towards a world point by at most <paramref name="maxDegrees"/> (per axis, scaled to keep the
    /// direction), through the aim surface. True when the view then looks at the point.
    /// </summary>
    protected bool TurnTowards(Vector3 point, float maxDegrees)
    {
        if (aim == null || view == null || cam == null || view.initFwd == Vector3.Zero) return false;
        var want = AimMath.AngleFor(view.initFwd, point - view.Transform.Position);
        var delta = want - aim.absoluteAngle;
        delta.X = AimMath.WrapDegrees(delta.X);
        float len = delta.Length();
        bool arrives = len <= maxDegrees;
        if (!arrives) delta *= maxDegrees / len;
        if (delta == Vector2.Zero) return true;
        var perPixel = aim.sensitiveConst;
        if (perPixel.X == 0f || perPixel.Y == 0f) return false;
        aim.Drag(new Vector2(delta.X / perPixel.X, delta.Y / perPixel.Y));
        return arrives;
    }

    /// <summary>Holds or lets go of the fire button.</summary>
    protected void HoldFire(bool down)
    {
        if (debugShooter != null)
        {
            debugShooter.firing = down && PlayerAlive;
            fireHeld = debugShooter.firing;
            return;
        }
        if (down == fireHeld) return;
        fireHeld = down;
        Act(HudAction.Fire, down);
    }

    protected bool FireHeld => fireHeld;

    /// <summary>Presses and lets go of a button at once (reload, switch, grenade, medkit, ammunition).</summary>
    protected void Press(HudAction action)
    {
        Act(action, true);
        Act(action, false);
    }

    void Act(HudAction action, bool down)
    {
        if (controls != null)
        {
            controls.Act(action, down);
            return;
        }
        // A HUD without desktop controls: its own buttons, directly.
        if (hud == null) return;
        switch (action)
        {
            case HudAction.Fire: HoldOrRelease(hud.btnFire, down); break;
            case HudAction.Reload: HoldOrRelease(hud.btnReload, down); break;
            case HudAction.Switch: HoldOrRelease(hud.btnChangeWeapon, down); break;
            case HudAction.Grenade: if (down) Click(hud.btnGrenade); break;
            case HudAction.Medkit: if (down) Click(hud.btnMedkit); break;
            case HudAction.BuyAmmo: if (down) Click(hud.btnBuyAmmo); break;
        }
    }

    const int PilotHolder = DesktopControls.DEVICE_HOLDER - 1;

    static void HoldOrRelease(HoldDownableButton? b, bool down)
    {
        if (b == null || !b.GameObject.ActiveInHierarchy) return;
        if (down) b.HoldDown(PilotHolder);
        else b.Release(PilotHolder);
    }

    static void Click(Button? b)
    {
        if (b != null && b.GameObject.ActiveInHierarchy && b.IsInteractable()) b.OnClick.Invoke();
    }
}
