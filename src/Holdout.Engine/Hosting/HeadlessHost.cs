using Holdout.Engine.Timing;

namespace Holdout.Engine.Hosting;

/// <summary>
/// Steps the real frame loop without a window, at a fixed delta of real time. Creating one resets the
/// engine (every scene and static instance), so each test starts clean.
/// </summary>
public partial class HeadlessHost : IDisposable
{
    public HeadlessHost(float frameSeconds = Clock.FrameSeconds, bool quietLog = true)
    {
        FrameSeconds = frameSeconds;
        Log.Quiet = quietLog;
        Log.ClearRecent();
        World = World.Reset();
    }

    public World World { get; private set; }
    public float FrameSeconds { get; set; }
    /// <summary>Draw phase runs on every stepped frame when set (a recording renderer can watch it).</summary>
    public bool Render { get; set; }

    public void Step() => World.Step(FrameSeconds, Render);

    public void RunFrames(int frames)
    {
        for (int i = 0; i < frames; i++) Step();
    }

    /// <summary>Runs frames until <paramref name="realSeconds"/> of real (unscaled) time have passed.</summary>
    public void RunSeconds(float realSeconds)
    {
        int frames = (int)MathF.Ceiling(realSeconds / FrameSeconds - 1e-4f);
        RunFrames(frames);
    }

    /// <summary>Runs frames until the condition holds; false if it did not within <paramref name="maxRealSeconds"/>.</summary>
    public bool Until(Func<bool> condition, float maxRealSeconds = 60f)
    {
        int max = (int)MathF.Ceiling(maxRealSeconds / FrameSeconds);
        for (int i = 0; i < max; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    public virtual void Dispose()
    {
        World = World.Reset();
        GC.SuppressFinalize(this);
    }
}
