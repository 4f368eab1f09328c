/*
 * Follows a reward video from ChannelBridge.Current.ShowVideo to the true or false handed to its
 * callback. With no fixed answer the request opens the sponsor screen and waits for the player;
 * with one given to Desktop or stored as a preference, the callback runs without a screen. Each
 * test calls rig.Desktop before it asks for a video. Answers are gathered in a list, so a callback
 * that ran twice would show up as a second element.
 */
using Holdout.Engine.Devices;
using Holdout.Engine.Timing;
using Holdout.Game.Bridges;
using Holdout.Game.Tests.Menu;

namespace Holdout.Game.Tests.Bridges;

public class SponsorScreenTests
{
    [Theory]
    [InlineData("collect", true)]
    [InlineData("skip", false)]
    [InlineData("escape", false)]
    public void The_sponsor_screen_answers_once_by_the_players_choice_and_leaves_the_time_scale_alone(string how, bool expected)
    {
        using var rig = new DialogRig();
        rig.Desktop();
        // At a tenth of normal speed, a count-down on game time would still have nine tenths to go
        // after COUNTDOWN_SECONDS, and the collect click would fail. The same value shows at the
        // end that the screen did not touch the scale.
        Time.TimeScale = 0.1f;
        var answers = new List<bool>();
        ChannelBridge.Current.ShowVideo("brawn", true, answers.Add);
        rig.Host.RunFrames(2);
        Assert.Equal(new[] { "SponsorScreen(Clone)" }, rig.OpenDialogs());
        Assert.Equal("+10 stamina", rig.TextOf("txtReward"));

        // Collect does nothing until the count-down is over, which runs on real time.
        rig.Host.Click("btnCollect");
        Assert.Empty(answers);
        rig.Host.RunSeconds(SponsorScreen.COUNTDOWN_SECONDS);
        switch (how)
        {
            case "collect": rig.Host.Click("btnCollect"); break;
            case "skip": rig.Host.Click("btnSkip"); break;
            default:
                // Each key change gets a frame of its own, so the screen sees Escape down in one
                // frame and up in the next. Escape counts as a refusal, like the skip button.
                rig.Host.Press(Key.Escape);
                rig.Host.Step();
                rig.Host.Release(Key.Escape);
                rig.Host.Step();
                break;
        }
        Assert.Equal(new[] { expected }, answers);
        Assert.Empty(rig.OpenDialogs());
        Assert.Equal(0.1f, Time.TimeScale, 6);
        // The scale is static and outlives the rig, so it is put back for whatever runs next.
        Time.TimeScale = 1f;
    }

    [Theory]
    [InlineData(VideoAnswer.Watch, true)]
    [InlineData(VideoAnswer.Skip, false)]
    public void A_fixed_answer_needs_no_screen(VideoAnswer fixedAnswer, bool expected)
    {
        using var rig = new DialogRig();
        rig.Desktop(fixedAnswer);
        var answers = new List<bool>();
        // No frame is run after this call, so the answer must arrive before ShowVideo returns.
        ChannelBridge.Current.ShowVideo("buy", true, answers.Add);
        Assert.Equal(new[] { expected }, answers);
        Assert.Empty(rig.OpenDialogs());
    }

    [Theory]
    [InlineData("watch", true)]
    [InlineData("skip", false)]
    public void The_preference_fixes_the_answer_when_the_command_line_did_not(string pref, bool expected)
    {
        using var rig = new DialogRig();
        Holdout.Engine.Preferences.PlayerPrefs.SetString(DesktopChannelBridge.PREF_VIDEOS, pref);
        rig.Desktop();
        var answers = new List<bool>();
        ChannelBridge.Current.ShowVideo("brawn", true, answers.Add);
        Assert.Equal(new[] { expected }, answers);
    }

    [Fact]
    public void An_announced_reward_is_named_once_and_the_next_video_falls_back_to_its_label()
    {
        using var rig = new DialogRig(Holdout.Game.Menu.Language.Chinese);
        rig.Desktop();
        // The announcement carries one text per language, and the Chinese rig shows the second.
        // The first video uses it up, so the second request, with the same "Coins" label, shows
        // the general text for that label.
        VideoReward.Announce("+5 grenades", "+5 手雷");
        ChannelBridge.Current.ShowVideo("Coins", true, _ => { });
        rig.Host.RunFrames(2);
        Assert.Equal("+5 手雷", rig.TextOf("txtReward"));
        rig.Host.Click("btnSkip");
        ChannelBridge.Current.ShowVideo("Coins", true, _ => { });
        rig.Host.RunFrames(2);
        Assert.Equal("+5 道具", rig.TextOf("txtReward"));
    }

    /// <summary>
    /// Collecting adds 10 to the 3 points set below, giving 13, and shows no toast. Skipping leaves
    /// 3 and shows the hint.
    /// </summary>
    [Theory]
    [InlineData(true, 13, null)]
    [InlineData(false, 3, "Watch videos to earn rewards")]
    public void The_stamina_video_goes_through_the_sponsor_screen_and_pays_only_when_collected(bool collect, int stamina, string? toast)
    {
        using var rig = new DialogRig();
        rig.Desktop();
        var brawn = Holdout.Game.Shell.BrawnManager.Ins;
        brawn.Brawns = 3;
        Holdout.Game.Shell.PanelRegistry.Ins.ShowPanel<Holdout.Game.Shell.StaminaPanel>();
        rig.Host.RunSeconds(0.3f);
        rig.Host.Click("videoBtn");
        rig.Host.RunFrames(2);
        Assert.Equal(new[] { "SponsorScreen(Clone)" }, rig.OpenDialogs());
        rig.Host.RunSeconds(SponsorScreen.COUNTDOWN_SECONDS);
        rig.Host.Click(collect ? "btnCollect" : "btnSkip");
        Assert.Equal(stamina, brawn.Brawns);
        // A toast layer that does not exist also yields null here, which satisfies the collected
        // case.
        Assert.Equal(toast, ToastLayer.ins?.Showing);
    }
}
