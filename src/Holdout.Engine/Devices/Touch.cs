using System.Numerics;

namespace Holdout.Engine.Devices;

/// <summary>
/// One finger on the screen during one game frame. Positions are screen pixels with the origin at the
/// bottom-left and y up, like every pointer position of the engine.
/// </summary>
public struct Touch
{
    public int FingerId { get; set; }
    public TouchPhase Phase { get; set; }
    public Vector2 Position { get; set; }
    /// <summary>Movement since the previous game frame, in pixels.</summary>
    public Vector2 DeltaPosition { get; set; }
    public Vector2 RawPosition { get; set; }
    public float Pressure { get; set; }
    public float MaximumPossiblePressure { get; set; }
    public TouchType Type { get; set; }
    public int TapCount { get; set; }
    public float Radius { get; set; }
    public float RadiusVariance { get; set; }
    public float AltitudeAngle { get; set; }
    public float AzimuthAngle { get; set; }
    /// <summary>Seconds since the previous change of this touch.</summary>
    public float DeltaTime { get; set; }

    public override readonly string ToString() => $"Touch {FingerId} {Phase} at {Position}";
}
