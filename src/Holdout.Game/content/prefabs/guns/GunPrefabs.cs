using Holdout.Game.Combat;
using Holdout.Game.Combat.Effects;
using Holdout.Game.Data;
using EngineResources = Holdout.Engine.Resources.Resources;

namespace Holdout.Game.Content.Prefabs.Guns;

/// <summary>Registers the gun models, the shot effects, the grenade and the blasts at their resource paths.</summary>
public static class GunPrefabs
{
    public const string GAS_EXPLOSION = FlameBarrel.EXPLOSION;

    public static void Register()
    {
        foreach (var rig in GunRigs.All)
        {
            var r = rig;
            EngineResources.RegisterPrefab(r.Path, () => GunModelBuilder.Build(r));
        }
        EngineResources.RegisterPrefab(PathOf(YLResName.BulletLine), ShotFxPrefabs.Tracer);
        EngineResources.RegisterPrefab(PathOf(YLResName.BulletHole), ShotFxPrefabs.Hole);
        EngineResources.RegisterPrefab(PathOf(YLResName.GunFlare), ShotFxPrefabs.Flare);
        EngineResources.RegisterPrefab(PathOf(YLResName.Fx_BulletHitBlood), ShotFxPrefabs.Blood);
        EngineResources.RegisterPrefab(GunPaths.Grenade, ShotFxPrefabs.Grenade);
        EngineResources.RegisterPrefab(GunPaths.GrenadeExplo, BlastFxPrefabs.Grenade);
        EngineResources.RegisterPrefab(GAS_EXPLOSION, BlastFxPrefabs.GasBarrel);
    }

    static string PathOf(YLResName name) => YLResPaths.GetPath(name)!;
}
