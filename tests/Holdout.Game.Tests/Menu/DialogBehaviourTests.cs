/*
 * Opens single dialogs through DialogRig and follows each one from a click to its consequences:
 * events, gold, boosts, equipped guns, settings and the time scale. A test creates the rig,
 * adjusts PlayerSave.Ins or registers a listener, opens the dialog, runs a few frames and then
 * clicks widgets by object name. The save and the events are reached through shared statics, so
 * several tests read a starting value first and check the change against it.
 */
using Holdout.Engine.Timing;
using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Menu;
using Holdout.Game.Profile;

namespace Holdout.Game.Tests.Menu;

public class DialogBehaviourTests
{
    /// <summary>
    /// An empty prefix marks a boost that is not permanent: its amount is shown, and its text is
    /// only checked for lacking the word "permanent". The Chinese row checks that prefix and title
    /// follow the language.
    /// </summary>
    [Theory]
    [InlineData(BoostItem.NoReload, Language.English, "This is permanent boost. \n", false, "No Reload")]
    [InlineData(BoostItem.NoReload, Language.Chinese, "这是一个永久的升级. \n", false, "无需装弹")]
    [InlineData(BoostItem.Damage, Language.English, "", true, "Damage")]
    [InlineData(BoostItem.X2Exp, Language.English, "This is permanent boost. \n", false, "X2 Exp")]
    public void A_boost_confirmation_shows_the_permanent_prefix_or_the_amount(BoostItem boost, Language lang, string prefix, bool amountShown, string title)
    {
        using var rig = new DialogRig(lang);
        var d = rig.Dialogs.CreateDialogConfirmBuy()!;
        d.SetInfo(boost);
        rig.Host.RunFrames(2);
        var info = Configurator.Ins.GetBoosItem(boost)!;
        string shown = d.txtInfo!.GetText();
        if (prefix.Length > 0) Assert.Equal(prefix + info.description.txt, shown);
        else Assert.DoesNotContain("permanent", shown);
        Assert.Equal(amountShown, d.txtAmount!.GameObject.ActiveSelf);
        if (amountShown) Assert.Equal("2", d.txtAmount.GetText());
        Assert.Equal(title, d.txtItemName!.GetText());
    }

    [Fact]
    public void Yes_on_a_boost_confirmation_tells_the_store_once_and_closes()
    {
        using var rig = new DialogRig();
        var bought = new List<object?>();
        EventManager.registerIfNotRegister(YLEvent.UI_Click_Yes_BuyBoost, bought.Add);
        var d = rig.Dialogs.CreateDialogConfirmBuy()!;
        d.SetInfo(BoostItem.Damage);
        d.SetInfo(BoostItem.FireRate);   // a second offer replaces the first one's action
        rig.Host.RunFrames(2);
        rig.Host.Click("btnYes");
        // Assert.Single would fail if the Damage offer's action were still attached, because one
        // click would then record two purchases.
        var info = Assert.IsType<BoostItemInfo>(Assert.Single(bought));
        Assert.Equal(BoostItem.FireRate, info.name);
        Assert.Empty(rig.OpenDialogs());
    }

    [Fact]
    public void Pressing_the_slots_in_turn_moves_the_new_gun_in_and_the_displaced_one_over()
    {
        using var rig = new DialogRig();
        var save = PlayerSave.Ins;
        // The Glock starts in slot 1 and the P90 in slot 2. The KSG has the same last argument as
        // the Glock but is not equipped, so slot 1 must show the Glock.
        save.listOwnedGun.Clear();
        save.listOwnedGun.Add(new GunSave(YLGun.Glock, true, 0, 100, 1));
        save.listOwnedGun.Add(new GunSave(YLGun.P90, true, 0, 100, 2));
        save.listOwnedGun.Add(new GunSave(YLGun.KSG, false, 0, 100, 1));
        var d = rig.Dialogs.CreateDialogEquipWeapon()!;
        d.SetAboutToEquipGunName(YLGun.KSG);
        rig.Host.RunFrames(2);
        Assert.Equal(Mapping.GetGunName(YLGun.Glock), d.slot1!.Transform.Find("GunName")!.GameObject.GetComponent<CText>()!.GetText());

        // The KSG takes slot 1 and the Glock, now displaced, becomes the gun waiting for a place.
        rig.Host.Click("btnSlot1");
        Assert.Equal(YLGun.KSG, save.GetGunAtSlot(1));
        Assert.False(save.GetGunSave(YLGun.Glock)!.equipped);
        Assert.Equal(Mapping.GetGunName(YLGun.KSG), d.slot1.Transform.Find("GunName")!.GameObject.GetComponent<CText>()!.GetText());

        // This press places the Glock, not the KSG again, and the P90 ends up unequipped. The two
        // slot presses account for the two placements counted below.
        rig.Host.Click("btnSlot2");
        Assert.Equal(YLGun.Glock, save.GetGunAtSlot(2));
        Assert.False(save.GetGunSave(YLGun.P90)!.equipped);
        Assert.Equal(2, rig.Bridge.Count("Placement levelChoose"));

        rig.Host.Click("btnOK");
        rig.Host.RunSeconds(0.3f);
        Assert.Empty(rig.OpenDialogs());
    }

    [Fact]
    public void A_new_profile_claims_day_one_once_and_then_cannot_press_OK()
    {
        using var rig = new DialogRig();
        var save = PlayerSave.Ins;
        // A streak of 1 with 0 claimed means day one is still open; the rest of the test depends
        // on that start.
        Assert.Equal((1, 0), (save.loginStreak, save.claimedLoginStreak));
        int damage = save.boostDmgNum;
        rig.Dialogs.CreateDialogDailyBonus();
        rig.Host.RunFrames(2);
        Assert.True(rig.Child("Day1", "Selected").ActiveSelf);
        Assert.False(rig.Child("Day2", "Selected").ActiveSelf);
        Assert.Equal("Day 1", rig.TextOf("Day1", "Day"));
        rig.Host.Click("btnOK");
        Assert.Equal(damage + 2, save.boostDmgNum);
        Assert.Equal(1, save.claimedLoginStreak);
        Assert.Empty(rig.OpenDialogs());

        // The first dialog has closed, so the one still open at the end is this one: the click on
        // its disabled button neither pays again nor closes it.
        var again = rig.Dialogs.CreateDialogDailyBonus()!;
        rig.Host.RunFrames(2);
        Assert.False(again.btnOK!.Interactable);
        rig.Host.Click("btnOK");
        Assert.Equal(damage + 2, save.boostDmgNum);
        Assert.Single(rig.OpenDialogs());
    }

    [Fact]
    public void A_streak_no_day_matches_grants_nothing_and_logs_the_error()
    {
        using var rig = new DialogRig();
        var save = PlayerSave.Ins;
        save.loginStreak = 9;
        long gold = save.gold;
        var d = rig.Dialogs.CreateDialogDailyBonus()!;
        rig.Host.RunFrames(2);
        // Claim is called directly, so the result does not depend on the state of the OK button. A
        // streak of 9 pays nothing and must not be marked as claimed either.
        d.Claim();
        Assert.True(Holdout.Engine.Log.Contains("error"));
        Assert.Equal(0, save.claimedLoginStreak);
        Assert.Equal(gold, save.gold);
    }

    [Fact]
    public void Cancel_after_switching_the_music_off_leaves_it_muted_and_unsaved()
    {
        using var rig = new DialogRig(Language.Chinese);
        var save = PlayerSave.Ins;
        // The stored text is captured before the dialog opens; finding it equal at the end proves
        // that neither the toggle nor Cancel wrote the preferences.
        string stored = Holdout.Engine.Preferences.PlayerPrefs.GetString(PlayerSave.KEY_PLAYER_DATA);
        rig.Dialogs.CreateDialogSeting();
        rig.Host.RunFrames(2);
        Assert.Equal("开", rig.TextOf("btnMusic", "text"));
        rig.Host.Click("btnMusic");
        Assert.Equal("关", rig.TextOf("btnMusic", "text"));
        Assert.False(save.musicOn);
        Assert.True(SoundPlayer.Ins.getIsMuteMusic());
        rig.Host.Click("btnCancel");
        Assert.Empty(rig.OpenDialogs());
        // Cancel does not roll back: the mute and the flag in memory keep the new value while the
        // stored copy keeps the old one.
        Assert.True(SoundPlayer.Ins.getIsMuteMusic());
        Assert.False(save.musicOn);
        Assert.Equal(stored, Holdout.Engine.Preferences.PlayerPrefs.GetString(PlayerSave.KEY_PLAYER_DATA));
    }

    [Fact]
    public void Accept_writes_the_sensitivity_and_change_music_flips_the_button_name()
    {
        using var rig = new DialogRig();
        var d = rig.Dialogs.CreateDialogSeting()!;
        rig.Host.RunFrames(2);
        // Moving the slider changes the save in memory at once; the stored text is checked only
        // after Accept.
        d.sliderSensitive!.Value = 0.8f;
        Assert.Equal(0.8f, PlayerSave.Ins.sensitive, 3);
        // The click renames the button's object, so the next click has to look for the new name.
        rig.Host.Click("btnChangeMusic_1");
        Assert.Equal("btnChangeMusic_2", d.btnChangeMusic!.GameObject.Name);
        rig.Host.Click("btnChangeMusic_2");
        Assert.Equal("btnChangeMusic_1", d.btnChangeMusic.GameObject.Name);
        rig.Host.Click("btnAccept");
        Assert.Contains("\"sensitive\":0.8", Holdout.Engine.Preferences.PlayerPrefs.GetString(PlayerSave.KEY_PLAYER_DATA));
    }

    [Fact]
    public void The_pause_event_stops_the_game_under_the_settings_and_closing_them_gives_it_back()
    {
        using var rig = new DialogRig();
        EventManager.fire(YLEvent.OnPressPause);
        // Pausing slows time to 0.0001 instead of zero; six decimals are enough to tell the two
        // apart.
        Assert.Equal(0.0001f, Time.TimeScale, 6);
        Assert.Equal(new[] { "DialogSetting(Clone)" }, rig.OpenDialogs());
        // These are host seconds, which still pass while the game is almost stopped, so the dialog
        // can open and take the click.
        rig.Host.RunSeconds(0.3f);
        rig.Host.Click("btnAccept");
        Assert.Equal(1f, Time.TimeScale);
        Assert.Empty(rig.OpenDialogs());

        // The settings event opens the same dialog but must leave the time scale at 1.
        EventManager.fire(YLEvent.OnPressSetting);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(new[] { "DialogSetting(Clone)" }, rig.OpenDialogs());
    }

    /// <summary>
    /// Zero and negative amounts both count as failure, and -5 must not be deducted from the gold.
    /// </summary>
    [Theory]
    [InlineData(0, "DialogOfferWallFailed(Clone)", 0)]
    [InlineData(-5, "DialogOfferWallFailed(Clone)", 0)]
    [InlineData(50, "DialogOK(Clone)", 50)]
    public void The_offer_wall_pays_its_gold_or_says_it_failed(int gold, string dialog, int added)
    {
        using var rig = new DialogRig();
        long before = PlayerSave.Ins.gold;
        // The overlay would time out only after ten seconds and no time is run before the check,
        // so the event itself has to hide it.
        rig.Dialogs.ShowWaiting(true, 10f);
        EventManager.fire(YLEvent.TapjoyOfferWallComplete, gold);
        Assert.False(rig.Dialogs.waiting!.ActiveSelf);
        Assert.Equal(new[] { dialog }, rig.OpenDialogs());
        Assert.Equal(before + added, PlayerSave.Ins.gold);
        rig.Host.RunFrames(2);
        if (added > 0) Assert.Equal("You have received 50 gold", rig.TextOf("desc"));
        else
        {
            rig.Host.Click("btnTryAgain");
            Assert.Empty(rig.OpenDialogs());
        }
    }

    [Fact]
    public void Charge_now_on_the_first_pack_offer_opens_the_gold_tab_and_closes()
    {
        using var rig = new DialogRig();
        var asked = new List<object?>();
        // The listener records its argument, so a list holding just "gold" proves that one event
        // was fired and which tab it asked for.
        EventManager.registerIfNotRegister(YLEvent.UI_ToStoreScene, asked.Add);
        rig.Dialogs.CreateDialogFirstTimeCharge();
        rig.Host.RunSeconds(0.5f);
        rig.Host.Click("btnChargeNow");
        Assert.Equal(new object?[] { "gold" }, asked);
        Assert.Empty(rig.OpenDialogs());
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_training_wait_shows_minutes_and_seconds_and_a_watched_video_opens_training(bool watched, bool training)
    {
        using var rig = new DialogRig();
        var slots = PlayerSave.Ins.listTrainingMileStone;
        slots.Clear();
        // 245 seconds are 4 minutes and 5 seconds, hence "04 : 05".
        slots.Add(Utils.GetSecondSineEpoch() + 245);
        rig.Dialogs.CreateDialogTrainingCountDown();
        rig.Host.RunFrames(2);
        Assert.Equal("04 : 05", rig.TextOf("countDownTime"));
        // The bridge's answer is set before the click that asks for the video, and the frames
        // after it let the outcome reach the dialog.
        rig.Bridge.VideoResult = watched;
        rig.Host.Click("btnWatchVideo");
        rig.Host.RunFrames(3);
        Assert.Equal(1, rig.Bridge.Count("ADShowVideo FreeT True"));
        // A watched video closes the wait and goes to training, when this build has the training scene.
        Assert.Equal(!training, rig.OpenDialogs().Count == 1);
        if (Holdout.Engine.SceneLoading.SceneManager.IsRegistered(Holdout.Game.Mission.SceneNames.Training))
            Assert.Equal(training, Holdout.Engine.SceneLoading.SceneManager.ActiveSceneName == Holdout.Game.Mission.SceneNames.Training);
        // A video not watched to the end raises an alert and leaves the wait open.
        Assert.Equal(watched ? Array.Empty<string>() : new[] { "Watch the full video to get rewarded!" }, rig.Bridge.Alerts);
        // The milestone stays in the list in both cases; watching the video does not remove it.
        Assert.Single(slots);
    }
}
