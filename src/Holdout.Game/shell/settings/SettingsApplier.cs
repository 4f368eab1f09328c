using Holdout.Engine.Hosting;
using Holdout.Engine.Rendering;
using Holdout.Game.Combat;
using Holdout.Game.Core;

namespace Holdout.Game.Shell;

/// <summary>
/// Puts the stored settings into force where they act at once: the window, the renderer's quality and
/// brightness, the volumes and the mission's view. The HUD looks at its own settings each frame
/// (<see cref="GameSettings.Version"/>); the language rebuilds the screens (<see cref="LanguageSwitch"/>);
/// the window's own multisampling waits for the next start.
/// </summary>
public static class SettingsApplier
{
    /// <summary>Every setting, at start.</summary>
    public static void ApplyAll()
    {
        ApplyDisplay();
        ApplyQuality();
        ApplyBrightness();
        SoundPlayer.ins?.ApplyKitVolumes();
        ApplyFieldOfView();
        ApplyFlashes();
        ApplyAntiAliasing();
    }

    public static void Apply(Setting s)
    {
        if (s == GameSettings.WindowMode || s == GameSettings.WindowWidth || s == GameSettings.WindowHeight
            || s == GameSettings.VSync || s == GameSettings.FrameCap) ApplyDisplay();
        else if (s == GameSettings.Quality)
        {
            ApplyQuality();
            ApplyAntiAliasing();   // its default follows the preset
        }
        else if (s == GameSettings.Brightness) ApplyBrightness();
        else if (s == GameSettings.MasterVolume || s == GameSettings.MusicVolume || s == GameSettings.EffectsVolume)
            SoundPlayer.ins?.ApplyKitVolumes();
        else if (s == GameSettings.FieldOfView) ApplyFieldOfView();
        else if (s == GameSettings.ReduceFlashes) ApplyFlashes();
        else if (s == GameSettings.Language) LanguageSwitch.Apply(SettingRows.ChosenLanguage);
        else if (s == GameSettings.AntiAliasing) ApplyAntiAliasing();
    }

    // The hit flash, the flare, blasts and the screen edges read the one scale kept for them.
    static void ApplyFlashes() => GameSettings.RefreshFlashScale();

    public static DisplayRequest DisplayNow => new(
        (WindowMode)GameSettings.WindowMode.ReadInt(), GameSettings.WindowWidth.ReadInt(), GameSettings.WindowHeight.ReadInt(),
        GameSettings.VSync.IsOn, GameSettings.FrameCap.ReadInt());

    static void ApplyDisplay() => Display.Current.Apply(DisplayNow);

    static void ApplyQuality() => RenderQuality.Current = RenderQuality.For(GameSettings.QualityNow);

    static void ApplyAntiAliasing() => ScreenAdjust.Current.AntiAliasing = SettingRows.AntiAliasingNow;

    static void ApplyBrightness() => ScreenAdjust.Current.Brightness = GameSettings.Brightness.Read();

    /// <summary>The mission's view takes the new angle at once, unless the scope is up (it returns to it).</summary>
    static void ApplyFieldOfView()
    {
        if (Holdout.Game.Mission.Controller.ins?.player is { isZoomedIn: false } && Camera.Main is { } cam) cam.FieldOfView = Player.NormalFieldOfView;
    }
}
