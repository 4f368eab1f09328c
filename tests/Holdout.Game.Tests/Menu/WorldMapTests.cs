/*
 * Covers the world map and the flows that start from it: pack purchases, free training runs, the
 * quest mark, rank messages and a whole training run. The tests enter the map through MenuRig,
 * change the shared profile or fire events, then let simulated time pass before reading the
 * labels, since these refresh or count over time. The last class checks which button MenuRoute
 * would press next when a dialog covers the map.
 */
using Holdout.Game.Mission;
using Holdout.Engine.SceneLoading;
using Holdout.Game.Core;
using Holdout.Game.Menu;
using Holdout.Game.Profile;

namespace Holdout.Game.Tests.Menu;

public class WorldMapTests
{
    [Theory]
    [InlineData("cash2", 540000L, 0L, 1)]
    [InlineData("gold1", 0L, 220L, 1)]
    [InlineData("nothing", 0L, 0L, 0)]
    public void A_bought_pack_adds_its_amount_and_counts_one_charge(string product, long dollars, long gold, int charges)
    {
        using var rig = new MenuRig();
        rig.EnterWorldMap();
        int charged = 0;
        EventManager.registerIfNotRegister(YLEvent.OnChargedSuccess, _ => charged++);
        // Balances are compared with these starting values, so the test does not depend on what a
        // new profile holds.
        long d0 = PlayerSave.Ins.dollar, g0 = PlayerSave.Ins.gold;
        var quest = MissionHandler.Ins.GetPlayerQuest().Find(q => q.questType == Holdout.Game.Data.QuestType.Charge)!;

        // Called directly, without a checkout. A known product must raise the charge event and
        // advance the quest once; an unknown one must do neither.
        WorldMapScene.OnPurchaseSuccess(product);
        Assert.Equal(d0 + dollars, PlayerSave.Ins.dollar);
        Assert.Equal(g0 + gold, PlayerSave.Ins.gold);
        Assert.Equal(charges, charged);
        Assert.Equal(charges, quest.currentCount);
        // The top bar counts to the new balance.
        rig.Host.RunSeconds(1.5f);
        Assert.Equal(Utils.ToCommaSeperate(PlayerSave.Ins.dollar), TopMenu.Ins!.txtDollar!.Value);
    }

    [Fact]
    public void The_training_count_shows_the_free_runs_within_a_second()
    {
        using var rig = new MenuRig();
        rig.EnterWorldMap();
        var count = rig.Host.RequireUI(WorldMapScene.TRAINING_COUNT).GetComponent<Holdout.Engine.UI.Text>()!;
        Assert.Equal("3", count.Value);
        // An entry is the time, in epoch seconds, until which a used run stays used. One entry 200
        // seconds ahead takes the count from 3 to 2.
        PlayerSave.Ins.listTrainingMileStone.Add(Utils.GetSecondSineEpoch() + 200);
        rig.Host.RunSeconds(1.1f);
        Assert.Equal("2", count.Value);
    }

    [Fact]
    public void A_shown_mark_bounces_and_bounces_again_every_two_seconds()
    {
        using var rig = new MenuRig();
        // Set before the map opens, so a quest is already far enough along for the mark to be
        // shown.
        MissionHandler.Ins.GetPlayerQuest()[0].currentCount = 99;
        rig.EnterWorldMap();
        var mark = rig.Handler.worldMapScene!.QuestMark!;
        // Steps 60 times per second and keeps the largest horizontal scale, so a short bounce is
        // not missed between two readings.
        float Peak(float seconds)
        {
            float peak = 0f;
            for (int i = 0; i < seconds * 60; i++) { rig.Host.Step(); peak = MathF.Max(peak, mark.Transform.LocalScale.X); }
            return peak;
        }
        Assert.Equal(Fx.BOUNCE_SCALE, Peak(0.5f), 2);
        Assert.Equal(1f, mark.Transform.LocalScale.X, 3);
        // The windows follow one another: a bounce within the first 0.5 s, rest until 1.7 s, then
        // up to 2.5 s, which takes in the next bounce at the two-second mark.
        Assert.Equal(1f, Peak(1.2f), 3);
        Assert.Equal(Fx.BOUNCE_SCALE, Peak(0.8f), 2);
    }

    [Fact]
    public void The_designer_tool_box_is_only_there_with_the_developer_preference()
    {
        using var rig = new MenuRig();
        rig.EnterWorldMap();
        Assert.Null(rig.Host.FindUI(WorldMapScene.TOOL_BOX));
        Assert.Null(rig.Host.FindUI("btnTest"));
    }

    [Fact]
    public void A_rank_reached_while_away_is_congratulated_when_the_map_shows()
    {
        using var rig = new MenuRig();
        var prompts = new Holdout.Game.Tests.Menu.RecordingPrompts();
        GameUtils.presenter = prompts;
        // Fired while the map is not shown. storeInPool keeps the event until the map can answer
        // it, which is why the message appears only after EnterWorldMap.
        EventManager.fire(YLEvent.RankUp, 4, storeInPool: true);
        rig.Host.RunFrames(2);
        Assert.Empty(prompts.Shown);   // not over the shell's main panel
        rig.EnterWorldMap();
        Assert.Equal(new[] { "Congratulation you have reached rank 4" }, prompts.Shown);
    }
}

/// <summary>
/// Records the texts and never calls onYes, so a question raised during a test is not accepted.
/// </summary>
sealed class RecordingPrompts : IPromptPresenter
{
    public List<string> Shown { get; } = new();
    public void ShowYesNo(string text, Action onYes) => Shown.Add(text);
    public void ShowOK(string text) => Shown.Add(text);
}

public class TrainingCountTests
{
    [Fact]
    public void The_map_counts_free_training_plays_down_when_one_is_taken_and_up_when_it_expires()
    {
        using var rig = new MenuRig();
        rig.EnterWorldMap();
        string Count() => rig.Host.FindUI(Holdout.Game.Menu.WorldMapScene.TRAINING_COUNT)!.GetComponent<Holdout.Engine.UI.Text>()!.Value;
        rig.Host.RunSeconds(1.2f);
        Assert.Equal("3", Count());

        long now = Holdout.Game.Core.Utils.GetSecondSineEpoch();
        Holdout.Game.Profile.PlayerSave.Ins.listTrainingMileStone.Add(now + 300);
        rig.Host.RunSeconds(1.2f);
        Assert.Equal("2", Count());

        // Moves the clock one second past the 300-second mark without simulating that time. The
        // run after it gives the label time to refresh.
        rig.Clock.Advance(TimeSpan.FromSeconds(301));
        rig.Host.RunSeconds(2.2f);
        Assert.Equal("3", Count());
    }
}

public class TrainingFromTheMapTests
{
    [Fact]
    public void A_run_started_on_the_map_ends_on_the_result_screen_with_its_boards_and_coins()
    {
        using var rig = new MenuRig();
        rig.EnterWorldMap();
        rig.Host.RunFrames(20);
        rig.Host.Click("btnTraining");
        // The HUD is awaited as well as the scene name, because OnTapToStart is called on it next.
        Assert.True(rig.Host.Until(() => SceneManager.ActiveSceneName == SceneNames.Training && Holdout.Game.Mission.IngameHUD.ins != null, 5f));
        rig.Host.RunFrames(2);
        Holdout.Game.Mission.IngameHUD.ins!.OnTapToStart();
        var trainer = Holdout.Engine.World.Current.FindObjectOfType<Holdout.Game.Mission.Trainer>()!;
        // Read before any board is hit, so the final comparison measures this run's pay alone.
        int coins = Holdout.Game.Shell.BrawnManager.Ins.Coins;
        // Two boards hit, then the civilian: the run ends.
        int hits = 0;
        // The condition also plays the run: each poll shoots what is due and ends once the trainer
        // records a failure, within 120 seconds at most.
        Assert.True(rig.Host.Until(() =>
        {
            foreach (var b in Holdout.Engine.World.Current.FindObjectsOfType<Holdout.Game.Combat.Zombies.Bia>())
            {
                // Skips boards that were already hit, so none counts twice, and those more than
                // half a unit below ground level.
                if (b.IsHitted() || b.Transform.Position.Y < -0.5f) continue;
                // Ordinary boards are shot until two are hit, and a civilian only after that. This
                // order fixes the result at 2 hits and 20 coins, whichever boards appear first.
                if (b.IsCivilian() ? hits >= 2 : hits < 2) { Shoot(b); if (!b.IsCivilian()) hits++; }
            }
            return trainer.Failures > 0;
        }, 120f));
        Assert.True(rig.Host.Until(() => SceneManager.ActiveSceneName == SceneNames.Menu && rig.Handler.missionResultScene is { } r && r.GameObject.ActiveInHierarchy, 10f));
        var s = rig.Handler.missionResultScene!;
        Assert.Equal("Mission Training", s.txtMission!.GetText());
        Assert.Equal("2", s.txtZombieKilled!.Value);
        Assert.Equal("20", s.missionDollar!.Value);
        Assert.Equal(coins + 20, Holdout.Game.Shell.BrawnManager.Ins.Coins);
    }

    /// <summary>
    /// Fires the gun-hit event with a hand-made hit on the board's own collider, so the outcome
    /// does not depend on aiming or on a raycast.
    /// </summary>
    static void Shoot(Holdout.Game.Combat.Zombies.Bia bia)
    {
        var c = bia.GetComponent<Holdout.Engine.Simulation.Collider>()!;
        var hit = new Holdout.Engine.Simulation.RaycastHit { Collider = c, Point = bia.Transform.Position + System.Numerics.Vector3.UnitY, Normal = -System.Numerics.Vector3.UnitZ, Distance = 10f };
        Holdout.Game.Core.EventManager.fire(Holdout.Game.Core.YLEvent.GunHit, new Holdout.Game.Combat.HitInfo(30f, hit));
    }
}

public class WorldMapPurchaseTests
{
    [Fact]
    public void A_pack_bought_on_the_map_through_the_local_checkout_is_paid_once()
    {
        using var rig = new MenuRig();
        rig.EnterWorldMap();
        long gold = Holdout.Game.Profile.PlayerSave.Ins.gold;
        Holdout.Game.Bridges.IAP.ins!.BuyProduct("gold1");
        // Gives the local checkout time to show its confirm button before it is clicked.
        rig.Host.RunFrames(20);
        rig.Host.Click("btnConfirm");
        rig.Host.RunFrames(5);
        // Paying twice would add 440 instead of 220.
        Assert.Equal(gold + 220, Holdout.Game.Profile.PlayerSave.Ins.gold);
    }
}

public class MenuRouteTests
{
    [Fact]
    public void A_dialog_over_the_menu_is_answered_before_the_screens_under_it()
    {
        using var rig = new MenuRig();
        rig.EnterWorldMap();
        var marker = Holdout.Game.Mission.Autoplay.MenuRoute.NextPress(1);
        Assert.Equal("LevelChoose", marker!.Name);
        var dialog = Holdout.Game.Menu.DialogMan.Ins.CreateOKDialog()!;
        rig.Host.RunFrames(2);
        // Same requires the dialog's own button and not just one of the same name. Once it is
        // pressed, the route falls back to the map marker.
        Assert.Same(dialog.btnOK!.GameObject, Holdout.Game.Mission.Autoplay.MenuRoute.NextPress(1));
        rig.Host.Click("btnOK");
        rig.Host.RunFrames(2);
        Assert.Equal("LevelChoose", Holdout.Game.Mission.Autoplay.MenuRoute.NextPress(1)!.Name);
    }
}
