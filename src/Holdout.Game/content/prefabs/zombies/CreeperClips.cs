/*
 * Builds the creeper's animator from poses and formulas written in code. Walk and Idle are loops
 * that add sine waves to the Stand pose, while Attack and Dame are one-shots that leave Stand and
 * come back to it, after which the controller returns to Idle. Stand works out its hip drop from
 * CreeperModel.Shape, whereas Walk reads leg lengths from the gait it is given. The two agree
 * because CreeperModel's gait carries that same shape.
 */
using System.Numerics;
using Holdout.Engine.Animation;
using static Holdout.Game.Content.Art.FigureBones;

namespace Holdout.Game.Content.Prefabs.Zombies;

/// <summary>
/// The creeper's state machine: a heavy, stomping walk with the long arms swinging low, a breathing idle,
/// a two-handed overhead slam and a flinch. It has no death clip: it always falls as a ragdoll.
/// </summary>
public static class CreeperClips
{
    const float Deg = MathF.PI / 180f;

    /// <summary>
    /// The order is the priority: a flinch is tried before an attack, and both before idling or
    /// walking. No state is final, so a flinch can also break off a slam before its hit event.
    /// </summary>
    public static AnimatorController Build(Gait g) => new ControllerSketch()
        .State(ZombieStates.Dame, Dame(g), 0.06f, exitTo: ZombieStates.Idle)
        .State(ZombieStates.Attack, Attack(g), 0.2f, exitTo: ZombieStates.Idle)
        .State(ZombieStates.Idle, Idle(g), 0.3f)
        .State(ZombieStates.Walk, Walk(g), 0.3f, rootSpeed: g.WalkSpeed)
        .Build("Creeper", ZombieStates.Idle);

    /// <summary>Hunched over, knuckles hanging by the knees, head pushed forward.</summary>
    public static ZombiePose Stand(Gait g) => ZombiePose.Bind
        .Turn(Spine, g.Lean)
        .Turn(Head, -8f, 0, g.HeadLoll)
        .Turn(LeftShoulder, -g.ArmReach, 0, 14f).Turn(LeftForeArm, -18f)
        .Turn(RightShoulder, -g.ArmReach - 6f, 0, -14f).Turn(RightForeArm, -12f)
        .Turn(LeftUpLeg, -8f, 0, -5f).Turn(RightUpLeg, -8f, 0, 5f)
        .Turn(LeftLeg, 16f).Turn(RightLeg, 16f)
        .Shift(Hip, 0, -KneeDrop, 0);

    // How far the hip sinks with the thighs 8° forward and the shins 8° back: the feet stay on the ground.
    static float KneeDrop => (CreeperModel.Shape.Thigh + CreeperModel.Shape.Shin) * (1f - MathF.Cos(8f * Deg));

    static AnimationClip Walk(Gait g)
    {
        // The feet run the same cycle half a turn apart. The arms below read the opposite foot's
        // sweep 0.3 radians late, so Sweep is also asked for phases just under zero at the start
        // of the loop.
        var left = new StepCycle(0.62f, 0f);
        var right = new StepCycle(0.62f, 0.5f);
        var st = Stand(g);
        // The walk sets the hip's height from Drop alone and doesn't add Stand's own hip offset,
        // which would sink the body twice.
        float a = g.StrideDegrees, leg = g.Shape.Thigh + g.Shape.Shin;
        float Drop(float p)
        {
            // Stays 0 only if neither foot is planted, and then the hip would fall by the full leg
            // length. The two cycles must therefore leave no gap between one foot's contact and
            // the other's.
            float best = 0f;
            if (left.Planted(p)) best = MathF.Cos(a * left.Sweep(p) * Deg);
            // When both feet are down, the straighter leg carries the body, so the larger cosine
            // wins and the hip sinks less.
            if (right.Planted(p)) best = MathF.Max(best, MathF.Cos(a * right.Sweep(p) * Deg));
            // With the planted leg at the middle of its sweep, 0.9 m of leg sinks by 0.9 * (1 -
            // 0.985), about 14 mm.
            return leg * (1f - best * MathF.Cos(10f * Deg));   // knees stay a little bent under the weight
        }
        return new LoopSketch(ZombieStates.Walk, g.WalkPeriod)
            .Turn(Hip, p => new(3f * MathF.Sin(2 * p), 9f * MathF.Sin(p), 7f * MathF.Sin(p)), p => new(0.05f * MathF.Sin(p), -Drop(p), 0))
            .Turn(Spine, p => st.Rotation(Spine) + new Vector3(5f * MathF.Sin(2 * p + 0.5f), -10f * MathF.Sin(p), -6f * MathF.Sin(p)))
            .Turn(Head, p => st.Rotation(Head) + new Vector3(6f * MathF.Sin(2 * p + 1.2f), 6f * MathF.Sin(p), 5f * MathF.Sin(p)))
            // Arms swing against the legs, heavy and late.
            .Turn(LeftShoulder, p => st.Rotation(LeftShoulder) + new Vector3(-20f * right.Sweep(p - 0.3f), 0, 4f * MathF.Sin(p)))
            .Turn(RightShoulder, p => st.Rotation(RightShoulder) + new Vector3(-20f * left.Sweep(p - 0.3f), 0, 4f * MathF.Sin(p)))
            .Turn(LeftForeArm, p => st.Rotation(LeftForeArm) + new Vector3(-10f * MathF.Sin(p + 1f), 0, 0))
            .Turn(RightForeArm, p => st.Rotation(RightForeArm) + new Vector3(10f * MathF.Sin(p + 1f), 0, 0))
            .Turn(LeftUpLeg, p => new(a * left.Sweep(p) - 24f * left.Lift(p) - 6f, 0, -5f))
            .Turn(LeftLeg, p => new(10f + 48f * left.Lift(p), 0, 0))
            .Turn(RightUpLeg, p => new(a * right.Sweep(p) - 24f * right.Lift(p) - 6f, 0, 5f))
            .Turn(RightLeg, p => new(10f + 48f * right.Lift(p), 0, 0))
            .Build();
    }

    static AnimationClip Idle(Gait g)
    {
        // Unlike in Walk, the feet stand still here, so the hip's sway is added to Stand's offset.
        // Without that offset the bent legs would hang about 9 mm above the ground.
        var st = Stand(g);
        return new LoopSketch(ZombieStates.Idle, 2.8f)
            .Turn(Hip, p => new(0, 3f * MathF.Sin(p), 3f * MathF.Sin(p)), p => st.Offset(Hip) + new Vector3(0.02f * MathF.Sin(p), -0.015f * MathF.Sin(2 * p), 0))
            .Turn(Spine, p => st.Rotation(Spine) + new Vector3(-4f * MathF.Sin(2 * p), 0, 2f * MathF.Sin(p)))   // heaving breaths
            .Turn(Head, p => st.Rotation(Head) + new Vector3(5f * MathF.Sin(2 * p + 0.6f), 18f * MathF.Sin(p), 0))
            .Turn(LeftShoulder, p => st.Rotation(LeftShoulder) + new Vector3(5f * MathF.Sin(2 * p), 0, 3f * MathF.Sin(2 * p)))
            .Turn(RightShoulder, p => st.Rotation(RightShoulder) + new Vector3(5f * MathF.Sin(2 * p + 0.4f), 0, -3f * MathF.Sin(2 * p)))
            .Turn(LeftForeArm, p => st.Rotation(LeftForeArm) + new Vector3(-6f * MathF.Sin(p), 0, 0))
            .Turn(RightForeArm, p => st.Rotation(RightForeArm) + new Vector3(-6f * MathF.Sin(p + 2f), 0, 0))
            .Turn(LeftUpLeg, _ => st.Rotation(LeftUpLeg)).Turn(RightUpLeg, _ => st.Rotation(RightUpLeg))
            .Turn(LeftLeg, _ => st.Rotation(LeftLeg)).Turn(RightLeg, _ => st.Rotation(RightLeg))
            .Build();
    }

    /// <summary>Rears up with both fists high over its head and brings them down together.</summary>
    static AnimationClip Attack(Gait g)
    {
        var st = Stand(g);
        // The slam key and the hit event share this moment, so the blow lands when the fists are
        // down. Keep hit between the neighbouring keys at 0.55 and 1.05, because ClipSketch stores
        // keys in the order they are added and doesn't sort them.
        const float len = 1.6f, hit = 0.82f;
        // The wind-up: with a Lean of 6 the spine goes back to -28 degrees, and the hip shifts 6
        // cm backwards to balance it.
        var rear = st
            .Add(Spine, -34f).Add(Head, -12f)
            .Turn(LeftShoulder, -150f, 0, 20f).Turn(RightShoulder, -150f, 0, -20f)
            .Turn(LeftForeArm, -50f).Turn(RightForeArm, -50f)
            .Shift(Hip, 0, 0, -0.06f).Turn(LeftUpLeg, -14f, 0, -5f).Turn(LeftLeg, 20f);
        // The blow: the spine comes forward to 24 degrees, a swing of 52 from the wind-up, while
        // the hip drops and lunges 10 cm over the bent left leg. The right thigh trails behind.
        var slam = st
            .Add(Spine, 18f).Add(Head, 14f)
            .Turn(LeftShoulder, -62f, 0, 4f).Turn(RightShoulder, -62f, 0, -4f)
            .Turn(LeftForeArm, -8f).Turn(RightForeArm, -8f)
            .Shift(Hip, 0, -0.1f, 0.1f).Turn(LeftUpLeg, -30f, 0, -5f).Turn(LeftLeg, 35f).Turn(RightUpLeg, 10f, 0, 5f);
        // The rise takes 0.55 seconds and the strike only 0.27, which gives it its weight. The
        // spine then sinks 4 degrees more before the creeper straightens up, and ending on Stand
        // leaves the fade to Idle little to cover.
        return new ClipSketch(ZombieStates.Attack, len)
            .Key(0f, st).Key(0.55f, rear).Key(hit, slam).Key(1.05f, slam.Add(Spine, 4f)).Key(len, st)
            .Event(hit, ZombieStates.OnHit)
            .Build();
    }

    static AnimationClip Dame(Gait g)
    {
        // The recoil is added to Stand, so it keeps the hunch and the hanging arms: the spine goes
        // from 6 to -10 degrees.
        var st = Stand(g);
        var peak = st.Add(Spine, -16f, 8f, 0).Add(Head, -22f, 0, -8f)
            .Add(LeftShoulder, 20f, 0, 14f).Add(RightShoulder, 14f, 0, -10f).Shift(Hip, 0, -0.05f, -0.06f);
        // The peak comes at 0.12 seconds, after the 0.06 second fade into this state, so the blend
        // doesn't swallow it. The recovery is much slower and lasts until 0.8.
        return new ClipSketch(ZombieStates.Dame, 0.8f)
            .Key(0f, st).Key(0.12f, peak).Key(0.35f, peak.Add(Spine, 6f)).Key(0.8f, st)
            .Build();
    }
}
