/*
 * Checks the cooldown ring on a button: CountDown takes the seconds left and the full time, and
 * the image fills as the wait runs out. Rig builds only the canvas, button and image that the
 * component needs, and the tests read Image.FillAmount after stepping the host.
 */
using Holdout.Engine.Hosting;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;
using Holdout.Game.Mission;

namespace Holdout.Game.Tests.Hud;

public class RadialFillTests
{
    /// <summary>
    /// Call it only after the HeadlessHost has been created, as the tests do. The image is assigned
    /// by hand because no layout runs here.
    /// </summary>
    static (RadialFill fill, Image image) Rig()
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var go = new GameObject("btnGrenadeLaunch", canvas.Transform);
        var fillGo = new GameObject("Fill", go.Transform);
        var image = fillGo.AddComponent<Image>();
        image.Type = ImageType.Filled;
        var fill = go.AddComponent<RadialFill>();
        fill.imageToFill = image;
        return (fill, image);
    }

    /// <summary>
    /// The fill starts at 1 - sec / max: 3 of 3 left gives 0, 1 of 3 gives 2/3, and nothing left
    /// gives a full ring.
    /// </summary>
    [Theory]
    [InlineData(3f, 3f, 0f)]
    [InlineData(1f, 3f, 2f / 3f)]
    [InlineData(0f, 35f, 1f)]
    public void A_count_down_starts_the_fill_at_the_part_already_recharged(float sec, float max, float startFill)
    {
        using var host = new HeadlessHost();
        var (fill, image) = Rig();
        fill.CountDown(sec, max);
        Assert.Equal(startFill, image.FillAmount, 3);
    }

    [Fact]
    public void One_second_left_of_three_fills_up_in_one_second()
    {
        using var host = new HeadlessHost();
        var (fill, image) = Rig();
        host.Step();
        fill.CountDown(1f, 3f);
        host.RunSeconds(0.5f);
        // Half a second adds 0.5 / 3, so the ring stands at about 0.83.
        Assert.Equal(2f / 3f + 0.5f / 3f, image.FillAmount, 2);
        host.RunSeconds(0.5f);
        Assert.Equal(1f, image.FillAmount, 3);
    }

    [Fact]
    public void The_first_count_down_fixes_the_full_time()
    {
        using var host = new HeadlessHost();
        var (fill, image) = Rig();
        fill.CountDown(3f, 3f);
        fill.CountDown(10f, 35f);   // the maximum stays 3; the heat is capped there
        Assert.Equal(3f, fill.coolDownByTime!.GetMaxValue());
        // Had the second call changed the maximum to 35, the fill would be 1 - 10 / 35, about
        // 0.71.
        Assert.Equal(0f, image.FillAmount, 3);
    }

    [Fact]
    public void The_fill_follows_game_time()
    {
        using var host = new HeadlessHost();
        var (fill, image) = Rig();
        host.Step();
        fill.CountDown(2f, 2f);
        Holdout.Engine.Timing.Time.TimeScale = 0.1f;
        host.RunSeconds(1f);
        // RunSeconds counts unscaled time: 1 s at a scale of 0.1 is 0.1 s of game time, and 0.1 of
        // 2 s is 0.05.
        Assert.Equal(0.05f, image.FillAmount, 2);
    }
}
