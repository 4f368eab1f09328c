/*
 * Measures the laid-out HUD in screen rectangles to show that texts are readable where they stand.
 * One test fires the out-of-ammo event and checks the warning against the view ahead, its
 * neighbours and its own plate, in both languages; the other fills the money texts with long
 * numbers and checks their width.
 */
using Holdout.Engine.Rendering;
using Holdout.Engine.UI;
using Holdout.Game.Content.Art;
using Holdout.Game.Core;
using Holdout.Game.Menu;
using Holdout.Game.Mission;

namespace Holdout.Game.Tests.Hud;

public class HudPlacementTests
{
    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.Chinese)]
    public void The_out_of_ammo_warning_reads_on_its_own_plate_below_the_street_and_beside_nothing(Language language)
    {
        using var rig = new HudRig(beforeHud: () => LanguageManager.mLanguage = language);
        EventManager.fire(YLEvent.OutOfAmmo);
        var warn = rig.Hud.outOfAmmo!;
        var at = ScreenRects.Of(warn);

        // Clear of the street ahead, where the zombies come: the middle half of the screen around the cross-hair.
        var ahead = new Rect(Screen.Width * 0.25f, Screen.Height * 0.25f, Screen.Width * 0.5f, Screen.Height * 0.5f);
        // On a 1280 by 720 screen the kept-free area starts at (320, 180) and measures 640 by 360.
        Assert.False(at.Overlaps(ahead), $"the warning at {at} covers the street ahead {ahead}");
        foreach (var other in new[] { rig.Hud.Transform.Find(HudNames.Gun)!.GameObject, rig.Hud.btnBuyAmmo!.GameObject, rig.Hud.txtAmmoPrice!.GameObject, rig.Hud.txtDollarShort!.GameObject })
            Assert.False(at.Overlaps(ScreenRects.Of(other)), $"the warning covers {other.Name}");

        // A dark plate under the word (drawn first), and the word bright on it.
        var plate = warn.GameObject.GetComponent<Image>();
        Assert.NotNull(plate);
        // Components are drawn in list order, so the plate needs the lower index or it would cover
        // the word.
        Assert.True(warn.GameObject.Components.ToList().IndexOf(plate!) < warn.GameObject.Components.ToList().IndexOf(warn));
        // Both colours are made opaque first, so the ratio compares the colours alone. 4.5 is the
        // usual accessibility minimum for normal text.
        Assert.True(ScreenRects.Contrast(warn.Color with { A = 1f }, HudPalette.PanelStrong with { A = 1f }) >= 4.5f);
        Assert.True(warn.PreferredSize().Width <= at.Width, "the word does not fit its plate");
    }

    [Fact]
    public void The_pack_price_and_the_dollars_message_fit_their_plates()
    {
        using var rig = new HudRig();
        Holdout.Game.Profile.PlayerSave.Ins.dollar = 123456;
        // Five and six digits make the message long, which is the case that could outgrow the
        // plate.
        rig.Hud.ShowDollarShort(99999, 123456);
        Assert.True(rig.Hud.txtDollarShort!.PreferredSize().Width <= ScreenRects.Of(rig.Hud.txtDollarShort).Width);
        Assert.True(rig.Hud.txtAmmoPrice!.PreferredSize().Width <= ScreenRects.Of(rig.Hud.txtAmmoPrice).Width);
    }
}
