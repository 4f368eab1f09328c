namespace Holdout.Engine.Rendering;

/// <summary>
/// How a surface is shaded: base colour (times the mesh's vertex colours), emission added after lighting,
/// and flags. Share one instance between renderers that look alike: draws are grouped by mesh and material.
/// </summary>
public sealed class Material
{
    public Material(string name, Color color)
    {
        Name = name;
        Color = color;
    }

    public Material(string name = "Material") : this(name, Color.White) { }

    public string Name { get; }
    public Color Color { get; set; }
    /// <summary>Added to the lit colour (lamp bulbs, muzzle flashes); also feeds the glow effect.</summary>
    public Color Emission { get; set; } = Color.Black;
    /// <summary>Ignores lights (still fogged).</summary>
    public bool Unlit { get; set; }
    /// <summary>Alpha-blended, drawn after opaque surfaces, far to near.</summary>
    public bool Transparent { get; set; }
    /// <summary>Added onto what is behind (flares, tracers, sparks); implies drawing after opaque surfaces.</summary>
    public bool Additive { get; set; }
    /// <summary>Not fogged (sky, UI-like world markers).</summary>
    public bool IgnoreFog { get; set; }

    public bool IsBlended => Transparent || Additive;

    public Material Clone(string? name = null) => new(name ?? Name, Color)
    {
        Emission = Emission,
        Unlit = Unlit,
        Transparent = Transparent,
        Additive = Additive,
        IgnoreFog = IgnoreFog,
    };

    public override string ToString() => $"Material {Name}";
}
