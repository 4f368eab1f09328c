namespace Holdout.Engine.Devices;

/// <summary>
/// Held/pressed/released flags of a set of buttons, latched per game frame. A press and release that both
/// happen between two frames still show up as one pressed and one released edge.
/// </summary>
internal sealed class ButtonStates
{
    readonly bool[] raw, down, pressed, released, pendingPress, pendingRelease;

    public ButtonStates(int count)
    {
        raw = new bool[count];
        down = new bool[count];
        pressed = new bool[count];
        released = new bool[count];
        pendingPress = new bool[count];
        pendingRelease = new bool[count];
    }

    public void Set(int i, bool isDown)
    {
        if ((uint)i >= (uint)raw.Length || raw[i] == isDown) return;
        raw[i] = isDown;
        if (isDown) pendingPress[i] = true;
        else pendingRelease[i] = true;
    }

    public bool RawDown(int i) => (uint)i < (uint)raw.Length && raw[i];

    /// <summary>Some button went down in the latched frame.</summary>
    public bool AnyPressed { get; private set; }

    public void Latch()
    {
        AnyPressed = false;
        for (int i = 0; i < raw.Length; i++)
        {
            AnyPressed |= pendingPress[i];
            down[i] = raw[i];
            pressed[i] = pendingPress[i];
            released[i] = pendingRelease[i];
            pendingPress[i] = pendingRelease[i] = false;
        }
    }

    public void ReleaseAll()
    {
        for (int i = 0; i < raw.Length; i++) Set(i, false);
    }

    public bool Down(int i) => (uint)i < (uint)down.Length && down[i];
    public bool Pressed(int i) => (uint)i < (uint)pressed.Length && pressed[i];
    public bool Released(int i) => (uint)i < (uint)released.Length && released[i];
}
