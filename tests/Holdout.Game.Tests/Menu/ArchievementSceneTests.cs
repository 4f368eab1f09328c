/*
 * Plays through the achievement screen in a menu rig: from the world map button, through claiming
 * tiers, and back by Close. Progress and claims live in the save behind MissionHandler, coins in
 * BrawnManager, and the test compares both with what the row shows. Frames are run after a screen
 * change or rebuild before the next click.
 */
using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;
using Holdout.Game.Data;
using Holdout.Game.Menu;
using Holdout.Game.Profile;
using Holdout.Game.Shell;

namespace Holdout.Game.Tests.Menu;

public class ArchievementSceneTests
{
    /// <summary>
    /// Rows are matched by key because the shown title changes with the tier while originalKey
    /// stays the same. First throws if no active row matches.
    /// </summary>
    static Transform ItemOf(MenuRig rig, string title) =>
        rig.Handler.archievementScene!.archievementContainer!.Children
            .First(c => c.GameObject.ActiveSelf && c.Find("Title")!.GameObject.GetComponent<CText>()!.originalKey == title);

    static string Shown(Transform item, string child) => item.Find(child)!.GameObject.GetComponent<Holdout.Engine.UI.Text>()!.Value;

    [Fact]
    public void Each_claim_pays_its_tier_and_moves_to_the_next_until_all_three_are_taken()
    {
        using var rig = new MenuRig();
        var cfg = Configurator.Ins.GetListArchievementCfg().First(a => a.type == ArchievementType.WinMission);
        // 150 wins pass the first target of 100 but not the second of 1,000, so one claim is open.
        // The slider is full at first and drops to 150 / 1,000 = 0.15 after claiming.
        MissionHandler.Ins.OnArchievementMakeProgress(ArchievementType.WinMission, 150);
        rig.EnterWorldMap();
        Assert.True(rig.IsShown(rig.Handler.worldMapScene!.ArchievementMark));
        rig.Host.Click("btnArchievement");
        rig.Host.RunFrames(2);

        var item = ItemOf(rig, cfg.title);
        Assert.Equal(0, item.GetSiblingIndex());   // claimable first
        Assert.Contains("100", Shown(item, "Title"));
        Assert.Equal("50", Shown(item, "Price"));
        Assert.Equal(1f, item.Find("Slider")!.GameObject.GetComponent<Slider>()!.Value);
        int coins = BrawnManager.Ins.Coins;

        var claim = item.Find("btnClaim")!.GameObject.GetComponent<Button>()!;
        rig.Host.RunFrames(1);
        rig.Host.Click(claim.Transform.GetPath());
        Assert.Equal(coins + 50, BrawnManager.Ins.Coins);
        Assert.Contains("1,000", Shown(item, "Title"));
        Assert.Equal("100", Shown(item, "Price"));
        Assert.Equal(0.15f, item.Find("Slider")!.GameObject.GetComponent<Slider>()!.Value, 3);
        Assert.Equal(2, item.Find("YelloSkullContainer")!.Children.Count(s => s.GameObject.ActiveSelf));
        Assert.False(claim.Interactable);

        // Editing the save jumps to the last tier: two claims taken and progress beyond 10,000.
        // Rebuild makes the screen read it, and the row is then looked up afresh.
        var save = MissionHandler.Ins.FindPlayerArchievement(ArchievementType.WinMission)!;
        save.process = 100000;
        save.claimedCount = 2;
        rig.Handler.archievementScene!.Rebuild();
        rig.Host.RunFrames(1);
        item = ItemOf(rig, cfg.title);
        rig.Host.Click(item.Find("btnClaim")!.GetPath());
        Assert.Equal(3, save.claimedCount);
        Assert.Contains("10,000", Shown(item, "Title"));
        // With no tier left the button is hidden, not just disabled as it was after the first
        // claim.
        Assert.False(item.Find("btnClaim")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Close_opened_by_navigation_goes_back_to_the_map()
    {
        using var rig = new MenuRig();
        rig.EnterWorldMap();
        rig.Host.Click("btnArchievement");
        rig.Host.RunFrames(2);
        rig.Host.Click("Close");
        rig.Host.RunSeconds(0.8f);
        Assert.Equal(nameof(WorldMapScene), rig.Active);
    }
}
