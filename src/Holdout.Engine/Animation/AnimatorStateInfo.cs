namespace Holdout.Engine.Animation;

/// <summary>A snapshot of the state an animator is in.</summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(int shortNameHash, int fullPathHash, float normalizedTime, float length, float speed, float speedMultiplier, bool loop)
    {
        ShortNameHash = shortNameHash;
        FullPathHash = fullPathHash;
        NormalizedTime = normalizedTime;
        Length = length;
        Speed = speed;
        SpeedMultiplier = speedMultiplier;
        Loop = loop;
    }

    /// <summary><see cref="Animator.StringToHash"/> of the state's name ("Idle").</summary>
    public int ShortNameHash { get; }
    /// <summary>Hash of "Base Layer." and the name.</summary>
    public int FullPathHash { get; }
    /// <summary>Passes played: the integer part counts loops, the fraction is progress through the current one. Keeps growing past 1 on a held one-shot.</summary>
    public float NormalizedTime { get; }
    /// <summary>Seconds one pass takes at the state's speed and multiplier (the clip length when those are zero).</summary>
    public float Length { get; }
    public float Speed { get; }
    public float SpeedMultiplier { get; }
    public bool Loop { get; }

    /// <summary>True for the state's short name or its "Base Layer." path.</summary>
    public bool IsName(string name)
    {
        int h = Animator.StringToHash(name);
        return h == ShortNameHash || h == FullPathHash;
    }
}
