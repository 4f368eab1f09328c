using Holdout.Engine.Animation;
using static Holdout.Game.Content.Art.FigureBones;

namespace Holdout.Game.Content.Prefabs.Zombies;

public static partial class StandardClips
{
    // A flinch is a fast snap away from the hit and a slower sag back; it outlasts the 0.75 s after which
    // the zombie walks on, so the walk takes over from it rather than from the idle.
    const float FlinchLength = 0.8f, FlinchPeak = 0.1f, FlinchHold = 0.3f;

    static AnimationClip Flinch(string name, ZombiePose rest, ZombiePose peak) => new ClipSketch(name, FlinchLength)
        .Key(0f, rest)
        .Key(FlinchPeak, peak)
        .Key(FlinchHold, Blend(rest, peak, 0.6f))
        .Key(FlinchLength, rest)
        .Build();

    /// <summary>Head snapped back, chest thrown back, arms flung up.</summary>
    static AnimationClip DameHead(Gait g)
    {
        var s = Stand(g);
        var peak = s.Add(Head, -38f, 0, -8f).Add(Spine, -16f).Shift(Hip, 0, -0.02f, -0.05f)
            .Add(LeftShoulder, -25f, 0, -8f).Add(RightShoulder, -20f, 0, 8f);
        return Flinch(ZombieStates.DameHead, s, peak);
    }

    /// <summary>The shot arm thrown back and out, the chest twisted after it.</summary>
    static AnimationClip DameArm(Gait g, bool left)
    {
        var s = Stand(g);
        var peak = s.Mirror(left)
            .Add(RightShoulder, 38f, 0, 24f).Add(RightForeArm, 15f)
            .Add(Spine, -6f, 20f, 4f).Add(Head, -6f, 10f, 0);
        return Flinch(left ? ZombieStates.DameLeftHand : ZombieStates.DameRightHand, s, left ? peak.Mirrored() : peak);
    }

    /// <summary>The shot leg buckles at the knee and the hip drops on that side.</summary>
    static AnimationClip DameLeg(Gait g, bool left)
    {
        var s = Stand(g);
        var peak = s.Mirror(left)
            .Turn(RightUpLeg, -28f, 0, 4f).Turn(RightLeg, 55f)
            .Turn(Hip, 0, 6f, -7f).Shift(Hip, 0.02f, -0.1f, 0)
            .Add(Spine, 10f, 0, 9f).Add(LeftShoulder, -20f, 0, -14f);
        return Flinch(left ? ZombieStates.DameLeftLeg : ZombieStates.DameRightLeg, s, left ? peak.Mirrored() : peak);
    }

    /// <summary>The crawler's chest jerks up off the ground and drops again.</summary>
    static AnimationClip CrawlDame(Gait g)
    {
        var b = CrawlBase(g);
        var peak = b.Add(Spine, -20f, 0, 6f).Add(Head, -16f, 12f, 0).Add(LeftShoulder, 12f).Add(RightShoulder, 18f);
        return Flinch(ZombieStates.CrawlDame, b, peak);
    }

    /// <summary>A pose between two, bone by bone (Euler angles and offsets blended linearly).</summary>
    static ZombiePose Blend(ZombiePose a, ZombiePose b, float t)
    {
        var r = ZombiePose.Bind;
        foreach (var bone in a.Bones.Union(b.Bones))
        {
            var e = System.Numerics.Vector3.Lerp(a.Rotation(bone), b.Rotation(bone), t);
            r = r.Turn(bone, e.X, e.Y, e.Z);
            if (a.HasOffset(bone) || b.HasOffset(bone))
            {
                var o = System.Numerics.Vector3.Lerp(a.Offset(bone), b.Offset(bone), t);
                r = r.Shift(bone, o.X, o.Y, o.Z);
            }
        }
        return r;
    }
}
