using Holdout.Engine.Rendering;

namespace Holdout.Engine.UI;

/// <summary>A stretch of text in one style. A null colour or size means the text component's own.</summary>
public readonly record struct TextRun(string Text, Color? Color, bool Bold, bool Italic, float? Size);
