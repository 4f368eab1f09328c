using System.Numerics;
using Holdout.Engine.Simulation;
using Holdout.Engine.Assets;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Combat.Zombies;
using Holdout.Game.Core;
using Holdout.Game.Data;

namespace Holdout.Game.Combat;

/// <summary>
/// The flying grenade of a hand throw or of the launcher gun, and its blast: every living zombie in the scene
/// dies, however far, thrown away from the blast point.
/// </summary>
public static class Grenade
{
    /// <summary>Speed along the camera's view at the release.</summary>
    public const float THROW_SPEED = 10f;
    public const float BLAST_FORCE = 25f;
    public const float SHAKE_AMOUNT = 1.5f;
    public const float SHAKE_DURATION = 0.05f;
    /// <summary>Seconds the blast effect stays.</summary>
    public const float EFFECT_SECONDS = 2f;

    /// <summary>Creates a grenade at a pose and sends it along the main camera's view under physics; none without the resource.</summary>
    public static GameObject? Launch(Vector3 position, Quaternion rotation, Vector3? localScale = null)
    {
        var prefab = Load(GunPaths.Grenade);
        if (prefab == null) return null;
        var go = prefab.Instantiate(position, rotation);
        if (localScale is { } s) go.Transform.LocalScale = s;
        var body = go.GetComponent<Rigidbody>();
        var cam = Holdout.Engine.Rendering.Camera.Main;
        var forward = cam != null ? cam.Transform.Forward : Vector3.UnitZ;
        body?.AddForce(forward * THROW_SPEED, ForceMode.VelocityChange);
        return go;
    }

    /// <summary>The blast at the grenade: sound, effect (removed 2 s later), camera shake, every zombie killed, the grenade removed.</summary>
    public static void Explode(GameObject? grenade)
    {
        if (grenade == null || grenade.IsDestroyed) return;
        var at = grenade.Transform.Position;
        SoundPlayer.PlayAtPath(GunPaths.GrenadeExplose);
        var fx = Load(GunPaths.GrenadeExplo)?.Instantiate(at, Quaternion.Identity);
        CameraShake.OfMainCamera()?.ShakeCamera(SHAKE_AMOUNT, SHAKE_DURATION);
        BaseZombie.ApplyExplosionToAll(at, BLAST_FORCE);
        GameObject.Destroy(grenade);
        if (fx != null)
            Invoker.invoke(() => { if (!fx.IsDestroyed) GameObject.Destroy(fx); }, EFFECT_SECONDS);
    }

    static Prefab? Load(string path) =>
        ResourceLoader.HasInstance ? ResourceLoader.Ins.Load<Prefab>(path, true) : Resources.Load<Prefab>(path);
}
