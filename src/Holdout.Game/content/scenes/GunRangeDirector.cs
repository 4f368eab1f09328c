using System.Numerics;
using Holdout.Engine.Devices;
using Holdout.Engine.Assets;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.Timing;
using Holdout.Game.Combat;
using Holdout.Game.Combat.Effects;
using Holdout.Game.Content.Prefabs.Guns;
using Holdout.Game.Data;
using Holdout.Game.Profile;

namespace Holdout.Game.Content.Scenes;

/// <summary>
/// Puts one gun in the player's hands on the range. Played by hand: 1–9 pick the gun, the left mouse button
/// (or Space) fires, R reloads, E fires the launcher, G throws a grenade, V toggles the glow. Posed: it fires or reloads by itself
/// and then holds the picture still (the clock nearly stopped, the muzzle flash kept lit) for a screenshot.
/// </summary>
public sealed class GunRangeDirector : Component
{
    public const int START_FRAME = 45;
    /// <summary>Shots before the one the picture holds on.</summary>
    public const int SHOTS_BEFORE = 3;
    const float FROZEN = 0.0001f;

    public GunRig rig = GunRigs.AK47;
    public GunRangePose pose = GunRangePose.Play;
    public Player? player;
    public Transform? eye;
    public BaseGun? gun;

    int frame, shots;
    bool frozen, flareWasShowing, reloadAsked;
    GunFlare? flare;

    protected override void Start()
    {
        Boosts.Ins.isInfinitedBullet = true;
        Equip(rig);
        var glow = eye?.GameObject.GetComponentInChildren<AlphaGlowScreenFx>();
        if (glow != null) glow.Enabled = pose != GunRangePose.NoGlow;
    }

    void Equip(GunRig next)
    {
        // Whatever the profile equipped when the scene loaded makes way for the range's gun.
        if (eye != null)
            foreach (var old in eye.GameObject.GetComponentsInChildren<BaseGun>(true))
                GameObject.Destroy(old.GameObject);
        rig = next;
        var kind = KindOf(next);
        if (kind != YLGun.None && player != null)
        {
            player.CreateGun(kind, pose == GunRangePose.Switch ? SwitchTo(kind) : YLGun.None);
            gun = player.GetUsingGun();
        }
        else if (Resources.Load<Prefab>(next.Path) is { } prefab && eye != null)
        {
            var go = prefab.Instantiate(eye);
            gun = go.GetComponent<BaseGun>();
            go.Transform.LocalPosition = gun?.GetOffset() ?? Vector3.Zero;
            gun?.PerformShowUp();
        }
        flare = gun?.GetComponent<GunFlare>();
        shots = 0;
        if (pose is GunRangePose.Side or GunRangePose.SideReload && gun != null) TurnToSide(gun.Transform);
    }

    /// <summary>The gun a switch picture brings up: a pistol after a long gun, a rifle after the pistol.</summary>
    static YLGun SwitchTo(YLGun kind) => kind == YLGun.Glock ? YLGun.M4A1 : YLGun.Glock;

    /// <summary>Where the grip goes in the camera's view when the gun is turned to show its side.</summary>
    static readonly Vector3 SideGrip = new(-0.1f, -0.03f, 0.45f);

    // Turns the model a quarter about the camera's up axis, its right side to the camera, the grip just left of centre.
    void TurnToSide(Transform gunRoot)
    {
        var model = gunRoot.FindDeep(GunNodes.Model);
        if (model == null) return;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var grip = Vector3.Transform(rig.GripInView, turn);
        model.LocalPosition += Vector3.Transform(SideGrip - grip, model.LocalRotation);
        model.LocalRotation *= turn;
    }

    static YLGun KindOf(GunRig r)
    {
        foreach (var k in Enum.GetValues<YLGun>())
            if (GunRigs.Of(k) == r) return k;
        return YLGun.None;
    }

    protected override void Update()
    {
        frame++;
        if (gun == null) return;
        if (pose == GunRangePose.Play) Play();
        else if (!frozen) Pose();
        else if (pose is GunRangePose.Fire or GunRangePose.NoGlow) flare?.Render();
    }

    protected override void LateUpdate()
    {
        bool showing = flare != null && flare.IsShowing;
        if (showing && !flareWasShowing) shots++;
        flareWasShowing = showing;
        if (pose is GunRangePose.Fire or GunRangePose.NoGlow && !frozen && showing && shots > SHOTS_BEFORE) Freeze();
        if (pose == GunRangePose.Fire && !frozen && gun is GunTesla && frame > START_FRAME + 40) Freeze();
    }

    void Pose()
    {
        switch (pose)
        {
            case GunRangePose.Fire or GunRangePose.NoGlow:
                if (frame == START_FRAME) gun!.PullTrigger();
                break;
            case GunRangePose.Switch:
                if (frame == START_FRAME) player?.OnChangeWeapon();
                if (frame == START_FRAME + 16) Freeze();
                break;
            case GunRangePose.Reload or GunRangePose.SideReload:
                if (frame == START_FRAME) gun!.PullTrigger();
                if (frame == START_FRAME + 2) gun!.ReleaseTrigger();
                if (frame == START_FRAME + 90 && !reloadAsked)
                {
                    reloadAsked = true;
                    gun!.OnPressReload();
                }
                if (reloadAsked && IsMagOut()) Freeze();
                break;
            case GunRangePose.Blast:
                if (frame == START_FRAME && !(gun is GunM4A1VIP launcher && launcher.FireGrenade())) player?.ThrowGrenade();
                if (frame == START_FRAME + 140) Freeze();
                break;
            case GunRangePose.Throw:
                if (frame == START_FRAME) player?.ThrowGrenade();
                if (frame == START_FRAME + 57) Freeze();
                break;
        }
    }

    bool IsMagOut()
    {
        var info = gun!.animator!.GetCurrentAnimatorStateInfo(0);
        if (rig.Reload == ReloadStyle.Shotgun)
            return info.ShortNameHash == GunAnim.Reload2Hash && info.NormalizedTime >= 0.4f;
        return info.ShortNameHash == GunAnim.ReloadHash && info.NormalizedTime >= 0.38f;
    }

    void Freeze()
    {
        frozen = true;
        Time.TimeScale = FROZEN;
    }

    void Play()
    {
        for (int i = 0; i < GunRigs.All.Count && i < 9; i++)
            if (Input.GetKeyDown(Key.Alpha1 + i)) Equip(GunRigs.All[i]);
        if (Input.GetMouseButtonDown(MouseButton.Left) || Input.GetKeyDown(Key.Space)) gun!.PullTrigger();
        if (Input.GetMouseButtonUp(MouseButton.Left) || Input.GetKeyUp(Key.Space)) gun!.ReleaseTrigger();
        if (Input.GetKeyDown(Key.R)) gun!.OnPressReload();
        if (Input.GetKeyDown(Key.E) && gun is GunM4A1VIP launcher) launcher.FireGrenade();
        if (Input.GetKeyDown(Key.G)) player?.ThrowGrenade();
        if (Input.GetKeyDown(Key.V) && eye?.GameObject.GetComponentInChildren<AlphaGlowScreenFx>() is { } glow) glow.Enabled = !glow.Enabled;
    }
}
