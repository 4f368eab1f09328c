/*
 * Drives a built HUD through events and direct calls and checks what appears, how long it stays
 * and what is gone afterwards: lens splashes, the hit tint, the muzzle glow, banners, the lock and
 * the win panel. A test builds its own HudRig, which has already tapped the start screen, then
 * triggers one effect and steps the headless host so that timers can run. The waits sit just under
 * or just over the expected duration, so a change to a HUD timer must be matched by the numbers
 * here.
 */
using System.Numerics;
using Holdout.Engine.Simulation;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.SceneLoading;
using Holdout.Game.Combat;
using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Menu;
using Holdout.Game.Mission;
using Holdout.Game.Shell;

namespace Holdout.Game.Tests.Hud;

public class HudEffectTests
{
    /// <summary>
    /// Counts active children only. A splash that has finished may stay in the container switched
    /// off, and the pool test relies on such a child counting as none.
    /// </summary>
    static int Splashes(IngameHUD hud) =>
        hud.fxContainer!.Children.Count(c => c.Name == "Fx_CameraBlood" && c.GameObject.ActiveSelf);

    /// <summary>
    /// The hitZombie key in tagData is what marks the hit as one on a zombie. The value under it is
    /// a plain object, so no real zombie has to be built.
    /// </summary>
    static HitInfo HitOnZombieAt(Vector3 point)
    {
        var hit = new HitInfo(10f, new RaycastHit { Point = point });
        hit.tagData = new() { [HitInfo.hitZombie] = new object() };
        return hit;
    }

    [Fact]
    public void Two_splash_requests_a_third_of_a_second_apart_draw_one_splash()
    {
        using var rig = new HudRig();
        rig.Hud.DrawCameraBlood();
        rig.Host.RunSeconds(0.3f);
        rig.Hud.DrawCameraBlood();
        Assert.Equal(1, Splashes(rig.Hud));
        // The third request comes 0.3 + 0.25 = 0.55 s after the first but only 0.25 s after the
        // refused one. It is drawn, so a refused request must not restart the wait. The first
        // splash has to be still showing at that time for the count to reach 2.
        rig.Host.RunSeconds(0.25f);
        rig.Hud.DrawCameraBlood();
        Assert.Equal(2, Splashes(rig.Hud));
    }

    [Fact]
    public void A_splash_lands_within_the_box_at_its_scale_and_goes_back_to_the_pool()
    {
        using var rig = new HudRig();
        rig.Hud.DrawCameraBlood();
        var splash = rig.Hud.fxContainer!.Children.First(c => c.Name == "Fx_CameraBlood");
        // The offsets are whole numbers from -200 to 199, as an integer draw with an exclusive
        // upper end of 200 gives; the rounding check below would fail on a fractional draw.
        Assert.InRange(splash.LocalPosition.X, -200f, 199f);
        Assert.InRange(splash.LocalPosition.Y, -200f, 199f);
        Assert.Equal(MathF.Round(splash.LocalPosition.X), splash.LocalPosition.X);
        Assert.InRange(splash.LocalScale.X, 1f, 1.5f);
        rig.Host.RunSeconds(3f);
        Assert.Equal(0, Splashes(rig.Hud));
    }

    [Theory]
    [InlineData(-0.1f, 1)]
    [InlineData(0.1f, 0)]
    public void A_hit_on_a_zombie_close_to_the_player_splashes_the_lens(float beyondRange, int splashes)
    {
        using var rig = new HudRig();
        // The two rows stand 0.1 inside and 0.1 outside the range. The offset runs along one axis
        // from the player's position, so its length is the distance itself.
        float distance = Controller.CAMERA_BLOOD_RANGE + beyondRange;
        EventManager.fire(YLEvent.GunHit, HitOnZombieAt(rig.Player.Transform.Position + new Vector3(0, 0, distance)));
        Assert.Equal(splashes, Splashes(rig.Hud));
    }

    [Fact]
    public void A_blow_reddens_the_screen_for_half_a_second_and_lowers_the_bar()
    {
        using var rig = new HudRig();
        // Without armour the whole blow comes off health: 30 points leave 0.7 on the bar, which
        // fits a full health of 100.
        Holdout.Game.Profile.PlayerSave.Ins.armorRemainHP = 0;
        EventManager.fire(YLEvent.PlayerGetHit, new PlayerGetHitInfo(YLZombie.Walker, 30f));
        Assert.True(rig.Hud.imgBlood!.ActiveSelf);
        Assert.Equal(0.7f, rig.Hud.hpSlider!.Value, 3);
        rig.Host.RunSeconds(0.55f);
        Assert.False(rig.Hud.imgBlood.ActiveSelf);
    }

    [Fact]
    public void The_muzzle_glow_lasts_one_frame()
    {
        using var rig = new HudRig();
        rig.Hud.DrawFlare();
        Assert.True(rig.Hud.imgFlare!.ActiveSelf);
        rig.Host.Step();
        Assert.False(rig.Hud.imgFlare.ActiveSelf);
    }

    [Theory]
    [InlineData(Language.English, "End Wave")]
    [InlineData(Language.Chinese, "本波结束")]
    public void The_end_of_a_wave_shows_the_banner_for_the_wave_pause(Language language, string text)
    {
        using var rig = new HudRig();
        // Set after the HUD was built, so the banner has to choose its words when the event fires
        // and not when the layout runs.
        LanguageManager.mLanguage = language;
        EventManager.fire(YLEvent.EndWave);
        Assert.True(rig.Hud.txtMissionInfo!.ActiveSelf);
        Assert.Equal(text, rig.Hud.txtMissionInfo.Transform.Find(HudNames.BannerText)!.GameObject.GetComponent<CText>()!.GetText());
        // Checks at 7.9 s and at 8.1 s enclose a pause of 8 s from both sides.
        rig.Host.RunSeconds(7.9f);
        Assert.True(rig.Hud.txtMissionInfo.ActiveSelf);
        rig.Host.RunSeconds(0.2f);
        Assert.False(rig.Hud.txtMissionInfo.ActiveSelf);
    }

    [Fact]
    public void Losing_a_mission_locks_the_hud_without_a_banner()
    {
        using var rig = new HudRig();
        // The rig has loaded no training scene, so this takes the plain path: the lock goes on
        // while the banner and the bloody camera stay off.
        rig.Hud.ShowMissionFailed("");
        Assert.True(rig.Hud.lockHUD!.ActiveSelf);
        Assert.False(rig.Hud.txtMissionInfo!.ActiveSelf);
        Assert.False(rig.Hud.bloodyCamera!.ActiveSelf);
    }

    /// <summary>
    /// An empty addition leaves the bare title; any other text follows on a new line after one
    /// space.
    /// </summary>
    [Theory]
    [InlineData(Language.English, "", "Mission Failed")]
    [InlineData(Language.Chinese, "", "任务失败")]
    [InlineData(Language.English, "3 dummies", "Mission Failed\n 3 dummies")]
    public void Losing_on_the_training_map_says_so_on_the_banner(Language language, string addition, string text)
    {
        using var rig = new HudRig();
        LanguageManager.mLanguage = language;
        // The scene's builder does nothing, so its name alone makes this the training map.
        SceneManager.Register(SceneNames.Training, _ => { });
        SceneManager.LoadScene(SceneNames.Training);
        rig.Host.Step();
        // The HUD went with the old scene; a training scene brings its own.
        var canvas = new GameObject(Controller.CANVAS_NAME).AddComponent<Holdout.Engine.UI.Canvas>();
        var hud = Holdout.Game.Content.UI.IngameHudLayout.Build(canvas.Transform);
        rig.Host.Step();
        hud.ShowMissionFailed(addition);
        Assert.True(hud.txtMissionInfo!.ActiveSelf);
        Assert.True(hud.bloodyCamera!.ActiveSelf);
        Assert.Equal(text, hud.txtMissionInfo.Transform.Find(HudNames.BannerText)!.GameObject.GetComponent<CText>()!.GetText());
    }

    [Fact]
    public void The_last_wave_cleared_locks_the_hud_and_asks_for_the_win_panel_a_second_later()
    {
        using var rig = new HudRig();
        EventManager.fire(YLEvent.OnMissionSuccess);
        Assert.True(rig.Hud.lockHUD!.ActiveSelf);
        // The panel is requested through a delayed call looked up by method name, so it must be
        // pending now and used up after 1.05 s.
        Assert.True(rig.Hud.IsInvoking(nameof(IngameHUD.showWin)));
        rig.Host.RunSeconds(1.05f);
        Assert.False(rig.Hud.IsInvoking(nameof(IngameHUD.showWin)));
        Assert.True(PanelRegistry.Ins.panels.TryGetValue(PanelNames.WinPanel, out var win) && win.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_hud_takes_its_listeners_away_with_it()
    {
        using var rig = new HudRig();
        // Compared with a count taken beforehand, since other objects may listen to the same
        // event; exactly one listener has to go with the HUD.
        int before = EventManager.ListenerCount(YLEvent.OnBulletOut.ToString());
        GameObject.Destroy(rig.Hud.GameObject);
        rig.Host.Step();
        Assert.Equal(before - 1, EventManager.ListenerCount(YLEvent.OnBulletOut.ToString()));
        // There is no assertion after this call: the test passes when firing does not throw.
        EventManager.fire(YLEvent.OnBulletOut, 3);   // nobody left to update
    }
}
