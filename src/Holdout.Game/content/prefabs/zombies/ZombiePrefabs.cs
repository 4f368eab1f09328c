using Holdout.Engine.Assets;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Data;

namespace Holdout.Game.Content.Prefabs.Zombies;

/// <summary>The five zombie models, registered at their "Characters/…" paths, and the boomer's blast.</summary>
public static class ZombiePrefabs
{
    /// <summary>Every kind with a model, with the resource it is loaded as.</summary>
    public static readonly IReadOnlyList<(YLZombie kind, YLResName resource)> Kinds = new[]
    {
        (YLZombie.Walker, YLResName.Walker),
        (YLZombie.Skinner, YLResName.Skinner),
        (YLZombie.Swat, YLResName.Swat),
        (YLZombie.Creeper, YLResName.Creeper),
        (YLZombie.Boomer, YLResName.Boomer),
    };

    /// <summary>A fresh model of <paramref name="kind"/>, or none for a kind without one.</summary>
    public static GameObject? Build(YLZombie kind) => ModelOf(kind)?.Build();

    /// <summary>Every kind's model, in the order of <see cref="Kinds"/>.</summary>
    public static readonly IReadOnlyList<ZombieKindModel> Models = new[]
    {
        WalkerModel.Model, SkinnerModel.Model, SwatModel.Model, CreeperModel.Model, BoomerModel.Model,
    };

    /// <summary>The model of <paramref name="kind"/>, or none for a kind without one.</summary>
    public static ZombieKindModel? ModelOf(YLZombie kind)
    {
        foreach (var m in Models)
            if (m.Kind == kind) return m;
        return null;
    }

    public static string PathOf(YLZombie kind)
    {
        foreach (var (k, res) in Kinds)
            if (k == kind) return YLResPaths.GetPath(res) ?? throw new InvalidOperationException($"No path for {res}.");
        throw new ArgumentOutOfRangeException(nameof(kind), kind, "No zombie model of this kind.");
    }

    public static void Register()
    {
        foreach (var (kind, _) in Kinds)
        {
            var k = kind;
            Resources.RegisterPrefab(PathOf(k), () => Build(k)!);
        }
        Resources.RegisterPrefab(Combat.Zombies.Boomer.EXPLOSION_FX, BoomerBlastFx.Build);
    }
}
