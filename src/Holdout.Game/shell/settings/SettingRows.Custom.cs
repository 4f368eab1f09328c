using System.Globalization;
using Holdout.Engine.Hosting;
using Holdout.Game.Menu;

namespace Holdout.Game.Shell;

public static partial class SettingRows
{
    /// <summary>The window's size (the resolution in full screen), from the sizes the monitor can show.</summary>
    static SettingRow Resolution() => new("Resolution", "Resolution", "分辨率",
        () => GameSettings.WindowWidth.ReadInt().ToString(CultureInfo.InvariantCulture) + " × " + GameSettings.WindowHeight.ReadInt().ToString(CultureInfo.InvariantCulture),
        dir =>
        {
            var sizes = Display.Current.Resolutions;
            int w = GameSettings.WindowWidth.ReadInt(), h = GameSettings.WindowHeight.ReadInt();
            // The last listed size not larger than the window's; between two, a step goes to the one above or to this one.
            int at = -1;
            for (int i = 0; i < sizes.Count; i++) if (sizes[i].Width * sizes[i].Height <= w * h) at = i;
            bool exact = at >= 0 && sizes[at].Width == w && sizes[at].Height == h;
            int next = Math.Clamp(dir > 0 ? at + 1 : exact ? at - 1 : at, 0, sizes.Count - 1);
            GameSettings.WindowWidth.Write(sizes[next].Width);
            GameSettings.WindowHeight.Write(sizes[next].Height);
        })
    {
        Locked = () => (WindowMode)GameSettings.WindowMode.ReadInt() == WindowMode.Borderless,
        Note = () => (WindowMode)GameSettings.WindowMode.ReadInt() == WindowMode.Borderless
            ? Pick("Borderless fills the monitor at its own resolution.", "无边框模式按显示器自身的分辨率铺满屏幕。") : null,
    };

    static SettingRow FrameCap() => new("FrameCap", "Frame-rate cap", "帧率上限",
        () => GameSettings.FrameCap.ReadInt() is var cap && cap <= 0 ? Pick("None", "无") : cap.ToString(CultureInfo.InvariantCulture) + " fps",
        dir =>
        {
            var caps = SettingTables.FrameCaps;
            int now = Array.IndexOf(caps, GameSettings.FrameCap.ReadInt());
            if (now < 0) now = 0;
            GameSettings.FrameCap.Write(caps[Wrap(now + dir, caps.Length)]);
        });

    static string? QualityNote() => GameSettings.Quality.ReadInt() == 0
        ? Pick("Low suits integrated graphics: no glow, fewer lights and particles, a smaller 3D picture.", "低画质适合集成显卡：无辉光，更少的光源和粒子，较小的3D画面。")
            + (!Holdout.Engine.Preferences.PlayerPrefs.HasKey(GameSettings.AntiAliasing.Key) ? "\n" + Pick("Anti-aliasing is off at Low unless you choose it.", "低画质下默认不抗锯齿，可另行选择。") : "")
        : null;

    /// <summary>The stored choice, or the language on screen while nothing was chosen (the device's).</summary>
    public static Menu.Language ChosenLanguage => GameSettings.Language.ReadInt() switch
    {
        1 => Menu.Language.English,
        2 => Menu.Language.Chinese,
        _ => LanguageManager.mLanguage,
    };

    // Shows the language on screen (a start with "--lang" may differ from the stored one); a step stores the
    // other one, which is in force at once (LanguageSwitch).
    static SettingRow LanguageRow() => new("Language", "Language", "语言",
        () => LanguageManager.mLanguage == Menu.Language.Chinese ? "中文" : "English",
        _ => GameSettings.Language.Write(LanguageManager.mLanguage == Menu.Language.Chinese ? 1 : 2));

    static SettingRow HudRow() => new("HudStyle", "HUD style", "界面样式",
        () => Pick(SettingTables.HudStyles[(int)GameSettings.HudStyleNow]),
        dir => GameSettings.Hud.Write(Wrap((int)GameSettings.HudStyleNow + dir, 2)))
    {
        Note = () => GameSettings.HudStyleNow == HudStyle.Compact
            ? Pick("Compact: the same buttons, smaller, at the screen's edges with their keys.", "紧凑：同样的按钮，更小，位于屏幕边缘并标有按键。")
            : Pick("Touch: large buttons for the thumbs.", "触屏：适合拇指的大按钮。"),
    };
}
