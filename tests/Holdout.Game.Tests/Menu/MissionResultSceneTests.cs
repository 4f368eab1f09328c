/*
 * Drives the mission result screen through its three kinds of outcome: won, failed and training.
 * Each test fills the shared MissionResultData, loads the menu scene again so that it opens on the
 * result, and then reads the texts, icons and visibility of the rows. The training test also
 * reuses the open screen for a normal mission, to see that nothing of the training view stays
 * behind.
 */
using Holdout.Engine.SceneLoading;
using Holdout.Game.Data;
using Holdout.Game.Menu;
using Holdout.Game.Mission;

namespace Holdout.Game.Tests.Menu;

public class MissionResultSceneTests
{
    /// <summary>
    /// The order matters: the data is filled after the first menu is up and before the second load,
    /// which is the one that shows it. The caller owns the rig returned and must dispose of it.
    /// </summary>
    static MenuRig OpenOnResult(Action<MissionResultData> fill)
    {
        var rig = new MenuRig();
        rig.EnterWorldMap();
        fill(MissionResultData.Ins);
        SceneManager.LoadScene(SceneNames.Menu);
        rig.Host.RunFrames(3);
        return rig;
    }

    [Fact]
    public void A_won_mission_counts_its_rows_up_and_hides_the_top_bar_until_OK()
    {
        using var rig = OpenOnResult(r =>
        {
            r.missionType = MissionType.ShootZombie;
            r.isWin = true; r.missionNum = 4; r.zombieKilled = 14; r.headShots = 9;
            r.rewardDollar = 880; r.rewardGold = 4; r.rewardExp = 204;
            r.totalRewardDollar = 1760; r.totalRewardGold = 4; r.totalRewardExp = 204;
        });
        var s = rig.Handler.missionResultScene!;
        Assert.Equal(nameof(MissionResultScene), rig.Active);
        Assert.False(rig.IsShown(rig.Handler.staticLayer));
        Assert.Equal("Mission Success", s.txtMissionSuccess!.GetText());
        Assert.Equal("Mission    4", s.txtMission!.GetText());

        rig.Host.RunSeconds(0.5f);
        // Half a second in, the count must have left 0 and not yet reached 14, which proves that
        // it runs; two more seconds let it finish.
        Assert.InRange(int.Parse(s.txtZombieKilled!.Value), 1, 13);
        rig.Host.RunSeconds(2f);
        Assert.Equal("14", s.txtZombieKilled.Value);
        Assert.Equal("9", s.txtHeadShots!.Value);
        Assert.Equal("880", s.missionDollar!.Value);
        // The mission's own 880 and the total of 1760 differ on purpose of the check, so swapped
        // fields would show.
        Assert.Equal("1760", s.totalDollar!.transform("Price"));
        // The rows slid onto their nails.
        Assert.Equal(s.item3!.Transform.Find("Nail")!.LocalPosition, s.item3.Transform.Find("Title")!.LocalPosition);

        rig.Host.Click("btnOK");
        Assert.Equal(nameof(WorldMapScene), rig.Active);
        Assert.True(rig.IsShown(rig.Handler.staticLayer));
    }

    [Fact]
    public void A_failed_mission_without_gold_hides_both_gold_rows()
    {
        // No gold amount is filled in, while the dollar row stays visible: rows are hidden one at
        // a time, by their own amount.
        using var rig = OpenOnResult(r =>
        {
            r.missionType = MissionType.ShootZombie;
            r.isWin = false; r.missionNum = 2; r.rewardDollar = 48; r.rewardExp = 10; r.totalRewardDollar = 48; r.totalRewardExp = 10;
        });
        var s = rig.Handler.missionResultScene!;
        Assert.Equal("Mission Failed", s.txtMissionSuccess!.GetText());
        Assert.False(s.missionGold!.GameObject.ActiveSelf);
        Assert.False(s.totalGold!.ActiveSelf);
        Assert.True(s.missionDollar!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_training_run_shows_the_dummies_and_their_dollars_at_once()
    {
        // Only the type and the hit count are given. The screen works out the dollars itself at 10
        // a dummy, so 7 hits make 70 in both the mission and the total row.
        using var rig = OpenOnResult(r => { r.missionType = MissionType.ShootDummy; r.dummyShoted = 7; });
        var s = rig.Handler.missionResultScene!;
        Assert.Equal("Mission Training", s.txtMission!.GetText());
        Assert.False(s.txtMissionSuccess!.GameObject.ActiveSelf);
        Assert.False(s.item2!.ActiveSelf);
        Assert.Equal("7", s.txtZombieKilled!.Value);
        Assert.Equal("70", s.missionDollar!.Value);
        Assert.Equal("70", s.totalDollar!.transform("Price"));
        Assert.False(s.totalGold!.ActiveSelf);
        // Showing the result also uses it up: the type in the shared data is back to None.
        Assert.Equal(MissionType.None, MissionResultData.Ins.missionType);
        // Boards, not zombies; no head hits; paid into the coin purse, so shown as coins.
        Assert.Equal("Boards hit", s.killedLabel!.Value);
        Assert.False(s.headLabel!.GameObject.ActiveSelf);
        Assert.False(s.txtHeadShots!.GameObject.ActiveSelf);
        Assert.Same(s.coinIcon, s.totalDollar!.Transform.Find("Icon")!.GameObject.GetComponent<Holdout.Engine.UI.Image>()!.Sprite);

        // The next mission's result reads as a mission again.
        s.SetKillZombieInfo(true, 3, 10, 2, 0, 100, 5, 0, 100, 5);
        // The same scene object serves both kinds of result, so SetKillZombieInfo has to undo the
        // training label, the hidden head shots and the coin icon.
        Assert.Equal("Zombies killed", s.killedLabel.Value);
        Assert.True(s.txtHeadShots.GameObject.ActiveSelf);
        Assert.Same(s.dollarIcon, s.totalDollar!.Transform.Find("Icon")!.GameObject.GetComponent<Holdout.Engine.UI.Image>()!.Sprite);
    }
}

static class ResultRowText
{
    /// <summary>
    /// Reads the text of a row's named child. A missing child, or one without a Text, ends in a
    /// NullReferenceException, not in a null result.
    /// </summary>
    public static string transform(this Holdout.Engine.SceneGraph.GameObject row, string child) =>
        row.Transform.Find(child)!.GameObject.GetComponent<Holdout.Engine.UI.Text>()!.Value;
}
