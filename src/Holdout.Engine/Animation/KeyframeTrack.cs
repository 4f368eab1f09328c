using System.Numerics;

namespace Holdout.Engine.Animation;

/// <summary>
/// Linear keyframes of rotation and position for one bone, relative to its bind pose so one clip fits every
/// model of a kind whatever its proportions. Before the first key the first holds; after the last, the last.
/// </summary>
public sealed class KeyframeTrack : BoneTrack
{
    readonly RotationKey[] rotations;
    readonly PositionKey[] positions;
    readonly float[] rotationTimes;
    readonly float[] positionTimes;

    public KeyframeTrack(string path, RotationKey[]? rotations = null, PositionKey[]? positions = null) : base(path)
    {
        this.rotations = Sorted(rotations ?? Array.Empty<RotationKey>(), static k => k.Time);
        this.positions = Sorted(positions ?? Array.Empty<PositionKey>(), static k => k.Time);
        if (this.rotations.Length == 0 && this.positions.Length == 0) throw new ArgumentException("A keyframe track needs at least one key.");
        rotationTimes = Array.ConvertAll(this.rotations, static k => k.Time);
        positionTimes = Array.ConvertAll(this.positions, static k => k.Time);
    }

    public IReadOnlyList<RotationKey> Rotations => rotations;
    public IReadOnlyList<PositionKey> Positions => positions;

    public override void Sample(float time, ref BonePose pose)
    {
        if (rotations.Length > 0)
        {
            int i = Find(rotationTimes, time, out float f);
            var q = f <= 0f ? rotations[i].Value : Quaternion.Slerp(rotations[i].Value, rotations[i + 1].Value, f);
            pose.Rotation = Quaternion.Normalize(pose.Rotation * q);
        }
        if (positions.Length > 0)
        {
            int i = Find(positionTimes, time, out float f);
            pose.Position += f <= 0f ? positions[i].Value : Vector3.Lerp(positions[i].Value, positions[i + 1].Value, f);
        }
    }

    // Index of the key at or before t, and how far t is towards the next (0 when clamped).
    static int Find(float[] times, float t, out float f)
    {
        f = 0f;
        int n = times.Length;
        if (n == 1 || t <= times[0]) return 0;
        if (t >= times[n - 1]) return n - 1;
        int lo = 0, hi = n - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (times[mid] <= t) lo = mid; else hi = mid;
        }
        float a = times[lo], b = times[hi];
        f = b > a ? (t - a) / (b - a) : 0f;
        return lo;
    }

    static T[] Sorted<T>(T[] keys, Func<T, float> time)
    {
        var copy = (T[])keys.Clone();
        // Keys come written in time order: sorted only when they are not (the generic sort's first runs were tens
        // of milliseconds of a cold start, the guns' and zombies' clips being built then).
        for (int i = 1; i < copy.Length; i++)
            if (time(copy[i]) < time(copy[i - 1]))
            {
                Array.Sort(copy, (x, y) => time(x).CompareTo(time(y)));
                break;
            }
        return copy;
    }
}
