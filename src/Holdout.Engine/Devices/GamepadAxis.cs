namespace Holdout.Engine.Devices;

/// <summary>Gamepad axes in -1..1 (triggers 0..1). Sticks are y-up: pushing a stick up gives +1.</summary>
public enum GamepadAxis
{
    LeftX = 0,
    LeftY,
    RightX,
    RightY,
    LeftTrigger,
    RightTrigger,
}
