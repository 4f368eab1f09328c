/*
 * Builds the boomer's explosion as a small object tree. Build puts a ParticleBurst on the root,
 * hangs four particle emitters under it and passes each its own setup method as a callback, then
 * registers them with the burst along with a particle count. A separate child holds the light,
 * which FadingLight drives. The longest particle life is the cloud's 1.8 seconds, so the effect
 * fits its two seconds only while every LifetimeMax stays below that.
 */
using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Combat.Effects;
using Holdout.Game.Content.Art.Guns;
using Holdout.Game.Content.Prefabs.Guns;

namespace Holdout.Game.Content.Prefabs.Zombies;

/// <summary>
/// The boomer bursting: a sickly flash, a hot bile-yellow core, a billowing cloud of green-brown gas, gobbets of
/// flesh and a spray of blood. Everything is gone within the two seconds the effect stays.
/// </summary>
public static class BoomerBlastFx
{
    public const string NAME = "fx_boomer_explosion";

    public static GameObject Build()
    {
        var go = new GameObject(NAME);
        var burst = go.AddComponent<ParticleBurst>();
        var cloud = Emitter(go, "Cloud", false, 36, Cloud);
        var core = Emitter(go, "Core", true, 30, Core);
        var gore = Emitter(go, "Gore", false, 40, Gore);
        // Spray is left out of the turn below and keeps the direction it was created with.
        var spray = Emitter(go, "Spray", false, 90, Spray);
        // The gas billows up and out; the flesh flies out and falls.
        cloud.Transform.LocalEulerAngles = core.Transform.LocalEulerAngles = gore.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        // The counts stay under the maximums given above (28 of 36, 22 of 30, 30 of 40, 70 of 90),
        // so raise both together.
        burst.Add(cloud, 28).Add(core, 22).Add(gore, 30).Add(spray, 70);

        var flash = new GameObject("Flash", go.Transform);
        var light = flash.AddComponent<Light>();
        light.Color = new Color(0.85f, 1f, 0.45f);
        light.Range = 12f;
        // Brightness is set here and not on the Light, which gets only colour and range. The 0.55
        // seconds match the longest life of a core particle.
        var fade = flash.AddComponent<FadingLight>();
        fade.intensity = 5f;
        fade.seconds = 0.55f;
        return go;
    }

    static ParticleEmitter Emitter(GameObject parent, string name, bool additive, int max, Action<ParticleEmitter> setup) =>
        ShotFxPrefabs.Emitter(parent, name, additive, max, setup);

    static void Core(ParticleEmitter e)
    {
        e.ConeAngle = 180f;
        e.SpeedMin = 2.5f; e.SpeedMax = 6f;
        e.LifetimeMin = 0.25f; e.LifetimeMax = 0.55f;
        // Strong drag brakes the fast start, so the core swells in place instead of scattering.
        e.Drag = 3.5f;
        e.StartSize = 0.9f; e.EndSize = 2.6f;
        e.StartColor = new Color(1f, 0.95f, 0.55f, 0.85f);
        e.EndColor = new Color(0.55f, 0.6f, 0.1f, 0f);
        e.Sprite = FxSprites.SmokePuff;
    }

    static void Cloud(ParticleEmitter e)
    {
        e.ConeAngle = 150f;
        e.SpeedMin = 1f; e.SpeedMax = 3.4f;
        e.LifetimeMin = 1.1f; e.LifetimeMax = 1.8f;
        e.Drag = 1.6f;
        // The pull is upward, so the gas keeps rising after drag has eaten its launch speed.
        e.Gravity = new Vector3(0f, 0.6f, 0f);
        e.StartSize = 0.8f; e.EndSize = 3.6f;
        e.StartColor = new Color(0.58f, 0.64f, 0.22f, 0.85f);
        e.EndColor = new Color(0.2f, 0.22f, 0.1f, 0f);
        e.Sprite = FxSprites.SmokePuff;
    }

    static void Gore(ParticleEmitter e)
    {
        e.ConeAngle = 160f;
        e.SpeedMin = 3f; e.SpeedMax = 8f;
        e.LifetimeMin = 0.7f; e.LifetimeMax = 1.3f;
        e.Gravity = new Vector3(0f, -9.8f, 0f);
        e.StartSize = 0.17f; e.EndSize = 0.12f;
        e.StartColor = new Color(0.45f, 0.05f, 0.05f);
        // Flesh ends at half opacity, not at zero like the other three, so the gobbets still read
        // as solid while they fall.
        e.EndColor = new Color(0.28f, 0.04f, 0.03f, 0.5f);
    }

    static void Spray(ParticleEmitter e)
    {
        e.ConeAngle = 180f;
        e.SpeedMin = 2f; e.SpeedMax = 6.5f;
        e.LifetimeMin = 0.35f; e.LifetimeMax = 0.9f;
        e.Gravity = new Vector3(0f, -9f, 0f);
        e.StartSize = 0.06f; e.EndSize = 0.03f;
        e.StartColor = new Color(0.5f, 0.03f, 0.03f);
        e.EndColor = new Color(0.3f, 0.02f, 0.02f, 0f);
    }
}
