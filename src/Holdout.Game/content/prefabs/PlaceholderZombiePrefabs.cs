using Holdout.Engine.Assets;
using Holdout.Game.Data;
using Holdout.Game.Mission;

namespace Holdout.Game.Content.Prefabs;

/// <summary>
/// Stand-ins for the zombie models, registered at the models' paths only where no model is registered,
/// so waves can be played before (and without) the real figures.
/// </summary>
public static class PlaceholderZombiePrefabs
{
    static readonly YLZombie[] modelled = { YLZombie.Creeper, YLZombie.Walker, YLZombie.Skinner, YLZombie.Swat, YLZombie.Boomer };

    public static void Register()
    {
        foreach (var kind in modelled)
        {
            var path = YLResPaths.GetPath(Prop.Ins.GetResourceName(kind));
            if (path == null || Resources.Contains(path)) continue;
            Resources.Register(path, PlaceholderZombie.MakePrefab(kind));
        }
    }

    /// <summary>Stand-ins over the real models until the engine's next reset (tests that count stand-ins).</summary>
    public static void Override()
    {
        foreach (var kind in modelled)
        {
            var path = YLResPaths.GetPath(Prop.Ins.GetResourceName(kind));
            if (path != null) Resources.Override(path, PlaceholderZombie.MakePrefab(kind));
        }
    }
}
