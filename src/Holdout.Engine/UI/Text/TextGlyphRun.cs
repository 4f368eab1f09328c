using Holdout.Engine.Rendering;

namespace Holdout.Engine.UI;

/// <summary>
/// One laid-out stretch of text: its top-left corner relative to the top-left of the text's rect
/// (canvas units, x right, y down), its width and style. A null colour means the text's own colour.
/// </summary>
public readonly record struct TextGlyphRun(string Text, float X, float Y, float Width, float Size, Color? Color, bool Bold, bool Italic, int Line);
