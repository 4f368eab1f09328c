namespace Holdout.Engine.UI;

/// <summary>Measures text in a font: the backend's real font, or an approximation headless.</summary>
public interface ITextMeasurer
{
    /// <summary>The advance width of <paramref name="text"/> on one line at <paramref name="fontSize"/> pixels.</summary>
    float Measure(ReadOnlySpan<char> text, float fontSize, bool bold);

    /// <summary>The distance from one line to the next at <paramref name="fontSize"/> pixels (before line spacing).</summary>
    float LineHeight(float fontSize);
}
