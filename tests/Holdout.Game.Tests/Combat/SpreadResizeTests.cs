using Holdout.Engine.Rendering;
using Holdout.Game.Combat;
using Holdout.Game.Mission;
using Holdout.Game.Tests.Mission;

namespace Holdout.Game.Tests.Combat;

public class SpreadResizeTests
{
    /// <summary>
    /// The spread is kept in HUD units and the cross-hair is drawn in them on a canvas that scales with the
    /// window: after a resize, a spread of s must still reach s / 2 HUD units either side, in the new pixels.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1600, 700)]
    [InlineData(900, 900)]
    public void After_a_window_resize_the_shots_spread_as_wide_as_the_cross_hair_opens(int w, int h)
    {
        using var rig = new PlayedMissionRig();
        var spread = rig.Player.GetUsingGun()!.GetComponent<AccuracyProcessor>()!;
        spread.GetAimRay(false);

        Screen.Width = w;
        Screen.Height = h;
        var cam = Camera.Main!;
        cam.PixelWidth = w;
        cam.PixelHeight = h;
        rig.Host.Step();
        spread.GetAimRay(false);

        var layout = Controller.GetHUDLayoutSize();
        // Pixels per HUD unit on the canvas, and in the spread's own conversion.
        float hudScaleX = w / layout.X, hudScaleY = h / layout.Y;
        Assert.Equal(hudScaleX, cam.PixelWidth / spread.canvasW, 3);
        Assert.Equal(hudScaleY, cam.PixelHeight / spread.canvasH, 3);
    }
}
