/*
 * Checks the meshes MeshBuilder produces against triangle counts, volumes and bounds worked out
 * from the shapes themselves. Shapes lists the expected numbers, Make builds the mesh for a name,
 * and the theory joins the two, with MeshGeometry measuring winding and volume. The remaining
 * tests cover finer spheres, several parts in one builder, rotation, open sheets, and the index
 * checks of Mesh.
 */
using System.Numerics;
using Holdout.Engine.Rendering;

namespace Holdout.Engine.Tests.Rendering;

public class MeshBuilderTests
{
    static readonly Color Bone = new(0.8f, 0.75f, 0.6f);

    // Regular n-gon area factor: (n/2)·sin(2π/n).
    static float NGon(int n, float r) => n / 2f * r * r * MathF.Sin(MathF.Tau / n);

    /// <summary>
    /// Round shapes have ten segments: a cylinder takes 20 triangles for its side and 10 for each
    /// cap. A corner lies on the X axis, so X reaches the full radius while Z stops at sin 72° ≈
    /// 0.951 of it. NaN means that no exact volume is compared.
    /// </summary>
    public static TheoryData<string, int, float, Vector3, Vector3> Shapes => new()
    {
        // name, triangles, volume, bounds min, bounds max
        { "box", 12, 2 * 3 * 4, new(-1, -1.5f, -2), new(1, 1.5f, 2) },
        { "cylinder", 40, NGon(10, 0.5f) * 2, new(-0.5f, -1, -0.4755f), new(0.5f, 1, 0.4755f) },
        { "cone", 20, NGon(10, 1) * 3 / 3, new(-1, -1.5f, -0.951f), new(1, 1.5f, 0.951f) },
        { "sphere", 100, float.NaN, new(-1, -1, -0.951f), new(1, 1, 0.951f) },
        { "capsule", 120, float.NaN, new(-0.5f, -1, -0.4755f), new(0.5f, 1, 0.4755f) },
        { "L prism", 20, 3 * 0.5f, new(-1, -1, -0.25f), new(1, 1, 0.25f) },
    };

    /// <summary>
    /// The sizes here must match the expected numbers in Shapes. A row with a name unknown to this
    /// switch throws, so it cannot pass unnoticed.
    /// </summary>
    static Mesh Make(string name) => name switch
    {
        "box" => new MeshBuilder().AddBox(Vector3.Zero, new Vector3(2, 3, 4), Bone).Build(name),
        "cylinder" => new MeshBuilder().AddCylinder(Vector3.Zero, 0.5f, 2f, Bone).Build(name),
        "cone" => new MeshBuilder().AddCone(Vector3.Zero, 1f, 3f, Bone).Build(name),
        "sphere" => new MeshBuilder().AddSphere(Vector3.Zero, 1f, Bone).Build(name),
        "capsule" => new MeshBuilder().AddCapsule(Vector3.Zero, 0.5f, 2f, Bone).Build(name),
        // An L: a 2×2 square without its top-right 1×1 quarter, given clockwise to exercise the flip.
        "L prism" => new MeshBuilder().AddExtrudedPolygon(Vector3.Zero,
            new Vector2[] { new(-1, -1), new(-1, 1), new(0, 1), new(0, 0), new(1, 0), new(1, -1) }, 0.5f, Bone).Build(name),
        _ => throw new ArgumentException(name),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Primitive_is_closed_flat_shaded_and_faces_out(string name, int triangles, float volume, Vector3 min, Vector3 max)
    {
        var m = Make(name);

        Assert.Equal(triangles, m.TriangleCount);
        Assert.All(m.Normals, n => Assert.Equal(1f, n.Length(), 4));
        // This only shows that normals and winding agree. If both pointed inwards it would still
        // pass, which is why the sign of the volume is checked below.
        Assert.Equal(0, MeshGeometry.WindingMismatches(m));
        // Flat shading: the three corners of a triangle share one normal.
        for (int t = 0; t < m.Indices.Length; t += 3)
        {
            Assert.Equal(m.Normals[m.Indices[t]], m.Normals[m.Indices[t + 1]]);
            Assert.Equal(m.Normals[m.Indices[t]], m.Normals[m.Indices[t + 2]]);
        }
        float v = MeshGeometry.Volume(m);
        Assert.True(v > 0, $"{name}: faces point inwards (volume {v})");
        if (!float.IsNaN(volume)) Assert.Equal(volume, v, 3);
        AssertNear(min, m.Bounds.Min);
        AssertNear(max, m.Bounds.Max);
        Assert.All(m.Colors, c => Assert.Equal(Color32.From(Bone), c));
    }

    [Fact]
    public void Sphere_volume_approaches_the_round_one_from_below()
    {
        // The last two numbers set how finely the sphere is divided. Its corners lie on the round
        // surface and its flat faces cut inside, so the volume stays below 4π/3 ≈ 4.19 and grows
        // with more faces.
        float coarse = MeshGeometry.Volume(new MeshBuilder().AddSphere(Vector3.Zero, 1f, Bone, 8, 4).Build("s"));
        float fine = MeshGeometry.Volume(new MeshBuilder().AddSphere(Vector3.Zero, 1f, Bone, 32, 16).Build("s"));
        float round = 4f / 3f * MathF.PI;
        Assert.True(coarse < fine && fine < round);
        Assert.True(fine > round * 0.97f);
    }

    [Fact]
    public void Parts_keep_their_colours_and_placement()
    {
        var red = new Color(0.6f, 0.05f, 0.05f);
        var m = new MeshBuilder()
            .AddBox(new Vector3(0, 1, 0), Vector3.One, Bone)
            .AddSphere(new Vector3(0, 2, 0), 0.4f, red)
            .Build("figure");

        for (int i = 0; i < m.VertexCount; i++)
        {
            // The box ends at Y = 1.5 and the sphere starts at 2 − 0.4 = 1.6, so 1.55 falls in the
            // gap and separates the two parts.
            var expected = m.Positions[i].Y > 1.55f ? Color32.From(red) : Color32.From(Bone);
            Assert.Equal(expected, m.Colors[i]);
        }
        AssertNear(new Vector3(-0.5f, 0.5f, -0.5f), m.Bounds.Min);
        Assert.Equal(2.4f, m.Bounds.Max.Y, 4);
    }

    [Fact]
    public void Rotated_box_turns_its_faces_with_it()
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4);
        var m = new MeshBuilder().AddBox(Vector3.Zero, new Vector3(2, 1, 0.1f), Bone, q).Build("plank");

        Assert.Equal(0, MeshGeometry.WindingMismatches(m));
        // Turning must not change the volume of 0.2.
        Assert.Equal(2 * 1 * 0.1f, MeshGeometry.Volume(m), 4);
        // Looks for the box's +X normal after the turn, about (0.707, 0, −0.707), which shows that
        // normals are rotated along with positions.
        Assert.Contains(m.Normals, n => Vector3.Distance(n, Vector3.Transform(Vector3.UnitX, q)) < 1e-4f);
    }

    [Fact]
    public void Plane_and_quad_face_their_documented_sides()
    {
        var plane = new MeshBuilder().AddPlane(Vector3.Zero, new Vector2(4, 2), Bone).Build("p");
        var quad = new MeshBuilder().AddQuad(Vector3.Zero, new Vector2(4, 2), Bone).Build("q");
        // A single sheet encloses no volume, so its side is checked by exact normals and by
        // winding alone.
        Assert.All(plane.Normals, n => Assert.Equal(Vector3.UnitY, n));
        Assert.All(quad.Normals, n => Assert.Equal(-Vector3.UnitZ, n));
        Assert.Equal(0, MeshGeometry.WindingMismatches(plane));
        Assert.Equal(0, MeshGeometry.WindingMismatches(quad));
        // The second number of the plane's size runs along Z, since the plane lies flat.
        Assert.Equal(new Vector3(4, 0, 2), plane.Bounds.Size);
    }

    [Fact]
    public void Mesh_rejects_indices_outside_its_vertices()
    {
        var p = new Vector3[3];
        var c = new Color32[3];
        // Three vertices allow indices 0 to 2, so 3 is the first one outside.
        Assert.Throws<ArgumentException>(() => new Mesh("bad", p, p, c, new[] { 0, 1, 3 }));
        // Two indices do not make a whole triangle.
        Assert.Throws<ArgumentException>(() => new Mesh("bad", p, p, c, new[] { 0, 1 }));
    }

    static void AssertNear(Vector3 expected, Vector3 actual, float tol = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");
}
