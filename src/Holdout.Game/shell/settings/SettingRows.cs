/*
 * Builds the table of settings sections once and gives each row delegates that read or write a
 * Setting when called. Toggle, Choice and Scale make the common kinds of row, and a `with` copy
 * adds a Note where the player needs explaining. Display text goes through Pick, so it follows the
 * language in force at the moment of the call. Rows only store values; SettingsApplier puts them
 * into force.
 */
using System.Globalization;
using Holdout.Game.Menu;

namespace Holdout.Game.Shell;

/// <summary>The settings screen's sections and rows, read by its layout (what to build) and by the panel (what each does).</summary>
public static partial class SettingRows
{
    /// <summary>
    /// Looked up on each call, not cached; any language other than Chinese gets the English text.
    /// </summary>
    static bool Chinese => LanguageManager.mLanguage == Menu.Language.Chinese;
    static string Pick(string en, string zh) => Chinese ? zh : en;
    static string Pick((string en, string zh) t) => Chinese ? t.zh : t.en;

    /// <summary>
    /// The initializer runs once, so Pick belongs inside the lambdas: called directly here, it
    /// would freeze the language of that moment. Titles and labels therefore travel as English and
    /// Chinese pairs.
    /// </summary>
    public static IReadOnlyList<SettingSection> Sections { get; } =
    [
        new("Display", "Display", "显示",
        [
            Choice("WindowMode", "Window mode", "窗口模式", GameSettings.WindowMode, SettingTables.WindowModes),
            Resolution(),
            Toggle("VSync", "Vertical sync", "垂直同步", GameSettings.VSync),
            FrameCap(),
            AntiAliasingRow(),
            Scale("UiScale", "HUD scale", "界面缩放", GameSettings.UiScale, v => Percent(v)) with
            {
                Note = () => Pick("HUD scale sizes the mission's buttons and bars; menus always fit the window.", "界面缩放改变任务中的按钮和血条大小；菜单始终适应窗口。"),
            },
        ]),
        new("Graphics", "Graphics", "画面",
        [
            Choice("Quality", "Quality", "画质", GameSettings.Quality, SettingTables.Qualities) with { Note = QualityNote },
            Scale("FieldOfView", "Field of view", "视野", GameSettings.FieldOfView, v => ((int)v).ToString(CultureInfo.InvariantCulture) + "°"),
            Scale("Brightness", "Brightness", "亮度", GameSettings.Brightness, v => Percent(v)),
        ]),
        new("Sound", "Sound", "声音",
        [
            Scale("MasterVolume", "Master volume", "总音量", GameSettings.MasterVolume, v => Percent(v)),
            Scale("Music", "Music", "音乐", GameSettings.MusicVolume, v => Percent(v)),
            Scale("Sound", "Effects", "音效", GameSettings.EffectsVolume, v => Percent(v)),
            Scale("InterfaceVolume", "Interface", "界面音效", GameSettings.InterfaceVolume, v => Percent(v)),
        ]),
        new("Interface", "Interface", "界面",
        [
            LanguageRow(),
            HudRow(),
            Choice("CrossHairColor", "Cross-hair colour", "准星颜色", GameSettings.CrossHairColor,
                SettingTables.CrossHairColors.Select(c => (c.en, c.zh)).ToArray()),
            Scale("CrossHairSize", "Cross-hair size", "准星大小", GameSettings.CrossHairSize, v => Percent(v)),
        ]),
        new("Accessibility", "Accessibility", "辅助功能",
        [
            Toggle("ReduceShake", "Reduce screen shake", "减弱画面震动", GameSettings.ReduceShake),
            Toggle("ReduceFlashes", "Reduce flashes", "减弱闪光", GameSettings.ReduceFlashes),
            Toggle("ColorBlind", "Colour-blind-safe colours", "色盲友好配色", GameSettings.ColorBlind) with
            {
                Note = () => GameSettings.ColorBlind.IsOn
                    ? Pick("Health shows in amber and a hit flashes blue.", "生命值显示为橙黄色，受击闪烁为蓝色。") : null,
            },
            Toggle("Captions", "Captions for sounds off screen", "画面外声音字幕", GameSettings.Captions) with
            {
                Note = () => GameSettings.Captions.IsOn
                    ? Pick("Captions: a zombie behind you, a boomer's fuse, an empty gun.", "字幕：身后的僵尸、自爆僵尸的引信、枪里没子弹。") : null,
            },
        ]),
    ];

    /// <summary>
    /// Rounds before the cast, which would otherwise cut a product just under a whole number down
    /// by one percent; 0.8 shows as "80%".
    /// </summary>
    static string Percent(float v) => ((int)MathF.Round(v * 100f)).ToString(CultureInfo.InvariantCulture) + "%";

    /// <summary>
    /// The direction is ignored, as a step either way flips between 0 and 1.
    /// </summary>
    static SettingRow Toggle(string name, string en, string zh, Setting s) =>
        new(name, en, zh, () => s.IsOn ? Pick("On", "开") : Pick("Off", "关"), _ => s.Write(s.IsOn ? 0 : 1));

    /// <summary>
    /// The stored number is the index into labels, so reordering a table changes what saved values
    /// mean. Display clamps an out-of-range number to the nearest label, while stepping wraps round
    /// the ends.
    /// </summary>
    static SettingRow Choice(string name, string en, string zh, Setting s, (string en, string zh)[] labels) =>
        new(name, en, zh, () => Pick(labels[Math.Clamp(s.ReadInt(), 0, labels.Length - 1)]),
            dir => s.Write(Wrap(s.ReadInt() + dir, labels.Length)));

    /// <summary>A value on a scale: steps of the setting's own step, and a bar that can be dragged.</summary>
    static SettingRow Scale(string name, string en, string zh, Setting s, Func<float, string> show)
    {
        // Enlarges fine steps so that a press makes a visible change: a whole-number step of 1
        // becomes 5, a step of 0.01 becomes 0.1, and a step of 0.1 stays.
        float step = s.Step * (s.Whole ? 5 : s.Step < 0.05f ? 10 : 1);
        return new(name, en, zh, () => show(s.Read()), dir => s.Write(s.Read() + dir * step))
        {
            // Position along the bar, needing Max above Min: 1 in a range of 0.5 to 1.5 gives 0.5.
            // SetFraction is the inverse, and its clamp makes a drag past either end land on Min
            // or Max.
            Fraction = () => (s.Read() - s.Min) / (s.Max - s.Min),
            SetFraction = f => s.Write(s.Min + Math.Clamp(f, 0f, 1f) * (s.Max - s.Min)),
        };
    }

    /// <summary>
    /// The second remainder handles negative i, since C#'s % keeps the sign: Wrap(-1, 3) goes -1,
    /// 2, 2, and Wrap(3, 3) gives 0. n must not be zero.
    /// </summary>
    public static int Wrap(int i, int n) => ((i % n) + n) % n;
}
