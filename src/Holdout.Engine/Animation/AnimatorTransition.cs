namespace Holdout.Engine.Animation;

/// <summary>
/// A way out of a state (or out of any state) to <see cref="DestinationName"/>. It fires when every condition
/// holds and, with an exit time, once the source state's normalized time has reached it. Built fluently:
/// <c>idle.AddTransition("Shoot").If("TriggerShoot").CrossFade(0.05f)</c>.
/// </summary>
public sealed class AnimatorTransition
{
    readonly List<AnimatorCondition> conditions = new();
    readonly AnimatorController owner;
    AnimatorCondition[] compiled = Array.Empty<AnimatorCondition>();

    internal AnimatorTransition(AnimatorController owner, string destination, bool fromAnyState)
    {
        this.owner = owner;
        DestinationName = destination;
        FromAnyState = fromAnyState;
    }

    public string DestinationName { get; }
    public bool FromAnyState { get; }
    public bool HasExitTime { get; private set; }
    /// <summary>Normalized time of the source state (1 = the end of its first pass).</summary>
    public float ExitTime { get; private set; } = 1f;
    /// <summary>Cross-fade length in seconds of animator time; 0 cuts straight over.</summary>
    public float Duration { get; private set; }
    /// <summary>For any-state transitions: whether it may restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; private set; } = true;
    public IReadOnlyList<AnimatorCondition> Conditions => conditions;

    internal int DestinationIndex { get; set; } = -1;
    internal AnimatorCondition[] Compiled => compiled;

    public AnimatorTransition If(string parameter) => Add(AnimatorConditionMode.If, parameter, 0f);
    public AnimatorTransition IfNot(string parameter) => Add(AnimatorConditionMode.IfNot, parameter, 0f);
    public AnimatorTransition Greater(string parameter, float threshold) => Add(AnimatorConditionMode.Greater, parameter, threshold);
    public AnimatorTransition Less(string parameter, float threshold) => Add(AnimatorConditionMode.Less, parameter, threshold);
    public AnimatorTransition Equal(string parameter, int value) => Add(AnimatorConditionMode.Equals, parameter, value);
    public AnimatorTransition NotEqual(string parameter, int value) => Add(AnimatorConditionMode.NotEqual, parameter, value);

    public AnimatorTransition AtExit(float normalizedExitTime = 1f)
    {
        owner.ThrowIfFrozen();
        if (!(normalizedExitTime >= 0f)) throw new ArgumentOutOfRangeException(nameof(normalizedExitTime));
        HasExitTime = true;
        ExitTime = normalizedExitTime;
        return this;
    }

    public AnimatorTransition CrossFade(float seconds)
    {
        owner.ThrowIfFrozen();
        Duration = MathF.Max(0f, seconds);
        return this;
    }

    public AnimatorTransition NotToSelf()
    {
        owner.ThrowIfFrozen();
        CanTransitionToSelf = false;
        return this;
    }

    AnimatorTransition Add(AnimatorConditionMode mode, string parameter, float threshold)
    {
        owner.ThrowIfFrozen();
        conditions.Add(new AnimatorCondition(mode, parameter, threshold));
        return this;
    }

    internal void Compile(AnimatorController c)
    {
        DestinationIndex = c.IndexOfState(DestinationName);
        if (DestinationIndex < 0)
            throw new InvalidOperationException($"Controller '{c.Name}': transition to unknown state '{DestinationName}'.");
        compiled = conditions.ToArray();
        for (int i = 0; i < compiled.Length; i++)
        {
            int p = c.IndexOfParameter(compiled[i].Parameter);
            if (p < 0) throw new InvalidOperationException($"Controller '{c.Name}': condition on unknown parameter '{compiled[i].Parameter}'.");
            compiled[i].ParameterIndex = p;
        }
    }
}
