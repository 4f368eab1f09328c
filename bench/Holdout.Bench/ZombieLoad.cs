using System.Diagnostics;
using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Animation;
using Holdout.Engine.Navigation;
using Holdout.Engine.Simulation;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Combat.Zombies;
using Holdout.Game.Content.Prefabs.Zombies;

namespace Holdout.Bench;

/// <summary>
/// The real zombie models, 40 of them (eight of each kind), walking on their clips' root motion to a point
/// with their kinematic bone bodies following the animation; then all of them felled as ragdolls at once.
/// The zombies' own behaviour is left out: this is what the models themselves cost.
/// </summary>
public static class ZombieLoad
{
    const int PerKind = 8;

    public static string Build() => Build(PerKind);

    /// <summary><paramref name="perKind"/> zombies of each kind walking towards the camera's side.</summary>
    public static string Build(int perKind)
    {
        var world = World.Current;
        world.GetSystem<PhysicsWorld>().CreateGroundPlane();
        world.GetSystem<NavigationSystem>().Grid = NavGrid.Covering(-20, -5, 20, 60, 0.5f);
        int n = 0, meshes = 0;
        foreach (var (kind, _) in ZombiePrefabs.Kinds)
            for (int i = 0; i < perKind; i++, n++)
            {
                var go = Make(kind, new Vector3(-14f + (n % 10) * 3f, 0, 50f - (n / 10) * 3f));
                meshes += go.GetComponentsInChildren<Holdout.Engine.Rendering.MeshRenderer>().Count;
            }
        return $"{n} zombies, {meshes / n} meshes and {world.GetSystem<PhysicsWorld>().BodyCount / n} bodies each";
    }

    static GameObject Make(Holdout.Game.Data.YLZombie kind, Vector3 at)
    {
        GameObject go;
        using (World.Current.BeginBatch())
        {
            go = ZombiePrefabs.Build(kind)!;
            go.Transform.Position = at;
            go.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
            go.GetComponent<BaseZombie>()!.Enabled = false;
            var agent = go.GetComponent<NavAgent>()!;
            agent.Enabled = true;
        }
        go.GetComponent<NavAgent>()!.SetDestination(new Vector3(at.X * 0.3f, 0, -2f));
        go.GetComponent<Animator>()!.SetTrigger(kind == Holdout.Game.Data.YLZombie.Creeper ? ZombieStates.Walk : ZombieStates.Move);
        if (kind == Holdout.Game.Data.YLZombie.Creeper) go.GetComponent<NavAgent>()!.Speed = 1f;
        return go;
    }

    /// <summary>Builds the crowd, lets it walk, fells every zombie at once and times the frames that follow.</summary>
    public static BenchResult Ragdolls()
    {
        var world = World.Reset();
        PhysicsWarmUp.Run();
        var notes = Build();
        for (int i = 0; i < 120; i++) world.Step();
        var all = world.FindObjectsOfType<BaseZombie>();
        foreach (var z in all)
        {
            z.GetComponent<Animator>()!.Enabled = false;
            z.GetComponent<NavAgent>()!.Enabled = false;
            RagdollBuilder.SetRagdoll(z.GetComponentsInChildren<Rigidbody>(), true);
        }
        const int frames = 300;   // five seconds: the fall and the settling
        var times = new double[frames];
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = new Stopwatch();
        for (int i = 0; i < frames; i++)
        {
            sw.Restart();
            world.Step();
            sw.Stop();
            times[i] = sw.Elapsed.TotalMilliseconds;
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        int asleep = all.Count(z => z.GetComponentsInChildren<Rigidbody>().All(b => b.IsSleeping));
        World.Reset();
        Array.Sort(times);
        return new BenchResult("zombies: all 40 felled as ragdolls at once, the next 5 s", frames, times.Average(), times[frames / 2],
            times[(int)(frames * 0.99)], (double)bytes / frames, $"{notes}; {asleep} of {all.Count} at rest after 5 s");
    }
}
