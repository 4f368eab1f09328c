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

    /// <summary>
    /// A repeating picture over the mesh's texture coordinates (<see cref="Mesh.Uvs"/>): its colour times two
    /// multiplies the vertex colour (mid-grey leaves it as it is, so it can lighten as well as darken), its alpha
    /// marks the finish rubbed through to bare metal. Only opaque surfaces with coordinates are drawn with it.
    /// </summary>
    public ImageData? Texture { get; set; }
    /// <summary>How many times the texture repeats per mesh unit.</summary>
    public float TextureScale { get; set; } = 1f;
    /// <summary>Width, in mesh units, of the band rubbed bare along the faces' marked edges (0: none).</summary>
    public float EdgeWear { get; set; }

    /// <summary>
    /// A repeating layer laid over the surface in the mesh's own axes (projected along each face's main axis,
    /// so no texture coordinates are needed), spreading with each renderer's <see cref="MeshRenderer.Paint"/>: texels
    /// whose alpha stands above one minus the renderer's paint take <see cref="PaintColor"/> times their colour
    /// times two. Only opaque surfaces take it.
    /// </summary>
    public ImageData? PaintLayer { get; set; }
    public Color PaintColor { get; set; } = Color.White;
    /// <summary>How many times the paint layer repeats per mesh unit.</summary>
    public float PaintScale { get; set; } = 1f;

    public bool IsBlended => Transparent || Additive;

    public Material Clone(string? name = null) => new(name ?? Name, Color)
    {
        Emission = Emission,
        Unlit = Unlit,
        Transparent = Transparent,
        Additive = Additive,
        IgnoreFog = IgnoreFog,
        Texture = Texture,
        TextureScale = TextureScale,
        EdgeWear = EdgeWear,
        PaintLayer = PaintLayer,
        PaintColor = PaintColor,
        PaintScale = PaintScale,
    };

    public override string ToString() => $"Material {Name}";
}
