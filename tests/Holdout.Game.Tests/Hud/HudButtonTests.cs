/*
 * Presses the HUD's buttons as a finger would and checks the effect on the save, the event bus,
 * the time scale and the buttons themselves. HudRig builds the HUD, by default past its start
 * overlay, and records fired events and calls to the platform bridge. Many checks compare AdCount
 * before and after a press, since the rig may already have made such calls. Item buttons have two
 * paths: with stock they use an item, and without it they slow the game and open a prompt that
 * offers five for a watched video.
 */
using System.Numerics;
using Holdout.Engine.Timing;
using Holdout.Engine.UI;
using Holdout.Game.Mission;
using Holdout.Game.Profile;
using Holdout.Game.Shell;

namespace Holdout.Game.Tests.Hud;

public class HudButtonTests
{
    [Fact]
    public void Nothing_on_the_hud_takes_a_press_before_the_start_tap()
    {
        using var rig = new HudRig(start: false);
        // The overlay lies over the button, so the hit test fails and ExpectHit throws. The same
        // call after the tap must succeed, which proves that the overlay was the obstacle.
        Assert.Throws<InvalidOperationException>(() => rig.Host.ExpectHit("btnGrenade"));
        rig.Host.Click("TapToStart");
        Assert.False(rig.Hud.Tuts!.ActiveSelf);
        Assert.Equal(1, Holdout.Engine.Preferences.PlayerPrefs.GetInt(HudNames.TutsTimesKey));
        rig.Host.ExpectHit("btnGrenade");
    }

    [Fact]
    public void After_the_first_play_the_guide_stays_hidden_and_the_watermark_always()
    {
        // A stored count of 1 means the guide has been seen. Only the guide is left out: the start
        // tap is still required, so TapToStart stays active.
        using var rig = new HudRig(start: false, beforeHud: () => Holdout.Engine.Preferences.PlayerPrefs.SetInt(HudNames.TutsTimesKey, 1));
        Assert.False(rig.Hud.Tuts!.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.True(rig.Hud.Tuts.Transform.Find(HudNames.TapToStart)!.GameObject.ActiveSelf);
        Assert.False(rig.Hud.Tuts.Transform.FindDeep(HudNames.Grimmark)!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_grenade_button_with_no_grenades_slows_the_game_and_opens_the_prompt_instead()
    {
        using var rig = new HudRig();
        PlayerSave.Ins.grenadeNum = 0;
        int ads = rig.Bridge.AdCount;
        rig.Tap("btnGrenade");
        Assert.Equal(0.1f, Time.TimeScale, 4);
        Assert.DoesNotContain("ThrowGrenade", rig.Fired);
        Assert.True(PanelRegistry.Ins.panels.ContainsKey(nameof(MsgPanel2)));
        // The prompt by itself makes no ad call; only a throw that goes through adds one.
        Assert.Equal(ads, rig.Bridge.AdCount);
    }

    [Fact]
    public void With_grenades_the_button_throws_one_and_locks_itself_for_three_seconds()
    {
        using var rig = new HudRig();
        PlayerSave.Ins.grenadeNum = 2;
        int ads = rig.Bridge.AdCount;
        rig.Tap("btnGrenade");
        Assert.Contains("ThrowGrenade", rig.Fired);
        Assert.Equal(ads + 1, rig.Bridge.AdCount);
        Assert.Equal(1, PlayerSave.Ins.grenadeNum);
        Assert.Equal("x 1", rig.Hud.txtGrenade!.GetText());
        Assert.False(rig.Hud.btnGrenade!.Interactable);
        // Just past the three second lock, which leaves a small margin for frame rounding.
        rig.Host.RunSeconds(3.1f);
        Assert.True(rig.Hud.btnGrenade.Interactable);
    }

    /// <summary>
    /// An unwatched video leaves everything as the prompt set it: no medkits, time at a tenth of
    /// its speed and the panel still open for another try. A watched one adds five, closes the
    /// panel and restores normal time.
    /// </summary>
    [Theory]
    [InlineData(true, 5, 1f, false)]
    [InlineData(false, 0, 0.1f, true)]
    public void The_medkit_prompt_gives_five_for_a_watched_video_and_nothing_otherwise(bool watched, int medkits, float scale, bool stillOpen)
    {
        using var rig = new HudRig();
        rig.Bridge.VideoResult = watched;
        rig.Tap("btnMedkit");
        // Gives the panel time to open before its button is tapped; the longer wait after the tap
        // covers the video result and the closing.
        rig.Host.RunSeconds(0.3f);
        rig.Tap("okBtm");
        rig.Host.RunSeconds(0.5f);
        Assert.Equal(medkits, PlayerSave.Ins.medKitNum);
        Assert.Equal(scale, Time.TimeScale, 4);
        Assert.Equal(stillOpen, rig.Host.FindUI("okBtm") != null);
        if (watched) Assert.Equal("x 5", rig.Hud.txtMedkit!.GetText());
    }

    [Fact]
    public void Two_watched_grenade_videos_add_ten_grenades()
    {
        using var rig = new HudRig();
        PlayerSave.Ins.grenadeNum = 0;
        for (int i = 0; i < 2; i++)
        {
            // Opens the prompt directly, because after the first video there are five grenades and
            // the button would throw one instead. The second reward must add to the first: 5 + 5 =
            // 10.
            PanelRegistry.Ins.ShowPanel<MsgPanel2>();
            rig.Host.RunSeconds(0.3f);
            rig.Tap("okBtm");
            rig.Host.RunSeconds(0.5f);
        }
        Assert.Equal(10, PlayerSave.Ins.grenadeNum);
        Assert.Equal(2, rig.Bridge.Calls.Count(c => c == "ADShowVideo Coins True"));
    }

    [Fact]
    public void Holding_fire_calls_the_player_action_once_and_the_release_on_lift_while_another_finger_aims()
    {
        using var rig = new HudRig();
        int presses = 0, releases = 0;
        rig.Hud.setActionOnHoldDownFire(() => presses++);
        rig.Hud.setActionOnReleaseFire(() => releases++);
        var aim = rig.Hud.GetComponentInChildren<FPSAimInput>()!;
        // The rig has already run its first frame, so this value stays, and the dragged pixels
        // equal the degrees.
        aim.sensitiveConst = Vector2.One;
        int ads = rig.Bridge.AdCount;

        // Distinct pointer ids keep the two fingers apart. The drag by finger 2 must neither
        // release the fire button held by finger 1 nor repeat its press over the four frames.
        rig.Host.PointerDown("btnFire", pointerId: 1);
        rig.Host.PointerDown(new Vector2(400, 400), pointerId: 2);
        rig.Host.PointerDrag(new Vector2(40, -10), frames: 4, pointerId: 2);
        Assert.Equal(1, presses);
        Assert.Equal(0, releases);
        Assert.Equal(new Vector2(40, -10), aim.absoluteAngle);
        Assert.True(rig.Hud.btnFire!.IsHeld);
        rig.Host.PointerUp(2);
        rig.Host.PointerUp(1);
        Assert.Equal(1, releases);
        // A whole hold makes one ad call, however many frames it lasts.
        Assert.Equal(ads + 1, rig.Bridge.AdCount);
    }

    [Fact]
    public void The_change_weapon_button_runs_the_switch_then_shows_the_gun_now_in_use()
    {
        using var rig = new HudRig();
        var log = new List<string>();
        // The callback changes the reserve to 44 during the switch, so the counter can only show
        // 44 if the HUD reads the gun after running the callback.
        rig.Hud.SetActionOnPressChangeWeapon(() => { log.Add("switch"); rig.Glock.currentBullet = 44; });
        rig.Host.PointerDown("btnChangeWeapon");
        rig.Host.PointerUp();
        Assert.Equal(new[] { "switch" }, log);
        Assert.Equal("44", rig.Ammo2);
    }

    [Fact]
    public void The_launcher_button_recharges_with_its_radial_fill()
    {
        using var rig = new HudRig();
        rig.Hud.EnableGrenadeButton(true);
        // The arguments are the seconds left and the full duration, so the ring starts at (3 - 1)
        // / 3 = 2/3 and needs one more second to fill.
        rig.Hud.CountDownGrenadeLaucher(1f, 3f);
        var ring = rig.Hud.radialFillForGrenadeLaunchButton!.imageToFill!;
        Assert.Equal(ImageType.Filled, ring.Type);
        Assert.Equal(FillMethod.Radial360, ring.FillMethod);
        Assert.Equal(2f / 3f, ring.FillAmount, 3);
        rig.Host.RunSeconds(1.05f);
        Assert.Equal(1f, ring.FillAmount, 3);
        int launched = 0;
        rig.Hud.SetActionWhenGrenadeLaunched(() => launched++);
        rig.Tap("btnGrenadeLaunch");
        Assert.Equal(1, launched);
    }

    [Fact]
    public void The_zoomed_view_hides_the_side_controls_and_the_aim_button_comes_back_after_a_second()
    {
        using var rig = new HudRig();
        rig.Hud.EnableAnimButton(true);
        rig.Hud.ShowAimHUD(true);
        Assert.False(rig.Hud.btnReload!.GameObject.ActiveSelf);
        Assert.False(rig.Hud.HPAndArmor!.ActiveSelf);
        // Entering the zoomed view hides the aim button too, although it is the way back out. It
        // returns on its own after a second, while the fire button stays available throughout.
        Assert.False(rig.Hud.btnAim!.GameObject.ActiveSelf);
        Assert.True(rig.Hud.btnFire!.GameObject.ActiveSelf);
        rig.Host.RunSeconds(1.05f);
        Assert.True(rig.Hud.btnAim.GameObject.ActiveSelf);
        rig.Hud.ShowAimHUD(false);
        Assert.True(rig.Hud.btnReload.GameObject.ActiveSelf);
    }
}
