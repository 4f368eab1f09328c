using Holdout.Engine.Devices;

namespace Holdout.Game.Mission;

/// <summary>
/// The desktop controls' defaults. Mouse buttons count only while the mouse is captured for looking; with a
/// free cursor the mouse works the HUD like a finger. The wheel always switches guns, Esc and Start always
/// pause and Enter always starts; the gamepad's right stick aims. The player's own choices are in
/// <see cref="ControlBindings"/>.
/// </summary>
public static class DesktopBindings
{
    static readonly Key[] NoKeys = Array.Empty<Key>();
    static readonly GamepadButton[] NoPad = Array.Empty<GamepadButton>();

    public static readonly IReadOnlyList<DesktopBinding> All = new DesktopBinding[]
    {
        new(HudAction.Fire, InputCode.Of(MouseButton.Left), InputCode.Of(GamepadButton.RightTrigger), NoKeys, NoPad, "Fire (hold)", "开火（按住）"),
        new(HudAction.Aim, InputCode.Of(MouseButton.Right), InputCode.Of(GamepadButton.LeftTrigger), NoKeys, NoPad, "Zoom", "瞄准镜"),
        new(HudAction.Reload, InputCode.Of(Key.R), InputCode.Of(GamepadButton.West), NoKeys, NoPad, "Reload", "换弹"),
        new(HudAction.Switch, InputCode.Of(Key.Q), InputCode.Of(GamepadButton.North), NoKeys, NoPad, "Switch gun", "切换武器"),
        new(HudAction.Grenade, InputCode.Of(Key.G), InputCode.Of(GamepadButton.RightShoulder), NoKeys, NoPad, "Grenade", "手雷"),
        new(HudAction.Launcher, InputCode.Of(Key.E), InputCode.Of(GamepadButton.LeftShoulder), NoKeys, NoPad, "Launcher", "榴弹发射器"),
        new(HudAction.Medkit, InputCode.Of(Key.H), InputCode.Of(GamepadButton.DPadUp), NoKeys, NoPad, "Medkit", "急救箱"),
        new(HudAction.BuyAmmo, InputCode.Of(Key.B), InputCode.Of(GamepadButton.DPadDown), NoKeys, NoPad, "Buy ammo", "购买弹药"),
        new(HudAction.Pause, InputCode.Of(Key.Escape), InputCode.Of(GamepadButton.Start), new[] { Key.Escape }, new[] { GamepadButton.Start }, "Pause", "暂停"),
        new(HudAction.Start, InputCode.Of(Key.Space), InputCode.Of(GamepadButton.South), new[] { Key.Enter }, NoPad, "Start", "开始"),
        new(HudAction.Legend, InputCode.Of(Key.F1), InputCode.Of(GamepadButton.Select), NoKeys, NoPad, "This legend", "显示/隐藏"),
    };

    /// <summary>Gamepad triggers pressed past this count as held.</summary>
    public const float TRIGGER_THRESHOLD = 0.5f;

    public static DesktopBinding For(HudAction action)
    {
        foreach (var b in All)
            if (b.Action == action) return b;
        throw new ArgumentOutOfRangeException(nameof(action));
    }

    /// <summary>
    /// The legend's rows: the controls as bound now (the pad's glyphs when <paramref name="pad"/>), then what
    /// they do, in the display language.
    /// </summary>
    public static IReadOnlyList<(string keys, string action)> Legend(bool chinese, bool pad = false)
    {
        var rows = new List<(string, string)> { (pad ? "RS" : chinese ? "鼠标" : "Mouse", chinese ? "瞄准" : "Aim") };
        foreach (var b in All) rows.Add((ControlBindings.Current.Label(b.Action, chinese, pad), chinese ? b.Chinese : b.English));
        return rows;
    }
}
