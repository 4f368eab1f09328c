namespace Holdout.Engine.Sound.Synthesis;

/// <summary>A value that moves from <see cref="Start"/> to <see cref="End"/> over <see cref="Seconds"/>, then stays: pitch drops, filter sweeps.</summary>
public readonly record struct Curve(float Start, float End, float Seconds, CurveShape Shape = CurveShape.Linear)
{
    public static Curve Constant(float value) => new(value, value, 0f);
    public static implicit operator Curve(float value) => Constant(value);
    public static Curve Linear(float start, float end, float seconds) => new(start, end, seconds);
    /// <summary>Equal ratios per second; both ends must be above zero.</summary>
    public static Curve Exponential(float start, float end, float seconds) => new(start, end, seconds, CurveShape.Exponential);

    public float ValueAt(float t)
    {
        if (Seconds <= 0f || t >= Seconds) return End;
        if (t <= 0f) return Start;
        float u = t / Seconds;
        if (Shape == CurveShape.Exponential && Start > 0f && End > 0f)
            return Start * MathF.Pow(End / Start, u);
        return Start + (End - Start) * u;
    }
}
