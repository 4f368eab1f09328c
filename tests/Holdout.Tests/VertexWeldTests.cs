using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Raylib.Rendering;

namespace Holdout.Tests;

public class VertexWeldTests
{
    static readonly Color32 Red = new(200, 0, 0), Blue = new(0, 0, 200);

    [Theory]
    [InlineData(1f, 1f, false, 1)]     // the same corner twice over: one
    [InlineData(1f, 1f, true, 2)]      // the same place in another colour: two
    [InlineData(0f, -0f, false, 1)]    // -0 and +0 are one place
    [InlineData(1f, 1.000001f, false, 2)] // a hair apart: two
    public void Corners_weld_when_place_and_colour_match(float ax, float bx, bool otherColour, int expected)
    {
        var mesh = new Mesh("pair", new[] { new Vector3(ax, 2, 3), new Vector3(bx, 2, 3) }, new[] { Vector3.UnitY, Vector3.UnitY },
            new[] { Red, otherColour ? Blue : Red }, new[] { 0, 1, 0 });
        var remap = new List<int>();
        var welded = new List<int>();

        new VertexWeld().Weld(mesh, remap, welded);

        Assert.Equal(expected, welded.Count);
        Assert.Equal(new[] { 0, expected - 1, 0 }, remap);
    }

    [Theory]
    [InlineData(0f, 0f, 1)]   // the same coordinates: one
    [InlineData(0.5f, 0f, 2)] // another place on the texture: two
    [InlineData(0f, 0.5f, 2)] // another distance to the far edges: two
    public void Textured_corners_weld_only_when_their_coordinates_match_too(float du, float du2, int expected)
    {
        var at = new Vector3(1, 2, 3);
        var mesh = new Mesh("textured pair", new[] { at, at }, new[] { Vector3.UnitY, Vector3.UnitY }, new[] { Red, Red }, new[] { 0, 1, 0 },
            new[] { Vector2.Zero, new Vector2(du, 0) }, new[] { Vector2.One, new Vector2(1 + du2, 1) });
        var remap = new List<int>();
        var welded = new List<int>();

        new VertexWeld().Weld(mesh, remap, welded);

        Assert.Equal(expected, welded.Count);
    }

    [Fact]
    public void A_big_grid_of_quads_welds_to_its_distinct_corners()
    {
        // 100 x 100 quads, four corners each, laid out as the mesh builder does: 101 x 101 places in one colour.
        var pos = new List<Vector3>();
        var idx = new List<int>();
        for (int i = 0; i < 100; i++)
            for (int j = 0; j < 100; j++)
            {
                int b = pos.Count;
                pos.AddRange(new Vector3[] { new(i, 0, j), new(i + 1, 0, j), new(i + 1, 0, j + 1), new(i, 0, j + 1) });
                idx.AddRange(new[] { b, b + 1, b + 2, b, b + 2, b + 3 });
            }
        var mesh = new Mesh("grid", pos.ToArray(), Enumerable.Repeat(Vector3.UnitY, pos.Count).ToArray(),
            Enumerable.Repeat(Red, pos.Count).ToArray(), idx.ToArray());
        var remap = new List<int>();
        var welded = new List<int>();

        new VertexWeld().Weld(mesh, remap, welded);

        Assert.Equal(101 * 101, welded.Count);
        for (int k = 0; k < idx.Count; k++) Assert.Equal(pos[idx[k]], pos[welded[remap[k]]]);
    }
}
