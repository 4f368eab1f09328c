/*
 * Checks two ways of joining meshes. MeshBuilder.Merge bakes a matrix and a tint for each part
 * into one vertex list, and MeshGeometry measures the outcome. StaticBatching.Combine works on a
 * scene: it switches off the renderers it folds and leaves one merged mesh per material under the
 * root, which the test finds among the enabled renderers of the host's world.
 */
using System.Numerics;
using Holdout.Engine.Hosting;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;

namespace Holdout.Engine.Tests.Rendering;

public class MeshMergeTests
{
    [Fact]
    public void Merge_moves_tints_and_keeps_mirrored_parts_facing_out()
    {
        // The cube has side 1 and is centred on the origin, which the expected bounds and volumes
        // rely on.
        var cube = PrimitiveMeshes.Cube;
        var blood = new Color(0.5f, 0.1f, 0.1f);
        // The second part is scaled before it is moved, so its offset of 5 is not stretched. The
        // third is mirrored, which reverses its winding; unless Merge turns its triangles round,
        // WindingMismatches reports them.
        var merged = MeshBuilder.Merge("street", new[]
        {
            (cube, Matrix4x4.CreateTranslation(10, 0, 0), Color.White),
            (cube, Matrix4x4.CreateScale(2, 1, 1) * Matrix4x4.CreateTranslation(0, 5, 0), blood),
            (cube, Matrix4x4.CreateScale(-1, 1, 1), Color.White),
        });

        Assert.Equal(cube.VertexCount * 3, merged.VertexCount);
        Assert.Equal(cube.TriangleCount * 3, merged.TriangleCount);
        // The lower X of −1 comes from the part stretched to width 2, and the upper corner takes
        // 10.5 from the first part and 5.5 from the second.
        Assert.Equal(new Vector3(-1, -0.5f, -0.5f), merged.Bounds.Min);
        Assert.Equal(new Vector3(10.5f, 5.5f, 0.5f), merged.Bounds.Max);
        Assert.Equal(0, MeshGeometry.WindingMismatches(merged));
        Assert.Equal(1 + 2 + 1, MeshGeometry.Volume(merged), 3);
        // A matrix that scales also changes the length of normals, so they must be brought back to
        // length 1.
        Assert.All(merged.Normals, n => Assert.Equal(1f, n.Length(), 4));
        // Parts are appended in the order given, so this index is the first vertex of the second
        // part.
        Assert.Equal(Color32.From(blood), merged.Colors[cube.VertexCount]);
        Assert.Equal(Color32.From(Color.White), merged.Colors[0]);
    }

    [Fact]
    public void Static_batching_folds_renderers_into_one_mesh_per_material()
    {
        using var host = new HeadlessHost();
        var asphalt = new Material("asphalt", Color.Gray);
        var rust = new Material("rust", new Color(0.4f, 0.2f, 0.1f));
        var glass = new Material("glass", Color.White) { Transparent = true };
        var street = new GameObject("Street");
        // The offset shows whether the root's transform is applied exactly once: applied twice,
        // the batch would land near Z = 200.
        street.Transform.LocalPosition = new Vector3(0, 0, 100);
        for (int i = 0; i < 4; i++)
        {
            var go = new GameObject("slab" + i, street.Transform);
            go.Transform.LocalPosition = new Vector3(i * 2, 0, 0);
            // Even slabs, at X = 0 and 4, are asphalt; odd ones, at 2 and 6, are rust.
            MeshRenderer.Add(go, PrimitiveMeshes.Cube, i % 2 == 0 ? asphalt : rust);
        }
        var window = new GameObject("window", street.Transform);
        var glassRenderer = MeshRenderer.Add(window, PrimitiveMeshes.Quad, glass);

        int merged = StaticBatching.Combine(street);

        // The result counts the renderers folded in, not the two batches made from them.
        Assert.Equal(4, merged);
        Assert.True(glassRenderer.Enabled);
        var live = host.World.Renderables.MeshRenderers.Items.Where(r => r.Enabled).ToList();
        // Two batches and the window remain enabled, and the four slabs do not.
        Assert.Equal(3, live.Count);
        var asphaltBatch = live.Single(r => r.Material == asphalt);
        Assert.Equal(PrimitiveMeshes.Cube.TriangleCount * 2, asphaltBatch.Mesh!.TriangleCount);
        // The batch sits under the root, so its world box is where the slabs were.
        var wb = asphaltBatch.WorldBounds;
        // The asphalt slabs sit at X = 0 and 4, so half a cube on either side gives −0.5 to 4.5,
        // and Z is 100 ± 0.5.
        Assert.Equal(new Vector3(-0.5f, -0.5f, 99.5f), wb.Min);
        Assert.Equal(new Vector3(4.5f, 0.5f, 100.5f), wb.Max);
    }
}
