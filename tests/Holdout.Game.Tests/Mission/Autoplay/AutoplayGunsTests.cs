/*
 * Covers the guns in a mission's record and the shopping the automatic player does when a mission
 * is started from the menu. Purchases are checked through the profile, the shell's coin balance
 * and the lines handed to the runner's claim callback. The last test builds a record directly to
 * pin down where the guns stand in its JSON.
 */
using Holdout.Game.Data;
using Holdout.Game.Mission.Autoplay;
using Holdout.Game.Profile;

namespace Holdout.Game.Tests.Mission.Autoplay;

public class AutoplayGunsTests
{
    [Fact]
    public void A_played_missions_line_ends_with_the_guns_of_its_two_slots_and_their_stars()
    {
        using var rig = new MissionRig();
        var save = PlayerSave.Ins;
        // The starting guns give up their slots first, so that only the two added below can appear
        // in the record.
        foreach (var g in save.listOwnedGun) g.equipped = false;
        // After the gun and its equipped flag come stars, reserve and slot: two stars give
        // "M4A1*2" in slot 1.
        save.listOwnedGun.Add(new GunSave(YLGun.M4A1, true, 2, 300, 1));
        save.listOwnedGun.Add(new GunSave(YLGun.KSG, true, 0, 60, 2));

        var record = rig.Runner.Play(1, () => new AutoPlayer());
        Assert.True(record.win);
        Assert.EndsWith(",\"guns\":[\"M4A1*2\",\"KSG*0\"]}", record.ToJson());
    }

    [Fact]
    public void Between_missions_the_automatic_player_buys_the_levels_gun_for_coins_and_bullets_that_never_run_out_for_gold()
    {
        using var rig = new MissionRig();
        Holdout.Engine.Preferences.PlayerPrefs.SetInt(Holdout.Game.Menu.TutorialHandler.FIRST_TIME_PLAY, 1);
        var save = PlayerSave.Ins;
        // Finished missions are stored as zero-based indices, so 0, 1 and 2 make level 4 the next
        // one.
        save.listFinishedMissionsIdx.AddRange(new[] { 0, 1, 2 });
        save.gold = 700;
        Holdout.Game.Shell.BrawnManager.Ins.AddCoins(5000);
        int coins = Holdout.Game.Shell.BrawnManager.Ins.Coins;
        Assert.Equal(YLGun.M4A1, ShopPlan.Recommended(4));

        var record = rig.Runner.PlayFromMenu(MissionRunner.NextUnfinishedLevel(), () => new AutoPlayer());
        Assert.Equal(4, record.level);
        Assert.True(record.win);
        // Bought in the gun panel, put into slot 1 through the equip dialog; the P90 keeps slot 2.
        Assert.Equal(new[] { "M4A1*0", "P90*0" }, record.Guns);
        Assert.True(save.infiniteBullet);
        var m4 = save.GetGunSave(YLGun.M4A1)!;
        // The mission ran on bullets that never run out: the reserve the gun came with is untouched.
        Assert.Equal(Configurator.Ins.GetGunConfig(YLGun.M4A1)!.clipSize, m4.currentBullet);
        // Only the gun's price leaves the coins, since the endless bullets are paid for in gold;
        // the mission's dollars are then added.
        Assert.Equal(coins - Holdout.Game.Content.UI.ShellShopData.GunPrices[YLGun.M4A1] + record.dollar, Holdout.Game.Shell.BrawnManager.Ins.Coins);
    }

    [Fact]
    public void Without_dollars_the_automatic_player_buys_rounds_for_coins_in_the_gun_panel()
    {
        using var rig = new MissionRig();
        Holdout.Engine.Preferences.PlayerPrefs.SetInt(Holdout.Game.Menu.TutorialHandler.FIRST_TIME_PLAY, 1);
        var save = PlayerSave.Ins;
        save.dollar = 0;
        var shell = Holdout.Game.Shell.BrawnManager.Ins;
        // Emptying the balance first makes the sum added next the whole budget.
        shell.DelCoins(shell.Coins);
        // At 500 a pack this is 2100 coins: four packs leave 100, too little for a fifth.
        shell.AddCoins(4 * Holdout.Game.Shell.GunShopPanel.AMMO_PRICE + 100);
        var lines = new List<string>();
        rig.Runner.ReportClaim = lines.Add;

        var record = rig.Runner.PlayFromMenu(1, () => new AutoPlayer());
        // Four packs, as many as the coins pay for, each its own line; the mission's pay and the claims come on top of what is left.
        Assert.Equal(4, lines.Count(l => l == "{\"buy\":true,\"coins\":-500,\"gold\":0,\"exp\":0}"));
        // The callback gets purchases and claims alike, so the prefix picks out the claims before
        // their coins are summed.
        int claimed = lines.Where(l => l.StartsWith("{\"claim\"", StringComparison.Ordinal))
            .Sum(l => System.Text.Json.JsonDocument.Parse(l).RootElement.GetProperty("coins").GetInt32());
        Assert.Equal(100 + record.dollar + claimed, shell.Coins);
    }

    [Theory]
    [InlineData(new string[0], ",\"guns\":[]}")]
    [InlineData(new[] { "Glock*0" }, ",\"guns\":[\"Glock*0\"]}")]
    public void The_guns_come_last_even_after_the_cap_mark(string[] guns, string tail)
    {
        var r = new MissionRecord(3, false, 5, 9, 0, 0, 0, 600, Ended: false, Guns: guns);
        Assert.EndsWith(",\"ended\":false" + tail, r.ToJson());
    }
}
