namespace Holdout.Engine.Timing;

/// <summary>
/// The world's clock. Game frames are fixed steps of real time (1/60 s in the game); the scaled delta is
/// the step times the time scale, so every timer runs the same at any display rate.
/// </summary>
public sealed class Clock
{
    public const float FrameSeconds = 1f / 60f;

    float timeScale = 1f;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    /// <summary>Game seconds since the world began (scaled).</summary>
    public float Time => (float)PreciseTime;
    /// <summary>Game time kept in double so long sessions do not drift.</summary>
    public double PreciseTime { get; private set; }
    /// <summary>Real seconds of game frames since the world began (unscaled).</summary>
    public float UnscaledTime => (float)RealtimeSinceStartup;
    public double RealtimeSinceStartup { get; private set; }
    public int FrameCount { get; private set; }

    internal void Advance(float unscaledDt)
    {
        UnscaledDeltaTime = unscaledDt;
        DeltaTime = unscaledDt * timeScale;
        PreciseTime += (double)unscaledDt * timeScale;
        RealtimeSinceStartup += unscaledDt;
        FrameCount++;
    }
}
