using Holdout.Game.Content.Art;

namespace Holdout.Game.Content.Prefabs.Zombies;

/// <summary>How one kind of zombie moves: pace and cycle of its walk and crawl, posture, limp and twitchiness.</summary>
public sealed record Gait
{
    public required FigureShape Shape { get; init; }
    /// <summary>Seconds of one walk cycle (two steps).</summary>
    public float WalkPeriod { get; init; } = 1.25f;
    /// <summary>Metres per second the walk carries the body (the root motion).</summary>
    public float WalkSpeed { get; init; } = 0.85f;
    public float CrawlPeriod { get; init; } = 1.8f;
    public float CrawlSpeed { get; init; } = 0.32f;
    /// <summary>Forward lean of the spine in degrees.</summary>
    public float Lean { get; init; } = 14f;
    /// <summary>How far the arms are raised forward, in degrees from hanging.</summary>
    public float ArmReach { get; init; } = 78f;
    /// <summary>0 walks evenly; 1 drags the right leg.</summary>
    public float Limp { get; init; } = 0.6f;
    /// <summary>Sideways tilt of the head in degrees.</summary>
    public float HeadLoll { get; init; } = 16f;
    /// <summary>Extra jerky motion on top of the cycle (0 to 1).</summary>
    public float Twitch { get; init; } = 0.3f;
    /// <summary>Seconds of the standing attack; the blow lands at <see cref="HitAt"/> of it.</summary>
    public float AttackLength { get; init; } = 1.4f;
    public float HitAt { get; init; } = 0.45f;

    /// <summary>Leg swing in degrees that puts the feet down as far apart as the body travels in a step.</summary>
    public float StrideDegrees
    {
        get
        {
            // A planted foot is swept from front to back over the stance (60% of the cycle).
            float leg = Shape.Thigh + Shape.Shin;
            float halfStep = WalkSpeed * WalkPeriod * 0.6f * 0.5f;
            return MathF.Asin(Math.Clamp(halfStep / leg, 0f, 0.9f)) * 180f / MathF.PI;
        }
    }
}
