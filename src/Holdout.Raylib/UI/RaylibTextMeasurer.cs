using Holdout.Engine.UI;

namespace Holdout.Raylib.UI;

/// <summary>Text widths from the font the UI is drawn with, so wrapping and layout match the picture.</summary>
sealed class RaylibTextMeasurer : ITextMeasurer
{
    readonly Func<UiFont> font;

    public RaylibTextMeasurer(Func<UiFont> font) => this.font = font;

    public float Measure(ReadOnlySpan<char> text, float fontSize, bool bold) =>
        font().Measure(text, fontSize) + (bold ? UiFont.BoldOffset(fontSize) : 0f);

    public float LineHeight(float fontSize) => font().LineHeight(fontSize);
}
