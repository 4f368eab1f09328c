/*
 * Turns an input code into the short text shown on screen. Of picks the table by the code's kind
 * and casts the number back to that device's enum, so the code must carry a number from the
 * matching enum. Language matters only for the space bar and the mouse buttons; pad labels are the
 * same in both.
 */
using Holdout.Engine.Devices;
using K = Holdout.Engine.Devices.Key;

namespace Holdout.Game.Mission;

/// <summary>What a key, mouse button or pad button is called on screen: short, for the legend and the badges.</summary>
public static class InputLabels
{
    /// <summary>
    /// An unbound code gives a long dash, which keeps it apart from the minus key's "-". These
    /// labels are for display only and are not what InputCode.TryParse reads.
    /// </summary>
    public static string Of(InputCode code, bool chinese) => code.Kind switch
    {
        InputKind.Key => KeyName((K)code.Code, chinese),
        InputKind.Mouse => Mouse((MouseButton)code.Code, chinese),
        InputKind.Pad => Pad((GamepadButton)code.Code),
        _ => "—",
    };

    /// <summary>
    /// The digit arms subtract the range's first key: Alpha7 gives "7" and Keypad7 gives "Num 7".
    /// This relies on the ten keys of each range being consecutive in the enum. Keys without an
    /// arm, such as the letters, show their enum name, so a new key needs an arm only when that
    /// name is too long or unclear.
    /// </summary>
    static string KeyName(K k, bool chinese) => k switch
    {
        >= K.Alpha0 and <= K.Alpha9 => ((int)(k - K.Alpha0)).ToString(),
        >= K.Keypad0 and <= K.Keypad9 => "Num " + (int)(k - K.Keypad0),
        K.Space => chinese ? "空格" : "Space",
        K.Escape => "Esc",
        K.Enter => "Enter",
        K.Backspace => "Bksp",
        K.Delete => "Del",
        K.Insert => "Ins",
        K.PageUp => "PgUp",
        K.PageDown => "PgDn",
        K.UpArrow => "Up",
        K.DownArrow => "Down",
        K.LeftArrow => "Left",
        K.RightArrow => "Right",
        K.LeftShift => "LShift",
        K.RightShift => "RShift",
        K.LeftControl => "LCtrl",
        K.RightControl => "RCtrl",
        K.LeftAlt => "LAlt",
        K.RightAlt => "RAlt",
        K.Minus => "-",
        K.Equals => "=",
        K.LeftBracket => "[",
        K.RightBracket => "]",
        K.Semicolon => ";",
        K.Quote => "'",
        K.Comma => ",",
        K.Period => ".",
        K.Slash => "/",
        K.Backslash => "\\",
        K.BackQuote => "`",
        K.KeypadPlus => "Num +",
        K.KeypadMinus => "Num -",
        K.KeypadEnter => "Num Enter",
        _ => k.ToString(),
    };

    /// <summary>
    /// Anything but left and right takes the last arm and reads as the middle button.
    /// </summary>
    static string Mouse(MouseButton m, bool chinese) => m switch
    {
        MouseButton.Left => chinese ? "鼠标左键" : "LMB",
        MouseButton.Right => chinese ? "鼠标右键" : "RMB",
        _ => chinese ? "鼠标中键" : "MMB",
    };

    /// <summary>The pad's glyphs by the common layout's letters.</summary>
    public static string Pad(GamepadButton b) => b switch
    {
        GamepadButton.South => "A",
        GamepadButton.East => "B",
        GamepadButton.West => "X",
        GamepadButton.North => "Y",
        GamepadButton.LeftShoulder => "LB",
        GamepadButton.RightShoulder => "RB",
        GamepadButton.LeftTrigger => "LT",
        GamepadButton.RightTrigger => "RT",
        GamepadButton.Select => "Back",
        GamepadButton.Start => "Start",
        GamepadButton.LeftStick => "LS",
        GamepadButton.RightStick => "RS",
        GamepadButton.DPadUp => "D-pad Up",
        GamepadButton.DPadDown => "D-pad Down",
        GamepadButton.DPadLeft => "D-pad Left",
        GamepadButton.DPadRight => "D-pad Right",
        _ => b.ToString(),
    };
}
