/*
 * Steps a headless host frame by frame and samples two animated lights, a failing tube and a
 * pulsing lamp. The brightness a light has when its component is attached is the full level the
 * tests measure against. Because the values move over time, the tests gather counts or extremes
 * across many frames and check those against ranges.
 */
using Holdout.Engine.Hosting;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Content.Scenes;

namespace Holdout.Game.Tests.Content;

public class AmbientLightTests
{
    [Theory]
    [InlineData(0.15f)]
    [InlineData(0.7f)]
    public void A_failing_tube_is_mostly_lit_but_stutters_dark_with_its_glass(float nervousness)
    {
        using var host = new HeadlessHost();
        var on = new Material("on");
        var off = new Material("off");
        var go = new GameObject("tube");
        var light = go.AddComponent<Light>();
        light.Intensity = 1.5f;
        var tube = MeshRenderer.Add(go, PrimitiveMeshes.Cube, on);
        var flicker = go.AddComponent<TubeFlicker>();
        flicker.Light = light;
        flicker.Tube = tube;
        flicker.On = on;
        flicker.Off = off;
        flicker.Nervousness = nervousness;
        // An hour-like product but only one minute: 60 seconds of 60 frames.
        int lit = 0, darkSpells = 0, frames = 60 * 60;
        bool was = true;
        for (int i = 0; i < frames; i++)
        {
            host.RunFrames(1);
            Assert.Equal(flicker.IsLit, light.Intensity > 0f);
            Assert.Same(flicker.IsLit ? on : off, tube.Material);
            Assert.InRange(light.Intensity, 0f, 1.5f);
            // A dark spell is counted on the frame where lit turns to dark, so a run of dark
            // frames adds one, not one per frame.
            if (flicker.IsLit) lit++;
            else if (was) darkSpells++;
            was = flicker.IsLit;
        }
        Assert.InRange(lit / (float)frames, 0.6f, 0.99f);
        Assert.True(darkSpells >= 10, $"{darkSpells} flickers in a minute");
    }

    [Fact]
    public void An_emergency_lamp_swells_and_fades_between_its_floor_and_full_brightness()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("lamp");
        var light = go.AddComponent<Light>();
        light.Intensity = 2f;
        var pulse = go.AddComponent<PulsingLight>();
        pulse.Light = light;
        pulse.Period = 1.6f;
        pulse.Floor = 0.25f;
        float lo = float.MaxValue, hi = 0f;
        // Four seconds cover two and a half periods of 1.6 s, so both the low and the high point
        // are passed.
        for (int i = 0; i < 60 * 4; i++)
        {
            host.RunFrames(1);
            lo = MathF.Min(lo, light.Intensity);
            hi = MathF.Max(hi, light.Intensity);
        }
        // The floor is a fraction of the starting brightness: 0.25 of 2 is 0.5.
        Assert.InRange(lo, 0.49f, 0.52f);
        Assert.InRange(hi, 1.97f, 2.001f);
    }
}
