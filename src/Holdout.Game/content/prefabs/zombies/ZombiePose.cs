using System.Collections.Immutable;
using System.Numerics;

namespace Holdout.Game.Content.Prefabs.Zombies;

/// <summary>
/// A pose as offsets from the bind pose: Euler degrees per bone (pitch about X bends forward, yaw about Y turns
/// towards the figure's right, roll about Z tips towards its right) and position offsets in metres.
/// Immutable: every change makes a new pose, so key poses are written as variations of a base.
/// </summary>
public sealed class ZombiePose
{
    public static readonly ZombiePose Bind = new(ImmutableDictionary<string, Vector3>.Empty, ImmutableDictionary<string, Vector3>.Empty);

    readonly ImmutableDictionary<string, Vector3> rotations;
    readonly ImmutableDictionary<string, Vector3> offsets;

    ZombiePose(ImmutableDictionary<string, Vector3> rotations, ImmutableDictionary<string, Vector3> offsets)
    {
        this.rotations = rotations;
        this.offsets = offsets;
    }

    public IEnumerable<string> Bones => rotations.Keys.Union(offsets.Keys);
    public bool HasOffset(string bone) => offsets.ContainsKey(bone);
    public Vector3 Rotation(string bone) => rotations.GetValueOrDefault(bone);
    public Vector3 Offset(string bone) => offsets.GetValueOrDefault(bone);

    /// <summary>The bone turned to these Euler degrees from its bind rotation.</summary>
    public ZombiePose Turn(string bone, float x, float y = 0f, float z = 0f) => new(rotations.SetItem(bone, new Vector3(x, y, z)), offsets);

    /// <summary>The bone's rotation changed by these degrees on top of this pose's.</summary>
    public ZombiePose Add(string bone, float x, float y = 0f, float z = 0f) => Turn(bone, Rotation(bone).X + x, Rotation(bone).Y + y, Rotation(bone).Z + z);

    /// <summary>The bone moved this far from its bind position.</summary>
    public ZombiePose Shift(string bone, float x, float y, float z) => new(rotations, offsets.SetItem(bone, new Vector3(x, y, z)));

    /// <summary>Left and right swapped, as the mirror image of this pose.</summary>
    public ZombiePose Mirrored()
    {
        var r = ImmutableDictionary.CreateBuilder<string, Vector3>();
        foreach (var (bone, e) in rotations) r[MirrorName(bone)] = new Vector3(e.X, -e.Y, -e.Z);
        var o = ImmutableDictionary.CreateBuilder<string, Vector3>();
        foreach (var (bone, v) in offsets) o[MirrorName(bone)] = new Vector3(-v.X, v.Y, v.Z);
        return new ZombiePose(r.ToImmutable(), o.ToImmutable());
    }

    static string MirrorName(string bone) =>
        bone.StartsWith("Left", StringComparison.Ordinal) ? "Right" + bone[4..]
        : bone.StartsWith("Right", StringComparison.Ordinal) ? "Left" + bone[5..]
        : bone;
}
