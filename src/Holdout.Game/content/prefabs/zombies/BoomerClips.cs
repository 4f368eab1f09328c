/*
 * Builds the boomer's animator from poses and formulas written in code. Stand is the base pose:
 * Walk and Idle add sine waves to its rotations, and Explode poses and shakes it as timed keys.
 * Build hands the three clips to a ControllerSketch, which makes the transitions between them. The
 * blast is played through the Attack state and reports its end by an animation event on the clip's
 * last moment.
 */
using System.Numerics;
using Holdout.Engine.Animation;
using static Holdout.Game.Content.Art.FigureBones;

namespace Holdout.Game.Content.Prefabs.Zombies;

/// <summary>
/// The boomer's state machine: a waddle with the arms held out round the belly, a wheezing idle with the boil
/// throbbing, and the blast: it throws its arms wide, shakes harder and harder and bursts at the end.
/// </summary>
public static class BoomerClips
{
    /// <summary>
    /// MathF.Cos takes radians, while the poses and strides here are in degrees.
    /// </summary>
    const float Deg = MathF.PI / 180f;
    /// <summary>
    /// The last key, the event and the growth of the shaking are measured from this. The shaking
    /// starts at 0.5 seconds, so the length has to stay well above that.
    /// </summary>
    public const float ExplodeLength = 2.2f;

    /// <summary>
    /// The order is the priority: with several triggers set, Attack is tried before Idle and Move.
    /// Being final, it gets no way out, so a blast once begun can't be interrupted.
    /// </summary>
    public static AnimatorController Build(Gait g) => new ControllerSketch()
        .State(ZombieStates.Attack, Explode(g), 0.2f, final: true)
        .State(ZombieStates.Idle, Idle(g), 0.3f)
        .State(ZombieStates.Move, Walk(g), 0.3f, rootSpeed: g.WalkSpeed)
        .Build("Boomer", ZombieStates.Idle);

    public static ZombiePose Stand(Gait g) => ZombiePose.Bind
        .Turn(Spine, -g.Lean)   // leans back under the weight of the belly
        .Turn(Head, 12f, 0, g.HeadLoll)
        .Turn(LeftShoulder, -g.ArmReach, 0, -28f).Turn(LeftForeArm, -30f)
        .Turn(RightShoulder, -g.ArmReach, 0, 26f).Turn(RightForeArm, -25f)
        .Turn(LeftUpLeg, 0, 0, -7f).Turn(RightUpLeg, 0, 0, 7f)
        .Turn(LeftLeg, 5f).Turn(RightLeg, 5f);

    static AnimationClip Walk(Gait g)
    {
        // The two feet run the same cycle half a turn apart. In the legs below, the knee bends by
        // twice what the thigh lifts (36 against 18 degrees), so the shin folds back as far as the
        // thigh comes forward. The thighs' 3 degree sine term cancels the hip's roll, which keeps
        // the legs from tipping with the body.
        var left = new StepCycle(0.65f, 0f);
        var right = new StepCycle(0.65f, 0.5f);
        var st = Stand(g);
        float a = g.StrideDegrees, leg = g.Shape.Thigh + g.Shape.Shin;
        // How far the hip must sink at phase p for the planted foot to stay on the ground.
        float Drop(float p)
        {
            float best = 0f;
            if (left.Planted(p)) best = MathF.Cos(a * left.Sweep(p) * Deg);
            // With both feet down, the leg nearer the vertical decides, because it reaches
            // furthest below the hip.
            if (right.Planted(p)) best = MathF.Max(best, MathF.Cos(a * right.Sweep(p) * Deg));
            // The 7 degrees are the sideways splay of the thighs. With the planted leg upright,
            // 0.74 m of leg gives 0.74 * (1 - 0.9925), about 5 mm. If neither foot were planted,
            // best would stay 0 and the hip would sink by the whole leg.
            return leg * (1f - best * MathF.Cos(7f * Deg));
        }
        // The waddle: the whole body rolls over onto the planted leg.
        return new LoopSketch(ZombieStates.Move, g.WalkPeriod)
            .Turn(Hip, p => new(0, 3f * MathF.Sin(p), 3f * MathF.Sin(p)), p => new(0.02f * MathF.Sin(p), -Drop(p), 0))
            .Turn(Spine, p => st.Rotation(Spine) + new Vector3(3f * MathF.Sin(2 * p), -5f * MathF.Sin(p), 9f * MathF.Sin(p)))
            .Turn(Head, p => st.Rotation(Head) + new Vector3(5f * MathF.Sin(2 * p + 1f), 6f * MathF.Sin(p), -8f * MathF.Sin(p)))
            .Turn(LeftShoulder, p => st.Rotation(LeftShoulder) + new Vector3(10f * MathF.Sin(p), 0, -6f * MathF.Sin(p)))
            .Turn(RightShoulder, p => st.Rotation(RightShoulder) + new Vector3(-10f * MathF.Sin(p), 0, -6f * MathF.Sin(p)))
            .Turn(LeftForeArm, _ => st.Rotation(LeftForeArm)).Turn(RightForeArm, _ => st.Rotation(RightForeArm))
            .Turn(LeftUpLeg, p => new(a * left.Sweep(p) - 18f * left.Lift(p), 0, -7f - 4f * left.Lift(p) - 3f * MathF.Sin(p)))
            .Turn(LeftLeg, p => new(5f + 36f * left.Lift(p), 0, 0))
            .Turn(RightUpLeg, p => new(a * right.Sweep(p) - 18f * right.Lift(p), 0, 7f + 4f * right.Lift(p) - 3f * MathF.Sin(p)))
            .Turn(RightLeg, p => new(5f + 36f * right.Lift(p), 0, 0))
            .Shift(VulnerableSpot, p => new(0, 0, 0.012f * MathF.Sin(4 * p)))
            .Build();
    }

    static AnimationClip Idle(Gait g)
    {
        // Breathing runs on sin(2p), two wheezes to a loop. The head's cubed, clamped sine only
        // ever tips it back, in short jerks: at half height it gives 1 degree, at the peak 8.
        var st = Stand(g);
        return new LoopSketch(ZombieStates.Idle, 2.4f)
            .Turn(Hip, p => new(0, 0, 3f * MathF.Sin(p)), p => new(0.02f * MathF.Sin(p), 0, 0))
            .Turn(Spine, p => st.Rotation(Spine) + new Vector3(-3f * MathF.Sin(2 * p), 0, -2f * MathF.Sin(p)))
            .Turn(Head, p => st.Rotation(Head) + new Vector3(-8f * MathF.Pow(MathF.Max(0f, MathF.Sin(2 * p)), 3f), 10f * MathF.Sin(p), 0))
            .Turn(LeftShoulder, p => st.Rotation(LeftShoulder) + new Vector3(4f * MathF.Sin(2 * p), 0, 0))
            .Turn(RightShoulder, p => st.Rotation(RightShoulder) + new Vector3(4f * MathF.Sin(2 * p + 0.5f), 0, 0))
            .Turn(LeftForeArm, _ => st.Rotation(LeftForeArm)).Turn(RightForeArm, _ => st.Rotation(RightForeArm))
            .Turn(LeftUpLeg, _ => st.Rotation(LeftUpLeg)).Turn(RightUpLeg, _ => st.Rotation(RightUpLeg))
            .Turn(LeftLeg, _ => st.Rotation(LeftLeg)).Turn(RightLeg, _ => st.Rotation(RightLeg))
            .Shift(VulnerableSpot, p => new(0, 0, 0.02f * MathF.Sin(2 * p)))   // the boil throbs with each wheeze
            .Build();
    }

    /// <summary>Arms flung wide, head back, shaking ever harder; the blast comes at the very end.</summary>
    static AnimationClip Explode(Gait g)
    {
        var st = Stand(g);
        // Add deepens the lean Stand already has: with a Lean of 6 the spine goes from -6 to -20
        // degrees. The hip drops 5 cm to go with the bent knees.
        var wide = st
            .Turn(LeftShoulder, -40f, 0, -80f).Turn(RightShoulder, -40f, 0, 80f)
            .Turn(LeftForeArm, -20f).Turn(RightForeArm, -20f)
            .Add(Spine, -14f).Turn(Head, -35f, 0, 0)
            .Turn(LeftUpLeg, -10f, 0, -10f).Turn(RightUpLeg, -10f, 0, 10f).Turn(LeftLeg, 22f).Turn(RightLeg, 22f)
            .Shift(Hip, 0, -0.05f, 0);
        var sketch = new ClipSketch(ZombieStates.Attack, ExplodeLength).Key(0f, st).Key(0.4f, wide);
        // The fixed seed gives the same shaking on every build. The numbers are drawn in call
        // order, so adding or moving a Jitter call changes all that follow.
        var rnd = new Random(5);
        float Jitter(float amount) => ((float)rnd.NextDouble() * 2f - 1f) * amount;
        // Keys fall at 0.5, 0.57 and so on up to 2.18. The 0.01 margin keeps the last one clear of
        // the closing key at 2.2.
        for (float t = 0.5f; t < ExplodeLength - 0.01f; t += 0.07f)
        {
            float k = (t - 0.4f) / (ExplodeLength - 0.4f);   // 0 → 1: the shaking grows to the burst
            // Squaring holds the growth back until late: 3 degrees at the start, 6.5 halfway,
            // close to 17 at the end.
            float amp = 3f + 14f * k * k;
            sketch.Key(t, wide
                .Add(Spine, Jitter(amp), Jitter(amp), Jitter(amp)).Add(Head, Jitter(amp * 1.5f), Jitter(amp * 1.5f), 0)
                .Add(LeftShoulder, Jitter(amp), 0, Jitter(amp)).Add(RightShoulder, Jitter(amp), 0, Jitter(amp))
                .Shift(Hip, Jitter(0.01f * k), -0.05f + Jitter(0.01f * k), 0)
                .Shift(VulnerableSpot, 0, 0, 0.02f + 0.06f * k));
        }
        // The closing key drops the jitter and pushes the boil out furthest, just as the event
        // fires.
        return sketch.Key(ExplodeLength, wide.Shift(VulnerableSpot, 0, 0, 0.09f))
            .Event(ExplodeLength, ZombieStates.OnAnimExploseEnd)
            .Build();
    }
}
