/*
 * Checks the bar above the menu screens: its counting gold text, its rank label in two languages
 * and its plus buttons. The tests change PlayerSave.Ins and then call UpdateView, which starts a
 * count from the last shown value, so simulated time has to pass before the final text can be
 * read.
 */
using Holdout.Engine.Tweening;
using Holdout.Game.Menu;
using Holdout.Game.Profile;

namespace Holdout.Game.Tests.Menu;

public class TopMenuTests
{
    [Fact]
    public void Gold_counts_from_the_last_shown_value_to_the_new_one_in_a_second_with_separators()
    {
        using var rig = new MenuRig();
        rig.EnterWorldMap();
        var top = TopMenu.Ins!;
        // Lets any count started by opening the map finish before the gold is changed.
        rig.Host.RunSeconds(1.5f);
        PlayerSave.Ins.gold = 500;
        top.UpdateView();
        rig.Host.RunSeconds(1.5f);
        Assert.Equal("500", top.txtGold!.Value);
        Assert.Equal(500, top.previousGold);

        PlayerSave.Ins.gold = 1250;
        top.UpdateView();
        // The remembered value jumps to the target at once, while the text is still counting
        // towards it.
        Assert.Equal(1250, top.previousGold);
        rig.Host.RunSeconds(0.5f);
        long halfway = Fx.Shown(top.txtGold);
        // A linear count would show 500 + 750 / 2 = 875 here; the wide range leaves room for
        // easing.
        Assert.InRange(halfway, 600, 1150);
        rig.Host.RunSeconds(0.7f);
        Assert.Equal("1,250", top.txtGold.Value);

        // No change, no count: the text is not touched again.
        rig.Host.RunSeconds(0.5f);
        top.UpdateView();
        Assert.False(Tweens.IsTweening(top.txtGold));
    }

    [Theory]
    [InlineData(Language.English, 0L, "Rank 1")]
    [InlineData(Language.Chinese, 0L, "等级 1")]
    public void The_rank_is_shown_in_the_display_language(Language language, long exp, string shown)
    {
        using var rig = new MenuRig();
        LanguageManager.mLanguage = language;
        PlayerSave.Ins.exp = exp;
        rig.EnterWorldMap();
        TopMenu.Ins!.UpdateView();
        Assert.Equal(shown, TopMenu.Ins.txtRank!.Value);
    }

    [Fact]
    public void The_plus_buttons_open_the_store_on_their_tab()
    {
        using var rig = new MenuRig();
        rig.EnterWorldMap();
        rig.Host.Click("btnPlusGold");
        rig.Host.RunFrames(2);
        Assert.Equal(nameof(StoreScene), rig.Active);
        Assert.Equal(StoreScene.GOLD, rig.Handler.storeScene!.currentTab);
        // Pressed while the store is already open, so this checks a switch of tab and not only an
        // entry from the map.
        rig.Host.Click("btnPlusDollar");
        rig.Host.RunFrames(2);
        Assert.Equal(StoreScene.CASH, rig.Handler.storeScene.currentTab);
        // No rewarded videos on the desktop: the free-gold button stays hidden.
        Assert.Null(rig.Host.FindUI("btnFreeGold"));
    }
}
