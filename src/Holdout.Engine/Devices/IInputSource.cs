using System.Numerics;

namespace Holdout.Engine.Devices;

/// <summary>
/// What the game can ask of the player's devices. Positions are screen pixels, origin bottom-left, y up.
/// "Down" and "Up" answers are edges of the current game frame; the world calls <see cref="Latch"/> once at
/// the start of each game frame so a source can turn what happened since the last frame into those edges.
/// </summary>
public interface IInputSource
{
    bool TouchSupported { get; }
    bool MousePresent { get; }

    Vector2 MousePosition { get; }
    /// <summary>
    /// The pointer's move since the last frame was made by the system (a capture centring it), not the player:
    /// it is no movement.
    /// </summary>
    bool MouseWarped => false;
    /// <summary>Wheel notches moved this frame (y: away from the player is positive).</summary>
    Vector2 MouseScrollDelta { get; }
    bool GetMouseButton(MouseButton button);
    bool GetMouseButtonDown(MouseButton button);
    bool GetMouseButtonUp(MouseButton button);

    bool GetKey(Key key);
    bool GetKeyDown(Key key);
    bool GetKeyUp(Key key);

    bool GetGamepadButton(GamepadButton button);
    bool GetGamepadButtonDown(GamepadButton button);
    bool GetGamepadButtonUp(GamepadButton button);
    float GetAxis(GamepadAxis axis);

    int TouchCount { get; }
    Touch GetTouch(int index);

    /// <summary>Called once at the start of every game frame, before anything reads this source.</summary>
    void Latch(float realDeltaSeconds) { }
}
