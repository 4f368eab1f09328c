using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Simulation;

namespace Holdout.Game.Combat.Zombies;

public abstract partial class BaseZombie
{
    /// <summary>Beyond this squared distance from a blast a body is thrown with the least force.</summary>
    public const float EXPLOSION_FALLOFF_SQR = 25f;
    /// <summary>The least velocity change a blast gives, wherever the body lies.</summary>
    public const float EXPLOSION_MIN_FORCE = 2f;

    /// <summary>
    /// Kills the zombie with a blast, wherever it stands, and throws its body away from the blast point: a velocity
    /// change of <paramref name="maxForce"/> at the point, falling with the squared distance to 2 at 5 units and beyond.
    /// </summary>
    public void ApplyExplosion(Vector3 explosionPoint, float maxForce)
    {
        if (IsDead()) return;
        var body = GetRidBodyToAddForce(rids);
        float force = 0f;
        Vector3 dir = Vector3.UnitY;
        if (body != null)
        {
            var delta = body.Transform.Position - explosionPoint;
            float d2 = delta.LengthSquared();
            force = ExplosionForceAt(d2, maxForce);
            if (d2 > 1e-12f) dir = delta / MathF.Sqrt(d2);
        }
        hp = 0f;
        EnableRagDoll(rids, true);
        body?.AddForce(dir * force, ForceMode.VelocityChange);
        OnDead();
    }

    /// <summary>The blast's velocity change at squared distance <paramref name="d2"/>.</summary>
    public static float ExplosionForceAt(float d2, float maxForce) =>
        EXPLOSION_MIN_FORCE + (maxForce - EXPLOSION_MIN_FORCE) * (1f - MathF.Min(d2, EXPLOSION_FALLOFF_SQR) / EXPLOSION_FALLOFF_SQR);

    /// <summary>
    /// The blast of a grenade, a launcher grenade or a barrel reaching every zombie in the scene: each living one
    /// dies and is thrown away from <paramref name="explosionPoint"/>.
    /// </summary>
    public static void ApplyExplosionToAll(Vector3 explosionPoint, float maxForce)
    {
        var zombies = World.Current.FindObjectsOfType<BaseZombie>();
        for (int i = 0; i < zombies.Count; i++)
            if (zombies[i].IsAlive) zombies[i].ApplyExplosion(explosionPoint, maxForce);
    }

    /// <summary>
    /// Throws the body with the force a shot carries under <see cref="HitInfo.bulletForce"/> (only the shotgun's
    /// do), turning the ragdoll on first. False when the shot carries none.
    /// </summary>
    public bool ApplyHitForceToBody(HitInfo hitInfo, List<Rigidbody> rids, Action? actionApplyRagdoll)
    {
        if (hitInfo.tagData == null || !hitInfo.tagData.TryGetValue(HitInfo.bulletForce, out var value)) return false;
        actionApplyRagdoll?.Invoke();
        if (value is Vector3 force) GetRidBodyToAddForce(rids)?.AddForce(force, ForceMode.Impulse);
        else Log.Warning($"{Name}: bullet force is not a vector ({value?.GetType().Name ?? "null"}).");
        return true;
    }
}
