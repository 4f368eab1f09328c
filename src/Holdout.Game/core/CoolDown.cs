namespace Holdout.Game.Core;

/// <summary>A clamped accumulator: heats up by amounts, cools down over time, never leaves [0, max] through the normal calls.</summary>
public sealed class CoolDown
{
    float accum;
    readonly float maxValue;

    public CoolDown(float maxValue)
    {
        this.maxValue = maxValue;
        accum = 0f;
    }

    public float GetMaxValue() => maxValue;

    public float GetValue() => accum;

    public bool IsCool() => accum == 0f;

    public void Heat(float value)
    {
        accum += value;
        if (accum >= maxValue) accum = maxValue;
    }

    public void Cool(float value)
    {
        accum -= value;
        if (accum <= 0f) accum = 0f;
    }

    public void Reset() => accum = 0f;
}
