/*
 * Checks that a camera with a target texture is passed over as main camera, and that a render
 * texture's version tells its users of a real change of size.
 */
using Holdout.Engine.Hosting;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;

namespace Holdout.Engine.Tests.Rendering;

public class RenderTextureTests
{
    [Fact]
    public void A_camera_that_draws_into_a_picture_is_never_the_main_camera()
    {
        using var host = new HeadlessHost();
        var picture = new GameObject("Showroom").AddComponent<Camera>();
        picture.TargetTexture = new RenderTexture("room", 320, 200);
        picture.Depth = -5;
        // It is the lone camera here, yet Main stays null instead of falling back to it.
        Assert.Null(Camera.Main);
        var screen = new GameObject("Screen").AddComponent<Camera>();
        screen.Depth = 3;
        Assert.Same(screen, Camera.Main);
    }

    [Fact]
    public void The_picture_s_sprite_points_at_it_and_a_resize_is_seen_by_its_version()
    {
        var rt = new RenderTexture("room", 320, 200);
        Assert.Same(rt, rt.Sprite.Target);
        int v = rt.Version;
        rt.Resize(320, 200);
        Assert.Equal(v, rt.Version);
        // Sizes below 1 are raised to 1, and the version rises by one for the whole resize.
        rt.Resize(0, -4);
        Assert.Equal((1, 1, v + 1), (rt.Width, rt.Height, rt.Version));
    }
}
