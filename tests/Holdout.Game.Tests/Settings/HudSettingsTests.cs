/*
 * Writes HUD settings and reads the outcome off the live HUD objects: scales, colours, sprites,
 * active flags and caption lines. A HudRig builds the HUD, two frames settle it, and after most
 * writes one more frame runs before the check. The test that covers a restart points PlayerPrefs
 * at a temporary file, disposes the first rig and builds a second one over the same file. Shown
 * turns a setting's field name into one number, which lets that single test compare quite
 * different settings.
 */
using System.Numerics;
using Holdout.Engine.Preferences;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;
using Holdout.Game.Content.Art;
using Holdout.Game.Content.UI;
using Holdout.Game.Mission;
using Holdout.Game.Shell;
using Holdout.Game.Tests.Hud;

namespace Holdout.Game.Tests.Settings;

/// <summary>The HUD's settings, seen on the HUD: at once while it is up, and on the HUD of the next start from the file.</summary>
public class HudSettingsTests
{
    /// <summary>
    /// Takes a path below the HUD, whereas RectOf looks up a single name with FindDeep.
    /// </summary>
    static Image ImageAt(HudRig rig, string path) => rig.Hud.Transform.Find(path)!.GameObject.GetComponent<Image>()!;
    static RectTransform RectOf(HudRig rig, string name) => rig.Hud.Transform.FindDeep(name)!.GameObject.GetComponent<RectTransform>()!;

    /// <summary>What the HUD shows of a setting, as a number to compare.</summary>
    static float Shown(HudRig rig, string name) => name switch
    {
        nameof(GameSettings.UiScale) => rig.Hud.GameObject.GetComponentInParent<Canvas>()!.ScaleMultiplier,
        nameof(GameSettings.CrossHairSize) => RectOf(rig, "Left").SizeDelta.X / 16f,
        nameof(GameSettings.CrossHairColor) => ImageAt(rig, HudNames.CrossLeft).Color.G,
        nameof(GameSettings.ColorBlind) => rig.Hud.hpSlider!.FillRect!.GameObject.GetComponent<Image>()!.Color.B,
        nameof(GameSettings.ReduceFlashes) => ImageAt(rig, HudNames.Blood).Color.A,
        nameof(GameSettings.Hud) => RectOf(rig, "btnFire").Transform.LocalScale.X,
        _ => throw new ArgumentOutOfRangeException(name),
    };

    /// <summary>
    /// In each row, value is what gets written and shown is what Shown must then read. For the
    /// cross hair, a Left part 32 wide gives 32 / 16 = 2. A new row needs a value whose result
    /// differs from the default's, since the test also checks that the number changed.
    /// </summary>
    [Theory]
    [InlineData(nameof(GameSettings.UiScale), 1.25f, 1.25f)]
    [InlineData(nameof(GameSettings.CrossHairSize), 2f, 2f)]
    [InlineData(nameof(GameSettings.CrossHairColor), 1f, 1f)]          // green: full green
    [InlineData(nameof(GameSettings.ColorBlind), 1f, 0f)]              // amber health has no blue
    [InlineData(nameof(GameSettings.ReduceFlashes), 1f, 0.3f)]
    [InlineData(nameof(GameSettings.Hud), 0f, 1f)]                     // the touch layout's full-size fire button
    public void A_hud_setting_shows_at_once_and_on_the_next_start(string name, float value, float shown)
    {
        // The setting is a static field found by its name, and the same name picks the case in
        // Shown. A new row therefore needs a case there too, or Shown throws.
        var s = (Setting)typeof(GameSettings).GetField(name)!.GetValue(null)!;
        var dir = Directory.CreateTempSubdirectory("holdout-hud-settings-");
        var file = Path.Combine(dir.FullName, DataPaths.PreferencesFileName);
        try
        {
            // The file store is handed over through beforeHud, so that the HUD starts with the
            // file's settings; the second rig depends on this to show the saved value.
            using (var rig = new HudRig(start: false, beforeHud: () => PlayerPrefs.Store = new FilePreferencesStore(file)))
            {
                rig.Host.RunFrames(2);
                float before = Shown(rig, name);
                s.Write(value);
                rig.Host.RunFrames(1);
                // The 3 is the number of decimal places compared. Without this check, a HUD that
                // showed the expected number from the start would pass without reacting to the
                // write.
                Assert.NotEqual(before, Shown(rig, name), 3);
                Assert.Equal(shown, Shown(rig, name), 3);
                // Flushed while the first rig is still up, so that the second one finds the value
                // in the file.
                PlayerPrefs.Flush();
            }
            using (var rig = new HudRig(start: false, beforeHud: () => PlayerPrefs.Store = new FilePreferencesStore(file)))
            {
                rig.Host.RunFrames(2);
                Assert.Equal(shown, Shown(rig, name), 3);
                // A store without a file takes over before the directory is deleted, so no later
                // write goes to the deleted path.
                PlayerPrefs.Store = new PreferencesStore();
            }
        }
        finally { dir.Delete(recursive: true); }
    }

    // One flash strength: what the HUD sets from the setting is what a blow flashes at (a side blow at 0.4 of it),
    // set before the HUD and changed while it is up alike.
    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, GameSettings.ReducedFlash)]
    public void The_hit_flash_is_drawn_at_the_one_flash_strength_of_the_setting(bool reduce, float strength)
    {
        using var rig = new HudRig(start: false);
        rig.Host.RunFrames(2);
        GameSettings.ReduceFlashes.Write(reduce ? 1 : 0);
        rig.Host.RunFrames(1);
        var blood = ImageAt(rig, HudNames.Blood);
        Assert.Equal(strength, blood.Color.A, 3);
        // Called without a position, the hit flashes at full strength, the same as the setting
        // alone gave.
        rig.Hud.OnPlayerGetHit();
        Assert.Equal(strength, blood.Color.A, 3);
        // Five units along x from the player makes it a side blow. At full strength that gives 0.4
        // × 1 = 0.4, and at the reduced 0.3 it gives 0.12.
        rig.Hud.OnPlayerGetHit(rig.Player.Transform.Position + new Vector3(5f, 0f, 0f));
        Assert.Equal(0.4f * strength, blood.Color.A, 3);
        Assert.Equal(strength, GameSettings.FlashScale, 3);
    }

    [Fact]
    public void Without_a_touch_screen_the_hud_is_compact_with_key_badges_and_the_touch_layout_drops_them()
    {
        using var rig = new HudRig(start: false);
        rig.Host.RunFrames(2);
        // No style has been written yet, so this is what the HUD picks for itself in a rig without
        // a touch screen.
        Assert.Equal(HudStyle.Compact, GameSettings.HudStyleNow);
        var fire = RectOf(rig, "btnFire");
        Assert.True(fire.Transform.LocalScale.X < 0.7f);
        Assert.True(fire.Transform.Find(IngameHudLayout.KEY_HINT)!.GameObject.ActiveSelf);
        // Every compact button stays wholly on a 1280×720 screen, and the fire button sits in the corner.
        foreach (var (button, _, _) in HudSettings.Compact)
        {
            var r = ScreenRects.Of(RectOf(rig, button));
            Assert.True(ScreenRects.Inside(r, Rect.FromMinMax(Vector2.Zero, new Vector2(1280, 720))), button + " leaves the screen: " + r);
        }
        var f = ScreenRects.Of(fire);
        // The left edge must lie beyond x = 1280 - 160 = 1120 and YMin under 160, which keeps the
        // button from drifting towards the middle while still being on the screen.
        Assert.True(f.XMin > 1280 - 160 && f.YMin < 160, "fire at " + f);

        GameSettings.Hud.Write((int)HudStyle.Touch);
        rig.Host.RunFrames(1);
        // The same fire object is checked before and after, so the change of style has to restyle
        // the buttons already there.
        Assert.Equal(1f, fire.Transform.LocalScale.X);
        Assert.False(fire.Transform.Find(IngameHudLayout.KEY_HINT)!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Colour_blind_colours_swap_the_hit_flash_for_the_safe_one()
    {
        using var rig = new HudRig(start: false);
        rig.Host.RunFrames(2);
        Assert.Same(HudArt.HitVignette, ImageAt(rig, HudNames.Blood).Sprite);
        GameSettings.ColorBlind.Write(1);
        rig.Host.RunFrames(1);
        // Same compares references, so the HUD must use the shared sprite itself; a look-alike
        // copy would fail.
        Assert.Same(HudArt.HitVignetteSafe, ImageAt(rig, HudNames.Blood).Sprite);
        Assert.Equal(SettingTables.SafeHealth, rig.Hud.hpSlider!.FillRect!.GameObject.GetComponent<Image>()!.Color);
    }

    /// <summary>
    /// The three floats are the sound's place in the world, and the camera is left where it is
    /// created. At z = -10 the sound is behind it, at x = -20 it is to the left, and at z = 10 it
    /// is in view. A null line means that no caption may appear.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, 0f, -10f, Caption.ZombieSpawned, "[Zombie approaching] (behind you)")]
    [InlineData(true, -20f, 0f, 1f, Caption.BoomerFuse, "[Boomer fuse hissing] (left)")]
    [InlineData(true, 0f, 0f, 10f, Caption.ZombieSpawned, null)]          // in view: seen, not captioned
    [InlineData(false, 0f, 0f, -10f, Caption.ZombieSpawned, null)]        // captions off
    public void Captions_say_what_is_heard_off_screen_and_from_where(bool on, float x, float y, float z, Caption caption, string? line)
    {
        using var rig = new HudRig(start: false);
        var cam = new GameObject("View") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        rig.Host.RunFrames(2);
        GameSettings.Captions.Write(on ? 1 : 0);
        SoundCaptions.Say(caption, new Vector3(x, y, z));
        var captions = rig.Hud.GetComponentInChildren<SoundCaptions>()!;
        if (line == null) Assert.Empty(captions.Lines);
        else Assert.Equal([line], captions.Lines);
        // Runs 0.2 seconds past a caption's time, so that the line must have gone by itself. For
        // the rows without a line the list simply stays empty.
        rig.Host.RunSeconds(SoundCaptions.SECONDS + 0.2f);
        Assert.Empty(captions.Lines);
        // Nothing else reads cam after its creation; this keeps it reachable until the checks are
        // done.
        GC.KeepAlive(cam);
    }

    [Fact]
    public void An_empty_gun_is_captioned_wherever_the_player_looks()
    {
        using var rig = new HudRig(start: false);
        rig.Host.RunFrames(2);
        GameSettings.Captions.Write(1);
        // Said without a position, so the line carries no direction, and the test adds no camera
        // to judge one from.
        SoundCaptions.Say(Caption.OutOfAmmo);
        Assert.Equal(["[Click — out of ammo]"], rig.Hud.GetComponentInChildren<SoundCaptions>()!.Lines);
    }
}
