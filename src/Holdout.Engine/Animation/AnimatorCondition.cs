namespace Holdout.Engine.Animation;

/// <summary>One test of a transition against a parameter. The parameter index is resolved when the controller is frozen.</summary>
public struct AnimatorCondition
{
    public AnimatorCondition(AnimatorConditionMode mode, string parameter, float threshold)
    {
        Mode = mode;
        Parameter = parameter;
        Threshold = threshold;
        ParameterIndex = -1;
    }

    public AnimatorConditionMode Mode { get; }
    public string Parameter { get; }
    public float Threshold { get; }
    internal int ParameterIndex { get; set; }
}
