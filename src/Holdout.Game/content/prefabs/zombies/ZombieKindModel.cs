using Holdout.Engine.Animation;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Content.Art;
using Holdout.Game.Data;

namespace Holdout.Game.Content.Prefabs.Zombies;

/// <summary>
/// Everything that makes one kind's model: its build and gait, its clothes, its clips, its footprint and the
/// behaviour on its root. The meshes and the controller are made once, on first use, and shared by every copy.
/// </summary>
public sealed record ZombieKindModel
{
    public required YLZombie Kind { get; init; }
    public required FigureShape Shape { get; init; }
    public required Gait Gait { get; init; }
    /// <summary>The kind's clothes and skin on the figure's segments.</summary>
    public required Func<FigureShape, FigureMeshes> Dress { get; init; }
    public required Func<Gait, AnimatorController> Clips { get; init; }
    /// <summary>Adds the zombie component, told which parts are which, to the built figure.</summary>
    public required Action<FigureRig> Behaviour { get; init; }
    public required float AgentRadius { get; init; }
    /// <summary>The walk's root motion sets the agent's pace (the zombie reads it); off where code sets the pace.</summary>
    public bool RootMotion { get; init; } = true;
    /// <summary>Standard kinds lose a leg and crawl on; the others never do.</summary>
    public bool Crawls { get; init; }
    /// <summary>Upper and lower body as separate nodes (the boomer's upper half bursts).</summary>
    public bool SplitHalves { get; init; }
    public Func<FigureSpot>? Spot { get; init; }

    public string Name => Kind.ToString();

    FigureMeshes? meshes;
    AnimatorController? controller;

    public FigureMeshes Meshes => LazyInitializer.EnsureInitialized(ref meshes, () => Dress(Shape));
    public AnimatorController Controller => LazyInitializer.EnsureInitialized(ref controller, () => Clips(Gait));

    /// <summary>A fresh model of this kind.</summary>
    public GameObject Build()
    {
        var rig = ZombieFactory.Make(Name, Shape, Meshes, Controller, RootMotion, AgentRadius, SplitHalves, Spot?.Invoke());
        Behaviour(rig);
        rig.Root.AddComponent<Combat.Zombies.ZombieWounds>();
        rig.Root.AddComponent<Combat.Zombies.ZombieLook>();
        return rig.Root;
    }
}
