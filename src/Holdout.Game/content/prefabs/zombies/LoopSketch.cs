/*
 * Gathers bone curves through chained Turn and Shift calls, which Build then turns into the
 * procedural tracks of one looping clip. Curves take phase instead of seconds, so a new period
 * changes the pace but not the shape. A curve has to end at 2π where it began, or the bone jumps
 * when the clip wraps.
 */
using System.Numerics;
using Holdout.Engine.Animation;
using Holdout.Engine.SceneGraph;

namespace Holdout.Game.Content.Prefabs.Zombies;

/// <summary>A looping clip written as functions of the cycle's phase (0 to 2π): walks, crawls, idles.</summary>
public sealed class LoopSketch
{
    /// <summary>Euler degrees of a bone at a phase of the cycle.</summary>
    public delegate Vector3 Curve(float phase);

    readonly string name;
    readonly float period;
    readonly List<(string bone, Curve? rotation, Curve? offset)> tracks = new();

    public LoopSketch(string name, float period)
    {
        this.name = name;
        this.period = period;
    }

    public LoopSketch Turn(string bone, Curve rotation, Curve? offset = null)
    {
        tracks.Add((bone, rotation, offset));
        return this;
    }

    public LoopSketch Shift(string bone, Curve offset)
    {
        tracks.Add((bone, null, offset));
        return this;
    }

    public AnimationClip Build()
    {
        var clip = new AnimationClip(name, period, loop: true);
        // With a period of 2 s, t = 0.5 gives a phase of π/2.
        float toPhase = MathF.Tau / period;
        foreach (var (bone, rotation, offset) in tracks)
        {
            var r = rotation;
            var o = offset;
            clip.Procedural(bone, (float t, ref BonePose pose) =>
            {
                float phase = t * toPhase;
                // Both curves work on top of what the pose already holds, so they describe
                // departures from it, not absolute values.
                if (r != null) pose.Rotation = Quaternion.Normalize(pose.Rotation * MathUtil.FromEulerDegrees(r(phase)));
                if (o != null) pose.Position += o(phase);
            });
        }
        return clip;
    }
}
