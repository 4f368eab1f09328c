using Holdout.Engine.Devices;

namespace Holdout.Game.Mission;

/// <summary>
/// One HUD action's default controls: a key or mouse button and a pad button (both rebindable), the keys that
/// always work it besides (<see cref="FixedKeys"/>, not rebindable), and its name in both languages.
/// </summary>
public sealed record DesktopBinding(
    HudAction Action,
    InputCode Desktop,
    InputCode Pad,
    Key[] FixedKeys,
    GamepadButton[] FixedPad,
    string English,
    string Chinese);
