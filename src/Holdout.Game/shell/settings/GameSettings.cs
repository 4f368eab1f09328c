using Holdout.Engine;
using Holdout.Engine.Hosting;
using Holdout.Game.Core;

namespace Holdout.Game.Shell;

public enum HudStyle { Touch, Compact }

/// <summary>
/// Every setting of the settings screen, one stored value each: the screen, the menu frame's settings
/// dialog and the parts that use a setting all read and write the same key. The volumes of the kit stay
/// under their own keys.
/// </summary>
public static class GameSettings
{
    // Display
    public static readonly Setting WindowMode = Setting.Choice(WindowPlacement.MODE_KEY, 3);
    public static readonly Setting WindowWidth = new(WindowPlacement.WIDTH_KEY, WindowPlacement.MinWidth, 16_384, WindowPlacement.DefaultWidth, true, 1);
    public static readonly Setting WindowHeight = new(WindowPlacement.HEIGHT_KEY, WindowPlacement.MinHeight, 16_384, WindowPlacement.DefaultHeight, true, 1);
    public static readonly Setting VSync = Setting.Toggle("settingVSync", on: true);
    public static readonly Setting FrameCap = new("settingFrameCap", 0, 1000, 0, true, 1);
    /// <summary>An <see cref="Holdout.Engine.Rendering.AntiAliasing"/>, under the key of the old on/off multisampling switch.</summary>
    public static readonly Setting AntiAliasing = Setting.Choice(WindowPlacement.MSAA_KEY, 3, (int)Holdout.Engine.Rendering.AntiAliasing.Fxaa);
    public static readonly Setting UiScale = new("settingUiScale", 0.75f, 1.5f, 1f, false, 0.05f);
    // Graphics
    public static readonly Setting Quality = Setting.Choice("settingQuality", 3, 1);
    public static readonly Setting FieldOfView = new("settingFieldOfView", 50, 100, 60, true, 1);
    public static readonly Setting Brightness = new("settingBrightness", 0.5f, 1.5f, 1f, false, 0.05f);
    // Sound
    public static readonly Setting MasterVolume = new("settingMasterVolume", 0, 1, 1, false, 0.01f);
    public static readonly Setting MusicVolume = new(SoundPlayer.MUSIC_VOLUME_KEY, 0, 1, 1, false, 0.01f);
    public static readonly Setting EffectsVolume = new(SoundPlayer.SOUND_VOLUME_KEY, 0, 1, 1, false, 0.01f);
    public static readonly Setting InterfaceVolume = new("settingInterfaceVolume", 0, 1, 1, false, 0.01f);
    // Interface
    /// <summary>0: the device's language (nothing chosen yet), 1: English, 2: Chinese.</summary>
    public static readonly Setting Language = Setting.Choice("settingLanguage", 3);
    public static readonly Setting Hud = Setting.Choice("settingHudStyle", 2, (int)HudStyle.Compact);
    public static readonly Setting CrossHairColor = Setting.Choice("settingCrossHairColor", SettingTables.CrossHairColors.Length);
    public static readonly Setting CrossHairSize = new("settingCrossHairSize", 0.5f, 2f, 1f, false, 0.1f);
    // Accessibility
    public static readonly Setting ReduceShake = Setting.Toggle("settingReduceShake");
    public static readonly Setting ReduceFlashes = Setting.Toggle("settingReduceFlashes");
    public static readonly Setting ColorBlind = Setting.Toggle("settingColorBlindColors");
    public static readonly Setting Captions = Setting.Toggle("settingCaptions");

    public static IReadOnlyList<Setting> All { get; } =
    [
        WindowMode, WindowWidth, WindowHeight, VSync, FrameCap, AntiAliasing, UiScale, Quality, FieldOfView, Brightness,
        MasterVolume, MusicVolume, EffectsVolume, InterfaceVolume, Language, Hud, CrossHairColor, CrossHairSize,
        ReduceShake, ReduceFlashes, ColorBlind, Captions,
    ];

    sealed class Counter { public int version; }
    static readonly StaticSlot<Counter> counter = new("GameSettings version");

    /// <summary>Goes up with every change, so the parts that show a setting know to look again.</summary>
    public static int Version => counter.Current?.version ?? 0;

    /// <summary>A setting was written: count it and apply it where it acts at once.</summary>
    internal static void Touch(Setting s)
    {
        var c = counter.Current;
        if (c == null) { c = new Counter(); counter.Set(c); }
        c.version++;
        SettingsApplier.Apply(s);
    }

    /// <summary>The HUD style: stored, else compact on a desktop without a touch screen.</summary>
    public static HudStyle HudStyleNow => (HudStyle)Hud.Read((int)DefaultHudStyle);

    public static HudStyle DefaultHudStyle => Bridges.BridgeMessageQueue.Current != null ? HudStyle.Touch : HudStyle.Compact;

    public static Holdout.Engine.Rendering.QualityPreset QualityNow => (Holdout.Engine.Rendering.QualityPreset)Quality.ReadInt();

    /// <summary>How much of a shake is kept.</summary>
    public static float ShakeScale => ReduceShake.IsOn ? 0.2f : 1f;

    /// <summary>The strength of full-screen flashes with "reduce flashes" on.</summary>
    public const float ReducedFlash = 0.3f;

    sealed class Flashes { public float scale; }
    static readonly StaticSlot<Flashes> flashes = new("GameSettings flashes");

    /// <summary>
    /// How strong full-screen flashes are drawn: the hit flash, the muzzle flare, a blast's light and the screen
    /// edges all read this one value. Kept here and refreshed when the setting changes: a blow reads it, and reading
    /// the preferences each time would allocate.
    /// </summary>
    public static float FlashScale => flashes.Current?.scale ?? RefreshFlashScale();

    internal static float RefreshFlashScale()
    {
        float scale = ReduceFlashes.IsOn ? ReducedFlash : 1f;
        flashes.Set(new Flashes { scale = scale });
        return scale;
    }
}
