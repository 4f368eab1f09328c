namespace Holdout.Game.Content.Prefabs.Zombies;

/// <summary>
/// One limb's share of a gait cycle: planted for the first <see cref="Stance"/> of the cycle, sweeping back
/// at an even pace so it holds the ground while the body passes over it, then swung forward clear of the ground.
/// </summary>
public readonly record struct StepCycle(float Stance, float Offset)
{
    /// <summary>Progress through the cycle (0 to 1) at a phase in radians.</summary>
    public float At(float phase)
    {
        float u = phase / MathF.Tau + Offset;
        return u - MathF.Floor(u);
    }

    public bool Planted(float phase) => At(phase) < Stance;

    /// <summary>−1 fully forward, +1 fully back: linear while planted, eased forward in the swing.</summary>
    public float Sweep(float phase)
    {
        float u = At(phase);
        if (u < Stance) return 2f * u / Stance - 1f;
        float s = (u - Stance) / (1f - Stance);
        return 1f - (1f - MathF.Cos(MathF.PI * s));
    }

    /// <summary>0 while planted, rising to 1 in the middle of the swing (knee lift, elbow bend).</summary>
    public float Lift(float phase)
    {
        float u = At(phase);
        return u < Stance ? 0f : MathF.Sin(MathF.PI * (u - Stance) / (1f - Stance));
    }
}
