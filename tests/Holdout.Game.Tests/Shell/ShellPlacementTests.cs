/*
 * Measures laid-out panels as screen rectangles, to catch widgets that overlap, leave their card
 * or hold text wider than their room. Each test shows one panel over the empty scene and compares
 * the rectangles with the size the text asks for. The pause panel is measured in both languages
 * because the width of a label depends on its words.
 */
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
    public void The_pause_panel_s_buttons_stand_apart_inside_the_card(Language language)
    {
        // Set before the panel is made, so its labels are laid out in the language under test.
        LanguageManager.mLanguage = language;
        using var rig = new ShellRig();
        rig.Load(ShellRig.Bare);
        var pause = rig.Show<PausePanel>()!;
        var card = ScreenRects.Of(pause.Transform.Find("Card")!.GameObject);
        // The order is top to bottom, because each button is measured against the one before it.
        var column = new[] { pause.resumeBtn!, pause.restartBtn!, pause.settingsBtn!, pause.controlsBtn!, pause.menuBtn!, pause.quitBtn! };

        Assert.True(pause.menuBtn!.GameObject.ActiveInHierarchy);
        for (int i = 0; i < column.Length; i++)
        {
            var r = ScreenRects.Of(column[i]);
            Assert.True(ScreenRects.Inside(r, card), $"{column[i].GameObject.Name} {r} leaves the card {card}");
            Assert.True(Label(column[i]).PreferredSize().Width <= r.Width);
            // The first button has none above it, so the pairs start at the second.
            if (i > 0) Assert.True(ScreenRects.GapY(ScreenRects.Of(column[i - 1]), r) >= 8f, $"{column[i].GameObject.Name} crowds the one above");
        }
    }

    [Fact]
    public void The_stamina_clock_keeps_clear_of_the_plus_button()
    {
        using var rig = new ShellRig();
        rig.Load(ShellRig.Bare);
        // One short of the full ten, so a refill is still being waited for and the clock has
        // something to show.
        rig.Brawn.Brawns = 9;
        rig.Brawn.GetBrawnsTime = ShellClock.Text(rig.Clock.LocalNow().AddSeconds(-299));   // the widest reading
        var main = rig.Show<MainPanel>()!;
        rig.Host.RunFrames(2);
        var clock = main.brawnsTime!;
        // The clock shows the time since the stored moment: 299 seconds are 4 minutes and 59
        // seconds. The rig's clock stands still while frames run, so the reading is exact.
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
