/*
 * Ties each resource path to the method that builds its object, so that loading by path needs no
 * knowledge of the builders. GunRigs.All brings the guns, the beam gun included, with their own
 * paths.
 */
using Holdout.Engine.Assets;
using Holdout.Game.Combat;
using Holdout.Game.Combat.Effects;
using Holdout.Game.Data;

namespace Holdout.Game.Content.Prefabs.Guns;

/// <summary>Registers the gun models, the shot effects, the grenade and the blasts at their resource paths.</summary>
public static class GunPrefabs
{
    /// <summary>
    /// Aliases the barrel's own constant, so the path registered here cannot drift from the one
    /// FlameBarrel holds.
    /// </summary>
    public const string GAS_EXPLOSION = FlameBarrel.EXPLOSION;

    public static void Register()
    {
        foreach (var rig in GunRigs.All)
        {
            var r = rig;
            Resources.RegisterPrefab(r.Path, () => GunModelBuilder.Build(r));
        }
        Resources.RegisterPrefab(PathOf(YLResName.BulletLine), ShotFxPrefabs.Tracer);
        Resources.RegisterPrefab(PathOf(YLResName.BulletHole), ShotFxPrefabs.Hole);
        Resources.RegisterPrefab(PathOf(YLResName.GunFlare), ShotFxPrefabs.Flare);
        Resources.RegisterPrefab(PathOf(YLResName.Fx_BulletHitBlood), ShotFxPrefabs.Blood);
        Resources.RegisterPrefab(GunPaths.Grenade, ShotFxPrefabs.Grenade);
        Resources.RegisterPrefab(GunPaths.GrenadeExplo, BlastFxPrefabs.Grenade);
        Resources.RegisterPrefab(GAS_EXPLOSION, BlastFxPrefabs.GasBarrel);
    }

    /// <summary>
    /// The ! adds no runtime check, so a name passed here must have a path in YLResPaths.
    /// </summary>
    static string PathOf(YLResName name) => YLResPaths.GetPath(name)!;
}
