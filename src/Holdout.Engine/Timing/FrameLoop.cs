namespace Holdout.Engine.Timing;

/// <summary>
/// Turns real elapsed time into a whole number of fixed game frames. A slow display runs several frames per
/// draw (capped so a stall never spirals); a fast one draws with no game frame in between.
/// </summary>
public sealed class FrameLoop
{
    readonly double step;
    readonly int maxFramesPerDraw;
    double accumulator;

    public FrameLoop(double stepSeconds = Clock.FrameSeconds, int maxFramesPerDraw = 5)
    {
        step = stepSeconds;
        this.maxFramesPerDraw = maxFramesPerDraw;
    }

    /// <summary>Adds real time and returns how many game frames are due now.</summary>
    public int Advance(double realSeconds)
    {
        if (realSeconds > 0 && !double.IsNaN(realSeconds)) accumulator += realSeconds;
        int n = (int)(accumulator / step);
        if (n > maxFramesPerDraw)
        {
            n = maxFramesPerDraw;
            accumulator = 0;   // drop the backlog rather than run ever faster to catch up
        }
        else accumulator -= n * step;
        return n;
    }

    /// <summary>How far into the next game frame the real clock is (0..1), for interpolated drawing.</summary>
    public double Alpha => accumulator / step;
}
