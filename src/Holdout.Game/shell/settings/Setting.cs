using Holdout.Engine.Preferences;
using Holdout.Game.Core;

namespace Holdout.Game.Shell;

/// <summary>
/// One stored setting: its preference key, its range and its default. Whole-number settings are stored as
/// ints, the rest as floats; a stored value that does not read gives the default with one log line.
/// </summary>
public sealed record Setting(string Key, float Min, float Max, float Default, bool Whole, float Step)
{
    public float Read(float? fallback = null)
    {
        float d = fallback ?? Default;
        return Whole ? PrefValues.ReadInt(Key, (int)d, (int)Min, (int)Max) : PrefValues.ReadFloat(Key, d, Min, Max);
    }

    public bool IsOn => Read() >= 0.5f;
    public int ReadInt() => (int)MathF.Round(Read());

    /// <summary>Clamps, rounds to the step and stores; returns the stored value.</summary>
    public float Write(float value)
    {
        if (!float.IsFinite(value)) value = Default;
        value = Math.Clamp(value, Min, Max);
        if (Step > 0f) value = Math.Clamp(MathF.Round((value - Min) / Step) * Step + Min, Min, Max);
        if (Whole) PlayerPrefs.SetInt(Key, (int)MathF.Round(value));
        else PlayerPrefs.SetFloat(Key, MathF.Round(value * 1000f) / 1000f);
        // Written by the end-of-frame save: a dragged bar costs one write, not one per frame.
        GameSettings.Touch(this);
        return Read();
    }

    public static Setting Toggle(string key, bool on = false) => new(key, 0, 1, on ? 1 : 0, true, 1);
    public static Setting Choice(string key, int count, int @default = 0) => new(key, 0, count - 1, @default, true, 1);
}
