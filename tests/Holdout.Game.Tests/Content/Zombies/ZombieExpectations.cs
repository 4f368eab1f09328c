using Holdout.Game.Content.Art;
using Holdout.Game.Content.Prefabs.Zombies;
using Holdout.Game.Data;

namespace Holdout.Game.Tests.Content.Zombies;

/// <summary>What the zombie code looks for on each kind's model.</summary>
internal static class ZombieExpectations
{
    public static readonly YLZombie[] Modelled = { YLZombie.Walker, YLZombie.Skinner, YLZombie.Swat, YLZombie.Creeper, YLZombie.Boomer };

    public static TheoryData<YLZombie> Kinds()
    {
        var d = new TheoryData<YLZombie>();
        foreach (var (kind, _) in ZombiePrefabs.Kinds) d.Add(kind);
        return d;
    }

    public static bool IsStandard(YLZombie kind) => kind is YLZombie.Walker or YLZombie.Skinner or YLZombie.Swat;

    public static string[] States(YLZombie kind) => kind switch
    {
        YLZombie.Creeper => ZombieStates.Creeper,
        YLZombie.Boomer => ZombieStates.Boomer,
        _ => ZombieStates.Standard,
    };

    public static string[] Bones(YLZombie kind) =>
        kind == YLZombie.Boomer ? FigureBones.All.Append(FigureBones.VulnerableSpot).ToArray() : FigureBones.All;

    /// <summary>The limb root a hit on a collider counts for: up from the collider's bone to the first named limb bone.</summary>
    public static string? LimbRoot(Holdout.Engine.SceneGraph.Transform hit)
    {
        for (var t = hit; t != null; t = t.Parent)
        {
            var n = t.Name;
            if (n.ToLowerInvariant().Contains("head") || n is "LeftShoulder" or "RightShoulder" or "LeftUpLeg" or "RightUpLeg" or "Hip")
                return n;
        }
        return null;
    }
}
