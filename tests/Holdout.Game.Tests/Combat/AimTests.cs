/*
 * Checks how AccuracyProcessor widens the aim with each shot, narrows it again frame by frame and
 * turns it into a ray from the camera. Bench builds a bare processor and camera, and HudOffset
 * projects a returned ray back onto the screen so that results can be compared in HUD units. The
 * tests set the spread directly through coolDown, whose heat is the number GetValue returns. The
 * last test uses a full GunRig to show that the HUD receives the spread of the gun in use.
 */
using System.Numerics;
using Holdout.Engine.Hosting;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Combat;
using Holdout.Game.Core;
using Holdout.Game.Data;

namespace Holdout.Game.Tests.Combat;

public class AimTests
{
    // A camera at the origin looking down +z, 1280 × 720 pixels, with a HUD layout of the same size.
    static (HeadlessHost host, AccuracyProcessor acc, Camera cam) Bench(float accPerShot, float maxAcc, float canvasW = 1280f, float canvasH = 720f)
    {
        // The caller receives this host and must dispose it. The fixed seed below makes the random
        // offsets repeat from run to run.
        var host = new HeadlessHost();
        GameRandom.SetSeed(5);
        var cam = new GameObject("Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        cam.PixelWidth = 1280;
        cam.PixelHeight = 720;
        var acc = new GameObject("Gun").AddComponent<AccuracyProcessor>();
        acc.Init(accPerShot, maxAcc, canvasW, canvasH, cam);
        return (host, acc, cam);
    }

    // Where a ray lands on the screen, in HUD units from the centre.
    static Vector2 HudOffset(Camera cam, Ray ray, float canvasW = 1280f, float canvasH = 720f)
    {
        var p = cam.WorldToScreenPoint(ray.GetPoint(10f));
        // Pixels from the centre are scaled by layout size over pixel size. With a 1600-wide
        // layout on 1280 pixels, 8 pixels to the right count as 10 units.
        return new Vector2((p.X - cam.PixelWidth * 0.5f) * canvasW / cam.PixelWidth, (p.Y - cam.PixelHeight * 0.5f) * canvasH / cam.PixelHeight);
    }

    [Fact]
    public void The_first_shot_after_a_rest_is_dead_on_and_opens_the_spread_by_one_shot()
    {
        var (host, acc, cam) = Bench(30f, 38f);
        using var _ = host;
        var ray = acc.GetAimRay(true);
        Assert.Equal(Vector2.Zero, HudOffset(cam, ray), new ToleranceComparer(1e-3f));
        Assert.Equal(30f, acc.GetValue());
        acc.GetAimRay(true);
        // Two shots of 30 would make 60, which the limit of 38 cuts off.
        Assert.Equal(38f, acc.GetValue());   // capped at the maximum
    }

    [Theory]
    [InlineData(1280f, 720f)]
    [InlineData(1600f, 720f)]   // a wider layout: the same HUD units cover fewer pixels
    public void A_shot_at_spread_s_lands_in_the_square_of_side_s_around_the_centre(float canvasW, float canvasH)
    {
        var (host, acc, cam) = Bench(30f, 38f, canvasW, canvasH);
        using var _ = host;
        float widest = 0f;
        for (int i = 0; i < 400; i++)
        {
            // Each shot heats the spread after it is aimed, so without this reset the later shots
            // would be aimed at 38 instead of 30. A side of 30 allows 15 units either way, plus a
            // little for rounding.
            acc.coolDown.Reset();
            acc.coolDown.Heat(30f);
            var off = HudOffset(cam, acc.GetAimRay(true), canvasW, canvasH);
            Assert.InRange(off.X, -15.01f, 15.01f);
            Assert.InRange(off.Y, -15.01f, 15.01f);
            widest = MathF.Max(widest, MathF.Max(MathF.Abs(off.X), MathF.Abs(off.Y)));
        }
        // Staying inside the square is not enough, since shots that all hit the centre would pass
        // too. Out of 400, at least one must come near the edge.
        Assert.True(widest > 13f, $"the shots should spread over the whole square, widest {widest}");
    }

    [Fact]
    public void The_aim_ray_without_heat_leaves_the_spread_as_it_is()
    {
        var (host, acc, _) = Bench(30f, 38f);
        using var __ = host;
        acc.coolDown.Heat(20f);
        acc.GetAimRay(false);
        Assert.Equal(20f, acc.GetValue());
    }

    /// <summary>
    /// The closing speed runs from 64 units a second when shut to 100 at the maximum, and a frame
    /// is 1/60 s. From 19 the speed is 82, leaving about 17.63. From 0.5 a frame would take off
    /// more than 1, so the result stops at 0.
    /// </summary>
    [Theory]
    [InlineData(38f, 38f - 100f / 60f)]   // wide open: 100 HUD units a second
    [InlineData(19f, 19f - 82f / 60f)]    // half open: halfway between 64 and 100
    [InlineData(0.5f, 0f)]                // closes to exactly 0, not below
    public void The_spread_closes_each_frame_faster_when_wide_open(float from, float after)
    {
        var (host, acc, _) = Bench(30f, 38f);
        using var __ = host;
        acc.coolDown.Heat(from);
        host.RunFrames(1);
        Assert.Equal(after, acc.GetValue(), 3);
    }

    [Fact]
    public void The_cross_hair_follows_the_spread_of_the_gun_in_use_every_frame()
    {
        using var rig = new GunRig(YLGun.AK47);
        Assert.Equal(0f, rig.Hud.precision);
        rig.Hold();
        rig.Host.RunFrames(1);
        var acc = ((BulletGun)rig.Gun).accProcessor!;
        Assert.True(acc.GetValue() > 0f);
        // The rifle's next shot is still some frames away, so in this frame the spread only
        // closes. The HUD value can therefore lead by one frame's closing at most, 100/60 units.
        rig.Host.RunFrames(1);
        // Read in the player's update, before the spread's own recovery of this frame.
        Assert.InRange(rig.Hud.precision, acc.GetValue(), acc.GetValue() + 100f / 60f);
        rig.Release();
        rig.Host.RunSeconds(1f);
        Assert.Equal(0f, rig.Hud.precision);
    }

    sealed class ToleranceComparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors within the tolerance count as equal and equal values must share a hash, so one
        /// constant serves them all.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
