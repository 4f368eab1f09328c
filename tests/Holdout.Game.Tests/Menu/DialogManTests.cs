/*
 * Checks the layer that DialogMan keeps above the scenes: its blocker, its waiting overlay, the
 * placements it requests and its survival of scene loads. Tests open dialogs through rig.Dialogs,
 * advance host time, and read the blocker, the open dialogs and the calls recorded by the bridge.
 * Exact waits matter, since several checks sit just before or after a time-out.
 */
using Holdout.Engine.Timing;
using Holdout.Game.Bridges;
using Holdout.Game.Core;
using Holdout.Game.Menu;

namespace Holdout.Game.Tests.Menu;

public class DialogManTests
{
    [Fact]
    public void The_blocker_stays_while_any_dialog_is_open_and_goes_within_half_a_second_of_the_last()
    {
        using var rig = new DialogRig();
        rig.Dialogs.CreateOKDialog()!.SetText("first");
        rig.Dialogs.CreateDialogYesNo()!.SetText(new LanString("second"));
        // This is longer than the half second in which the blocker may go, so seeing it afterwards
        // shows that the open dialogs hold it.
        rig.Host.RunSeconds(1.2f);
        Assert.True(rig.BlockerShown);
        Assert.Equal(new[] { "DialogOK(Clone)", "DialogYesNo(Clone)" }, rig.OpenDialogs());

        // The question is on top: its No closes it, the message stays and so does the blocker.
        rig.Host.Click("btnNo");
        rig.Host.RunSeconds(0.6f);
        Assert.Equal(new[] { "DialogOK(Clone)" }, rig.OpenDialogs());
        Assert.True(rig.BlockerShown);

        rig.Host.Click("btnOK");
        rig.Host.RunSeconds(0.5f);
        Assert.Empty(rig.OpenDialogs());
        Assert.False(rig.BlockerShown);
    }

    [Fact]
    public void A_new_dialog_blocks_the_screen_under_it_at_once_and_opens_on_real_time_over_a_stopped_game()
    {
        using var rig = new DialogRig();
        // Time is nearly stopped before the dialog exists. On game time a quarter second would
        // count as 0.000025 seconds and the scale would stay near 0.8.
        Time.TimeScale = 0.0001f;
        var ok = rig.Dialogs.CreateOKDialog()!;
        Assert.True(rig.BlockerShown);
        Assert.Equal(0.8f, ok.Transform.LocalScale.X, 3);
        rig.Host.RunSeconds(0.25f);
        Assert.Equal(1f, ok.Transform.LocalScale.X, 3);
        // The time scale is static, so it is put back to keep it from leaking into other tests.
        Time.TimeScale = 1f;
    }

    [Fact]
    public void Showing_the_waiting_overlay_again_restarts_its_time_out()
    {
        using var rig = new DialogRig();
        var waiting = rig.Dialogs.waiting!;
        rig.Dialogs.ShowWaiting(true, 10f);
        rig.Host.RunSeconds(4f);
        rig.Dialogs.ShowWaiting(true, 10f);
        // By now 13.9 seconds have passed since the first call but 9.9 since the second, so an old
        // timer left running would already have hidden the overlay. The next 0.2 seconds cross the
        // new limit.
        rig.Host.RunSeconds(9.9f);
        Assert.True(waiting.ActiveSelf);
        rig.Host.RunSeconds(0.2f);
        Assert.False(waiting.ActiveSelf);
    }

    [Fact]
    public void Waiting_without_a_time_out_stays_until_hidden_and_tells_the_channel_both_ways()
    {
        using var rig = new DialogRig();
        rig.Dialogs.ShowWaiting(true, 0f);
        rig.Host.RunSeconds(30f);
        Assert.True(rig.Dialogs.waiting!.ActiveSelf);
        // When hiding, the ten-second argument delays nothing: the overlay is gone before any
        // frame runs.
        rig.Dialogs.ShowWaiting(false, 10f);
        Assert.False(rig.Dialogs.waiting.ActiveSelf);
        Assert.Equal(1, rig.Bridge.Count("Placement " + AdPlacements.Loading));
        Assert.Equal(1, rig.Bridge.Count("Placement " + AdPlacements.LoadingEnd));
    }

    /// <summary>
    /// A null placement means that no placement call may be made at all. Whole lists are compared,
    /// so a repeated request fails too.
    /// </summary>
    [Theory]
    [InlineData("yesno", "common")]
    [InlineData("confirm", "common")]
    [InlineData("ok", null)]
    [InlineData("setting", null)]
    public void Clone_names_decide_the_channel_placement_a_dialog_asks_for(string which, string? placement)
    {
        using var rig = new DialogRig();
        var d = rig.Dialogs;
        object? made = which switch
        {
            "yesno" => d.CreateDialogYesNo(),
            "confirm" => d.CreateDialogConfirmBuy(),
            "ok" => d.CreateOKDialog(),
            _ => d.CreateDialogSeting(),
        };
        Assert.NotNull(made);
        var placements = rig.Bridge.Calls.Where(c => c.StartsWith("Placement ", StringComparison.Ordinal)).ToList();
        Assert.Equal(placement == null ? Array.Empty<string>() : new[] { "Placement " + placement }, placements);
    }

    [Fact]
    public void The_layer_outlives_scene_loads_and_only_one_dialog_man_takes_the_place()
    {
        using var rig = new DialogRig();
        var first = rig.Dialogs;
        Holdout.Engine.SceneLoading.SceneManager.LoadScene(Shell.ShellRig.Bare);
        rig.Host.RunFrames(3);
        Assert.Same(first, DialogMan.ins);
        Assert.Same(first, GameUtils.presenter);
        // Creating a dialog after the load shows that the surviving layer still works, not merely
        // that the reference is the same.
        Assert.NotNull(rig.Dialogs.CreateOKDialog());
    }
}
