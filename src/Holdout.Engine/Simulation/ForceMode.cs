namespace Holdout.Engine.Simulation;

/// <summary>How <see cref="Rigidbody.AddForce"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>Newtons, applied over the frame's physics time (mass matters).</summary>
    Force,
    /// <summary>Metres per second squared over the frame's physics time (mass ignored).</summary>
    Acceleration,
    /// <summary>Newton-seconds at once (mass matters).</summary>
    Impulse,
    /// <summary>Metres per second at once (mass ignored).</summary>
    VelocityChange,
}
