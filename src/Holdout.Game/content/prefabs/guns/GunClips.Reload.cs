using System.Numerics;
using Holdout.Engine.Animation;

namespace Holdout.Game.Content.Prefabs.Guns;

static partial class GunClips
{
    /// <summary>Moments of the reload sounds, as shares of the clip.</summary>
    public const float ClipOutAt = 0.28f, ClipInAt = 0.64f, DeployAt = 0.8f;

    /// <summary>The magazine reload: tilt, magazine out and a fresh one in, the handle or slide racked.</summary>
    public static AnimationClip Reload(GunRig rig, string clipOut, string clipIn, string deploy)
    {
        float L = rig.ReloadLength;
        var clip = new AnimationClip(rig.Name + ".Reload", L)
            .AddEvent(ClipOutAt * L, clipOut)
            .AddEvent(ClipInAt * L, clipIn)
            .AddEvent(DeployAt * L, deploy)
            .FingerOffBetween(0.02f * L, 0.1f * L, 0.88f * L, 0.96f * L);
        var (tilt, lift) = rig.Reload switch
        {
            ReloadStyle.Pistol => (new Vector3(-4f, -3f, 22f), new Vector3(-0.04f, 0.04f, 0f)),
            ReloadStyle.TopMagazine => (new Vector3(-12f, -4f, 15f), new Vector3(-0.03f, 0.03f, 0f)),
            _ => (new Vector3(-6f, -4f, 20f), new Vector3(-0.03f, 0.035f, -0.02f)),
        };
        clip.Move(GunParts.Sway, At(0f, Vector3.Zero), At(0.14f * L, lift), At(0.82f * L, lift), At(0.94f * L, 0f, 0.004f, 0f), At(L, Vector3.Zero));
        clip.Rotate(GunParts.Sway, Euler(0f, 0f), Euler(0.14f * L, tilt.X, tilt.Y, tilt.Z), Euler(0.82f * L, tilt.X, tilt.Y, tilt.Z),
            Euler(0.94f * L, 1.5f), Euler(L, 0f));

        // The magazine's way out and back: a short release, then away out of view.
        Vector3 release, away;
        switch (rig.Reload)
        {
            case ReloadStyle.Pistol:
                var down = GripDown(rig);
                release = down * 0.035f;
                away = down * 0.11f + new Vector3(0f, -0.26f, 0f);
                break;
            case ReloadStyle.TopMagazine:
                // Lifted off backwards, then down past the left of the gun, out of view.
                release = new Vector3(0f, 0.014f, -0.035f);
                away = new Vector3(-0.13f, -0.28f, -0.14f);
                break;
            default:
                release = new Vector3(0f, -0.05f, -0.008f);
                away = new Vector3(0f, -0.36f, -0.06f);
                break;
        }
        float[] magT = { 0f, 0.26f, 0.3f, 0.42f, 0.5f, 0.6f, ClipInAt, 1f };
        Vector3[] magV = { Vector3.Zero, Vector3.Zero, release, away, away, release, Vector3.Zero, Vector3.Zero };
        var magKeys = new PositionKey[magT.Length];
        for (int i = 0; i < magT.Length; i++) magKeys[i] = At(magT[i] * L, magV[i]);
        clip.Move(GunParts.Mag, magKeys);

        // The left hand follows the magazine from where it grabs it, then reaches for the handle or slide.
        var grab = rig.MagPivot + rig.Reload switch
        {
            ReloadStyle.Pistol => GripDown(rig) * 0.06f + new Vector3(-0.012f, -0.02f, 0f),
            ReloadStyle.TopMagazine => new Vector3(-0.01f, 0.03f, 0.1f),
            _ => new Vector3(-0.01f, -0.075f, 0.012f),
        } - rig.LeftHand;
        var rack = rig.BoltPivot + (rig.Reload == ReloadStyle.Pistol ? new Vector3(-0.004f, 0.1f, -0.015f) : new Vector3(-0.008f, 0.028f, 0.012f))
            - rig.LeftHand;
        var back = new Vector3(0f, 0f, -rig.BoltTravel);
        clip.Move(GunParts.LeftArm,
            At(0f, Vector3.Zero), At(0.18f * L, grab), At(0.26f * L, grab), At(0.3f * L, grab + release),
            At(0.42f * L, grab + away), At(0.5f * L, grab + away), At(0.6f * L, grab + release), At(ClipInAt * L, grab),
            At(0.67f * L, grab + new Vector3(0f, 0.012f, 0f)), At(0.72f * L, rack), At(0.76f * L, rack),
            At(0.79f * L, rack + back), At(DeployAt * L, rack + back), At(0.85f * L, rack + back + new Vector3(-0.01f, 0.025f, 0f)),
            At(0.95f * L, Vector3.Zero), At(L, Vector3.Zero));
        clip.Move(GunParts.Bolt, At(0f, Vector3.Zero), At(0.76f * L, Vector3.Zero), At(0.79f * L, back), At(DeployAt * L, back),
            At(0.815f * L, Vector3.Zero), At(L, Vector3.Zero));
        return clip;
    }

    /// <summary>Down the pistol grip, which leans back at the bottom.</summary>
    static Vector3 GripDown(GunRig rig)
    {
        float a = Art.Guns.GlockMeshes.GripLean * MathF.PI / 180f;
        return new Vector3(0f, -MathF.Cos(a), -MathF.Sin(a));
    }
}
