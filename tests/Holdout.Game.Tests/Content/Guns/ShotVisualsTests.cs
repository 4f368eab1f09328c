/*
 * Fires a real gun's renderer at simple boxes and checks the tracers, bullet holes and muzzle
 * flare it shows. Each test makes its own Range, which holds the world, the gun and the targets,
 * and disposes it at the end. A shot goes from Aim to Cast to Renderer.Render, after which Host
 * moves time on so effects can fade and return to the pool. Idle, Live and Made count pooled,
 * visible and existing copies, which is how reuse is proved.
 */
using System.Numerics;
using Holdout.Engine.Hosting;
using Holdout.Engine.Simulation;
using Holdout.Engine.Rendering;
using Holdout.Engine.Assets;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Combat;
using Holdout.Game.Combat.Effects;
using Holdout.Game.Content;
using Holdout.Game.Content.Prefabs.Guns;
using Holdout.Game.Core;
using Holdout.Game.Data;

namespace Holdout.Game.Tests.Content.Guns;

/// <summary>Tracers, holes and the flare of a real gun model, drawn shot by shot from the pool.</summary>
public class ShotVisualsTests
{
    /// <summary>
    /// A camera at eye height with the AK47 under it, a wall straight ahead and a zombie box to the
    /// right. The wall spans x from -1 to 1 and the zombie from 2 to 4, so one ray cannot be meant
    /// for both.
    /// </summary>
    sealed class Range : IDisposable
    {
        public readonly HeadlessHost Host = new();
        public readonly BulletRenderer Renderer;
        public readonly GunFlare Flare;
        public readonly Prefab Tracer, Hole;
        public readonly Collider Wall, Zombie;

        public Range()
        {
            // Content must be registered before the prefabs are loaded, and the layers defined
            // before the boxes use them.
            GameContent.RegisterAll();
            GameLayers.Define();
            Tracer = Load(YLResName.BulletLine);
            Hole = Load(YLResName.BulletHole);
            var eye = new GameObject("Eye") { Tag = Camera.MainCameraTag };
            eye.Transform.Position = new Vector3(0f, 1.6f, 0f);
            eye.AddComponent<Camera>();
            var gun = Resources.Load<Prefab>(GunRigs.AK47.Path)!.Instantiate(eye.Transform);
            Renderer = gun.GetComponent<BulletRenderer>()!;
            Flare = gun.GetComponent<GunFlare>()!;
            Wall = Box("Wall", new Vector3(0f, 1.6f, 10f), GameLayers.Default);
            Zombie = Box("Zombie", new Vector3(3f, 1.6f, 10f), GameLayers.DynamicObject);
            // Time passes before any shot; the first test then expects the pools to be filled
            // already.
            Host.RunFrames(2);
        }

        static Prefab Load(YLResName name) => Resources.Load<Prefab>(YLResPaths.GetPath(name)!)!;

        static Collider Box(string name, Vector3 at, int layer)
        {
            var go = new GameObject(name) { Layer = layer };
            go.Transform.Position = at;
            var c = go.AddComponent<BoxCollider>();
            c.Size = new Vector3(2f, 2f, 0.5f);
            return c;
        }

        /// <summary>
        /// x is the sideways offset at a depth of 10, so 0 points at the wall's centre and 3 at the
        /// zombie's.
        /// </summary>
        public Ray Aim(float x) => new(new Vector3(0f, 1.6f, 0f), new Vector3(x, 0f, 10f));

        /// <summary>
        /// Gives null when nothing lies within 100 units, which Render takes as a shot at nothing.
        /// </summary>
        public HitInfo? Cast(Ray ray) =>
            Physics.Raycast(ray.Origin, ray.Direction, out var hit, 100f) ? new HitInfo(10f, hit) : null;

        public int Idle(Prefab p) => Pool.Ins.IdleCount(p);
        /// <summary>
        /// Idle pooled copies stay in the world but inactive, so only those active in the hierarchy
        /// count as showing.
        /// </summary>
        public int Live<T>() where T : Component => Holdout.Engine.World.Current.FindObjectsOfType<T>().Count(c => c.GameObject.ActiveInHierarchy);

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void A_shot_at_a_wall_draws_a_fading_tracer_to_five_units_and_leaves_a_hole_for_five_seconds()
    {
        using var r = new Range();
        Assert.Equal(BulletRenderer.TRACERS_UP_FRONT, r.Idle(r.Tracer));
        Assert.Equal(BulletRenderer.HOLES_UP_FRONT, r.Idle(r.Hole));
        var ray = r.Aim(0f);
        r.Renderer.Render(ray, r.Cast(ray));

        var line = r.Renderer.currentLineRenderer!;
        Assert.Equal(r.Renderer.barrel!.Position, line.GetPosition(0));
        // The tracer starts at the barrel but ends on the aiming ray, so its far end follows the
        // eye's line and not the barrel's.
        Assert.Equal(ray.GetPoint(BulletRenderer.TRACER_LENGTH), line.GetPosition(1));
        Assert.Equal(1, r.Live<BulletLine>());
        // Single also fails if one shot leaves two holes.
        var hole = Holdout.Engine.World.Current.FindObjectsOfType<BulletHole>().Single(h => h.GameObject.ActiveInHierarchy);
        // The wall is centred at 10 and 0.5 deep, so its face is at 9.75. The hole sits HOLE_LIFT
        // in front of it, towards the shooter.
        Assert.Equal(9.75f - BulletRenderer.HOLE_LIFT, hole.Transform.Position.Z, 3);
        // A dot product above 0.99 allows a tilt of about 8 degrees.
        Assert.True(Vector3.Dot(hole.Transform.Forward, -Vector3.UnitZ) > 0.99f, "the hole faces along the wall's normal");

        r.Host.RunSeconds(BulletLine.FADE_SECONDS + 0.05f);
        Assert.Equal(0, r.Live<BulletLine>());
        // The fade must not stay on the pooled line: its end colour is back to the prefab's value
        // before another shot takes it.
        Assert.Equal(ShotFxPrefabs.TracerEnd, line.EndColor);
        Assert.Equal(BulletRenderer.TRACERS_UP_FRONT, r.Idle(r.Tracer));
        Assert.Equal(1, r.Live<BulletHole>());
        // The hole has already been up for the tracer's fade, so a further full stay takes it past
        // its time.
        r.Host.RunSeconds(BulletHole.STAY_SECONDS);
        Assert.Equal(0, r.Live<BulletHole>());
    }

    [Fact]
    public void A_shot_at_a_zombie_or_at_nothing_draws_only_the_tracer()
    {
        using var r = new Range();
        var atZombie = r.Aim(3f);
        var hit = r.Cast(atZombie);
        // Makes sure the ray really meets the zombie; a miss would also leave no hole and the test
        // would prove nothing.
        Assert.Equal(r.Zombie, hit!.rayCastInfo.Collider);
        r.Renderer.Render(atZombie, hit);
        r.Renderer.Render(r.Aim(-30f), null);
        Assert.Equal(2, r.Live<BulletLine>());
        Assert.Equal(0, r.Live<BulletHole>());
    }

    [Fact]
    public void A_held_trigger_reuses_the_pooled_tracers_and_holes_and_allocates_nothing_per_shot()
    {
        using var r = new Range();
        var ray = r.Aim(0.2f);
        var hit = r.Cast(ray);
        // One shot followed by six frames. Ray and hit are worked out once outside, so the cost of
        // aiming and casting is not measured.
        void Shoot()
        {
            r.Renderer.Render(ray, hit);
            r.Host.RunFrames(6);
        }
        // Ten shots a second: after six seconds every hole has come back once.
        for (int i = 0; i < 60; i++) Shoot();
        // Counted after the warm-up, so the later comparison shows whether 60 more shots made any
        // new copy.
        int tracersMade = Made<BulletLine>(), holesMade = Made<BulletHole>();

        // The same frames with and without shots: the difference is what the shots cost.
        long quiet = Allocated(() => r.Host.RunFrames(6), 60);
        long shooting = Allocated(Shoot, 60);

        // The quiet run takes away what the frames allocate by themselves; what remains is the
        // cost of shooting and must not be above zero.
        Assert.True(shooting - quiet <= 0, $"{shooting - quiet} bytes for 60 shots");
        Assert.Equal(BulletRenderer.TRACERS_UP_FRONT, tracersMade);
        Assert.Equal(tracersMade, Made<BulletLine>());
        Assert.Equal(holesMade, Made<BulletHole>());
        // At ten shots a second and a stay of five seconds about 50 holes are up at once; 52
        // leaves two to spare.
        Assert.InRange(holesMade, BulletRenderer.HOLES_UP_FRONT, 52);
    }

    /// <summary>Copies ever made: the pool keeps every one, in use or idle.</summary>
    static int Made<T>() where T : Component
    {
        int n = 0;
        // Passing true includes inactive children, without which idle copies would be missed.
        foreach (var root in Holdout.Engine.World.Current.Roots) n += root.GetComponentsInChildren<T>(true).Count;
        return n;
    }

    /// <summary>
    /// Reads the counter of the current thread only, so step must do its work there. The delegate
    /// exists before the first reading and is not counted.
    /// </summary>
    static long Allocated(Action step, int times)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < times; i++) step();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void The_flare_shows_for_the_frame_of_the_shot_only()
    {
        using var r = new Range();
        Assert.False(r.Flare.IsShowing);
        // Flare and tracer must share one barrel position, or the flash would appear away from the
        // start of the line.
        Assert.Equal(r.Renderer.barrel!.Position, r.Flare.GetBarrelPosition());
        r.Flare.Render();
        Assert.True(r.Flare.IsShowing);
        r.Host.RunFrames(1);
        Assert.False(r.Flare.IsShowing);
    }
}
