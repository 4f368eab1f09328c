namespace Holdout.Engine.Animation;

/// <summary>
/// A moment of a clip that calls the method <see cref="FunctionName"/> on the components of the animated object:
/// parameterless, or taking one string, int or float (this event's value), or the event itself.
/// </summary>
public sealed class AnimationEvent
{
    public AnimationEvent(float time, string functionName)
    {
        if (string.IsNullOrEmpty(functionName)) throw new ArgumentException("An animation event needs a function name.", nameof(functionName));
        if (!(time >= 0f)) throw new ArgumentOutOfRangeException(nameof(time));
        Time = time;
        FunctionName = functionName;
    }

    /// <summary>Seconds from the start of the clip.</summary>
    public float Time { get; }
    public string FunctionName { get; }
    public AnimationEventParameter ParameterKind { get; private init; }
    public string StringParameter { get; private init; } = "";
    public int IntParameter { get; private init; }
    public float FloatParameter { get; private init; }

    public static AnimationEvent WithString(float time, string functionName, string value) =>
        new(time, functionName) { ParameterKind = AnimationEventParameter.String, StringParameter = value ?? "" };

    public static AnimationEvent WithInt(float time, string functionName, int value) =>
        new(time, functionName) { ParameterKind = AnimationEventParameter.Int, IntParameter = value };

    public static AnimationEvent WithFloat(float time, string functionName, float value) =>
        new(time, functionName) { ParameterKind = AnimationEventParameter.Float, FloatParameter = value };

    public override string ToString() => $"{FunctionName}@{Time:0.###}";
}
