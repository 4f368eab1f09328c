using System.Numerics;
using Holdout.Engine.Animation;

namespace Holdout.Game.Content.Prefabs.Guns;

/// <summary>
/// The clips of one gun model, made from its rig. Every clip starts and ends at the bind pose (except the
/// lowered ones), so states can cut into each other without a pop. Offsets are in gun space.
/// </summary>
static partial class GunClips
{
    /// <summary>Where the gun goes when it is put away: down, back and nose down.</summary>
    public static readonly Vector3 LoweredOffset = new(0.04f, -0.3f, -0.1f);
    public const float LoweredPitch = 40f;
    public const float ShowLength = 0.5f;
    public const float PutAwayLength = 0.625f;
    public const float IdleLength = 2.4f;
    public const float AbilityLength = 0.45f;

    static RotationKey Euler(float t, float x, float y = 0f, float z = 0f) => RotationKey.Euler(t, x, y, z);
    static PositionKey At(float t, Vector3 v) => new(t, v);
    static PositionKey At(float t, float x, float y, float z) => new(t, new Vector3(x, y, z));

    /// <summary>Where the off hand is while the gun is down: off the fore-grip, lower and back, the wrist turned out.</summary>
    public static readonly Vector3 HandOffGrip = new(-0.025f, -0.09f, -0.11f);
    const float HandOffPitch = 14f, HandOffRoll = -18f;

    public static AnimationClip Lowered(GunRig rig) =>
        new AnimationClip(rig.Name + ".Hidden", 1f)
            .Move(GunParts.Sway, At(0f, LoweredOffset))
            .Rotate(GunParts.Sway, Euler(0f, LoweredPitch))
            .Move(GunParts.LeftArm, At(0f, HandOffGrip))
            .Rotate(GunParts.LeftArm, Euler(0f, HandOffPitch, 0f, HandOffRoll))
            .FingerStaysOff();

    /// <summary>The gun comes up; the off hand arrives on the fore-grip a moment later, overshoots a little and settles.</summary>
    public static AnimationClip Show(GunRig rig) =>
        new AnimationClip(rig.Name + ".ShowWeapon", ShowLength)
            .Move(GunParts.Sway, At(0f, LoweredOffset), At(ShowLength * 0.8f, 0f, 0.004f, 0f), At(ShowLength, Vector3.Zero))
            .Rotate(GunParts.Sway, Euler(0f, LoweredPitch, 6f), Euler(ShowLength * 0.8f, -1.5f), Euler(ShowLength, 0f))
            .Move(GunParts.LeftArm, At(0f, HandOffGrip), At(ShowLength * 0.35f, HandOffGrip * 0.8f),
                At(ShowLength * 0.7f, 0.002f, 0.005f, 0.008f), At(ShowLength * 0.85f, 0f, -0.002f, -0.002f), At(ShowLength, Vector3.Zero))
            .Rotate(GunParts.LeftArm, Euler(0f, HandOffPitch, 0f, HandOffRoll), Euler(ShowLength * 0.35f, HandOffPitch * 0.8f, 0f, HandOffRoll * 0.8f),
                Euler(ShowLength * 0.7f, -2f, 0f, 3f), Euler(ShowLength, 0f))
            .FingerReturns(ShowLength * 0.55f, ShowLength * 0.9f);

    /// <summary>The off hand lets go of the fore-grip first, then the gun goes down.</summary>
    public static AnimationClip PutAway(GunRig rig) =>
        new AnimationClip(rig.Name + ".ChangeWeapon", PutAwayLength)
            .Move(GunParts.Sway, At(0f, Vector3.Zero), At(0.15f, 0f, 0.01f, -0.01f), At(PutAwayLength, LoweredOffset))
            .Rotate(GunParts.Sway, Euler(0f, 0f), Euler(0.15f, -3f), Euler(PutAwayLength, LoweredPitch, 6f))
            .Move(GunParts.LeftArm, At(0f, Vector3.Zero), At(0.1f, 0f, 0.004f, -0.006f), At(0.3f, HandOffGrip * 0.7f), At(PutAwayLength, HandOffGrip))
            .Rotate(GunParts.LeftArm, Euler(0f, 0f), Euler(0.3f, HandOffPitch * 0.7f, 0f, HandOffRoll * 0.7f), Euler(PutAwayLength, HandOffPitch, 0f, HandOffRoll))
            .FingerLeaves(0.02f, 0.16f);

    /// <summary>Slow breathing: a loop of pure sines that is exactly the bind pose at its start.</summary>
    public static AnimationClip Idle(GunRig rig) =>
        new AnimationClip(rig.Name + ".Idle", IdleLength, loop: true)
            .Procedural(GunParts.Sway, static (float t, ref BonePose p) =>
            {
                float a = t / IdleLength * MathF.Tau;
                p.Position += new Vector3(0.0012f * MathF.Sin(a * 2f), 0.0026f * MathF.Sin(a), 0.0008f * MathF.Sin(a * 2f));
                p.Rotation *= Quaternion.CreateFromYawPitchRoll(0.004f * MathF.Sin(a * 2f), 0.005f * MathF.Sin(a), 0f);
            });

    /// <summary>One shot: fires at its first moment, kicks back and up, settles by its end.</summary>
    public static AnimationClip Shoot(GunRig rig, string onBulletOut)
    {
        float len = rig.ShootLength, peak = MathF.Min(0.03f, len * 0.3f);
        var clip = new AnimationClip(rig.Name + ".Shoot", len)
            .Move(GunParts.Sway, At(0f, Vector3.Zero), At(peak, 0f, rig.KickBack * 0.15f, -rig.KickBack), At(len, Vector3.Zero))
            .Rotate(GunParts.Sway, Euler(0f, 0f), Euler(peak, -rig.KickRise, 0.4f, -0.6f), Euler(len, 0f))
            .AddEvent(0f, onBulletOut)
            .FingerSqueezes(peak * 0.6f, MathF.Min(len, peak * 2.5f));
        // The off hand clamps down and pulls back into the kick, and eases off as the gun settles.
        float grip = rig.KickBack * 0.25f;
        clip.Move(GunParts.LeftArm, At(0f, Vector3.Zero), At(peak * 0.8f, 0f, -grip * 0.4f, -grip), At(MathF.Min(len, peak * 3f), Vector3.Zero), At(len, Vector3.Zero))
            .Rotate(GunParts.LeftArm, Euler(0f, 0f), Euler(peak * 0.8f, 2.5f, 0f, -2f), Euler(MathF.Min(len, peak * 3f), 0f), Euler(len, 0f));
        if (rig.BoltCycles)
            clip.Move(GunParts.Bolt, At(0f, Vector3.Zero), At(peak * 0.7f, 0f, 0f, -rig.BoltTravel), At(MathF.Min(len, peak * 2.6f), Vector3.Zero));
        return clip;
    }

    /// <summary>The launcher's thump: a heavier kick with the left hand bracing.</summary>
    public static AnimationClip Ability(GunRig rig) =>
        new AnimationClip(rig.Name + ".Ability", AbilityLength)
            .Move(GunParts.Sway, At(0f, Vector3.Zero), At(0.05f, 0f, 0.012f, -0.05f), At(0.3f, 0f, 0.002f, -0.006f), At(AbilityLength, Vector3.Zero))
            .Rotate(GunParts.Sway, Euler(0f, 0f), Euler(0.05f, -11f, 1f, -2f), Euler(0.3f, -1.5f), Euler(AbilityLength, 0f))
            .FingerSqueezes(0.03f, 0.12f);
}
