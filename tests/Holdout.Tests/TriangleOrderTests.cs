using System.Numerics;
using Holdout.Raylib.Rendering;

namespace Holdout.Tests;

public class TriangleOrderTests
{
    // Three triangles facing the eye at z = 10, 2 and 5, each one sharing no corner with the others.
    static readonly Vector3[] Corners =
    {
        new(0, 0, 10), new(1, 0, 10), new(0, 1, 10),
        new(0, 0, 2), new(1, 0, 2), new(0, 1, 2),
        new(0, 0, 5), new(1, 0, 5), new(0, 1, 5),
    };
    static readonly ushort[] Indices = { 0, 1, 2, 3, 4, 5, 6, 7, 8 };

    [Theory]
    [InlineData(0f, new[] { 1, 2, 0 })]     // in front of all three: 2, 5, 10
    [InlineData(12f, new[] { 0, 2, 1 })]    // behind the far one: 10, 5, 2
    [InlineData(5.5f, new[] { 2, 1, 0 })]   // between: 5 (0.5 away), 2 (3.5), 10 (4.5)
    public void Whole_triangles_come_nearest_first(float eyeZ, int[] expected)
    {
        var order = new TriangleOrder(Indices, Corners).NearToFar(new Vector3(0.33f, 0.33f, eyeZ)).ToArray();
        var triangles = Enumerable.Range(0, 3).Select(t => order[3 * t] / 3).ToArray();
        // Corners stay together and in their winding order (the face must still face the eye).
        for (int t = 0; t < 3; t++)
            Assert.Equal(new[] { (ushort)(3 * triangles[t]), (ushort)(3 * triangles[t] + 1), (ushort)(3 * triangles[t] + 2) }, order[(3 * t)..(3 * t + 3)]);
        Assert.Equal(expected, triangles);
    }

    [Fact]
    public void A_big_mesh_in_shuffled_order_comes_out_nearest_first()
    {
        // 3000 triangles at distinct depths from 1 to 300 m, stored shuffled; the eye at the origin looks down z.
        var depths = Enumerable.Range(0, 3000).Select(i => 1f + i * 0.1f).OrderBy(d => (d * 7919f) % 13f).ToArray();
        var corners = depths.SelectMany(z => new Vector3[] { new(0, 0, z), new(1, 0, z), new(0, 1, z) }).ToArray();
        var indices = Enumerable.Range(0, corners.Length).Select(i => (ushort)i).ToArray();

        var order = new TriangleOrder(indices, corners).NearToFar(Vector3.Zero).ToArray();

        var seen = Enumerable.Range(0, depths.Length).Select(t => corners[order[3 * t]].Z).ToArray();
        Assert.Equal(depths.OrderBy(d => d), seen);
    }
}
