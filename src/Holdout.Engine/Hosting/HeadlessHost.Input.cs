using System.Numerics;
using Holdout.Engine.Devices;

namespace Holdout.Engine.Hosting;

public partial class HeadlessHost
{
    /// <summary>The scripted device of this world (the input system's device).</summary>
    public ScriptedInput Input =>
        World.GetSystem<InputSystem>().Device as ScriptedInput
        ?? throw new InvalidOperationException("The world's input device is not scripted.");

    /// <summary>Holds a key down from the next frame on.</summary>
    public void Press(Key key) => Input.Press(key);

    public void Release(Key key) => Input.Release(key);

    /// <summary>A frame with the key down, then a frame with it released.</summary>
    public void Tap(Key key)
    {
        Input.Press(key);
        Step();
        Input.Release(key);
        Step();
    }

    /// <summary>Moves the mouse to a screen point (pixels, origin bottom-left, y up).</summary>
    public void MoveMouse(Vector2 screen) => Input.MoveMouse(screen);
}
