/*
 * Fills the current world with walking figures, box props and a component that casts rays, either
 * as a steady load for a frame timer or for the ragdoll run, which times what follows when the
 * figures go limp. One bone order ties it together: the names, the layout table, the Bones and
 * Bodies arrays and the fixed indices in the figure's Update all use the same positions. A figure
 * poses itself only while its hip body is kinematic, so switching its bodies to ragdoll also stops
 * the walk. The builders add to whatever world is current, while the ragdoll run resets the world
 * before and after itself.
 */
using System.Diagnostics;
using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Simulation;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.Timing;

namespace Holdout.Bench;

/// <summary>Physics load of a mission: figures whose bones carry kinematic bodies, static scenery, shots, ragdolls.</summary>
public static class PhysicsLoad
{
    public const int StaticProps = 200;
    public const int RaysPerFrame = 30;

    /// <summary>
    /// The position in this array is the bone's index everywhere, so a bone that moves here must
    /// move in the layout table and in Update too. The names matter as well: they choose each
    /// capsule's direction and the kind of joint.
    /// </summary>
    static readonly string[] BoneNames =
    {
        "Hip", "Spine", "Chest", "Neck", "YL_Head", "LeftShoulder", "LeftArm", "LeftForeArm",
        "RightShoulder", "RightArm", "RightForeArm", "LeftUpLeg", "LeftLeg", "RightUpLeg", "RightLeg",
    };

    /// <summary>40 animated figures of 15 bone bodies each, a ground, static props and a shooter casting rays.</summary>
    public static string BuildFigures()
    {
        var world = World.Current;
        world.GetSystem<PhysicsWorld>().CreateGroundPlane();
        // The fixed seed gives the same scatter on each run, so timings stay comparable. Props
        // land at x from -40 to 40 and z from 5 to 85.
        var rng = new Random(11);
        for (int i = 0; i < StaticProps; i++)
        {
            var go = new GameObject("prop" + i);
            go.Transform.Position = new Vector3(rng.NextSingle() * 80 - 40, 0.5f, rng.NextSingle() * 80 + 5);
            go.AddComponent<BoxCollider>();
        }
        var figures = new List<BenchFigure>();
        // Rows of eight, by remainder and whole division: figure 9 is column 1 of row 1, at x =
        // -6.5, z = 13.
        for (int i = 0; i < EngineLoad.Figures; i++)
            figures.Add(BuildFigure(new Vector3((i % 8) * 2.5f - 9f, 0, 10 + (i / 8) * 3f), i));
        new GameObject("shooter").AddComponent(new Shooter());
        return $"; {EngineLoad.Figures} figures x {BoneNames.Length} kinematic bone bodies, {StaticProps} static props, {RaysPerFrame} rays per frame";
    }

    /// <summary>
    /// The text starts with "; " so that it can follow another description; here it stands alone,
    /// so that lead is cut off.
    /// </summary>
    public static string BuildFiguresOnly() => BuildFigures().TrimStart(';', ' ');

    static BenchFigure BuildFigure(Vector3 at, int seed)
    {
        var world = World.Current;
        BenchFigure fig;
        using (world.BeginBatch())
        {
            var root = new GameObject("Walker" + seed);
            root.Transform.Position = at;
            // The phase differs by 0.37 radians from one figure to the next, so the crowd does not
            // swing in step.
            fig = root.AddComponent(new BenchFigure { Phase = seed * 0.37f });
            var bones = new Transform[BoneNames.Length];
            var bodies = new Rigidbody[BoneNames.Length];
            // parent index, local offset, capsule height (0 = box)
            (int parent, Vector3 local, float len)[] layout =
            {
                (-1, new(0, 1, 0), 0f), (0, new(0, 0.1f, 0), 0.3f), (1, new(0, 0.3f, 0), 0.3f), (2, new(0, 0.3f, 0), 0.1f), (3, new(0, 0.1f, 0), 0.25f),
                (2, new(-0.15f, 0.25f, 0), 0.15f), (5, new(-0.15f, 0, 0), 0.3f), (6, new(-0.3f, 0, 0), 0.28f),
                (2, new(0.15f, 0.25f, 0), 0.15f), (8, new(0.15f, 0, 0), 0.3f), (9, new(0.3f, 0, 0), 0.28f),
                (0, new(-0.1f, -0.1f, 0), 0.42f), (11, new(0, -0.42f, 0), 0.42f), (0, new(0.1f, -0.1f, 0), 0.42f), (13, new(0, -0.42f, 0), 0.42f),
            };
            // A parent must come before its children in the table, because bones[p] and bodies[p]
            // are read from slots filled by earlier rounds.
            for (int b = 0; b < layout.Length; b++)
            {
                var (p, local, len) = layout[b];
                var go = new GameObject(BoneNames[b], p < 0 ? root.Transform : bones[p]);
                go.Transform.LocalPosition = local;
                bones[b] = go.Transform;
                if (len <= 0f) go.AddComponent<BoxCollider>().Size = new Vector3(0.36f, 0.2f, 0.2f);
                else
                {
                    // Spine bones point up, legs down, arms out to their side: each capsule lies along its bone.
                    var c = go.AddComponent<CapsuleCollider>();
                    c.Radius = 0.07f;
                    // The extra 0.14 is twice the radius: a thigh of length 0.42 gets a height of
                    // 0.56.
                    c.Height = len + 0.14f;
                    bool arm = BoneNames[b].Contains("Arm") || BoneNames[b].Contains("Shoulder");
                    bool left = BoneNames[b].StartsWith("Left");
                    c.Direction = arm ? 0 : 1;
                    // The centre sits half a length from the joint, towards the next bone. LeftArm
                    // has length 0.3, so its centre is at x = -0.15, halfway to the forearm at
                    // -0.3.
                    c.Center = arm ? new Vector3(left ? -len / 2 : len / 2, 0, 0)
                        : BoneNames[b].Contains("Leg") ? new Vector3(0, -len / 2, 0) : new Vector3(0, len / 2, 0);
                }
                bodies[b] = RagdollBuilder.Body(go.Transform, 4f);
                if (p >= 0)
                {
                    // Knees and elbows bend about X alone, from 0 to 120 degrees. The names are
                    // matched whole, so LeftUpLeg falls through to a ball joint, and the hip,
                    // having no parent, gets no joint.
                    if (BoneNames[b] is "LeftLeg" or "RightLeg" or "LeftForeArm" or "RightForeArm")
                        RagdollBuilder.Hinge(go.Transform, bodies[p], Vector3.UnitX, 0f, 120f);
                    else RagdollBuilder.Ball(go.Transform, bodies[p], -Vector3.UnitY, 45f, -20f, 20f);
                }
            }
            RagdollBuilder.IgnoreSelfCollision(bodies);
            // Update reads Bodies[0] without checking the length, so both arrays must be filled
            // before the figure's first frame.
            fig.Bones = bones;
            fig.Bodies = bodies;
        }
        return fig;
    }

    /// <summary>Stands in for the animator: walks the root and swings the limbs every frame.</summary>
    public sealed class BenchFigure : Component
    {
        public float Phase;
        public Transform[] Bones = Array.Empty<Transform>();
        public Rigidbody[] Bodies = Array.Empty<Rigidbody>();
        float t;

        protected override void Update()
        {
            // Once the hip is no longer kinematic the simulation moves the bones, and posing them
            // here would work against it.
            if (!Bodies[0].IsKinematic) return;
            t += Time.DeltaTime;
            // The swing stays within half a radian either way and repeats about every 1.6 seconds.
            float s = MathF.Sin(t * 4f + Phase) * 0.5f;
            var step = Quaternion.CreateFromAxisAngle(Vector3.UnitX, s);
            var back = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -s);
            Bones[11].LocalRotation = step;
            Bones[13].LocalRotation = back;
            // A lower leg bends only while its own thigh swings to the positive side: at s = 0.5
            // the left knee bends by 0.5 and the right stays straight. That agrees with the hinge,
            // which starts at 0.
            Bones[12].LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.Max(0f, s));
            Bones[14].LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.Max(0f, -s));
            // Each arm swings against the leg on its own side.
            Bones[6].LocalRotation = back;
            Bones[9].LocalRotation = step;
            Bones[1].LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, s * 0.2f);
            var p = Transform.LocalPosition;
            // The figure walks towards z = 0 at 0.8 units a second and jumps back to 30 before it
            // would pass it. From z = 10 that takes 12.5 seconds.
            Transform.LocalPosition = p with { Z = p.Z - Time.DeltaTime * 0.8f < 0f ? 30f : p.Z - Time.DeltaTime * 0.8f };
        }
    }

    /// <summary>Casts a fan of shots into the crowd every frame, as a busy player would.</summary>
    sealed class Shooter : Component
    {
        int frame;
        public int Hits;

        protected override void Update()
        {
            frame++;
            var origin = new Vector3(0, 1.6f, -2f);
            for (int i = 0; i < RaysPerFrame; i++)
            {
                // The fan is 30 neighbouring steps out of 60, moved on by one each frame. In frame
                // 1 the angles run from -0.29 to 0; over 60 frames they cover -0.30 to 0.29.
                float a = ((i + frame) % 60 - 30) * 0.01f;
                // The slight fall brings a ray from height 1.6 down to the ground after 80 units,
                // within the range of 100.
                var dir = new Vector3(MathF.Sin(a), -0.02f, MathF.Cos(a));
                if (Physics.Raycast(origin, dir, out var hit, 100f, ~0)) Hits += hit.Collider != null ? 1 : 0;
            }
        }
    }

    /// <summary>Every figure turns into a ragdoll at once; measures the next three seconds of frames.</summary>
    public static BenchResult RunRagdolls(bool warmUp = false, int warmupFrames = 600)
    {
        var warm = Stopwatch.StartNew();
        if (warmUp) PhysicsWarmUp.Run();
        double warmMs = warm.Elapsed.TotalMilliseconds;
        var world = World.Reset();
        BuildFigures();
        for (int i = 0; i < warmupFrames; i++) world.Step();
        var figures = world.FindObjectsOfType<BenchFigure>();
        // The switch happens before the clock starts, so times[0] holds the first step after it
        // and not the cost of this call.
        foreach (var f in figures) RagdollBuilder.SetRagdoll(f.Bodies, true);
        const int frames = 180;
        var times = new double[frames];
        var sw = new Stopwatch();
        // Counts this thread's allocations only; the times array already exists and does not show
        // up in the figure.
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            sw.Restart();
            world.Step();
            sw.Stop();
            times[i] = sw.Elapsed.TotalMilliseconds;
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        int asleep = Asleep(figures, out int total);
        // Then until everything sleeps: how long a blast's bodies keep the solver busy.
        int more = 0;
        // Gives up after 1800 steps, 30 seconds at 60 a second, so bodies that never settle cannot
        // hang the run; the rest figure below may then include moving ones.
        while (Asleep(figures, out _) < total && more < 60 * 30) { world.Step(); more++; }
        int asleepLater = Asleep(figures, out _);
        sw.Restart();
        for (int i = 0; i < 60; i++) world.Step();
        double restMs = sw.Elapsed.TotalMilliseconds / 60;
        World.Reset();
        // Sorting a copy keeps times[0] as the first frame for the report. With 180 frames the
        // median is index 90 and the p99 is index 178, the second slowest.
        double[] sorted = (double[])times.Clone();
        Array.Sort(sorted);
        return new BenchResult($"physics: {EngineLoad.Figures} figures turned ragdoll at once, first 3 s{(warmUp ? ", after PhysicsWarmUp" : "")}", frames, times.Average(),
            sorted[frames / 2], sorted[(int)(frames * 0.99)], (double)bytes / frames,
            (warmUp ? $"warm-up took {warmMs:0} ms; " : "") + $"first frame after the switch {times[0]:0.00} ms; {asleep}/{total} bone bodies asleep after 3 s, " +
            $"{asleepLater}/{total} after {(frames + more) / 60f:0.0} s; then {restMs:0.000} ms per frame at rest");
    }

    static int Asleep(List<BenchFigure> figures, out int total)
    {
        int asleep = 0;
        total = 0;
        foreach (var f in figures)
            foreach (var b in f.Bodies) { total++; if (b.IsSleeping) asleep++; }
        return asleep;
    }
}
