using Holdout.Engine;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.Timing;
using Holdout.Game.Bridges;
using Holdout.Game.Menu;
using Holdout.Game.Tests.Menu;

namespace Holdout.Game.Tests.Bridges;

public class DesktopChannelTests
{
    [Fact]
    public void Alerts_are_queued_toasts_in_the_display_language_on_real_time_and_still_logged()
    {
        using var rig = new DialogRig(Language.Chinese);
        var bridge = rig.Desktop();
        // Game time almost stands still, so a toast that still ends on schedule must be counting
        // real time.
        Time.TimeScale = 0.001f;
        bridge.Alert("第一", "first");
        bridge.Alert("第二", "second");
        var toasts = ToastLayer.Ins;
        Assert.Equal("第一", toasts.Showing);
        // The toast on screen does not count as queued: two alerts leave one showing and one
        // waiting.
        Assert.Equal(1, toasts.Queued);
        Assert.True(Log.Contains("第一"));

        // One toast's whole life: fade in, hold, fade out. The runs below stop 0.1 seconds before
        // its end and then 0.1 seconds after it, when the next must have taken over.
        float shown = ToastLayer.FADE_SECONDS * 2 + ToastLayer.HOLD_SECONDS;
        rig.Host.RunSeconds(shown - 0.1f);
        Assert.Equal("第一", toasts.Showing);
        rig.Host.RunSeconds(0.2f);
        Assert.Equal("第二", toasts.Showing);
        rig.Host.RunSeconds(shown);
        Assert.Null(toasts.Showing);
        Assert.False(toasts.toast!.ActiveSelf);
        Time.TimeScale = 1f;
    }

    [Fact]
    public void Routine_calls_are_answered_and_counted_and_printed_only_when_verbose()
    {
        using var rig = new DialogRig();
        var bridge = rig.Desktop();
        var printed = new List<string>();
        var sink = Log.Sink;
        // Catches what would be printed, while the log itself still keeps the entries.
        Log.Sink = (_, text) => printed.Add(text);
        try
        {
            Calls(bridge, printed);
        }
        finally { Log.Sink = sink; }
    }

    static void Calls(DesktopChannelBridge bridge, List<string> printed)
    {
        ChannelInfo? info = null;
        bridge.Placement(AdPlacements.Home);
        bridge.Placement(AdPlacements.Home);
        bridge.ReqOperate(1);
        bridge.ChannelInfo(i => info = i);
        // Calls are counted by their full text, argument included, so two requests for the same
        // placement add up under one key.
        Assert.Equal(2, bridge.Count("Placement home"));
        Assert.Equal(1, bridge.Count("onReqOperate 1"));
        Assert.Equal(1, bridge.Count("onChannelInfo"));
        // The callback must have run before ChannelInfo returned, or info would still be null
        // here.
        Assert.True(info!.privacyPolicy);
        Assert.False(info.moreGames);
        Assert.True(Log.Contains("Placement home"));   // kept for a maintainer, not printed
        Assert.DoesNotContain(printed, t => t.StartsWith("Placement", StringComparison.Ordinal));

        Log.Verbose = true;
        try { bridge.Placement(AdPlacements.Win); }
        finally { Log.Verbose = false; }
        Assert.Contains("Placement win", printed);
        Assert.Equal(1, bridge.Count("Placement win"));
    }

    [Fact]
    public void The_privacy_page_opens_in_the_game_and_says_nothing_leaves_the_machine()
    {
        using var rig = new DialogRig();
        var bridge = rig.Desktop();
        bridge.OpenPage(AdPlacements.PrivacyPage);
        rig.Host.RunFrames(2);
        Assert.Equal(new[] { "PrivacyPage(Clone)" }, rig.OpenDialogs());
        Assert.Contains("Nothing leaves this computer", rig.TextOf("Line5"));
        rig.Host.Click("btnClose");
        Assert.Empty(rig.OpenDialogs());
        Assert.Equal(1, bridge.Count("OpenPage " + AdPlacements.PrivacyPage));
    }

    [Theory]
    [InlineData("Waiting", "loading", "loadingEnd")]
    [InlineData("DialogYesNo(Clone)", "common", null)]
    [InlineData("DialogConfimBuy(Clone)", "common", null)]
    [InlineData("StoreScene", "common", null)]
    [InlineData("QuestScene", "common", null)]
    [InlineData("MissionInfo", null, null)]
    [InlineData("OutOfAmmo", null, null)]
    [InlineData("DialogYesNo", null, null)]
    public void A_screen_asks_for_its_placement_by_its_own_name(string name, string? shown, string? hidden)
    {
        using var rig = new DialogRig();
        var go = new GameObject(name);
        go.AddComponent<ScreenPlacement>();
        // Adding the component makes the first request and switching the object off makes the
        // second. Names must match exactly: "DialogYesNo" without "(Clone)" asks for nothing.
        go.SetActive(false);
        var expected = new List<string>();
        if (shown != null) expected.Add("Placement " + shown);
        if (hidden != null) expected.Add("Placement " + hidden);
        Assert.Equal(expected, rig.Bridge.Calls.Where(c => c.StartsWith("Placement ", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_icon_ad_asks_once_and_the_ad_mask_keeps_its_view_off()
    {
        using var rig = new DialogRig();
        var go = new GameObject("IconAd");
        go.AddComponent<IconAd>();
        var view = new GameObject("MaskView", go.Transform);
        var mask = go.AddComponent<AdMask>();
        mask.view = view;
        rig.Host.RunFrames(2);
        Assert.Equal(1, rig.Bridge.Count("showIconNavtive 0_100"));
        Assert.False(view.ActiveSelf);
        // Switched on by hand, so that the next check shows Show itself turning the view off,
        // whatever text it is given.
        view.SetActive(true);
        mask.Show("any text");
        Assert.False(view.ActiveSelf);
    }
}
