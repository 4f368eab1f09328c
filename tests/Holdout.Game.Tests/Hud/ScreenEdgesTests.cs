/*
 * Checks the shading at the screen's borders: the flash on the side a blow came from, the glow at
 * low health, and the vignette. SideOf is tested on its own with plain vectors, while the flash
 * and glow tests go through a HudRig and read the edges' values as time runs. The vignette tests
 * cover the hand-over between the HUD image and the renderer and compare the strength and pixels
 * of the two, so both must keep using SceneVignette.
 */
using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Combat;
using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Mission;

namespace Holdout.Game.Tests.Hud;

public class ScreenEdgesTests
{
    /// <summary>
    /// The larger of the sideways and forward parts decides, and height is ignored: (4, 2, 1) is
    /// right and (1, 0, -5) is behind. With neither part, as in the last row, the answer is front.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 5f, ScreenSide.Front)]
    [InlineData(4f, 2f, 1f, ScreenSide.Right)]
    [InlineData(-4f, -1f, 1f, ScreenSide.Left)]
    [InlineData(1f, 0f, -5f, ScreenSide.Behind)]
    [InlineData(0f, 3f, 0f, ScreenSide.Front)]
    public void A_blow_lights_the_side_of_the_screen_facing_the_attacker(float x, float y, float z, ScreenSide side)
    {
        // A view at the origin looking along +Z with +X on its right; straight above counts as in front.
        Assert.Equal(side, ScreenEdges.SideOf(Vector3.Zero, Vector3.UnitZ, Vector3.UnitX, new Vector3(x, y, z)));
    }

    /// <summary>
    /// The quarter turn takes the camera's right away from world X, so code that judged sides by
    /// world axes would light the wrong edge. The caller disposes the rig.
    /// </summary>
    static (HudRig rig, Camera cam) RigWithCamera()
    {
        var rig = new HudRig();
        var cam = new GameObject("Eye").AddComponent<Camera>();
        cam.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        return (rig, cam);
    }

    [Fact]
    public void A_blow_from_beside_the_player_flashes_that_edge_and_the_flash_fades()
    {
        var (rig, cam) = RigWithCamera();
        // A deconstructed tuple cannot be declared with using, so the rig gets a second variable
        // that disposes it.
        using var _ = rig;
        Holdout.Game.Profile.PlayerSave.Ins.armorRemainHP = 0;
        Assert.Same(cam, Camera.Main);
        var right = cam.Transform.Position + cam.Transform.Right * 3f;
        EventManager.fire(YLEvent.PlayerGetHit, new PlayerGetHitInfo(YLZombie.Walker, 5f) { from = right });
        var edges = rig.Hud.edges!;
        // No frame has run since the event, so the flash is still at its full value of 1.
        Assert.Equal(1f, edges.FlashOf(ScreenSide.Right));
        Assert.Equal(0f, edges.FlashOf(ScreenSide.Left));
        Assert.True(edges.sides[(int)ScreenSide.Right]!.GameObject.ActiveSelf);
        rig.Host.RunSeconds(ScreenEdges.FlashSeconds + 0.1f);
        Assert.Equal(0f, edges.FlashOf(ScreenSide.Right));
        Assert.False(edges.sides[(int)ScreenSide.Right]!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Below_thirty_percent_health_the_edges_glow_and_the_glow_fades_once_healed()
    {
        using var rig = new HudRig();
        var edges = rig.Hud.edges!;
        // 35 percent lies just above the limit of thirty, so a second of waiting must bring no
        // glow.
        rig.Player.SetCurHP(rig.Player.GetMaxHP() * 35 / 100);
        // SetCurHP is called on the player directly, so the HUD has to be told of the change by
        // hand.
        rig.Hud.UpdatePlayerHealth();
        rig.Host.RunSeconds(1f);
        Assert.Equal(0f, edges.Glow);
        rig.Player.SetCurHP(rig.Player.GetMaxHP() * 10 / 100);
        rig.Hud.UpdatePlayerHealth();
        rig.Host.RunSeconds(1f);
        Assert.True(edges.Glow > 0.6f, $"glow {edges.Glow}");
        Assert.True(edges.lowGlow!.GameObject.ActiveSelf);
        rig.Player.SetCurHP(rig.Player.GetMaxHP());
        rig.Hud.UpdatePlayerHealth();
        rig.Host.RunSeconds(0.5f);
        // Half a second after healing the glow must be partly gone: neither still above 0.6 nor
        // already out.
        Assert.InRange(edges.Glow, 0.01f, 0.6f);
        rig.Host.RunSeconds(2f);
        Assert.Equal(0f, edges.Glow);
        Assert.False(edges.lowGlow.GameObject.ActiveSelf);
    }

    [Fact]
    public void Reduced_flashes_soften_the_side_flash_and_hold_the_glow_steady()
    {
        using var rig = new HudRig();
        var edges = rig.Hud.edges!;
        // Written before the flash and the glow begin, so both run under the reduced setting.
        Holdout.Game.Shell.GameSettings.ReduceFlashes.Write(1);
        rig.Player.SetCurHP(rig.Player.GetMaxHP() / 20);
        rig.Hud.UpdatePlayerHealth();
        edges.Flash(ScreenSide.Left);
        Assert.True(edges.sides[(int)ScreenSide.Left]!.Alpha < 0.4f);
        rig.Host.RunSeconds(2f);
        // After 2 s the glow has finished rising. Two readings 0.4 s apart must then agree, which
        // a pulsing glow would fail.
        float a = edges.lowGlow!.Alpha;
        rig.Host.RunSeconds(0.4f);
        Assert.Equal(a, edges.lowGlow.Alpha, 3);
    }

    [Fact]
    public void The_vignette_image_shows_only_while_the_renderer_does_not_lay_the_shade_itself()
    {
        using var rig = new HudRig();
        var image = rig.Hud.edges!.vignette!;
        rig.Host.RunFrames(2);
        Assert.True(image.GameObject.ActiveSelf);   // headless: nothing else draws it
        // The flag says that the renderer draws the shade itself; with the image also showing, the
        // edges would be darkened twice.
        ScreenAdjust.Current.VignetteInPresent = true;
        rig.Host.RunFrames(1);
        Assert.False(image.GameObject.ActiveSelf);
        ScreenAdjust.Current.VignetteInPresent = false;   // the pass lost (its program failed): the image is back
        rig.Host.RunFrames(1);
        Assert.True(image.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_mission_camera_asks_for_the_same_shade_the_image_paints()
    {
        using var w = new Holdout.Game.Tests.Content.MissionWorld().Load(MissionScenes.City);
        var fx = Assert.Single(Camera.Main!.PostEffects, e => e.Shader == PostProcessShaders.Vignette);
        // The fallback of -1 cannot pass for a real strength, so an effect without the parameter
        // fails here.
        Assert.Equal(SceneVignette.Strength, fx.GetFloat(PostProcessShaders.VignetteStrength, -1f));

        var image = Holdout.Game.Content.Art.HudArt.EdgeShade.Image;
        Assert.Equal(0, image.GetPixel(image.Width / 2, image.Height / 2).A);
        // A corner pixel's centre, as the painter samples it.
        var q = new Vector2((0.5f - image.Width / 2f) / (image.Width / 2f), (0.5f - image.Height / 2f) / (image.Height / 2f));
        // q runs from -1 to 1 across the image, measured at pixel centres: in an image 100 wide
        // the first pixel lies at (0.5 - 50) / 50 = -0.99.
        float expected = SceneVignette.Amount(q) * SceneVignette.Strength;
        // Makes sure the corner is clearly dark, since two values near zero would also agree in
        // the comparison below.
        Assert.True(expected > 0.4f, $"corner shade {expected}");
        // The margin of 0.01 is about 2.5 steps of 255, which leaves room for rounding to an 8-bit
        // alpha.
        Assert.InRange(image.GetPixel(0, 0).A / 255f, expected - 0.01f, expected + 0.01f);
    }
}
