namespace Holdout.Engine.Timing;

/// <summary>A per-world system stepped once per game frame at its phase (tweens, animation, physics …).</summary>
public interface IFrameSystem
{
    FramePhase Phase { get; }
    void Tick(World world);
}
