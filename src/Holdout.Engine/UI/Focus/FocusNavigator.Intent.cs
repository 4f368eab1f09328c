/*
 * Turns one frame of key, button and stick input into a single Intent, which Tick passes to Act.
 * ReadIntent checks its sources in a fixed order and the first match wins, so Esc beats Enter
 * pressed in the same frame. Reading takes nothing away: Act calls Consume once it knows it will
 * use the input, which leaves Esc to the screen when there is no way back. stickDir and stickWait
 * carry the stick's repeat from frame to frame.
 */
using System.Numerics;
using Holdout.Engine.Devices;

namespace Holdout.Engine.UI;

public sealed partial class FocusNavigator
{
    /// <summary>
    /// None must stay the zero value, because Stick returns default to say that nothing was asked.
    /// </summary>
    enum IntentKind { None, Move, Next, Previous, Press, Back }

    /// <summary>What the player asked of the focus this frame, and which key or button asked it.</summary>
    readonly struct Intent
    {
        public readonly IntentKind Kind;
        public readonly Vector2 Direction;
        readonly Key key;
        readonly GamepadButton? pad;

        public Intent(IntentKind kind, Vector2 direction, Key key, GamepadButton? pad)
        {
            Kind = kind;
            Direction = direction;
            this.key = key;
            this.pad = pad;
        }

        /// <summary>Takes the key or button away from the rest of the frame.</summary>
        public void Consume()
        {
            // An intent from the stick carries neither key nor button, so nothing is consumed for
            // it.
            if (key != Key.None) Input.Consume(key);
            if (pad is GamepadButton b) Input.Consume(b);
        }
    }

    static readonly (Key key, Vector2 dir)[] Arrows =
    {
        (Key.UpArrow, Vector2.UnitY), (Key.DownArrow, -Vector2.UnitY), (Key.LeftArrow, -Vector2.UnitX), (Key.RightArrow, Vector2.UnitX),
    };

    static readonly (GamepadButton button, Vector2 dir)[] DPad =
    {
        (GamepadButton.DPadUp, Vector2.UnitY), (GamepadButton.DPadDown, -Vector2.UnitY),
        (GamepadButton.DPadLeft, -Vector2.UnitX), (GamepadButton.DPadRight, Vector2.UnitX),
    };

    Intent ReadIntent(float dt)
    {
        if (Input.GetKeyDown(Key.Escape)) return new Intent(IntentKind.Back, default, Key.Escape, null);
        if (Input.GetGamepadButtonDown(GamepadButton.East)) return new Intent(IntentKind.Back, default, Key.None, GamepadButton.East);
        foreach (var k in PressKeys)
            if (Input.GetKeyDown(k)) return new Intent(IntentKind.Press, default, k, null);
        if (Input.GetGamepadButtonDown(GamepadButton.South)) return new Intent(IntentKind.Press, default, Key.None, GamepadButton.South);
        if (Input.GetKeyDown(Key.Tab))
        {
            bool back = Input.GetKey(Key.LeftShift) || Input.GetKey(Key.RightShift);
            return new Intent(back ? IntentKind.Previous : IntentKind.Next, default, Key.Tab, null);
        }
        foreach (var (k, dir) in Arrows)
            if (Input.GetKeyDown(k)) return new Intent(IntentKind.Move, dir, k, null);
        foreach (var (b, dir) in DPad)
            if (Input.GetGamepadButtonDown(b)) return new Intent(IntentKind.Move, dir, Key.None, b);
        // Reached only when no key or button above went down; on other frames the repeat timer
        // stands still.
        return Stick(dt);
    }

    static readonly Key[] PressKeys = { Key.Enter, Key.KeypadEnter, Key.Space };

    /// <summary>The left stick as arrows: one step when pushed past the threshold, repeating while held.</summary>
    Intent Stick(float dt)
    {
        var v = new Vector2(Input.GetAxis(GamepadAxis.LeftX), Input.GetAxis(GamepadAxis.LeftY));
        Vector2 dir = Vector2.Zero;
        // The stronger axis wins and a tie goes to vertical: (0.5, 0.4) has length 0.64 and gives
        // (1, 0).
        if (v.Length() >= STICK_THRESHOLD)
            dir = MathF.Abs(v.X) > MathF.Abs(v.Y) ? new Vector2(MathF.Sign(v.X), 0) : new Vector2(0, MathF.Sign(v.Y));
        if (dir == Vector2.Zero)
        {
            // Forgetting the direction makes the next push step at once, with the long delay
            // again.
            stickDir = Vector2.Zero;
            return default;
        }
        if (dir != stickDir)
        {
            stickDir = dir;
            stickWait = REPEAT_DELAY;
            return new Intent(IntentKind.Move, dir, Key.None, null);
        }
        stickWait -= dt;
        if (stickWait > 0f) return default;
        // Adding instead of assigning keeps the overshoot: a wait of -0.02 becomes 0.13.
        stickWait += REPEAT_EVERY;
        return new Intent(IntentKind.Move, dir, Key.None, null);
    }
}
