using Holdout.Engine.Devices;

namespace Holdout.Game.Mission;

/// <summary>
/// The desktop controls. Mouse buttons count only while the mouse is captured for looking; with a free
/// cursor the mouse works the HUD like a finger. The wheel switches guns; the gamepad's right stick aims
/// and its triggers fire (right) and zoom (left).
/// </summary>
public static class DesktopBindings
{
    public static readonly IReadOnlyList<DesktopBinding> All = new DesktopBinding[]
    {
        new(HudAction.Fire, Array.Empty<Key>(), MouseButton.Left, Array.Empty<GamepadButton>(), "LMB", "Fire (hold)", "开火（按住）"),
        new(HudAction.Aim, Array.Empty<Key>(), MouseButton.Right, Array.Empty<GamepadButton>(), "RMB", "Zoom", "瞄准镜"),
        new(HudAction.Reload, new[] { Key.R }, null, new[] { GamepadButton.West }, "R", "Reload", "换弹"),
        new(HudAction.Switch, new[] { Key.Q }, null, new[] { GamepadButton.North }, "Q / Wheel", "Switch gun", "切换武器"),
        new(HudAction.Grenade, new[] { Key.G }, null, new[] { GamepadButton.RightShoulder }, "G", "Grenade", "手雷"),
        new(HudAction.Launcher, new[] { Key.E }, null, new[] { GamepadButton.LeftShoulder }, "E", "Launcher", "榴弹发射器"),
        new(HudAction.Medkit, new[] { Key.H }, null, new[] { GamepadButton.DPadUp }, "H", "Medkit", "急救箱"),
        new(HudAction.BuyAmmo, new[] { Key.B }, null, new[] { GamepadButton.DPadDown }, "B", "Buy ammo", "购买弹药"),
        new(HudAction.Pause, new[] { Key.Escape }, null, new[] { GamepadButton.Start }, "Esc", "Pause", "暂停"),
        new(HudAction.Start, new[] { Key.Space, Key.Enter }, null, new[] { GamepadButton.South }, "Space", "Start", "开始"),
        new(HudAction.Legend, new[] { Key.F1 }, null, new[] { GamepadButton.Select }, "F1", "This legend", "显示/隐藏"),
    };

    /// <summary>Gamepad triggers pressed past this count as held.</summary>
    public const float TRIGGER_THRESHOLD = 0.5f;

    public static DesktopBinding For(HudAction action)
    {
        foreach (var b in All)
            if (b.Action == action) return b;
        throw new ArgumentOutOfRangeException(nameof(action));
    }

    /// <summary>The legend's rows: the keys, then what they do, in the display language.</summary>
    public static IReadOnlyList<(string keys, string action)> Legend(bool chinese)
    {
        var rows = new List<(string, string)> { (chinese ? "鼠标" : "Mouse", chinese ? "瞄准" : "Aim") };
        foreach (var b in All) rows.Add((b.KeyLabel, chinese ? b.Chinese : b.English));
        return rows;
    }
}
