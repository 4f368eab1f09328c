using Holdout.Engine.Simulation;

namespace Holdout.Game.Combat;

/// <summary>
/// What a shot met: the payload of <c>GunHit</c>. Every listener decides for itself whether the hit is its own.
/// A gun's tracer reuses one for all its shots, so a listener copies what it keeps past the announcement.
/// </summary>
public sealed class HitInfo
{
    /// <summary>Tag key of the force (a <see cref="System.Numerics.Vector3"/>) a kill throws the body with.</summary>
    public const string bulletForce = "bulletForce";

    /// <summary>Tag key of the zombie at the root of the hit object.</summary>
    public const string hitZombie = "hitZombie";

    public float damage;
    public RaycastHit rayCastInfo;
    public Dictionary<string, object?>? tagData;

    public HitInfo() { }

    public HitInfo(float damage, RaycastHit rayCastInfo, Dictionary<string, object?>? tagData = null)
    {
        this.damage = damage;
        this.rayCastInfo = rayCastInfo;
        this.tagData = tagData;
    }

    /// <summary>The tag under <paramref name="key"/>, or none.</summary>
    public object? GetTag(string key) => tagData != null && tagData.TryGetValue(key, out var v) ? v : null;
}
