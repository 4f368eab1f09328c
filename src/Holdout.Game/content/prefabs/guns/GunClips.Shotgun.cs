using System.Numerics;
using Holdout.Engine.Animation;

namespace Holdout.Game.Content.Prefabs.Guns;

static partial class GunClips
{
    public const float OpenLength = 0.5f, ShellLength = 0.45f, CloseLength = 0.6f;
    /// <summary>The pump moment of the shotgun's shoot clip.</summary>
    public const float PumpAt = 0.34f;

    // The gun rolls its loading port towards the left hand and lifts a little.
    static readonly Vector3 ShotgunTilt = new(-8f, -6f, -26f);
    static readonly Vector3 ShotgunLift = new(-0.04f, 0.05f, 0.02f);

    static Vector3 BelowPort(GunRig rig) => rig.MagPivot + new Vector3(0f, -0.085f, 0.01f) - rig.LeftHand;

    /// <summary>One shot and the pump worked back and forth by the left hand.</summary>
    public static AnimationClip ShotgunShoot(GunRig rig, string onBulletOut, string onPump)
    {
        float len = rig.ShootLength;
        var back = new Vector3(0f, 0f, -rig.BoltTravel);
        return new AnimationClip(rig.Name + ".Shoot", len)
            .Move(GunParts.Sway, At(0f, Vector3.Zero), At(0.05f, 0f, 0.008f, -rig.KickBack), At(0.24f, 0f, 0.002f, -0.004f),
                At(0.4f, 0f, -0.006f, -0.01f), At(len, Vector3.Zero))
            .Rotate(GunParts.Sway, Euler(0f, 0f), Euler(0.05f, -rig.KickRise, 1f, -2f), Euler(0.24f, -0.8f), Euler(0.4f, 1.5f, 0f, 2f),
                Euler(len, 0f))
            .Move(GunParts.Bolt, At(0f, Vector3.Zero), At(0.26f, Vector3.Zero), At(PumpAt, back), At(0.42f, back), At(0.55f, Vector3.Zero))
            .Move(GunParts.LeftArm, At(0f, Vector3.Zero), At(0.26f, Vector3.Zero), At(PumpAt, back), At(0.42f, back), At(0.55f, Vector3.Zero))
            .AddEvent(0f, onBulletOut)
            .AddEvent(PumpAt, onPump)
            .FingerSqueezes(0.03f, 0.12f);
    }

    /// <summary>"Reload1": the gun rolls over and the left hand leaves the pump for the port.</summary>
    public static AnimationClip ShotgunOpen(GunRig rig) =>
        new AnimationClip(rig.Name + ".Reload1", OpenLength)
            .Move(GunParts.Sway, At(0f, Vector3.Zero), At(OpenLength, ShotgunLift))
            .Rotate(GunParts.Sway, Euler(0f, 0f), Euler(OpenLength, ShotgunTilt.X, ShotgunTilt.Y, ShotgunTilt.Z))
            .Move(GunParts.LeftArm, At(0f, Vector3.Zero), At(0.15f, 0f, -0.05f, -0.03f), At(OpenLength, BelowPort(rig)))
            .FingerLeaves(0.02f, 0.18f);

    /// <summary>"Reload2": one shell pushed up into the port; the hand comes back down for the next.</summary>
    public static AnimationClip ShotgunShell(GunRig rig, string onShellIn)
    {
        var below = BelowPort(rig);
        return new AnimationClip(rig.Name + ".Reload2", ShellLength)
            .Move(GunParts.Sway, At(0f, ShotgunLift), At(0.25f, ShotgunLift + new Vector3(0f, -0.006f, 0f)), At(ShellLength, ShotgunLift))
            .Rotate(GunParts.Sway, Euler(0f, ShotgunTilt.X, ShotgunTilt.Y, ShotgunTilt.Z),
                Euler(0.25f, ShotgunTilt.X + 1.5f, ShotgunTilt.Y, ShotgunTilt.Z), Euler(ShellLength, ShotgunTilt.X, ShotgunTilt.Y, ShotgunTilt.Z))
            .Move(GunParts.LeftArm, At(0f, below), At(0.16f, below + new Vector3(0f, 0.06f, 0f)),
                At(0.25f, below + new Vector3(0f, 0.075f, -0.045f)), At(0.34f, below + new Vector3(0f, 0.02f, -0.02f)), At(ShellLength, below))
            .AddEvent(ShellLength, onShellIn)
            .FingerStaysOff();
    }

    /// <summary>"Reload3": the hand back on the pump, the action racked, the gun back level.</summary>
    public static AnimationClip ShotgunClose(GunRig rig, string onClosed)
    {
        var back = new Vector3(0f, 0f, -rig.BoltTravel);
        return new AnimationClip(rig.Name + ".Reload3", CloseLength)
            .Move(GunParts.Sway, At(0f, ShotgunLift), At(0.25f, ShotgunLift * 0.4f), At(CloseLength, Vector3.Zero))
            .Rotate(GunParts.Sway, Euler(0f, ShotgunTilt.X, ShotgunTilt.Y, ShotgunTilt.Z),
                Euler(0.25f, ShotgunTilt.X * 0.3f, ShotgunTilt.Y * 0.3f, ShotgunTilt.Z * 0.3f), Euler(CloseLength, 0f))
            .Move(GunParts.LeftArm, At(0f, BelowPort(rig)), At(0.25f, Vector3.Zero), At(0.34f, back), At(0.42f, back), At(0.52f, Vector3.Zero))
            .Move(GunParts.Bolt, At(0f, Vector3.Zero), At(0.26f, Vector3.Zero), At(0.34f, back), At(0.42f, back), At(0.52f, Vector3.Zero))
            .AddEvent(CloseLength, onClosed)
            .FingerReturns(0.4f, 0.56f);
    }
}
