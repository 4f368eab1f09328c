namespace Holdout.Engine.Animation;

/// <summary>
/// What a clip does to one bone, found by a slash path below the animated object ("Hip/Spine/YL_Head")
/// or by a bare name anywhere below it.
/// </summary>
public abstract class BoneTrack
{
    protected BoneTrack(string path)
    {
        if (string.IsNullOrEmpty(path)) throw new ArgumentException("A bone track needs a path.", nameof(path));
        Path = path;
    }

    public string Path { get; }

    /// <summary>Changes <paramref name="pose"/> (the bind pose on entry) for clip time <paramref name="time"/> in seconds.</summary>
    public abstract void Sample(float time, ref BonePose pose);
}
