using Holdout.Engine.Animation;
using Holdout.Engine.SceneGraph;

namespace Holdout.Game.Content.Prefabs.Zombies;

/// <summary>
/// A one-shot clip written as key poses at moments, played through linearly (attacks, flinches, falls).
/// Every bone any key names gets a track; a key that leaves a bone out holds it at its bind pose.
/// </summary>
public sealed class ClipSketch
{
    readonly string name;
    readonly float length;
    readonly List<(float time, ZombiePose pose)> keys = new();
    readonly List<(float time, string function)> events = new();

    public ClipSketch(string name, float length)
    {
        this.name = name;
        this.length = length;
    }

    public ClipSketch Key(float time, ZombiePose pose)
    {
        keys.Add((time, pose));
        return this;
    }

    /// <summary>Calls <paramref name="function"/> on the zombie at <paramref name="time"/> seconds.</summary>
    public ClipSketch Event(float time, string function)
    {
        events.Add((time, function));
        return this;
    }

    public AnimationClip Build()
    {
        var clip = new AnimationClip(name, length, loop: false);
        var bones = keys.SelectMany(k => k.pose.Bones).Distinct().OrderBy(b => b, StringComparer.Ordinal);
        foreach (var bone in bones)
        {
            var rotations = keys.Select(k => new RotationKey(k.time, MathUtil.FromEulerDegrees(k.pose.Rotation(bone)))).ToArray();
            var positions = keys.Any(k => k.pose.HasOffset(bone))
                ? keys.Select(k => new PositionKey(k.time, k.pose.Offset(bone))).ToArray()
                : null;
            clip.AddTrack(new KeyframeTrack(bone, rotations, positions));
        }
        foreach (var (time, function) in events) clip.AddEvent(time, function);
        return clip;
    }
}
