/*
 * Tests the ways a scene fakes its lighting: LightBake colours a mesh's vertices, LightSpill
 * builds glowing patches on the floor, and TubeFlicker switches a lamp together with its patch.
 * The first tests build small meshes and read their vertex colours through helpers such as Area
 * and TopColourNear. The later ones load whole mission scenes, or run a flickering tube for many
 * frames in a headless host.
 */
using System.Numerics;
using Holdout.Engine.Hosting;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.SceneLoading;
using Holdout.Engine.Simulation;
using Holdout.Game.Content;
using Holdout.Game.Content.Scenes;

namespace Holdout.Game.Tests.Content;

public class SceneLightTests
{
    static readonly Color Grey = new(0.4f, 0.4f, 0.4f);

    static float Area(Mesh m)
    {
        float sum = 0;
        for (int t = 0; t < m.Indices.Length; t += 3)
        {
            var a = m.Positions[m.Indices[t]];
            // Half the length of the cross product of two edges is the triangle's area, whichever
            // way the triangle winds.
            sum += Vector3.Cross(m.Positions[m.Indices[t + 1]] - a, m.Positions[m.Indices[t + 2]] - a).Length() * 0.5f;
        }
        return sum;
    }

    static Color32 TopColourNear(Mesh m, float x, float z)
    {
        int best = -1;
        float bestD = float.MaxValue;
        for (int v = 0; v < m.VertexCount; v++)
        {
            // Skips sides and underside, so the nearest vertex comes from the top face. The mesh
            // must have at least one upward vertex, or best stays -1 and the lookup below throws.
            if (m.Normals[v].Y < 0.9f) continue;
            float d = Vector2.Distance(new Vector2(m.Positions[v].X, m.Positions[v].Z), new Vector2(x, z));
            if (d < bestD) (best, bestD) = (v, d);
        }
        return m.Colors[best];
    }

    [Fact]
    public void A_baked_floor_is_cut_into_cells_without_holes_bright_under_the_lamp_and_dark_between()
    {
        // The box's top lies at y = 0 and runs from z = 0 to 30, with the lamp over z = 5.
        var floor = new MeshBuilder().AddBox(new Vector3(0, -0.05f, 15f), new Vector3(10f, 0.1f, 30f), Grey).Build("floor");
        var bake = new LightBake { Base = new Color(0.5f, 0.5f, 0.5f) };
        bake.Add(new Vector3(0, 3f, 5f), Color.White, 6f, 2f);

        var baked = bake.Apply(floor, "baked");

        Assert.True(baked.VertexCount > 300, $"{baked.VertexCount} vertices");
        // Cutting must neither lose nor double any surface: a 10 by 0.1 by 30 box has an area of
        // 608 before and after, give or take 1.
        Assert.Equal(Area(floor), Area(baked), 1f);
        byte grey = Color32.From(Grey).R;
        Assert.True(TopColourNear(baked, 0f, 5f).R > grey * 1.5f);
        // z = 25 is 20 m along from a lamp that reaches 6, so only the base of 0.5 is left and the
        // grey is halved.
        Assert.Equal((byte)MathF.Round(grey * 0.5f), TopColourNear(baked, 0f, 25f).R);
    }

    [Theory]
    [InlineData(0f, 1f, 3f)]      // a floor under the lamp
    [InlineData(1f, 0f, 1.5f)]    // a wall beside it, turned side-on
    [InlineData(0f, -1f, 1f)]     // turned away: the base only
    public void A_pool_lights_what_faces_its_lamp_most(float nx, float ny, float expected)
    {
        var bake = new LightBake { Base = Color.White };
        // With a reach of 100 and the lamp 1 m away, distance hardly matters and the result is the
        // base 1 plus a share of the strength 2: all of it when facing (3), a quarter side-on
        // (1.5), none when turned away (1).
        bake.Add(new Vector3(0, 1f, 0), Color.White, 100f, 2f);
        var k = bake.LightAt(Vector3.Zero, new Vector3(nx, ny, 0));
        Assert.Equal(expected, k.X, 1);
    }

    [Theory]
    [InlineData(5f, true)]
    [InlineData(60f, false)]
    public void Spilled_light_is_brightest_under_its_lamp_gone_at_the_rim_and_faded_in_the_fog(float distance, bool shows)
    {
        var spill = new LightSpill();
        // A lamp 3 m up with a reach of 5 touches the floor out to 4 m, since 3, 4 and 5 form a
        // right triangle; that is why vertices beyond 3.9 count as the rim below.
        var pool = new LightBake.Pool(new Vector3(0, 3f, distance), new Color(1f, 0.6f, 0.3f), 5f);
        spill.Disc(pool, 0f);
        var mesh = spill.Build("spill", 0.3f, new Vector3(0, 1.6f, 0), 8f, 50f)!;

        int centre = 0, rim = 0;
        for (int v = 0; v < mesh.VertexCount; v++)
        {
            var p = mesh.Positions[v];
            float r = Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(0, distance));
            if (r < 1e-3f) centre = v;
            else if (r > 3.9f) rim = v;
        }
        Assert.Equal(new Color32(0, 0, 0), mesh.Colors[rim]);
        // At 60 m the pool is past the 50 given to Build as the end of the fade, so even its
        // centre must be black.
        if (shows) Assert.True(mesh.Colors[centre].R > 25, $"centre {mesh.Colors[centre]}");
        else Assert.Equal(new Color32(0, 0, 0), mesh.Colors[centre]);
    }

    [Theory]
    [InlineData("City", "City scenery", "City skyline")]
    [InlineData("Hospital", "Hospital scenery", "Hospital far end")]
    [InlineData("Subway", "Subway scenery", "Subway far end")]
    public void Each_mission_scene_spills_its_lamps_and_keeps_far_shapes_in_one_draw_each_without_colliders(string scene, string scenery, string far)
    {
        using var host = new HeadlessHost();
        GameContent.RegisterScenes();
        SceneManager.LoadScene(scene);
        host.RunFrames(2);

        var root = GameObject.Find(scenery)!;
        var light = root.Transform.Find(scenery + " light")!.GameObject.GetComponent<MeshRenderer>()!;
        // Sharing the one static material instance, not just an equal one, is what is checked here
        // and for the far shapes below.
        Assert.Same(LightSpill.Material, light.Material);
        var shapes = root.Transform.Find(far)!.GameObject;
        Assert.Same(FarShapes.Material, shapes.GetComponent<MeshRenderer>()!.Material);
        Assert.Null(shapes.GetComponentInChildren<BoxCollider>());
        Assert.True(shapes.GetComponent<MeshRenderer>()!.Mesh!.VertexCount > 100);
    }

    [Fact]
    public void A_stuttering_tube_puts_out_its_floor_light_with_it_and_lights_it_again()
    {
        using var host = new HeadlessHost();
        var tube = new GameObject("tube");
        var light = tube.AddComponent<Light>();
        light.Intensity = 1.2f;
        var spill = MeshRenderer.Add(new GameObject("Spill", tube.Transform), PrimitiveMeshes.Cube, LightSpill.Material);
        var flicker = tube.AddComponent<TubeFlicker>();
        flicker.Light = light;
        flicker.Spill = spill;
        flicker.Nervousness = 0.8f;
        flicker.Seed = 3;

        int dark = 0, lit = 0;
        for (int i = 0; i < 60 * 20; i++)
        {
            host.RunFrames(1);
            bool black = spill.Color.R == 0f && spill.Color.G == 0f && spill.Color.B == 0f;
            // Checked on each frame, so the patch and the lamp may not lag behind the tube's state
            // even by one.
            Assert.Equal(!flicker.IsLit, black);
            Assert.Equal(flicker.IsLit, light.Intensity > 0f);
            if (black) dark++; else lit++;
        }
        // The tube must go out at least once and still be lit for more than half of the 1200
        // frames.
        Assert.True(dark > 0 && lit > dark, $"dark {dark} frames, lit {lit}");
    }
}
