using Holdout.Engine.Rendering;

namespace Holdout.Game.Shell;

/// <summary>The fixed choices of the settings screen.</summary>
public static class SettingTables
{
    public static readonly int[] FrameCaps = [0, 30, 60, 90, 120, 144, 165, 240];

    public static readonly (Color color, string en, string zh)[] CrossHairColors =
    [
        (new Color(0.96f, 0.95f, 0.9f), "White", "白色"),
        (new Color(0.3f, 1f, 0.35f), "Green", "绿色"),
        (new Color(1f, 0.92f, 0.2f), "Yellow", "黄色"),
        (new Color(0.2f, 0.95f, 1f), "Cyan", "青色"),
        (new Color(1f, 0.3f, 0.95f), "Magenta", "洋红"),
        (new Color(1f, 0.25f, 0.2f), "Red", "红色"),
    ];

    /// <summary>Health and hit colours that read apart for every kind of colour blindness (orange and blue, after Okabe and Ito).</summary>
    public static readonly Color SafeHealth = new(0.9f, 0.62f, 0f);
    public static readonly Color SafeHit = new(0f, 0.45f, 0.7f);

    public static readonly (string en, string zh)[] WindowModes = [("Windowed", "窗口"), ("Borderless", "无边框"), ("Full screen", "全屏")];
    public static readonly (string en, string zh)[] Qualities = [("Low", "低"), ("Medium", "中"), ("High", "高")];
    public static readonly (string en, string zh)[] Languages = [("English", "English"), ("中文", "中文")];
    public static readonly (string en, string zh)[] HudStyles = [("Touch", "触屏"), ("Compact", "紧凑")];
}
