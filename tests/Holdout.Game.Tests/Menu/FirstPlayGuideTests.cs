/*
 * Walks the first-play guide through the menus with simulated clicks. For a new player the same
 * guide button is pressed on each screen; every press moves the flow one step on and hangs the
 * magnify ring under the next button to use, until level 1 loads. The FIRST_TIME_PLAY preference
 * records that the guide is done, and a returning player gets the plain menus.
 */
using Holdout.Engine.Preferences;
using Holdout.Engine.SceneLoading;
using Holdout.Game.Menu;
using Holdout.Game.Mission;
using Holdout.Game.Shell;

namespace Holdout.Game.Tests.Menu;

public class FirstPlayGuideTests
{
    [Fact]
    public void A_new_player_is_led_from_quick_play_through_the_briefing_and_inventory_to_level_1()
    {
        using var rig = new MenuRig(newPlayer: true);
        rig.EnterWorldMap();
        var guide = TutorialHandler.Ins!;
        Assert.Equal(1, guide.step);
        Assert.Equal("btnQuickPlay", guide.magnify!.Transform.Parent!.Name);

        rig.Host.Click(TutorialHandler.BUTTON);
        Assert.Equal(nameof(MissionInfoScene), rig.Active);
        Assert.Equal(1, rig.Handler.missionInfoScene!.map!.level);
        Assert.Equal("btnAccept", guide.magnify.Transform.Parent!.Name);

        rig.Host.Click(TutorialHandler.BUTTON);
        Assert.Equal(nameof(InventoryScene), rig.Active);
        Assert.Equal("btnFight", guide.magnify.Transform.Parent!.Name);
        Assert.Equal(TutorialHandler.FightRingSize, guide.magnify.SizeDelta);
        // The preference is still absent at the last step; the press on Fight below writes it,
        // which is what makes IsTutorialAvailable turn false.
        Assert.False(PlayerPrefs.HasKey(TutorialHandler.FIRST_TIME_PLAY));

        rig.Host.Click(TutorialHandler.BUTTON);
        Assert.Equal(1, PlayerPrefs.GetInt(TutorialHandler.FIRST_TIME_PLAY));
        Assert.False(TutorialHandler.IsTutorialAvailable());
        Assert.True(rig.Host.Until(() => SceneManager.ActiveSceneName == GameBoot.MissionScene(1), 5f));
        Assert.Equal(1, Controller.Ins.chooseMapLevel);
    }

    [Fact]
    public void A_returning_player_meets_no_guide_and_quick_play_starts_the_next_level()
    {
        using var rig = new MenuRig();
        // Finished missions are stored as indexes from 0, so 0 and 1 mean levels 1 and 2 and quick
        // play has to choose level 3.
        Holdout.Game.Profile.PlayerSave.Ins.listFinishedMissionsIdx.AddRange(new[] { 0, 1 });
        rig.EnterWorldMap();
        Assert.Equal(0, TutorialHandler.Ins!.step);
        Assert.False(TutorialHandler.Ins.magnify!.GameObject.ActiveSelf);
        rig.Host.Click("btnQuickPlay");
        Assert.True(rig.Host.Until(() => SceneManager.ActiveSceneName == GameBoot.MissionScene(3), 5f));
        Assert.Equal(3, Controller.Ins.chooseMapLevel);
    }
}
