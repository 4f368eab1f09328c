/*
 * Pairs engine keys and gamepad buttons with raylib's, in two tables built once when the type is
 * first used. RaylibInput walks both on its polls, asking raylib about the second half of a pair
 * and reporting the result under the first. A key without a pair here is not reported by that
 * loop, so supporting a new one means adding it to Build.
 */
using Holdout.Engine.Devices;
using R = Raylib_cs;

namespace Holdout.Raylib.Devices;

/// <summary>The engine's keys and buttons in raylib's terms.</summary>
static class RaylibKeyMap
{
    /// <summary>
    /// An engine key should appear only once: the poll sets state pair by pair, so a second pair
    /// would report over the first within the same poll.
    /// </summary>
    public static readonly (Key key, R.KeyboardKey rl)[] Keys = Build();

    /// <summary>
    /// Face buttons are matched by position, South being the lowest of the right-hand four. raylib
    /// calls the shoulders Trigger1 and the triggers Trigger2. The triggers are also read as axes
    /// in PollGamepad.
    /// </summary>
    public static readonly (GamepadButton button, R.GamepadButton rl)[] PadButtons =
    {
        (GamepadButton.South, R.GamepadButton.RightFaceDown),
        (GamepadButton.East, R.GamepadButton.RightFaceRight),
        (GamepadButton.West, R.GamepadButton.RightFaceLeft),
        (GamepadButton.North, R.GamepadButton.RightFaceUp),
        (GamepadButton.LeftShoulder, R.GamepadButton.LeftTrigger1),
        (GamepadButton.RightShoulder, R.GamepadButton.RightTrigger1),
        (GamepadButton.LeftTrigger, R.GamepadButton.LeftTrigger2),
        (GamepadButton.RightTrigger, R.GamepadButton.RightTrigger2),
        (GamepadButton.Select, R.GamepadButton.MiddleLeft),
        (GamepadButton.Start, R.GamepadButton.MiddleRight),
        (GamepadButton.LeftStick, R.GamepadButton.LeftThumb),
        (GamepadButton.RightStick, R.GamepadButton.RightThumb),
        (GamepadButton.DPadUp, R.GamepadButton.LeftFaceUp),
        (GamepadButton.DPadDown, R.GamepadButton.LeftFaceDown),
        (GamepadButton.DPadLeft, R.GamepadButton.LeftFaceLeft),
        (GamepadButton.DPadRight, R.GamepadButton.LeftFaceRight),
    };

    static (Key, R.KeyboardKey)[] Build()
    {
        var list = new List<(Key, R.KeyboardKey)>();
        // Adding i relies on both enums numbering their letters consecutively, so i = 25 pairs Z
        // with Z; the digit and function key loops need the same.
        for (int i = 0; i < 26; i++) list.Add((Key.A + i, R.KeyboardKey.A + i));
        for (int i = 0; i < 10; i++)
        {
            // The top row and the keypad are separate keys on both sides, so each digit adds two
            // pairs.
            list.Add((Key.Alpha0 + i, R.KeyboardKey.Zero + i));
            list.Add((Key.Keypad0 + i, R.KeyboardKey.Kp0 + i));
        }
        for (int i = 0; i < 12; i++) list.Add((Key.F1 + i, R.KeyboardKey.F1 + i));
        // These are paired by hand because the names differ in places, such as Quote with
        // Apostrophe and BackQuote with Grave, and no shared numbering is assumed.
        list.AddRange(new (Key, R.KeyboardKey)[]
        {
            (Key.Space, R.KeyboardKey.Space), (Key.Enter, R.KeyboardKey.Enter), (Key.Escape, R.KeyboardKey.Escape),
            (Key.Tab, R.KeyboardKey.Tab), (Key.Backspace, R.KeyboardKey.Backspace), (Key.Delete, R.KeyboardKey.Delete),
            (Key.Insert, R.KeyboardKey.Insert), (Key.Home, R.KeyboardKey.Home), (Key.End, R.KeyboardKey.End),
            (Key.PageUp, R.KeyboardKey.PageUp), (Key.PageDown, R.KeyboardKey.PageDown),
            (Key.UpArrow, R.KeyboardKey.Up), (Key.DownArrow, R.KeyboardKey.Down),
            (Key.LeftArrow, R.KeyboardKey.Left), (Key.RightArrow, R.KeyboardKey.Right),
            (Key.LeftShift, R.KeyboardKey.LeftShift), (Key.RightShift, R.KeyboardKey.RightShift),
            (Key.LeftControl, R.KeyboardKey.LeftControl), (Key.RightControl, R.KeyboardKey.RightControl),
            (Key.LeftAlt, R.KeyboardKey.LeftAlt), (Key.RightAlt, R.KeyboardKey.RightAlt),
            (Key.Minus, R.KeyboardKey.Minus), (Key.Equals, R.KeyboardKey.Equal),
            (Key.LeftBracket, R.KeyboardKey.LeftBracket), (Key.RightBracket, R.KeyboardKey.RightBracket),
            (Key.Semicolon, R.KeyboardKey.Semicolon), (Key.Quote, R.KeyboardKey.Apostrophe),
            (Key.Comma, R.KeyboardKey.Comma), (Key.Period, R.KeyboardKey.Period), (Key.Slash, R.KeyboardKey.Slash),
            (Key.Backslash, R.KeyboardKey.Backslash), (Key.BackQuote, R.KeyboardKey.Grave),
            (Key.KeypadPlus, R.KeyboardKey.KpAdd), (Key.KeypadMinus, R.KeyboardKey.KpSubtract),
            (Key.KeypadEnter, R.KeyboardKey.KpEnter),
        });
        return list.ToArray();
    }
}
