/*
 * Tests how guns get their worn look, from the texture coordinates on a mesh to the tiling finish
 * texture. Bare builds a small stand-alone mesh and WornCorners counts the vertices that the wear
 * marks as rubbed, so painted and unpainted versions can be compared by number. The remaining
 * tests check the real gun rigs and material, and the pixels of the finish itself.
 */
using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Game.Content.Art.Guns;
using Holdout.Game.Content.Prefabs.Guns;

namespace Holdout.Game.Tests.Content.Guns;

public class GunWearTests
{
    static Mesh Bare()
    {
        // The receiver and grip alone, as a gun file lays them before wear.
        var b = new MeshBuilder();
        b.Part(new Vector3(0f, 0.06f, 0.08f), new Vector3(0.04f, 0.05f, 0.24f), GunPalette.Gunmetal);
        b.Grip(new Vector3(0.03f, 0.09f, 0.04f), 18f, GunPalette.Polymer);
        b.SideBevelled(0f, 0.03f, GunPalette.Olive, new Vector2(-0.1f, 0f), new Vector2(0.1f, 0f), new Vector2(0.12f, 0.06f), new Vector2(-0.1f, 0.05f));
        return b.Build("receiver");
    }

    /// <summary>
    /// Counts a vertex as worn when the smallest of its four coordinates, over both UV sets, is
    /// practically zero. The tolerance of 1e-5 absorbs rounding.
    /// </summary>
    static int WornCorners(Mesh m)
    {
        int n = 0;
        for (int v = 0; v < m.VertexCount; v++)
            if (MathF.Min(MathF.Min(m.Uvs![v].X, m.Uvs[v].Y), MathF.Min(m.Uvs2![v].X, m.Uvs2[v].Y)) < 1e-5f) n++;
        return n;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(77)]
    [InlineData(4401)]
    [InlineData(9001)]
    public void Wear_is_the_same_every_run_and_paints_the_gun_without_adding_to_it(int seed)
    {
        var bare = Bare();
        var worn = GunWear.Paint(bare, seed);

        Assert.Equal(worn.Uvs, GunWear.Paint(bare, seed).Uvs);
        Assert.Equal(worn.Uvs2, GunWear.Paint(bare, seed).Uvs2);
        Assert.Equal(bare.TriangleCount, worn.TriangleCount);
        // Corners are compared through the indices, because painting may split or reorder vertices
        // while the triangles must keep their places and colours.
        for (int k = 0; k < bare.Indices.Length; k++)
        {
            Assert.Equal(bare.Positions[bare.Indices[k]], worn.Positions[worn.Indices[k]]);
            Assert.Equal(bare.Colors[bare.Indices[k]], worn.Colors[worn.Indices[k]]);
        }
        // Most sharp edges rub, not all; a clean gun rubs none.
        int full = WornCorners(MeshSurface.WithFaceUvs(bare, seed, 1f)), some = WornCorners(worn);
        // The count at full strength is the yardstick. If it were 40, between 20 and 39 worn
        // corners would pass, so at least one edge must stay unrubbed.
        Assert.InRange(some, full / 2, full - 1);
        Assert.Equal(0, WornCorners(GunWear.Paint(bare, seed, amount: 0f)));
    }

    [Fact]
    public void Every_gun_in_the_hand_and_on_the_stand_carries_its_finish_on_all_but_its_shining_parts()
    {
        // A fixed count, to be changed together with the list of rigs when a gun is added or
        // removed.
        Assert.Equal(9, GunRigs.All.Count);
        foreach (var rig in GunRigs.All)
        {
            var m = rig.Meshes;
            // A rig may lack one of these meshes, and a missing one is skipped.
            foreach (var mesh in new[] { m.Body, m.Mag, m.Bolt })
                if (mesh != null) Assert.True(mesh.Uvs != null, $"{rig.Name}: {mesh.Name} has no texture coordinates");
            // Glowing parts must have no texture coordinates, which keeps the finish off them.
            if (m.Glow != null) Assert.Null(m.Glow.Uvs);
        }
        Assert.Same(GunFinish.Texture, GunMaterials.Body.Texture);
        Assert.True(GunMaterials.Body.EdgeWear > 0f);
    }

    [Fact]
    public void The_finish_repeats_without_a_seam_keeps_the_parts_colours_and_wears_through_in_places()
    {
        var img = GunFinish.Paint(GunFinish.SIZE, 5);
        Assert.Equal(img.Pixels, GunFinish.Paint(GunFinish.SIZE, 5).Pixels);
        // A different seed must change the picture, or the equality above would also hold for a
        // painter that ignores its seed.
        Assert.NotEqual(img.Pixels, GunFinish.Paint(GunFinish.SIZE, 6).Pixels);
        int n = img.Width;

        // Across the wrap the picture changes no more than between any two neighbouring columns or rows.
        double Step(int x0, int y0, int x1, int y1)
        {
            // Gives the mean colour difference per pixel between two lines of the image. A
            // negative x0 compares rows y0 and y1; otherwise columns x0 and x1 are compared and
            // the y values are ignored. One size n serves both directions, so the image must be
            // square.
            double sum = 0;
            for (int i = 0; i < n; i++)
            {
                var a = x0 < 0 ? img.GetPixel(i, y0) : img.GetPixel(x0, i);
                var b = x0 < 0 ? img.GetPixel(i, y1) : img.GetPixel(x1, i);
                sum += Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
            }
            return sum / n;
        }
        // One inner column pair and one inner row pair set the normal amount of change. The seam
        // may reach twice that plus 1, which leaves room when the inner change is small.
        double inside = (Step(40, 0, 41, 0) + Step(-1, 70, -1, 71)) / 2;
        Assert.True(Step(n - 1, 0, 0, 0) < inside * 2 + 1, $"columns {Step(n - 1, 0, 0, 0):0.0} against {inside:0.0}");
        Assert.True(Step(-1, n - 1, -1, 0) < inside * 2 + 1, $"rows {Step(-1, n - 1, -1, 0):0.0} against {inside:0.0}");

        double r = 0, bareTexels = 0;
        for (int p = 0; p < n * n; p++)
        {
            r += img.Pixels[p * 4];
            // Pixels take four bytes, red first and alpha last. Alpha of 204 or more, 0.8 of 255,
            // counts as worn through.
            if (img.Pixels[p * 4 + 3] >= 204) bareTexels++;
        }
        // The mean red must stay near the middle of the byte range, and between 0.3% and 8% of the
        // texels may be worn through.
        Assert.InRange(r / (n * n), 110, 130);
        Assert.InRange(bareTexels / (n * n), 0.003, 0.08);
    }
}
