/*
 * Follows AlphaGlowScreenFx from its first frame on a camera, where it adds one post effect,
 * through changed values to being switched off and on. The component's fields are the source and
 * the effect's parameters the result, so a changed field shows up only after a frame has run,
 * while Enabled carries over at once.
 */
using Holdout.Engine.Hosting;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Combat.Effects;

namespace Holdout.Game.Tests.Content.Guns;

public class GlowTests
{
    [Fact]
    public void The_glow_runs_on_its_camera_with_its_values_and_stops_when_switched_off()
    {
        using var host = new HeadlessHost();
        var cam = new GameObject("Camera").AddComponent<Camera>();
        var fx = cam.GameObject.AddComponent<AlphaGlowScreenFx>();
        host.RunFrames(1);
        var glow = Assert.Single(cam.PostEffects);
        Assert.Equal(PostProcessShaders.Glow, glow.Shader);
        Assert.True(glow.Enabled);
        Assert.Equal(256, glow.GetInt(PostProcessShaders.GlowDownsampleSize));
        Assert.Equal(4, glow.GetInt(PostProcessShaders.GlowBlurIterations));
        Assert.Equal(1.2f, glow.GetFloat(PostProcessShaders.GlowStrength));

        // The version serves as a change counter: if it stands still over three frames, no
        // parameter was written again.
        int version = glow.Version;
        host.RunFrames(3);
        Assert.Equal(version, glow.Version);   // nothing pushed while nothing changed
        fx.glowStrength = 2f;
        fx.blurSpread = 1.5f;
        host.RunFrames(1);
        Assert.Equal(2f, glow.GetFloat(PostProcessShaders.GlowStrength));
        Assert.Equal(1.5f, glow.GetFloat(PostProcessShaders.GlowBlurSpread));

        fx.Enabled = false;
        Assert.False(glow.Enabled);
        fx.Enabled = true;
        Assert.True(glow.Enabled);
        // Switching back on must reuse the existing effect, not add a second one.
        Assert.Single(cam.PostEffects);
    }
}
