using Holdout.Engine.Devices;

namespace Holdout.Game.Mission;

/// <summary>One HUD action with the keys, mouse button and gamepad buttons that work it, and its legend text.</summary>
public sealed record DesktopBinding(
    HudAction Action,
    Key[] Keys,
    MouseButton? Mouse,
    GamepadButton[] Pad,
    string KeyLabel,
    string English,
    string Chinese);
