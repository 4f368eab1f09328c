/*
 * Plays level 1 through PlayedMissionRig and ends it by firing events on the bus, as zombies and
 * the spawner would. The tests then read the outcome from the panels, MissionResultData, the coins
 * and the game-over flags. The rig gives the player a huge hp, so each test sets a low one before
 * a blow that is meant to matter.
 */
using Holdout.Engine.SceneLoading;
using Holdout.Game.Combat;
using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Mission;
using Holdout.Game.Shell;

namespace Holdout.Game.Tests.Mission;

/// <summary>How level 1, as the game plays it, ends: one outcome, the right figures on the panel, guns back after it.</summary>
public class MissionOutcomeTests
{
    /// <summary>
    /// A panel can be registered and yet destroyed or hidden, so the lookup, the alive check and
    /// the active check must all pass, in that order.
    /// </summary>
    static bool Shown(string panel) =>
        PanelRegistry.Ins.panels.TryGetValue(panel, out var p) && p.IsAlive && p.GameObject.ActiveInHierarchy;

    static string Summary(string panel) =>
        PanelRegistry.Ins.panels[panel].Transform.FindDeep("Summary")!.Find("Text")!.GameObject.GetComponent<Holdout.Engine.UI.Text>()!.Value;

    static void Blow(YLZombie kind, float damage) => EventManager.fire(YLEvent.PlayerGetHit, new PlayerGetHitInfo(kind, damage));

    [Fact]
    public void The_loss_panel_shows_the_kills_and_the_pay_of_the_mission_just_lost()
    {
        using var rig = new PlayedMissionRig();
        for (int i = 0; i < 3; i++) EventManager.fire(YLEvent.ZombieDie);
        EventManager.fire(YLEvent.BulletHitHead, false);
        var reward = MapTable.Ins.GetMapData(1)!.reward;
        // Five hp against a blow of 8 makes the next hit deadly.
        rig.Player.hp = 5;

        Blow(YLZombie.Walker, 8);

        Assert.True(rig.Host.Until(() => Shown(PanelNames.LostPanel), 1f));
        // A loss pays a tenth of the reward, with the fraction cut off: 100 dollars would give 10
        // coins, and 19 exp would give 1. The check below keeps a zero payment from passing
        // unnoticed.
        int coins = (int)(0.1f * reward.dollar), exp = (int)(0.1f * reward.exp);
        Assert.True(coins > 0);
        Assert.Equal($"Kills 3    Head hits 1    +{coins} coins    +{exp} XP", Summary(PanelNames.LostPanel));
        Assert.False(MissionResultData.Ins.isWin);
    }

    [Fact]
    public void A_blast_that_would_kill_after_the_win_neither_hurts_nor_loses_the_mission()
    {
        using var rig = new PlayedMissionRig();
        rig.Player.hp = 30;
        int coins = BrawnManager.Ins.Coins;
        EventManager.fire(YLEvent.OnMissionSuccess);
        // The win pays at once, so this is the balance that the late blast must leave unchanged.
        int paid = BrawnManager.Ins.Coins;
        Assert.True(paid > coins);

        // The last zombie was a boomer: its blast lands after the spawner has called the win.
        Blow(YLZombie.Boomer, 50);
        // Leaves time for a wrongly scheduled loss panel to appear before its absence is checked.
        rig.Host.RunSeconds(1.5f);

        Assert.Equal(30, rig.Player.GetCurHP());
        Assert.True(Shown(PanelNames.WinPanel));
        Assert.False(Shown(PanelNames.LostPanel));
        Assert.True(MissionResultData.Ins.isWin);
        Assert.Equal(paid, BrawnManager.Ins.Coins);

        // Still one outcome once the six-second guard is over.
        rig.Host.RunSeconds(7f);
        // By now 8.5 seconds have passed since the win, so only the ended mission itself can still
        // hold off the loss.
        Blow(YLZombie.Boomer, 50);
        rig.Host.RunFrames(3);
        Assert.False(Shown(PanelNames.LostPanel));
        Assert.True(MissionResultData.Ins.isWin);
    }

    [Theory]
    [InlineData("Bare")]
    [InlineData(SceneNames.Training)]
    public void A_scene_without_a_spawner_fires_again_after_the_last_mission_ended(string scene)
    {
        using var rig = new PlayedMissionRig();
        rig.Player.hp = 5;
        Blow(YLZombie.Walker, 8);
        Assert.True(rig.Host.Until(() => Shown(PanelNames.LostPanel), 1f));
        rig.Host.RunFrames(2);
        Assert.True(GameOverFlag.IsGameOver);

        SceneManager.Register(scene, _ => { });
        SceneManager.LoadScene(scene);
        // The load needs frames to take effect before the flags of the new scene can be read.
        rig.Host.RunFrames(3);

        Assert.Null(WalkerSpawner.ins);
        Assert.False(GameOverFlag.IsGameOver);
        Assert.False(Controller.Ins.missionEnded);
    }
}
