/*
 * Builds the two explosion objects through one shared routine, which hangs smoke, fire, spark and
 * debris emitters on a new root, hands each to the root's ParticleBurst with a count, and adds a
 * child light that fades.
 */
using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Combat.Effects;

namespace Holdout.Game.Content.Prefabs.Guns;

/// <summary>The blasts: a grenade's, and the bigger, smokier one of a fuel barrel.</summary>
public static class BlastFxPrefabs
{
    public static GameObject Grenade() => Blast("GrenadeExplo", 1f, new Color(1f, 0.74f, 0.34f), 46, 22);

    public static GameObject GasBarrel() => Blast("FX_Explosion_gas", 1.35f, new Color(1f, 0.62f, 0.22f), 60, 34);

    /// <summary>
    /// Scale reaches only the smoke, the fire and the light's range; sparks and debris are the same
    /// for both blasts.
    /// </summary>
    static GameObject Blast(string name, float scale, Color hot, int fire, int smoke)
    {
        var go = new GameObject(name);
        var burst = go.AddComponent<ParticleBurst>();
        // Fire and smoke billow up from the ground, never into it.
        var smokeE = ShotFxPrefabs.Emitter(go, "Smoke", false, smoke + 8, ParticleSetup.Smoke(scale));
        // The emitter is given 8 more than the burst count, so a grenade's fire gets 54 against
        // 46.
        var fireE = ShotFxPrefabs.Emitter(go, "Fire", true, fire + 8, ParticleSetup.Fire(scale, hot));
        smokeE.Transform.LocalEulerAngles = fireE.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        burst.Add(smokeE, smoke).Add(fireE, fire)
            .Add(ShotFxPrefabs.Emitter(go, "Sparks", true, 48, ParticleSetup.Sparks), 36);
        var debris = ShotFxPrefabs.Emitter(go, "Debris", false, 24, ParticleSetup.Debris);
        debris.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        burst.Add(debris, 16);
        var flash = new GameObject("Flash", go.Transform);
        flash.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        var light = flash.AddComponent<Light>();
        light.Color = new Color(1f, 0.6f, 0.3f);
        // Gives 14 for the grenade and 18.9 for the barrel, while intensity and fade time stay
        // equal.
        light.Range = 14f * scale;
        var fade = flash.AddComponent<FadingLight>();
        fade.intensity = 6f;
        fade.seconds = 0.7f;
        return go;
    }
}
