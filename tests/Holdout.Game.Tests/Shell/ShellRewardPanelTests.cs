/*
 * Checks what the shell's reward panels pay and what they show afterwards. The recording bridge
 * stands between the panels and a video: VideoResult is set before the click and decides whether
 * the reward is granted, while Alerts and Calls keep what the game sent out. The tests open panels
 * on top of each other from the menu, so they also cover the panels underneath, which must show
 * the new balance or still be there on return.
 */
using Holdout.Engine.Preferences;
using Holdout.Engine.Rendering;
using Holdout.Game.Data;
using Holdout.Game.Menu;
using Holdout.Game.Mission;
using Holdout.Game.Profile;
using Holdout.Game.Shell;

namespace Holdout.Game.Tests.Shell;

public class ShellRewardPanelTests
{
    /// <summary>
    /// Language and coins are set before the load, so the menu opens with them; the alerts and
    /// labels checked below are in English.
    /// </summary>
    static void Menu(ShellRig rig, int coins)
    {
        LanguageManager.mLanguage = Language.English;
        rig.Brawn.Coins = coins;
        rig.Load(SceneNames.Menu);
    }

    /// <summary>
    /// A watched video adds 4000 to the 100 coins in hand; a refused one leaves them as they were.
    /// </summary>
    [Theory]
    [InlineData(true, 4100, "Congratulations on successfully get 4000 coins!")]
    [InlineData(false, 100, "Failed to collect coins!")]
    public void Free_coins_for_a_watched_video_show_on_every_open_purse(bool watched, int coins, string alert)
    {
        using var rig = new ShellRig();
        Menu(rig, 100);
        rig.Host.Click("weaponBtn");
        rig.Host.RunFrames(15);
        // The main panel has a coinsBtn too and is still open below, so the path names the one in
        // the gun shop.
        rig.Host.Click("GunShopPanel/Card/Coins/coinsBtn");
        rig.Host.RunFrames(15);
        rig.Bridge.VideoResult = watched;
        rig.Host.Click("GetCoinsPanel/Card/freeBtn");
        rig.Host.RunFrames(20);
        Assert.Equal(coins, rig.Brawn.Coins);
        Assert.Contains(alert, rig.Bridge.Alerts);
        // The panel closes after paying and stays open after a refusal, so the player can try
        // again.
        Assert.Equal(!watched, rig.IsShown(nameof(GetCoinsPanel)));
        var gunShop = (GunShopPanel)PanelRegistry.Ins.panels[nameof(GunShopPanel)];
        var main = (MainPanel)PanelRegistry.Ins.panels[nameof(MainPanel)];
        // Both panels were open before the coins came, so their texts must be refreshed in place.
        Assert.Equal(coins.ToString(), gunShop.coins!.Value);
        Assert.Equal(coins.ToString(), main.coins!.Value);
        Assert.Contains("ADShowVideo Coins True", rig.Bridge.Calls);
    }

    [Fact]
    public void The_gift_pays_once_and_then_reads_rewarded()
    {
        using var rig = new ShellRig();
        Menu(rig, 50);
        // The refusal comes first, to show that it gives nothing and does not use up the gift: the
        // same button pays below.
        rig.Bridge.VideoResult = false;
        rig.Host.Click("biggiftBtn");
        rig.Host.RunFrames(15);
        rig.Host.Click("SummaGiftPanel/Card/rewardBtn");
        Assert.Contains("Watch videos to earn rewards", rig.Bridge.Alerts);
        Assert.Null(PlayerSave.Ins.GetGunSave(YLGun.M4A1VIP));
        Assert.Equal(50, rig.Brawn.Coins);

        rig.Bridge.VideoResult = true;
        rig.Host.Click("SummaGiftPanel/Card/rewardBtn");
        var p = (SummaGiftPanel)PanelRegistry.Ins.panels[nameof(SummaGiftPanel)];
        // The gift adds 1000 coins to the 50 in hand.
        Assert.Equal(1050, rig.Brawn.Coins);
        Assert.Equal("1050", ((MainPanel)PanelRegistry.Ins.panels[nameof(MainPanel)]).coins!.Value);
        var gun = PlayerSave.Ins.GetGunSave(YLGun.M4A1VIP)!;
        // The gun is handed over unequipped, with a full clip taken from its own configuration.
        Assert.False(gun.equipped);
        Assert.Equal(Configurator.Ins.GetGunConfig(YLGun.M4A1VIP)!.clipSize, gun.currentBullet);
        Assert.Equal(1, PlayerPrefs.GetInt(ShellPrefs.SummaGift));
        Assert.False(p.rewardBtn!.Interactable);
        Assert.Equal("Rewarded", p.rewardText!.Value);
        Assert.All(p.cells, c => Assert.False(c.box!.ActiveSelf));

        // Straight at the method as well as through the now dead button: nothing more.
        p.RewardBtn();
        // The call bypasses the button, so the claim has to be refused by the method itself and
        // not only by the button's state.
        Assert.Equal(1050, rig.Brawn.Coins);
        Assert.Single(PlayerSave.Ins.listOwnedGun, g => g.name == YLGun.M4A1VIP);

        // Opened again later, it still reads claimed.
        PanelRegistry.Ins.HidePanel<SummaGiftPanel>();
        rig.Host.RunFrames(20);
        var again = rig.Show<SummaGiftPanel>()!;
        // The new showing gets two more frames before its button is read, so a state set as the
        // panel first runs counts.
        rig.Host.RunFrames(2);
        Assert.False(again.rewardBtn!.Interactable);
    }

    [Fact]
    public void A_white_gold_entry_of_twelve_and_a_half_percent_is_one_tagged_tabbed_line()
    {
        var line = PPNPanel.Line(new PPNPanel.RewardItem("Gold", 12.5f));
        // With no colour given the entry is white, and the chance is written with two decimals.
        Assert.Equal("<color=#FFFFFFFF>Gold</color>\t\t12.50%\n", line);
        // The tag holds red, green, blue and alpha as two hex digits each: 0.5 of 255 is 127.5,
        // which rounds to 128, or 80 in hex.
        Assert.Equal("<color=#FF800080>x</color>\t\t0.00%\n", PPNPanel.Line(new PPNPanel.RewardItem("x", 0f, new Color(1f, 0.5f, 0f, 0.5f))));
    }

    [Fact]
    public void The_wheel_chances_open_from_the_wheel_and_line_up_in_one_column()
    {
        using var rig = new ShellRig();
        Menu(rig, 0);
        rig.Host.Click("turnBtn");
        rig.Host.RunFrames(15);
        rig.Host.Click("TurnPanel/Card/oddsBtn");
        Assert.True(rig.Host.Until(() => rig.IsShown(nameof(PPNPanel)), 1f));
        var p = (PPNPanel)PanelRegistry.Ins.panels[nameof(PPNPanel)];
        Assert.Equal(ShellPrizes.Wheel.Count, p.rewardItems.Count);
        // The chances come from the wheel's weights, so together they must make the full hundred.
        Assert.Equal(100f, p.rewardItems.Sum(r => r.probability), 3);
        var block = p.contetText!.Layout();
        var percents = block.Runs.Where(r => r.Text.EndsWith('%')).ToList();
        // A line's percentage has to be a text run of its own for its position to be compared.
        Assert.Equal(ShellPrizes.Wheel.Count, percents.Count);
        // One distinct X means that the tabs bring each percentage to the same column, however
        // long the name before it is.
        Assert.Single(percents.Select(r => r.X).Distinct());
        Assert.Equal("26.00%", percents[0].Text);
        rig.Host.RunFrames(15);
        rig.Host.Click("PPNPanel/Card/closeBtn");
        Assert.True(rig.Host.Until(() => !PanelRegistry.Ins.panels.ContainsKey(nameof(PPNPanel)), 2f));
        Assert.True(rig.IsShown(nameof(TurnPanel)));
    }
}
