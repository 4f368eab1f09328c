using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Raylib.Rendering;

namespace Holdout.Tests;

public class SceneLightingTests
{
    static Light Lamp(float x, float z, float range = 5f)
    {
        var l = new GameObject("lamp").AddComponent<Light>();
        l.Range = range;
        l.Transform.Position = new Vector3(x, 1f, z);
        return l;
    }

    // The camera at the origin looking down +z; fog to 30 m.
    static (World world, Camera cam) Street()
    {
        var world = World.Reset();
        world.RenderSettings.Fog = true;
        world.RenderSettings.FogStart = 5f;
        world.RenderSettings.FogEnd = 30f;
        var cam = new GameObject("eye").AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0f, 1.6f, 0f);
        return (world, cam);
    }

    [Fact]
    public void Lamps_that_cannot_light_anything_in_view_or_only_what_the_fog_hides_are_left_out()
    {
        var (world, cam) = Street();
        var ahead = Lamp(0f, 12f);
        Lamp(0f, -20f);             // behind the eye, its reach short of the view
        Lamp(40f, 10f);             // far off to the side
        Lamp(0f, 45f);              // inside the view but past the fog's end with all its reach
        var nearBehind = Lamp(0f, -3f);   // behind, but its reach spills into the view
        var lighting = new SceneLighting();
        lighting.Gather(world.Renderables, world.RenderSettings, cam);
        Assert.Equal(2, lighting.PointCount);
        var kept = lighting.PointPos.Take(lighting.PointCount).ToHashSet();
        Assert.Contains(ahead.Transform.Position, kept);
        Assert.Contains(nearBehind.Transform.Position, kept);
    }

    [Fact]
    public void Lamp_slots_past_the_kept_ones_are_dark_even_after_a_busier_view()
    {
        var (world, cam) = Street();
        var lamps = Enumerable.Range(0, 6).Select(i => Lamp(0f, 4f + 3f * i, range: 3f)).ToList();
        var lighting = new SceneLighting();
        lighting.Gather(world.Renderables, world.RenderSettings, cam, 8);
        Assert.Equal(6, lighting.PointCount);
        for (int i = 2; i < lamps.Count; i++) lamps[i].Enabled = false;
        lighting.Gather(world.Renderables, world.RenderSettings, cam, 8);
        Assert.Equal(2, lighting.PointCount);
        // The shader shades every slot up to the quality's count: the ones left over must add nothing.
        for (int i = 2; i < lighting.PointColor.Length; i++) Assert.Equal(System.Numerics.Vector3.Zero, lighting.PointColor[i]);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(4, 4)]
    [InlineData(8, 6)]
    [InlineData(20, 6)]
    public void The_nearest_lamps_are_kept_up_to_the_quality_s_count(int max, int expected)
    {
        var (world, cam) = Street();
        for (int i = 0; i < 6; i++) Lamp(0f, 4f + 3f * i, range: 3f);
        var lighting = new SceneLighting();
        lighting.Gather(world.Renderables, world.RenderSettings, cam, max);
        Assert.Equal(expected, lighting.PointCount);
        for (int i = 0; i < lighting.PointCount; i++) Assert.Equal(4f + 3f * i, lighting.PointPos[i].Z, 3);
        // The shader's falloff reads the range as 1 / range².
        for (int i = 0; i < lighting.PointCount; i++) Assert.Equal(1f / 9f, lighting.PointInvRangeSq[i], 5);
    }

    [Theory]
    [InlineData(1280, 720, 1f, 1280, 720)]
    [InlineData(1280, 720, 0.75f, 960, 540)]
    [InlineData(1280, 720, 0.01f, 320, 180)]     // never below a quarter
    [InlineData(1280, 720, 3f, 1280, 720)]       // never above the window
    [InlineData(1280, 720, float.NaN, 1280, 720)]
    public void The_3D_picture_is_drawn_at_the_quality_s_share_of_the_window(int w, int h, float scale, int ew, int eh) =>
        Assert.Equal((ew, eh), OffscreenScene.SizeFor(w, h, scale));

    [Theory]
    [InlineData(1280, 720, 2 | 4 | 8, 1f, false)]       // full size: one pass, straight to the window
    [InlineData(640, 360, 4 | 8, 1f, true)]             // the low preset: grade and shade at its own size
    [InlineData(640, 360, 2, 1f, true)]
    [InlineData(640, 360, 0, 1.2f, true)]               // the brightness alone still needs the pass
    [InlineData(640, 360, 0, 1f, false)]                // nothing to do: one filtered copy
    public void A_smaller_picture_has_its_effects_done_at_its_own_size(int pw, int ph, int parts, float brightness, bool apart) =>
        Assert.Equal(apart, OffscreenScene.FinishesApart(pw, ph, 1280, 720, parts, brightness));
}
