/*
 * Holds one physical input as a small value, a device kind plus that device's enum number, and
 * converts it to text and back for storage. Of builds a code, ToString writes it and TryParse
 * reads it again, so the prefixes in those two must match.
 */
using Holdout.Engine.Devices;

namespace Holdout.Game.Mission;

/// <summary>
/// None has to stay first: it is the zero value that makes default(InputCode) mean "no input".
/// </summary>
public enum InputKind { None, Key, Mouse, Pad }

/// <summary>One key, mouse button or gamepad button, written "Key.R", "Mouse.Left", "Pad.West" in the preferences.</summary>
public readonly record struct InputCode(InputKind Kind, int Code)
{
    public static readonly InputCode None = default;

    public static InputCode Of(Key k) => new(InputKind.Key, (int)k);
    public static InputCode Of(MouseButton m) => new(InputKind.Mouse, (int)m);
    public static InputCode Of(GamepadButton b) => new(InputKind.Pad, (int)b);

    public bool IsNone => Kind == InputKind.None;
    public bool IsPad => Kind == InputKind.Pad;

    public override string ToString() => Kind switch
    {
        InputKind.Key => "Key." + (Key)Code,
        InputKind.Mouse => "Mouse." + (MouseButton)Code,
        InputKind.Pad => "Pad." + (GamepadButton)Code,
        _ => "-",
    };

    /// <summary>Reads what <see cref="ToString"/> wrote; false for anything else (a name that is no key, numbers, junk).</summary>
    public static bool TryParse(string? text, out InputCode code)
    {
        // Every failure leaves None in code, and so does a valid "-"; only the return value tells
        // them apart.
        code = None;
        if (text == null) return false;
        text = text.Trim();
        if (text == "-") return true;
        int dot = text.IndexOf('.');
        if (dot <= 0) return false;
        var kind = text[..dot];
        var name = text[(dot + 1)..];
        if (name.Length == 0 || !char.IsLetter(name[0])) return false;   // Enum.TryParse takes numbers too
        switch (kind)
        {
            // Names are case-sensitive. IsDefined turns away comma lists that combine to no
            // member, and Key.None is refused because it would pass for a bound key.
            case "Key" when Enum.TryParse<Key>(name, false, out var k) && Enum.IsDefined(k) && k != Key.None:
                code = Of(k);
                return true;
            case "Mouse" when Enum.TryParse<MouseButton>(name, false, out var m) && Enum.IsDefined(m):
                code = Of(m);
                return true;
            case "Pad" when Enum.TryParse<GamepadButton>(name, false, out var b) && Enum.IsDefined(b):
                code = Of(b);
                return true;
        }
        return false;
    }
}
