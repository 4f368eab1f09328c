using System.Numerics;
using Holdout.Engine.Animation;
using Holdout.Game.Content.Art;
using static Holdout.Game.Content.Art.FigureBones;

namespace Holdout.Game.Content.Prefabs.Zombies;

public static partial class StandardClips
{
    /// <summary>
    /// The lurch: each foot holds the ground while the body passes over it; the right leg is the bad one,
    /// buckling as it takes the weight and shuffling forward with hardly a lift. The hip rides over the
    /// planted leg and dips on the bad side, the body rolls and twists against the steps, arms held out.
    /// </summary>
    static AnimationClip Walk(Gait g)
    {
        var left = new StepCycle(WalkStance, 0f);
        var right = new StepCycle(WalkStance, 0.5f);
        float leg = g.Shape.Thigh + g.Shape.Shin;
        float a = g.StrideDegrees, limp = g.Limp;
        float lean = g.Lean, reach = g.ArmReach, loll = g.HeadLoll, tw = g.Twitch;
        float badKnee = 4f + 10f * limp;
        // The hip stays as high as the straighter planted leg allows, so the planted foot stays on the ground.
        float Drop(float p)
        {
            float best = 0f;
            if (left.Planted(p)) best = MathF.Cos(a * left.Sweep(p) * Deg);
            if (right.Planted(p)) best = MathF.Max(best, MathF.Cos(a * right.Sweep(p) * Deg) * MathF.Cos(badKnee * Deg * 0.5f));
            return leg * (1f - best);
        }
        return new LoopSketch(ZombieStates.Move, g.WalkPeriod)
            .Turn(Hip, p => new(2f * Sin(2 * p), 7f * Sin(p), 4f * Sin(p) - 3f * limp * (right.Planted(p) ? 1f : 0f)),
                p => new(0.03f * Sin(p), -Drop(p), 0))
            .Turn(Spine, p => new(lean + 4f * Sin(2 * p + 0.6f), -9f * Sin(p), -5f * Sin(p) + 3f * limp * Sin(p)))
            .Turn(Head, p => new(12f + 6f * Sin(2 * p + 1f) + 4f * tw * Sin(5 * p), 9f * Sin(p + 2f), loll + 6f * Sin(p + 0.7f)))
            .Turn(LeftShoulder, p => new(-reach + 7f * Sin(p + 1.6f) + 3f * tw * Sin(3 * p), 4f * Sin(p), 6f))
            .Turn(RightShoulder, p => new(-reach * 0.8f - 8f * Sin(p + 1.6f), -4f * Sin(p), -8f))
            .Turn(LeftForeArm, p => new(-22f + 9f * Sin(p + 2.2f), 0, 0))
            .Turn(RightForeArm, p => new(-14f + 7f * Sin(p + 0.4f), 0, 0))
            .Turn(LeftUpLeg, p => new(a * left.Sweep(p) - 22f * left.Lift(p), 0, -2f))
            .Turn(LeftLeg, p => new(4f + 52f * left.Lift(p), 0, 0))
            .Turn(RightUpLeg, p => new(a * right.Sweep(p) - 10f * right.Lift(p), -6f * limp, 4f * limp))
            .Turn(RightLeg, p => new(badKnee + (52f - 34f * limp) * right.Lift(p), 0, 0))
            .Build();
    }

    const float WalkStance = 0.6f, CrawlStance = 0.55f, Deg = MathF.PI / 180f;

    /// <summary>Standing and swaying, head lolling, arms half raised and twitching now and then.</summary>
    static AnimationClip Idle(Gait g)
    {
        var stand = Stand(g);
        float tw = g.Twitch;
        return new LoopSketch(ZombieStates.Idle, 3.2f)
            .Turn(Hip, p => new(0, 3f * Sin(p), 2f * Sin(p + 1f)), p => new(0.015f * Sin(p), -0.01f * Sin(2 * p), 0))
            .Turn(Spine, p => stand.Rotation(Spine) + new Vector3(3f * Sin(2 * p), -3f * Sin(p), 3f * Sin(p + 0.5f)))
            .Turn(Head, p => stand.Rotation(Head) + new Vector3(6f * Sin(2 * p + 1f), 14f * Sin(p), 5f * Sin(p + 2f) + 9f * tw * Pos(Sin(6 * p)) * Sin(17 * p)))
            .Turn(LeftShoulder, p => stand.Rotation(LeftShoulder) + new Vector3(6f * Sin(p + 0.8f) + 6f * tw * Pos(Sin(4 * p)), 0, 0))
            .Turn(RightShoulder, p => stand.Rotation(RightShoulder) + new Vector3(5f * Sin(p + 2.1f), 0, 0))
            .Turn(LeftForeArm, p => stand.Rotation(LeftForeArm) + new Vector3(6f * Sin(2 * p), 0, 0))
            .Turn(RightForeArm, p => stand.Rotation(RightForeArm) + new Vector3(5f * Sin(2 * p + 1f), 0, 0))
            .Turn(LeftUpLeg, _ => stand.Rotation(LeftUpLeg))
            .Turn(RightUpLeg, _ => stand.Rotation(RightUpLeg))
            .Turn(LeftLeg, _ => stand.Rotation(LeftLeg))
            .Turn(RightLeg, _ => stand.Rotation(RightLeg))
            .Build();
    }

    /// <summary>
    /// Belly on the ground, pulled forward by one arm then the other: the hand goes down far ahead, holds the
    /// ground while the body is dragged up to it, then lifts and reaches ahead again. The legs trail and scuff.
    /// </summary>
    static AnimationClip Crawl(Gait g)
    {
        var b = CrawlBase(g);
        var hip = b.Offset(Hip);
        var left = new StepCycle(CrawlStance, 0f);
        var right = new StepCycle(CrawlStance, 0.5f);
        var s = g.Shape;
        float SpinePitch(float p) => b.Rotation(Spine).X - 5f * Pos(Sin(2 * p));
        float hipPitch = b.Rotation(Hip).X;
        // Where the shoulder sits over the ground in the crawl, and how far a hand travels in one pull.
        float shoulderHeight = hip.Y + s.HipHeight + FigureShape.SpineRise * MathF.Cos(hipPitch * Deg)
            + (s.TorsoLength - s.ShoulderDrop) * MathF.Cos((hipPitch + b.Rotation(Spine).X + s.Hunch) * Deg);
        float pull = g.CrawlSpeed * g.CrawlPeriod * CrawlStance;
        float front = 0.42f * (s.UpperArm + s.ForeArm) / 0.65f;
        float hand = s.ForeArm * 0.85f;
        Vector3 Arm(StepCycle c, float p, int side)
        {
            // Planted: from front to front − pull along the ground; swinging: back to the front in an arc.
            float sweep = c.Sweep(p);
            float z = front - pull * (sweep + 1f) * 0.5f;
            float y = -shoulderHeight + 0.035f + 0.14f * c.Lift(p);
            float pitch = hipPitch + SpinePitch(p) + s.Hunch;
            var (shoulder, _) = ArmReach.Solve(s.UpperArm, hand, z, y, pitch);
            return new(shoulder, 4f * side * sweep, -side * (8f + 10f * c.Lift(p)));
        }
        float Elbow(StepCycle c, float p)
        {
            float z = front - pull * (c.Sweep(p) + 1f) * 0.5f;
            float y = -shoulderHeight + 0.035f + 0.14f * c.Lift(p);
            return ArmReach.Solve(s.UpperArm, hand, z, y, hipPitch + SpinePitch(p) + s.Hunch).elbow;
        }
        return new LoopSketch(ZombieStates.Crawl, g.CrawlPeriod)
            .Turn(Hip, p => b.Rotation(Hip) + new Vector3(0, 5f * Sin(p), -5f * Sin(p)),
                p => hip + new Vector3(0.03f * Sin(p), 0.015f * Pos(Sin(2 * p)), 0))
            .Turn(Spine, p => new(SpinePitch(p), -8f * Sin(p), 8f * Sin(p)))
            .Turn(Head, p => b.Rotation(Head) + new Vector3(6f * Sin(2 * p + 0.5f), 10f * Sin(p), 4f * Sin(p)))
            .Turn(LeftShoulder, p => Arm(left, p, -1))
            .Turn(RightShoulder, p => Arm(right, p, 1))
            .Turn(LeftForeArm, p => new(Elbow(left, p), 0, 0))
            .Turn(RightForeArm, p => new(Elbow(right, p), 0, 0))
            .Turn(LeftUpLeg, p => b.Rotation(LeftUpLeg) + new Vector3(4f * Sin(p), 0, 3f * Sin(p)))
            .Turn(RightUpLeg, p => b.Rotation(RightUpLeg) + new Vector3(-4f * Sin(p), 0, 3f * Sin(p)))
            .Turn(LeftLeg, p => b.Rotation(LeftLeg) + new Vector3(10f * Pos(Sin(p)), 0, 0))
            .Turn(RightLeg, p => b.Rotation(RightLeg) + new Vector3(6f * Pos(-Sin(p)), 0, 0))
            .Build();
    }

    /// <summary>Lying propped on the arms, head raised towards its prey, pawing at the ground.</summary>
    static AnimationClip CrawlIdle(Gait g)
    {
        var b = CrawlBase(g);
        var hip = b.Offset(Hip);
        float tw = g.Twitch;
        return new LoopSketch(ZombieStates.CrawlIdle, 2.6f)
            .Turn(Hip, _ => b.Rotation(Hip), p => hip + new Vector3(0, 0.01f * Sin(2 * p), 0))
            .Turn(Spine, p => b.Rotation(Spine) + new Vector3(-4f * Sin(2 * p), 0, 3f * Sin(p)))
            .Turn(Head, p => b.Rotation(Head) + new Vector3(5f * Sin(2 * p), 16f * Sin(p), 6f * tw * Sin(9 * p)))
            .Turn(LeftShoulder, p => b.Rotation(LeftShoulder) + new Vector3(8f * Pos(Sin(p)), 0, 0))
            .Turn(RightShoulder, p => b.Rotation(RightShoulder) + new Vector3(8f * Pos(-Sin(p)), 0, 0))
            .Turn(LeftForeArm, p => b.Rotation(LeftForeArm) + new Vector3(-15f * Pos(Sin(p)), 0, 0))
            .Turn(RightForeArm, p => b.Rotation(RightForeArm) + new Vector3(-15f * Pos(-Sin(p)), 0, 0))
            .Turn(LeftUpLeg, _ => b.Rotation(LeftUpLeg))
            .Turn(RightUpLeg, _ => b.Rotation(RightUpLeg))
            .Turn(LeftLeg, _ => b.Rotation(LeftLeg))
            .Turn(RightLeg, p => b.Rotation(RightLeg) + new Vector3(8f * Pos(Sin(p + 1f)), 0, 0))
            .Build();
    }
}
