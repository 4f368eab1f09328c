using Holdout.Engine.SceneGraph;

namespace Holdout.Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's transform.</summary>
public sealed class MeshRenderer : Component, IRegisteredComponent
{
    public Mesh? Mesh { get; set; }
    /// <summary>Shared between renderers that look alike; draws are grouped by mesh and material.</summary>
    public Material? Material { get; set; }
    /// <summary>Multiplies the material's colour for this object only (still grouped with its siblings).</summary>
    public Color Color { get; set; } = Color.White;
    public RenderPasses Passes { get; set; } = RenderPasses.Scene;
    /// <summary>
    /// How far the material's paint layer (<see cref="Rendering.Material.PaintLayer"/>) has spread over this object,
    /// 0 (none) to 1 (all of it): blood on a zombie's limb. Still grouped with its siblings.
    /// </summary>
    public float Paint { get; set; }

    int IRegisteredComponent.RegistryIndex { get; set; } = -1;

    protected override void OnEnable() => GameObject.World.Renderables.MeshRenderers.Add(this);
    protected override void OnDisable() => GameObject.World.Renderables.MeshRenderers.Remove(this);

    /// <summary>World-space box of the mesh, or empty without one.</summary>
    public Bounds WorldBounds => Mesh == null ? Bounds.Empty : Mesh.Bounds.Transform(Transform.LocalToWorldMatrix);

    /// <summary>Adds a renderer for <paramref name="mesh"/> to <paramref name="go"/> in one call.</summary>
    public static MeshRenderer Add(GameObject go, Mesh mesh, Material material, Color? tint = null)
    {
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        if (tint.HasValue) r.Color = tint.Value;
        return r;
    }
}
