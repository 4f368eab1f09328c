namespace Holdout.Engine.UI;

/// <summary>The measurer every text lays out with: the backend installs its font's; the engine reset goes back to the approximation.</summary>
public static class TextMeasurer
{
    static ITextMeasurer current = ApproximateTextMeasurer.Instance;

    static TextMeasurer() => EngineStatics.Register(() => current = ApproximateTextMeasurer.Instance);

    public static ITextMeasurer Current
    {
        get => current;
        set => current = value ?? ApproximateTextMeasurer.Instance;
    }
}
