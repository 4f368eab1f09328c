/*
 * Tests the chest screen in two layers. The first tests call BuildPercents and PickIndex directly,
 * with no menu, to fix how a draw becomes a prize. The rest click through the screen in a MenuRig:
 * three free chests, then an offer that raises the limit to six, by gold or by an outside event,
 * or leads back to the map. AtChests opens the screen, and Open clicks one chest and checks that
 * the profile received what the chest shows.
 */
using Holdout.Engine.UI;
using Holdout.Game.Data;
using Holdout.Game.Menu;
using Holdout.Game.Profile;

namespace Holdout.Game.Tests.Menu;

public class OpenChestSceneTests
{
    /// <summary>
    /// Chances of 0.2, 0.1 and 0.2 run up to 0.2, 0.3 and 0.5, so a draw of 0.25 passes the first
    /// and lands on index 1. A draw equal to the total has no running chance above it and goes to
    /// the last prize with a chance of its own: 0.5, 0.5, 0, 0 with a draw of 1 gives index 1, not
    /// 3.
    /// </summary>
    [Theory]
    // The three-prize example: 0.2, 0.1, 0.2.
    [InlineData(new[] { 0.2f, 0.1f, 0.2f }, 0f, 0)]
    [InlineData(new[] { 0.2f, 0.1f, 0.2f }, 0.19f, 0)]
    [InlineData(new[] { 0.2f, 0.1f, 0.2f }, 0.25f, 1)]
    [InlineData(new[] { 0.2f, 0.1f, 0.2f }, 0.31f, 2)]
    [InlineData(new[] { 0.2f, 0.1f, 0.2f }, 0.5f, 2)]
    // A prize of chance 0 is never drawn: not at its own place, nor by a draw equal to the total.
    [InlineData(new[] { 0f, 1f }, 0f, 1)]
    [InlineData(new[] { 0.5f, 0f, 0.5f }, 0.5f, 2)]
    [InlineData(new[] { 0.5f, 0.5f, 0f }, 1f, 1)]
    [InlineData(new[] { 0.5f, 0.5f, 0f, 0f }, 1f, 1)]
    public void A_draw_lands_on_the_first_prize_whose_running_chance_is_above_it(float[] chances, float draw, int expected)
    {
        // Every row holds the same gold reward, so the chance alone tells the prizes apart.
        var table = chances.Select(c => new ChestRewardItem(new RewardItem(ItemType.Money, (int)MoneyType.Gold), c, 1)).ToList();
        var percents = new List<float>();
        OpenChestScene.BuildPercents(table, percents);
        Assert.Equal(expected, OpenChestScene.PickIndex(percents, draw));
    }

    [Fact]
    public void The_running_chances_of_the_prize_table_end_at_its_total()
    {
        var table = Holdout.Game.Tests.Data.CatalogueFixture.Create().GetListChestItemConfig();
        var percents = new List<float>();
        // BuildPercents fills the caller's list with one running sum per prize: entry 1 is the
        // first two chances together, 0.3. The sums are floats, hence the comparison to four
        // decimals.
        OpenChestScene.BuildPercents(table, percents);
        Assert.Equal(table.Count, percents.Count);
        Assert.Equal(1f, percents[^1], 4);
        Assert.Equal(0.3f, percents[1], 4);
    }

    /// <summary>
    /// Leaves the rig on the chest screen with nothing opened yet; the caller must dispose of it.
    /// </summary>
    static MenuRig AtChests()
    {
        var rig = new MenuRig();
        rig.EnterWorldMap();
        // Free chests wait on every new menu: the map's button says so.
        Assert.True(rig.IsShown(rig.Handler.worldMapScene!.ChestMark));
        rig.Host.Click(WorldMapScene.BTN_CHEST);
        rig.Host.RunFrames(2);
        Assert.Equal(nameof(OpenChestScene), rig.Active);
        return rig;
    }

    static OpenChestScene Chests(MenuRig rig) => rig.Handler.openChestScene!;

    /// <summary>Everything a prize can add to, as one comparable value.</summary>
    static (long gold, long dollar, int grenades, int medkits) Wealth()
    {
        var p = PlayerSave.Ins;
        return (p.gold, p.dollar, p.grenadeNum, p.medKitNum);
    }

    /// <summary>
    /// The chest must still be shut and within the current limit, or no opened twin appears and
    /// RequireUI has nothing to find.
    /// </summary>
    static void Open(MenuRig rig, int chest)
    {
        var before = Wealth();
        rig.Host.Click("Chest" + chest);
        var go = rig.Host.RequireUI("Chest" + chest + OpenChestScene.OPENED_SUFFIX);
        // The prize shown is the prize paid.
        int amount = int.Parse(go.Transform.Find(OpenChestScene.AMOUNT)!.GameObject.GetComponent<Text>()!.Value);
        var after = Wealth();
        // A prize moves just one of the four balances, so the sum of the differences equals its
        // amount whichever kind was drawn.
        long paid = after.gold - before.gold + after.dollar - before.dollar + after.grenades - before.grenades + after.medkits - before.medkits;
        Assert.Equal(amount, paid);
        Assert.True(go.Transform.Find(OpenChestScene.GLOW)!.GameObject.ActiveSelf);
        Assert.False(go.Transform.Find(OpenChestScene.CHEST_IMG)!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Three_free_chests_then_the_offer_then_three_more_for_five_gold_then_the_map()
    {
        using var rig = AtChests();
        var scene = Chests(rig);
        // Back is hidden while chests are being opened and returns with the map, as checked at the
        // end.
        Assert.False(rig.IsShown(Holdout.Game.Menu.TopMenu.Ins!.btnBack!.GameObject));
        for (int i = 0; i < 3; i++) Open(rig, i);
        Assert.True(rig.IsShown(scene.bottomMenu));
        Assert.False(rig.IsShown(scene.btnWathVid!.GameObject));

        // The offer waits: a fourth chest stays shut.
        rig.Host.Click("Chest3");
        Assert.Null(rig.Host.FindUI("Chest3" + OpenChestScene.OPENED_SUFFIX));

        // The balance is set after the free chests because a prize may have paid gold; 12 less the
        // price of 5 leaves 7.
        PlayerSave.Ins.gold = 12;
        rig.Host.Click(OpenChestScene.BTN_OPEN_GOLD);
        Assert.Equal(7, PlayerSave.Ins.gold);
        Assert.False(rig.IsShown(scene.bottomMenu));
        for (int i = 3; i < 6; i++) Open(rig, i);
        // The count runs on across the offer: three free and three paid make 6, which is also the
        // new limit, so the seventh chest stays shut.
        Assert.Equal(6, scene.chestOpened);
        rig.Host.Click("Chest6");
        Assert.Null(rig.Host.FindUI("Chest6" + OpenChestScene.OPENED_SUFFIX));

        // A second after the sixth the map comes back, with the top bar's Back and no mark on the chests.
        rig.Host.RunSeconds(0.8f);
        // Checked at 0.8 seconds and again 0.4 later, which places the return to the map between
        // 0.8 and 1.2 seconds.
        Assert.Equal(nameof(OpenChestScene), rig.Active);
        rig.Host.RunSeconds(0.4f);
        Assert.Equal(nameof(WorldMapScene), rig.Active);
        Assert.True(rig.IsShown(Holdout.Game.Menu.TopMenu.Ins!.btnBack!.GameObject));
        Assert.False(rig.IsShown(rig.Handler.worldMapScene!.ChestMark));
    }

    /// <summary>
    /// 4 is the edge case, one short of the price of 5.
    /// </summary>
    [Theory]
    [InlineData(0L)]
    [InlineData(4L)]
    public void Too_little_gold_for_the_offer_opens_the_gold_tab_and_changes_nothing(long gold)
    {
        using var rig = AtChests();
        var scene = Chests(rig);
        for (int i = 0; i < 3; i++) Open(rig, i);
        PlayerSave.Ins.gold = gold;
        PlayerSave.Ins.Save();
        // The whole profile is compared as text, so a change to any saved value is caught, not
        // just one to the gold.
        string profile = PlayerSaveJson.Write(PlayerSave.Ins);

        rig.Host.Click(OpenChestScene.BTN_OPEN_GOLD);
        rig.Host.RunFrames(3);
        Assert.Equal(profile, PlayerSaveJson.Write(PlayerSave.Ins));
        Assert.Equal(3, scene.maxChestCanOpen);
        Assert.Equal(nameof(StoreScene), rig.Active);
        Assert.Equal(StoreScene.GOLD, rig.Handler.storeScene!.currentTab);
    }

    [Fact]
    public void No_thanks_leads_back_to_the_map_and_the_outside_offer_grants_three_more()
    {
        using var rig = AtChests();
        var scene = Chests(rig);
        for (int i = 0; i < 3; i++) Open(rig, i);
        // Firing the event stands for the outside offer being completed; it raises the limit from
        // 3 to 6 and closes the offer, just as paying does.
        Holdout.Game.Core.EventManager.fire(Holdout.Game.Core.YLEvent.TapjoyOpenChestComplete);
        Assert.Equal(6, scene.maxChestCanOpen);
        Assert.False(rig.IsShown(scene.bottomMenu));
        Open(rig, 3);

        // Init starts the screen over: the count returns to 0 and the chests opened above can be
        // opened again under the same names.
        scene.Init();
        rig.Host.RunFrames(2);
        Assert.Equal(0, scene.chestOpened);
        for (int i = 0; i < 3; i++) Open(rig, i);
        rig.Host.Click(OpenChestScene.BTN_NO);
        rig.Host.RunFrames(2);
        Assert.Equal(nameof(WorldMapScene), rig.Active);
    }
}
