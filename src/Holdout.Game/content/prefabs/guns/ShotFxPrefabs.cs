using System.Numerics;
using Holdout.Engine.Simulation;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Combat.Effects;
using Holdout.Game.Content.Art.Guns;
using Holdout.Game.Core;

namespace Holdout.Game.Content.Prefabs.Guns;

/// <summary>The objects a shot leaves behind: tracer, bullet hole, muzzle flare, blood on a hit zombie, and the grenade.</summary>
public static class ShotFxPrefabs
{
    /// <summary>The tracer's gradient: invisible at the muzzle, brightest at its far end.</summary>
    public static readonly Color TracerStart = new(1f, 0.72f, 0.32f, 0f);
    public static readonly Color TracerEnd = new(1f, 0.93f, 0.7f, 0.95f);

    public static GameObject Tracer()
    {
        var go = new GameObject("BulletLine") { Layer = GameLayers.Player };
        var lr = go.AddComponent<LineRenderer>();
        lr.PositionCount = 2;
        lr.StartWidth = 0.008f;
        lr.EndWidth = 0.028f;
        lr.StartColor = TracerStart;
        lr.EndColor = TracerEnd;
        lr.Material = GunMaterials.Light;
        go.AddComponent<BulletLine>().lineRenderer = lr;
        return go;
    }

    public static GameObject Hole()
    {
        var go = new GameObject("BulletHole");
        MeshRenderer.Add(go, EffectMeshes.BulletHole, GunMaterials.Decal);
        go.AddComponent<BulletHole>();
        return go;
    }

    /// <summary>The muzzle flare: a ragged star over a hot core, and a short-lived lamp that lights the hands and the street.</summary>
    public static GameObject Flare()
    {
        var go = new GameObject("Flare") { Layer = GameLayers.Player };
        go.AddComponent<FlareBillboard>();
        var burst = new GameObject("Burst", go.Transform) { Layer = GameLayers.Player }.AddComponent<Billboard>();
        burst.Sprite = FxSprites.MuzzleStar;
        burst.Color = new Color(1f, 0.8f, 0.45f);
        burst.Size = new Vector2(0.34f, 0.34f);
        burst.FaceCamera = false;
        burst.Additive = true;
        var core = new GameObject("Core", go.Transform) { Layer = GameLayers.Player }.AddComponent<Billboard>();
        core.Color = new Color(1f, 0.95f, 0.8f, 0.9f);
        core.Size = new Vector2(0.13f, 0.13f);
        core.FaceCamera = false;
        core.Additive = true;
        var lamp = new GameObject("Light", go.Transform).AddComponent<Light>();
        lamp.Color = new Color(1f, 0.68f, 0.35f);
        lamp.Intensity = 2.2f;
        lamp.Range = 5f;
        return go;
    }

    /// <summary>A spurt of dark blood and a puff of red mist where a bullet met a zombie.</summary>
    public static GameObject Blood()
    {
        var go = new GameObject("fx_blood_01");
        var burst = go.AddComponent<ParticleBurst>();
        var drops = Emitter(go, "Drops", false, 60, ParticleSetup.Drops);
        var mist = Emitter(go, "Mist", false, 12, ParticleSetup.Mist);
        burst.Add(drops, 26).Add(mist, 6);
        return go;
    }

    /// <summary>The flying grenade: a rigid body on the player's layer, so shots never meet it.</summary>
    public static GameObject Grenade()
    {
        var go = new GameObject("Grenade") { Layer = GameLayers.Player };
        MeshRenderer.Add(go, EffectMeshes.Grenade, GunMaterials.Body);
        go.AddComponent<SphereCollider>().Radius = 0.035f;
        var body = go.AddComponent<Rigidbody>();
        body.Mass = 0.4f;
        return go;
    }

    internal static ParticleEmitter Emitter(GameObject parent, string name, bool additive, int max, Action<ParticleEmitter> setup)
    {
        var e = new GameObject(name, parent.Transform).AddComponent<ParticleEmitter>();
        e.MaxParticles = max;
        e.PlayOnAwake = false;
        e.EmissionRate = 0f;
        e.Additive = additive;
        setup(e);
        return e;
    }
}
