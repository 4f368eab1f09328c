using Holdout.Engine.Rendering;
using System.Numerics;

namespace Holdout.Engine.UI;

/// <summary>A run of text to draw: its top-left corner in screen pixels (y down) and its size in pixels.</summary>
public readonly record struct UITextRun(string Text, Vector2 Position, float FontSize, Color Color, bool Bold, bool Italic);
