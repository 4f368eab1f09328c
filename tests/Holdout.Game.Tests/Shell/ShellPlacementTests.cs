using Holdout.TestSupport.Time;
using Holdout.Engine.UI;
using Holdout.Game.Menu;
using Holdout.Game.Mission;
using Holdout.Game.Shell;
using Holdout.Game.Tests.Hud;

namespace Holdout.Game.Tests.Shell;

public class ShellPlacementTests
{
    static Holdout.Engine.UI.Text Label(Button b) => b.Transform.FindDeep("Label")!.GameObject.GetComponent<Holdout.Engine.UI.Text>()!;

    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.Chinese)]
    public void The_pause_panel_s_two_buttons_stand_apart_inside_the_card(Language language)
    {
        LanguageManager.mLanguage = language;
        using var rig = new ShellRig();
        rig.Load(ShellRig.Bare);
        var pause = rig.Show<PausePanel>()!;
        var card = ScreenRects.Of(pause.Transform.Find("Card")!.GameObject);
        var resume = ScreenRects.Of(pause.resumeBtn!);
        var menu = ScreenRects.Of(pause.menuBtn!);

        Assert.True(pause.menuBtn!.GameObject.ActiveInHierarchy);
        Assert.True(ScreenRects.GapX(resume, menu) >= 16f, $"resume {resume} and menu {menu} are {ScreenRects.GapX(resume, menu)} px apart");
        Assert.True(ScreenRects.Inside(resume, card) && ScreenRects.Inside(menu, card));
        foreach (var b in new[] { pause.resumeBtn!, pause.menuBtn })
            Assert.True(Label(b).PreferredSize().Width <= ScreenRects.Of(b).Width);
    }

    [Fact]
    public void The_stamina_clock_keeps_clear_of_the_plus_button()
    {
        using var rig = new ShellRig();
        rig.Load(ShellRig.Bare);
        rig.Brawn.Brawns = 9;
        rig.Brawn.GetBrawnsTime = ShellClock.Text(rig.Clock.LocalNow().AddSeconds(-299));   // the widest reading
        var main = rig.Show<MainPanel>()!;
        rig.Host.RunFrames(2);
        var clock = main.brawnsTime!;
        Assert.Equal("4:59", clock.Value);
        var chip = ScreenRects.Of(main.brawnBtn!.Transform.Parent!.GameObject);
        var plus = ScreenRects.Of(main.brawnBtn);
        var time = ScreenRects.Of(clock);

        Assert.True(clock.PreferredSize().Width <= time.Width, "the clock does not fit its room");
        Assert.True(ScreenRects.GapX(time, plus) >= 12f, $"clock {time} and + {plus} are {ScreenRects.GapX(time, plus)} px apart");
        Assert.True(ScreenRects.Inside(plus, chip) && ScreenRects.Inside(time, chip));
        // The count itself ("9/10") ends before the clock starts.
        Assert.True(ScreenRects.Of(main.brawns!).XMin + main.brawns!.PreferredSize().Width < time.XMin);
    }
}
