using System.Numerics;

namespace Holdout.Engine.Devices;

/// <summary>The device of headless runs and tests: a script presses keys, moves the mouse and puts fingers down.</summary>
public sealed class ScriptedInput : InputState
{
    public void Press(Key key) => SetKey(key, true);
    public void Release(Key key) => SetKey(key, false);
    public void MoveMouse(Vector2 screenPixels) => SetMousePosition(screenPixels);
    public void MoveMouse(float x, float y) => SetMousePosition(new Vector2(x, y));
    public void PressMouse(MouseButton button = MouseButton.Left) => SetMouseButton(button, true);
    public void ReleaseMouse(MouseButton button = MouseButton.Left) => SetMouseButton(button, false);
    public void Scroll(float notches) => AddScroll(new Vector2(0f, notches));
    public void Press(GamepadButton button) => SetGamepadButton(button, true);
    public void Release(GamepadButton button) => SetGamepadButton(button, false);
}
