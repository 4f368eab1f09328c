using Holdout.Engine.Rendering;

namespace Holdout.Game.Content.Art.Guns;

/// <summary>
/// The few materials of the guns and their effects, shared so draws group: the colours live in the meshes'
/// vertex colours, so one lit material serves every gun; its finish is painted over the parts that carry
/// texture coordinates (<see cref="GunWear"/>), the arms and gloves keep their plain colours.
/// </summary>
public static class GunMaterials
{
    public static readonly Material Body = new("Gun", Color.White)
    {
        Texture = GunFinish.Texture, TextureScale = 1f / GunFinish.REPEAT, EdgeWear = GunFinish.EDGE_WEAR,
    };

    /// <summary>Lenses and the beam core: unlit and emissive, also drawn into the glow.</summary>
    public static readonly Material Shine = new("GunShine", Color.White) { Unlit = true, IgnoreFog = true, Emission = new Color(0.35f, 0.35f, 0.35f) };

    /// <summary>Tracers, the laser and the beam: light added onto the picture, never fogged.</summary>
    public static readonly Material Light = new("GunLight", Color.White) { Additive = true, Unlit = true, IgnoreFog = true };

    /// <summary>Bullet holes and other marks left on walls.</summary>
    public static readonly Material Decal = new("Decal", Color.White);
}
