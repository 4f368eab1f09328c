/*
 * Checks the coordinates MeshSurface.WithFaceUvs gives a mesh: each vertex holds its distances to
 * the four sides of its face, two in Uvs and two in Uvs2, so the least of the interpolated four is
 * the distance to the nearest worn edge. Sides that do not wear are put at MeshSurface.Away or
 * further. EdgeAt and At evaluate that distance and the position at the same point of a triangle,
 * so the two can be compared. The later tests cover split corners, merging, and the rule that both
 * sets come together.
 */
using System.Numerics;
using Holdout.Engine.Rendering;

namespace Holdout.Engine.Tests.Rendering;

public class MeshSurfaceTests
{
    // What a shader reads at a point of triangle t: the four side distances interpolated, their least.
    static float EdgeAt(Mesh m, int t, float b1, float b2)
    {
        int i0 = m.Indices[t * 3], i1 = m.Indices[t * 3 + 1], i2 = m.Indices[t * 3 + 2];
        // The three weights add up to 1, so b1 and b2 alone fix the point.
        float b0 = 1f - b1 - b2;
        var uv = m.Uvs![i0] * b0 + m.Uvs[i1] * b1 + m.Uvs[i2] * b2;
        var uv2 = m.Uvs2![i0] * b0 + m.Uvs2[i1] * b1 + m.Uvs2[i2] * b2;
        return MathF.Min(MathF.Min(uv.X, uv.Y), MathF.Min(uv2.X, uv2.Y));
    }

    /// <summary>
    /// Weights the corners in the same order as EdgeAt, so equal arguments mean the same point.
    /// </summary>
    static Vector3 At(Mesh m, int t, float b1, float b2)
    {
        var p = m.Positions;
        int i0 = m.Indices[t * 3], i1 = m.Indices[t * 3 + 1], i2 = m.Indices[t * 3 + 2];
        return p[i0] * (1f - b1 - b2) + p[i1] * b1 + p[i2] * b2;
    }

    [Theory]
    [InlineData(0.04f, 0.02f, 0.2f)]
    [InlineData(0.3f, 0.3f, 0.3f)]
    [InlineData(0.01f, 0.2f, 0.05f)]
    public void On_a_box_every_point_reads_its_distance_to_the_nearest_edge_of_its_face(float x, float y, float z)
    {
        var half = new Vector3(x, y, z) * 0.5f;
        var box = MeshSurface.WithFaceUvs(new MeshBuilder().AddBox(Vector3.Zero, half * 2f, Color.White).Build("box"));

        // The pairs each add up to less than 1, so the four sample points lie inside the triangle,
        // one of them close to a corner.
        for (int t = 0; t < box.TriangleCount; t++)
            foreach (var (b1, b2) in new[] { (0.2f, 0.3f), (0.45f, 0.45f), (0.05f, 0.9f), (0.6f, 0.1f) })
            {
                var p = At(box, t, b1, b2);
                var n = MeshBuilder.FaceNormal(box.Positions[box.Indices[t * 3]], box.Positions[box.Indices[t * 3 + 1]], box.Positions[box.Indices[t * 3 + 2]]);
                // The face's own two axes: the distance to the nearest of its four edges.
                var gap = half - new Vector3(MathF.Abs(p.X), MathF.Abs(p.Y), MathF.Abs(p.Z));
                // The axis along the normal is left out: on an X face gap.X is 0 and would hide
                // the real answer. In the middle of that face on the 0.04 × 0.02 × 0.2 box, the
                // result is min(0.01, 0.1) = 0.01.
                float expected = float.MaxValue;
                if (MathF.Abs(n.X) < 0.5f) expected = MathF.Min(expected, gap.X);
                if (MathF.Abs(n.Y) < 0.5f) expected = MathF.Min(expected, gap.Y);
                if (MathF.Abs(n.Z) < 0.5f) expected = MathF.Min(expected, gap.Z);
                Assert.Equal(expected, EdgeAt(box, t, b1, b2), 4);
            }
    }

    [Fact]
    public void A_tube_wears_at_its_ends_and_not_along_the_creases_between_its_facets()
    {
        var tube = MeshSurface.WithFaceUvs(new MeshBuilder().AddCylinder(Vector3.Zero, 0.012f, 0.2f, Color.White, segments: 8).Build("barrel"));

        int sides = 0;
        for (int t = 0; t < tube.TriangleCount; t++)
        {
            var n = MeshBuilder.FaceNormal(tube.Positions[tube.Indices[t * 3]], tube.Positions[tube.Indices[t * 3 + 1]], tube.Positions[tube.Indices[t * 3 + 2]]);
            // The tube stands along Y, so a large Y in the normal marks a cap, and only the side
            // facets are examined.
            if (MathF.Abs(n.Y) > 0.5f) continue;
            sides++;
            for (int k = 0; k < 3; k++)
            {
                // Each corner of a facet lies on one end of the tube, so one of its two lengthwise
                // distances must be 0.
                int v = tube.Indices[t * 3 + k];
                // Along the facet (its first axis) the ends are worn edges; across it, the creases are moved away.
                Assert.Equal(0f, MathF.Min(tube.Uvs![v].X, tube.Uvs2![v].X), 4);
                Assert.True(MathF.Min(tube.Uvs[v].Y, tube.Uvs2[v].Y) >= MeshSurface.Away);
            }
        }
        // Eight facets of two triangles each make 16. The count also proves that the loop did not
        // skip every triangle.
        Assert.Equal(16, sides);
    }

    [Fact]
    public void With_no_worn_sides_nothing_lies_near_an_edge_and_the_geometry_is_untouched()
    {
        var bare = new MeshBuilder().AddBox(Vector3.Zero, new Vector3(0.05f, 0.03f, 0.2f), Color.Gray).Build("part");
        var clean = MeshSurface.WithFaceUvs(bare, seed: 3, wornSides: 0f);

        // Equal arrays also mean that no vertex was added: the box's faces share no corners, so
        // there is nothing to split.
        Assert.Equal(bare.Positions, clean.Positions);
        Assert.Equal(bare.Colors, clean.Colors);
        Assert.Equal(bare.Indices, clean.Indices);
        for (int v = 0; v < clean.VertexCount; v++)
            Assert.True(MathF.Min(MathF.Min(clean.Uvs![v].X, clean.Uvs[v].Y), MathF.Min(clean.Uvs2![v].X, clean.Uvs2[v].Y)) >= MeshSurface.Away);
    }

    [Fact]
    public void A_corner_shared_by_two_faces_is_split_so_each_face_keeps_its_own_coordinates()
    {
        // Two triangles folded at a right angle over one shared edge, their corners shared.
        var p = new[] { new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(0, 0, 1), new Vector3(0, 1, 0) };
        // The normals are left at zero, so the two faces can be told apart only by their
        // positions.
        var n = new Vector3[4];
        var c = Enumerable.Repeat(new Color32(200, 200, 200, 255), 4).ToArray();
        // The first triangle lies in the plane Y = 0 and the second in Z = 0; they share vertices
        // 0 and 1.
        var fold = new Mesh("fold", p, n, c, new[] { 0, 2, 1, 0, 1, 3 });
        var split = MeshSurface.WithFaceUvs(fold);

        // The two shared corners are doubled, so four vertices become six.
        Assert.Equal(6, split.VertexCount);
        // Going through the indices compares corner by corner, so vertices may be renumbered as
        // long as each triangle keeps its shape and order.
        for (int k = 0; k < 6; k++) Assert.Equal(fold.Positions[fold.Indices[k]], split.Positions[split.Indices[k]]);
        // No index may serve both triangles, or one face would read the other's coordinates.
        Assert.Empty(split.Indices.Take(3).Intersect(split.Indices.Skip(3)));
    }

    [Fact]
    public void Merging_keeps_texture_coordinates_and_marks_untextured_parts()
    {
        var cube = new MeshBuilder().AddBox(Vector3.Zero, Vector3.One, Color.White).Build("cube");
        var textured = MeshSurface.WithFaceUvs(cube);
        var merged = new MeshBuilder()
            .AddMesh(cube, Matrix4x4.Identity)
            .AddMesh(textured, Matrix4x4.CreateTranslation(3, 0, 0))
            .AddBox(new Vector3(-3, 0, 0), Vector3.One, Color.White)
            .Build("merged");

        // One textured part is enough to give the whole mesh coordinates, so the parts without
        // them need the NoTexture mark in Uvs2.
        Assert.NotNull(merged.Uvs);
        int n = cube.VertexCount;
        for (int v = 0; v < n; v++) Assert.Equal(MeshBuilder.NoTexture, merged.Uvs2![v]);
        // The textured part was added second, so its vertices start at n.
        for (int v = 0; v < textured.VertexCount; v++)
        {
            Assert.Equal(textured.Uvs![v], merged.Uvs[n + v]);
            Assert.Equal(textured.Uvs2![v], merged.Uvs2![n + v]);
        }
        // The box added straight to the builder comes last and is marked like the untextured mesh.
        for (int v = n + textured.VertexCount; v < merged.VertexCount; v++) Assert.Equal(MeshBuilder.NoTexture, merged.Uvs2![v]);
        // With no textured part at all, the merged mesh carries no coordinates.
        Assert.Null(new MeshBuilder().AddMesh(cube, Matrix4x4.Identity).Build("plain").Uvs);
    }

    /// <summary>
    /// A count of −1 stands for no array. The first two rows leave out one set, and the last two
    /// are one entry short or one too long for three vertices.
    /// </summary>
    [Theory]
    [InlineData(3, -1)]
    [InlineData(-1, 3)]
    [InlineData(2, 3)]
    [InlineData(3, 4)]
    public void A_mesh_takes_both_sets_of_coordinates_one_per_vertex_or_neither(int uvs, int uvs2)
    {
        var p = new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY };
        Vector2[]? U(int count) => count < 0 ? null : new Vector2[count];
        Assert.Throws<ArgumentException>(() => new Mesh("tri", p, new Vector3[3], new Color32[3], new[] { 0, 1, 2 }, U(uvs), U(uvs2)));
    }
}
