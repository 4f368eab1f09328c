namespace Holdout.Engine.Animation;

/// <summary>
/// A clip: a length, a loop flag, tracks that pose bones as a function of time, and events at fixed moments.
/// Clips are shared by every animator that plays them and are frozen with the first controller that uses them.
/// </summary>
public sealed class AnimationClip
{
    readonly List<BoneTrack> tracks = new();
    readonly List<AnimationEvent> events = new();
    AnimationEvent[] sortedEvents = Array.Empty<AnimationEvent>();
    bool frozen;

    public AnimationClip(string name, float length, bool loop = false)
    {
        if (!(length > 0f) || float.IsInfinity(length)) throw new ArgumentOutOfRangeException(nameof(length), "A clip needs a positive length.");
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }
    /// <summary>Seconds of one pass at speed 1.</summary>
    public float Length { get; }
    public bool Loop { get; }
    public IReadOnlyList<BoneTrack> Tracks => tracks;
    /// <summary>Events in time order (stable for equal times).</summary>
    public IReadOnlyList<AnimationEvent> Events => frozen ? sortedEvents : SortedCopy();

    public AnimationClip AddTrack(BoneTrack track)
    {
        ThrowIfFrozen();
        tracks.Add(track ?? throw new ArgumentNullException(nameof(track)));
        return this;
    }

    public AnimationClip Rotate(string path, params RotationKey[] keys) => AddTrack(new KeyframeTrack(path, rotations: keys));
    public AnimationClip Move(string path, params PositionKey[] keys) => AddTrack(new KeyframeTrack(path, positions: keys));
    public AnimationClip Procedural(string path, BoneSampler sampler) => AddTrack(new ProceduralTrack(path, sampler));

    public AnimationClip AddEvent(AnimationEvent e)
    {
        ThrowIfFrozen();
        if (e.Time > Length) throw new ArgumentOutOfRangeException(nameof(e), $"Event '{e.FunctionName}' at {e.Time} s lies past the end of clip '{Name}' ({Length} s).");
        events.Add(e);
        return this;
    }

    public AnimationClip AddEvent(float time, string functionName) => AddEvent(new AnimationEvent(time, functionName));
    public AnimationClip AddEvent(float time, string functionName, string value) => AddEvent(AnimationEvent.WithString(time, functionName, value));
    public AnimationClip AddEvent(float time, string functionName, int value) => AddEvent(AnimationEvent.WithInt(time, functionName, value));
    public AnimationClip AddEvent(float time, string functionName, float value) => AddEvent(AnimationEvent.WithFloat(time, functionName, value));

    internal AnimationEvent[] SortedEvents => sortedEvents;

    internal void Freeze()
    {
        if (frozen) return;
        sortedEvents = SortedCopy();
        frozen = true;
    }

    AnimationEvent[] SortedCopy()
    {
        var a = events.ToArray();
        // Stable by time: events written at the same moment run in the order they were added.
        var keyed = new (float, int, AnimationEvent)[a.Length];
        for (int i = 0; i < a.Length; i++) keyed[i] = (a[i].Time, i, a[i]);
        Array.Sort(keyed, static (x, y) => x.Item1 != y.Item1 ? x.Item1.CompareTo(y.Item1) : x.Item2.CompareTo(y.Item2));
        for (int i = 0; i < a.Length; i++) a[i] = keyed[i].Item3;
        return a;
    }

    void ThrowIfFrozen()
    {
        if (frozen) throw new InvalidOperationException($"Clip '{Name}' is in use and can no longer change.");
    }

    public override string ToString() => Name;
}
