using System.Numerics;
using Holdout.Engine.Sound;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.Timing;

namespace Holdout.Game.Combat.Effects;

/// <summary>
/// Dresses the beam gun's line while it is shown: a crackling arc wound round it, re-struck twenty times a
/// second, and a looping hum. It sits on the beam's own object, so it starts and stops with the beam.
/// </summary>
public sealed class TeslaBeamFx : Component
{
    public const float RESTRIKE = 0.05f;
    public const int ARC_POINTS = 9;
    /// <summary>How far the arc strays from the beam, at most, in units.</summary>
    public const float STRAY = 0.1f;

    public LineRenderer? beam;
    public LineRenderer? arc;
    public AudioClip? hum;

    AudioSource? source;
    float untilRestrike;
    uint seed = 2463534242u;

    protected override void Awake()
    {
        beam ??= GetComponent<LineRenderer>();
        if (arc != null) arc.PositionCount = ARC_POINTS;
        if (hum == null) return;
        source = GetComponent<AudioSource>() ?? AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = hum;
        source.Loop = true;
        source.Volume = 0.55f;
    }

    protected override void OnEnable()
    {
        untilRestrike = 0f;
        source?.Play();
    }

    protected override void OnDisable() => source?.Stop();

    protected override void LateUpdate()
    {
        if (beam == null || arc == null || beam.PositionCount < 2) return;
        untilRestrike -= Time.DeltaTime;
        if (untilRestrike > 0f) return;
        untilRestrike = RESTRIKE;
        Vector3 a = beam.GetWorldPosition(0), b = beam.GetWorldPosition(beam.PositionCount - 1);
        var along = b - a;
        var side = Vector3.Cross(along, Vector3.UnitY);
        if (side.LengthSquared() < 1e-8f) side = Vector3.UnitX;
        side = Vector3.Normalize(side);
        var up = Vector3.Normalize(Vector3.Cross(side, along));
        for (int i = 0; i < ARC_POINTS; i++)
        {
            float t = (float)i / (ARC_POINTS - 1);
            // Pinned at both ends, straying most in the middle.
            float k = STRAY * MathF.Sin(t * MathF.PI);
            arc.SetPosition(i, a + along * t + side * (Next() * k) + up * (Next() * k));
        }
    }

    // A small xorshift: the arc's wander needs no shared randomness and allocates nothing.
    float Next()
    {
        seed ^= seed << 13;
        seed ^= seed >> 17;
        seed ^= seed << 5;
        return (seed & 0xFFFF) / 32767.5f - 1f;
    }
}
