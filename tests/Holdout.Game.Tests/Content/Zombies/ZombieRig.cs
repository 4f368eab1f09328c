using System.Numerics;
using Holdout.Engine.Animation;
using Holdout.Engine.Hosting;
using Holdout.Engine.Simulation;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Combat.Zombies;
using Holdout.Game.Content.Prefabs.Zombies;
using Holdout.Game.Data;

namespace Holdout.Game.Tests.Content.Zombies;

/// <summary>One zombie model on a ground plane in a headless world, with a recorder of its animation events.</summary>
internal sealed class ZombieRig : IDisposable
{
    public readonly HeadlessHost Host = new();
    public readonly GameObject Root;
    public readonly Animator Animator;
    public readonly EventRecorder Events;
    public readonly BaseZombie Zombie;

    public ZombieRig(YLZombie kind, Vector3? at = null)
    {
        Host.World.GetSystem<PhysicsWorld>().CreateGroundPlane();
        using (Host.World.BeginBatch())
        {
            Root = ZombiePrefabs.Build(kind)!;
            Root.Transform.Position = at ?? Vector3.Zero;
            // The model alone: its zombie component wakes (and finds its parts) but does not run.
            Zombie = Root.GetComponent<BaseZombie>()!;
            Zombie.Enabled = false;
            Events = Root.AddComponent(new EventRecorder());
        }
        Animator = Root.GetComponent<Animator>()!;
    }

    public Transform Bone(string name) => Root.Transform.FindDeep(name) ?? throw new Xunit.Sdk.XunitException($"no bone '{name}'");

    public double Now => Host.World.Clock.PreciseTime;

    public bool InState(string name) => Animator.GetCurrentAnimatorStateInfo(0).IsName(name);

    public void Dispose() => Host.Dispose();
}

/// <summary>Takes the calls the zombie's clips make, with the game time of each.</summary>
internal sealed class EventRecorder : Component
{
    public readonly List<(string name, double at)> Calls = new();
    /// <summary>Runs at each call, while the pose is the one the event fired in.</summary>
    public Action<string>? OnCall;

    void OnHit() => Record(ZombieStates.OnHit);
    void OnAnimExploseEnd() => Record(ZombieStates.OnAnimExploseEnd);

    void Record(string name)
    {
        Calls.Add((name, GameObject.World.Clock.PreciseTime));
        OnCall?.Invoke(name);
    }

    public int Count(string name) => Calls.Count(c => c.name == name);
}
