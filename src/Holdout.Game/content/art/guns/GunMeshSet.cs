using Holdout.Engine.Rendering;

namespace Holdout.Game.Content.Art.Guns;

/// <summary>
/// The meshes of one gun, split by what moves on its own: the body, the magazine (or shotgun shell, or
/// battery) that the reload takes out, the bolt, slide or pump that the shot and the reload work, and the
/// parts that shine (lenses, the beam core), drawn with an emissive material into the glow.
/// </summary>
public sealed record GunMeshSet(Mesh Body, Mesh? Mag, Mesh? Bolt, Mesh? Glow = null)
{
    /// <summary>The same gun with use marks on everything but its shining parts (see <see cref="GunWear"/>).</summary>
    public GunMeshSet Worn(int seed, float amount = 1f) => this with
    {
        Body = GunWear.Paint(Body, seed, amount),
        Mag = Mag == null ? null : GunWear.Paint(Mag, seed + 1, amount),
        Bolt = Bolt == null ? null : GunWear.Paint(Bolt, seed + 2, amount),
    };
}
