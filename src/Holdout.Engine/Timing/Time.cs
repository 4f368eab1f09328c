namespace Holdout.Engine.Timing;

/// <summary>Static front over the current world's clock, in the shape game code expects.</summary>
public static class Time
{
    static Clock C => World.Current.Clock;

    public static float DeltaTime => C.DeltaTime;
    public static float UnscaledDeltaTime => C.UnscaledDeltaTime;
    public static float TimeScale { get => C.TimeScale; set => C.TimeScale = value; }
    public static float GameTime => C.Time;
    public static float UnscaledTime => C.UnscaledTime;
    public static float RealtimeSinceStartup => (float)C.RealtimeSinceStartup;
    public static int FrameCount => C.FrameCount;
}
