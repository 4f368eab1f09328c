using System.Numerics;

namespace Holdout.Engine.Animation;

/// <summary>A state of a controller: a clip played at a speed, an optional root motion, and its ways out.</summary>
public sealed class AnimatorState
{
    readonly AnimatorController owner;
    readonly List<AnimatorTransition> transitions = new();
    float speed = 1f;
    string? speedParameter;
    Vector3 rootMotion;

    internal AnimatorState(AnimatorController owner, string name, AnimationClip? clip, int index)
    {
        this.owner = owner;
        Name = name;
        NameHash = Animator.StringToHash(name);
        FullPathHash = Animator.StringToHash(AnimatorController.LayerName + "." + name);
        Clip = clip;
        Index = index;
    }

    public string Name { get; }
    public int NameHash { get; }
    public int FullPathHash { get; }
    /// <summary>The clip; none plays an empty one-second pass (a holding state).</summary>
    public AnimationClip? Clip { get; }
    public int Index { get; }
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    public float Speed
    {
        get => speed;
        set { owner.ThrowIfFrozen(); speed = value; }
    }

    /// <summary>Float parameter that multiplies <see cref="Speed"/> ("ReloadSpeed"), or none.</summary>
    public string? SpeedParameter
    {
        get => speedParameter;
        set { owner.ThrowIfFrozen(); speedParameter = value; }
    }

    /// <summary>Root displacement per second at speed 1, in the animated object's own axes (+Z forward).</summary>
    public Vector3 RootMotion
    {
        get => rootMotion;
        set { owner.ThrowIfFrozen(); rootMotion = value; }
    }

    internal int SpeedParameterIndex { get; set; } = -1;
    internal float ClipLength => Clip?.Length ?? 1f;
    internal bool Loop => Clip?.Loop ?? false;

    public AnimatorTransition AddTransition(string destination)
    {
        owner.ThrowIfFrozen();
        var t = new AnimatorTransition(owner, destination, fromAnyState: false);
        transitions.Add(t);
        return t;
    }

    public AnimatorState WithSpeed(float value, string? multiplierParameter = null)
    {
        Speed = value;
        SpeedParameter = multiplierParameter;
        return this;
    }

    public AnimatorState WithRootMotion(Vector3 perSecond)
    {
        RootMotion = perSecond;
        return this;
    }

    /// <summary>Forward root speed in units per second.</summary>
    public AnimatorState WithRootSpeed(float forwardPerSecond) => WithRootMotion(new Vector3(0, 0, forwardPerSecond));

    public override string ToString() => Name;
}
