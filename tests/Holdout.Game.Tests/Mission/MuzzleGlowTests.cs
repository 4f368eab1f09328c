/*
 * Compares two routes to the same screen point for both guns: the centre of the HUD's flare image
 * and the gun barrel projected by the main camera.
 */
using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Engine.UI;
using Holdout.Game.Combat.Effects;
using Holdout.Game.Mission;

namespace Holdout.Game.Tests.Mission;

public class MuzzleGlowTests
{
    [Fact]
    public void The_screen_glow_of_a_shot_sits_on_the_muzzle_of_each_gun_in_hand()
    {
        using var rig = new PlayedMissionRig();
        var hud = IngameHUD.Ins;
        for (int gunIndex = 0; gunIndex < 2; gunIndex++)
        {
            if (gunIndex == 1)
            {
                // The change of weapon takes time, so the rig runs on until the second gun is in
                // hand.
                rig.Player.OnChangeWeapon();
                rig.Host.RunSeconds(1.5f);
            }
            var gun = rig.Player.GetUsingGun()!;
            var flare = gun.GetComponent<GunFlare>()!;
            flare.Render();
            Assert.True(hud.imgFlare!.ActiveSelf);
            var rt = hud.imgFlare.GetComponent<RectTransform>()!;
            // The rectangle's centre is in the image's own space and must pass through
            // LocalToScreen before it can be compared with the muzzle, to within two pixels.
            var glow = Vector2.Transform(rt.Rect.Center, rt.LocalToScreen);
            var muzzle = Camera.Main!.WorldToScreenPoint(flare.GetBarrelPosition());
            Assert.True(Vector2.Distance(glow, new Vector2(muzzle.X, muzzle.Y)) < 2f,
                $"{gun.GetType().Name}: the glow is at {glow}, the muzzle at {muzzle}");
            rig.Host.Step();
        }
    }
}
