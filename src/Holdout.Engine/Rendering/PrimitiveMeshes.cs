using System.Numerics;

namespace Holdout.Engine.Rendering;

/// <summary>
/// Shared white unit primitives. Renderers that use the same instance are drawn together, so prefer these
/// (scaled by the transform, coloured by the material or tint) over building a fresh mesh per object.
/// </summary>
public static class PrimitiveMeshes
{
    static readonly Lazy<Mesh> cube = new(() => new MeshBuilder().AddBox(Vector3.Zero, Vector3.One, Color.White).Build("Cube"));
    static readonly Lazy<Mesh> sphere = new(() => new MeshBuilder().AddSphere(Vector3.Zero, 0.5f, Color.White).Build("Sphere"));
    static readonly Lazy<Mesh> capsule = new(() => new MeshBuilder().AddCapsule(Vector3.Zero, 0.5f, 2f, Color.White).Build("Capsule"));
    static readonly Lazy<Mesh> cylinder = new(() => new MeshBuilder().AddCylinder(Vector3.Zero, 0.5f, 2f, Color.White).Build("Cylinder"));
    static readonly Lazy<Mesh> plane = new(() => new MeshBuilder().AddPlane(Vector3.Zero, Vector2.One, Color.White).Build("Plane"));
    static readonly Lazy<Mesh> quad = new(() => new MeshBuilder().AddQuad(Vector3.Zero, Vector2.One, Color.White).Build("Quad"));

    /// <summary>1×1×1, centred.</summary>
    public static Mesh Cube => cube.Value;
    /// <summary>Diameter 1, centred.</summary>
    public static Mesh Sphere => sphere.Value;
    /// <summary>Radius 0.5, height 2 along Y, centred.</summary>
    public static Mesh Capsule => capsule.Value;
    /// <summary>Radius 0.5, height 2 along Y, centred.</summary>
    public static Mesh Cylinder => cylinder.Value;
    /// <summary>1×1 in XZ, facing up.</summary>
    public static Mesh Plane => plane.Value;
    /// <summary>1×1 in XY, facing −Z.</summary>
    public static Mesh Quad => quad.Value;
}
