/*
 * Plays the shell's panels without a screen: each test boots a game, clicks widgets by name or
 * path, runs frames, and reads the outcome from the panel registry, the preferences, the audio
 * backend or the player's balances. Time passes only as the tests run frames or move the clock, so
 * a click that starts something slow is followed by a wait with a limit. The panel tests go
 * through ShellRig, which has already booted the world when its constructor returns; a test that
 * needs values in place before the boot uses the bare host instead.
 */
using Holdout.Engine.Sound;
using Holdout.Engine.Hosting;
using Holdout.Engine.Preferences;
using Holdout.Game.Core;
using Holdout.Game.Mission;
using Holdout.Game.Profile;
using Holdout.Game.Shell;

namespace Holdout.Game.Tests.Shell;

public class ShellKitPanelTests
{
    /// <summary>Every button the main panel shows, the panel it opens and the button that leaves it.</summary>
    static readonly (string button, string panel, string close)[] Entrances =
    {
        ("playBtn", nameof(LevelPanel), "CloseBtn"),
        ("brawnBtn", nameof(StaminaPanel), "closeBtn"),
        ("settingBtn", nameof(SettingPanel), "closeBtn"),
        ("signBtn", nameof(SignPanel), "closeBtn"),
        ("turnBtn", nameof(TurnPanel), "closeBtn"),
        ("messageBtn", nameof(MessagePanel), "closeBtn"),
        ("coinsBtn", nameof(GetCoinsPanel), "noBtn"),
        ("weaponBtn", nameof(GunShopPanel), "closeBtn"),
        ("shopBtn", nameof(ShopPanel), "CloseBtn"),
        ("biggiftBtn", nameof(SummaGiftPanel), "closeBtn"),
    };

    // Buttons that lead out of the game (channel pages), not to a panel.
    static readonly string[] Pages = { "privacyBtn", "moveBtn" };

    // Buttons that lead to another layer or scene: each has its own test.
    static readonly string[] Ways = { "worldMapBtn", "trainBtn" };

    /// <summary>The leave button inside a panel, wherever its card holds it.</summary>
    static string CloseOf(string panel, string close)
    {
        // The panel has to be open when this runs, because a name missing from the registry makes
        // the lookup throw.
        var p = PanelRegistry.Ins.panels[panel];
        var t = p.Transform.FindDeep(close) ?? throw new InvalidOperationException($"{panel} has no {close}");
        // Cuts the path at the panel's own name, so "Root/SignPanel/Card/closeBtn" would become
        // "SignPanel/Card/closeBtn". Most panels call their leave button closeBtn, and the bare
        // name would not say which one is meant.
        return t.GetPath()[(t.GetPath().IndexOf(panel, StringComparison.Ordinal))..];
    }

    /// <summary>
    /// The full path keeps the click on this dialog's own cancel button.
    /// </summary>
    const string DailyBonusCancel = "DialogCanvas/DialogLayer/DialogDailyBonus(Clone)/btnCancel";

    [Fact]
    public void Every_main_panel_button_opens_its_panel_and_the_panel_can_be_left()
    {
        using var rig = new ShellRig();
        rig.Load(SceneNames.Menu);
        var main = PanelRegistry.Ins.panels[nameof(MainPanel)];
        // Inactive buttons are left out, so the set holds what a player could press on the main
        // panel now.
        var shown = main.GetComponentsInChildren<Holdout.Engine.UI.Button>()
            .Where(b => b.GameObject.ActiveInHierarchy).Select(b => b.GameObject.Name).ToHashSet();
        // The check goes one way. A button shown but missing from the three tables fails here, so
        // a new main panel button needs an entry in one of them; a listed button that is not shown
        // is passed over by the loop.
        var known = Entrances.Select(e => e.button).Concat(Pages).Concat(Ways).ToHashSet();
        Assert.Empty(shown.Except(known));

        foreach (var (button, panel, close) in Entrances.Where(e => shown.Contains(e.button)))
        {
            rig.Host.Click(button);
            Assert.True(rig.Host.Until(() => rig.IsShown(panel), 1f), button + " opened nothing");
            // The dialog is looked for only after these frames, so one that comes up a little
            // after its panel is still met.
            rig.Host.RunFrames(15);
            // A panel may open a dialog over itself (the sign-in's daily bonus): it is declined first.
            if (rig.Host.FindUI(DailyBonusCancel) != null)
            {
                rig.Host.Click(DailyBonusCancel);
                rig.Host.RunFrames(20);
            }
            // The leave path is worked out afresh while the panel is open, since it comes from the
            // live object.
            rig.Host.Click(CloseOf(panel, close));
            // Leaving means dropping out of the registry, which asks for more than being hidden.
            // The main panel must then still be there, as the next round clicks on it.
            Assert.True(rig.Host.Until(() => !PanelRegistry.Ins.panels.ContainsKey(panel), 2f), panel + " stayed open");
            Assert.True(rig.IsShown(nameof(MainPanel)));
        }
        // The loop skips entries that are not shown, so these buttons are named one by one to
        // prove that they were there.
        Assert.Contains("settingBtn", shown);
        Assert.Contains("messageBtn", shown);
        Assert.Contains("weaponBtn", shown);
        Assert.Contains("shopBtn", shown);
        Assert.Contains("biggiftBtn", shown);
        Assert.Contains("coinsBtn", shown);
    }

    [Fact]
    public void The_world_map_and_training_buttons_lead_there_and_back()
    {
        using var rig = new ShellRig();
        rig.Load(SceneNames.Menu);
        rig.Host.Click("worldMapBtn");
        Assert.True(rig.Host.Until(() => Holdout.Game.Menu.MenuLayer.OnWorldMap, 2f));
        rig.Host.Until(() => rig.Host.FindUI("btnBack") != null, 2f);
        rig.Host.RunFrames(20);
        rig.Host.Click("btnBack");
        // Both halves are needed: the flag alone would not show that the main panel is back.
        Assert.True(rig.Host.Until(() => !Holdout.Game.Menu.MenuLayer.OnWorldMap && rig.IsShown(nameof(MainPanel)), 2f));

        // Training costs one stamina, so a start from 3 must leave 2 once its scene is active.
        rig.Brawn.Brawns = 3;
        rig.Host.RunFrames(20);
        rig.Host.Click("trainBtn");
        Assert.True(rig.Host.Until(() => Holdout.Engine.SceneLoading.SceneManager.ActiveSceneName == SceneNames.Training, 5f));
        Assert.Equal(2, rig.Brawn.Brawns);
    }

    [Fact]
    public void The_kits_volumes_are_stored_heard_at_once_and_read_again_at_the_next_start()
    {
        var dir = Directory.CreateTempSubdirectory("holdout-volumes-");
        try
        {
            var file = Path.Combine(dir.FullName, DataPaths.PreferencesFileName);
            using (var rig = new ShellRig())
            {
                // The store is swapped after the rig has booted, so the returning-player value
                // that the rig wrote has to be written again into this one.
                PlayerPrefs.Store = new FilePreferencesStore(file);
                PlayerPrefs.SetInt(ShellPrefs.FirstTestValue, 1);
                rig.Load(SceneNames.Menu);
                rig.Host.Click("settingBtn");
                rig.Host.RunFrames(15);
                // One click moves a volume by 0.1 from a full 1. Music goes down three times to
                // 0.7; effects go down six times to 0.4 and up once to 0.5.
                for (int i = 0; i < 3; i++) rig.Host.Click("MusicDownBtn");
                for (int i = 0; i < 6; i++) rig.Host.Click("SoundDownBtn");
                rig.Host.Click("SoundUpBtn");
                Assert.Equal(0.7f, PlayerPrefs.GetFloat(BrawnManager.MusicPPName), 3);
                Assert.Equal(0.5f, PlayerPrefs.GetFloat(BrawnManager.SoundPPName), 3);
                // The backend is asked as well as the preferences, because a volume that was only
                // stored would not be heard until later.
                Assert.Equal(0.7f, Audio.Backend.GetChannelVolume(AudioChannel.Music), 3);
                Assert.Equal(0.5f, Audio.Backend.GetChannelVolume(AudioChannel.Effects), 3);
                Assert.Equal("70%", rig.Host.RequireUI("MusicValue").GetComponent<Holdout.Engine.UI.Text>()!.Value);
                // The second rig reads the same file through a new store, so the values have to be
                // on disk by now.
                PlayerPrefs.Flush();
            }

            using var next = new ShellRig();
            // Full volume here proves that the 0.7 found below comes from the file and was not
            // left over from the first rig.
            Assert.Equal(1f, Audio.Backend.GetChannelVolume(AudioChannel.Music));
            PlayerPrefs.Store = new FilePreferencesStore(file);
            // The rig booted before the file's store was put in, so the volumes are applied by
            // hand.
            SoundPlayer.Ins.ApplyKitVolumes();
            Assert.Equal(0.7f, Audio.Backend.GetChannelVolume(AudioChannel.Music), 3);
            Assert.Equal(0.5f, Audio.Backend.GetChannelVolume(AudioChannel.Effects), 3);
            next.Load(SceneNames.Menu);
            next.Host.Click("settingBtn");
            next.Host.RunFrames(15);
            Assert.Equal("50%", next.Host.RequireUI("SoundValue").GetComponent<Holdout.Engine.UI.Text>()!.Value);
            // Takes the static store off the file before the folder is deleted; the rig is
            // disposed after this line, with the new store in place.
            PlayerPrefs.Store = new PreferencesStore();
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_sound_player_made_at_start_plays_at_the_stored_volumes()
    {
        // ShellRig would boot the world in its constructor, before the volumes could be stored, so
        // this test uses the host and calls StartWorld itself.
        using var host = new HeadlessHost();
        PlayerPrefs.SetFloat(BrawnManager.MusicPPName, 0.25f);
        PlayerPrefs.SetFloat(BrawnManager.SoundPPName, 0f);
        GameBoot.StartWorld();
        host.RunFrames(2);
        Assert.Equal(0.25f, Audio.Backend.GetChannelVolume(AudioChannel.Music), 3);
        // A stored zero is a real choice of silence and must not be taken for a missing value.
        Assert.Equal(0f, Audio.Backend.GetChannelVolume(AudioChannel.Effects), 3);
    }

    [Fact]
    public void The_lucky_wheel_spins_free_once_a_day_pays_the_prize_it_stops_on_and_then_asks_for_a_video()
    {
        using var rig = new ShellRig();
        rig.Load(ShellRig.Bare);
        rig.Show<TurnPanel>();
        var wheel = PanelRegistry.Ins.GetPanel<TurnPanel>()!;
        // All four balances are noted first, because the prize is not known in advance; afterwards
        // only the one matching the prize's kind may have grown.
        int coins = rig.Brawn.Coins, stamina = rig.Brawn.Brawns, grenades = PlayerSave.Ins.grenadeNum, medkits = PlayerSave.Ins.medKitNum;

        rig.Host.Click("spinBtn");
        Assert.True(wheel.IsSpinning);
        Assert.True(rig.Host.Until(() => !wheel.IsSpinning, TurnPanel.SPIN_SECONDS + 1f));
        // The wheel tells where it stopped, so the test holds for whichever prize comes up.
        var prize = ShellPrizes.Wheel[wheel.LastPrize];
        Assert.Equal(coins + (prize.kind == ShellPrizeKind.Coins ? prize.amount : 0), rig.Brawn.Coins);
        Assert.Equal(stamina + (prize.kind == ShellPrizeKind.Stamina ? prize.amount : 0), rig.Brawn.Brawns);
        Assert.Equal(grenades + (prize.kind == ShellPrizeKind.Grenade ? prize.amount : 0), PlayerSave.Ins.grenadeNum);
        Assert.Equal(medkits + (prize.kind == ShellPrizeKind.Medkit ? prize.amount : 0), PlayerSave.Ins.medKitNum);
        // The prize is the segment under the pointer: segment i rests i segments round.
        float seg = 360f / ShellPrizes.Wheel.Count;
        // The remainder keeps its sign in C#, so a wheel turned to -90 gives -90, then 270 after
        // adding 360, and the last remainder brings 360 back to 0. With eight segments, index 3
        // would rest at 135 degrees.
        Assert.Equal(wheel.LastPrize * seg, ((wheel.wheel!.LocalEulerAngles.Z % 360f) + 360f) % 360f, 1);
        Assert.False(TurnPanel.FreeSpinLeft);

        rig.Host.Click("spinBtn");
        // The count covers the whole test, so one call also shows that the free spin asked for no
        // video.
        Assert.Equal(1, rig.Bridge.Calls.Count(c => c.StartsWith("ADShowVideo wheel", StringComparison.Ordinal)));
        Assert.True(wheel.IsSpinning);

        // A day on the rig's clock brings the free spin back, with no new boot.
        rig.Clock.Advance(TimeSpan.FromDays(1));
        Assert.True(TurnPanel.FreeSpinLeft);
    }

    /// <summary>
    /// The rows sit on both sides of the borders: rolls 0 to 25 are the first prize's 26 shares, 26
    /// to 41 the second's 16, and 42 starts the third. 99 is the last roll there is.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(25, 0)]
    [InlineData(26, 1)]
    [InlineData(41, 1)]
    [InlineData(42, 2)]
    [InlineData(99, 7)]
    public void A_weighted_roll_lands_on_the_prize_whose_share_holds_it(int roll, int index)
    {
        // A total of 100 makes 0 to 99 the full range of rolls and lets a weight be read as a
        // percentage.
        Assert.Equal(100, ShellPrize.TotalWeight(ShellPrizes.Wheel));
        Assert.Equal(index, ShellPrize.Pick(ShellPrizes.Wheel, roll));
    }

    [Fact]
    public void A_lucky_bag_opens_once_for_coins_and_its_scene_leads_back_to_the_menu()
    {
        using var rig = new ShellRig();
        rig.Load(SceneNames.LuckyBag);
        Assert.True(rig.IsShown(nameof(LuckyBagPanel)));
        int coins = rig.Brawn.Coins;
        rig.Host.Click("bagBtn");
        var bag = PanelRegistry.Ins.GetPanel<LuckyBagPanel>()!;
        // Opened is the index of the prize in the bag table, so the expected pay follows whatever
        // was drawn.
        int paid = ShellPrizes.Bag[bag.Opened].amount;
        Assert.Equal(coins + paid, rig.Brawn.Coins);
        // A second tap on the opened bag must change nothing.
        rig.Host.Click("bagBtn");
        Assert.Equal(coins + paid, rig.Brawn.Coins);
        rig.Host.Click(CloseOf(nameof(LuckyBagPanel), "closeBtn"));
        Assert.True(rig.Host.Until(() => Holdout.Engine.SceneLoading.SceneManager.ActiveSceneName == SceneNames.Menu && rig.IsShown(nameof(MainPanel)), 2f));
    }

    [Fact]
    public void In_a_lucky_bag_rain_every_bag_tapped_pays_ten_coins_until_the_time_is_up()
    {
        using var rig = new ShellRig();
        rig.Load(SceneNames.LuckyBagRain);
        var rain = PanelRegistry.Ins.GetPanel<LuckyBagRainPanel>()!;
        int coins = rig.Brawn.Coins;
        rig.Host.Click("startBtn");
        int tapped = 0;
        // A pass either taps a bag or steps a frame. After five taps only steps are left, so the
        // rain's time runs out and the loop ends.
        while (rain.IsRaining)
        {
            // Tap the lowest bag once it is well inside the screen.
            var at = rig.Host.FindUI("Bag") != null ? rig.Host.CenterOf("Bag") : (System.Numerics.Vector2?)null;
            // With no bag on screen the position is null, the pattern fails and a frame is stepped
            // instead.
            if (tapped < 5 && at is { Y: > 100f and < 560f } p)
            {
                rig.Host.PointerDown(p);
                rig.Host.PointerUp();
                tapped++;
            }
            else rig.Host.Step();
        }
        // Five taps must make exactly five catches, so a tap that missed or counted twice would
        // show here.
        Assert.Equal(5, rain.Caught);
        Assert.Equal(coins + 5 * ShellPrizes.RAIN_BAG_COINS, rig.Brawn.Coins);
        Assert.True(rain.IsOver);
        Assert.NotNull(rig.Host.FindUI("summary"));
        rig.Host.Click(CloseOf(nameof(LuckyBagRainPanel), "closeBtn"));
        Assert.True(rig.Host.Until(() => Holdout.Engine.SceneLoading.SceneManager.ActiveSceneName == SceneNames.Menu, 2f));
    }
}
