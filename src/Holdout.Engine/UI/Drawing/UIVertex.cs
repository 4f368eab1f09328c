using System.Numerics;

namespace Holdout.Engine.UI;

/// <summary>A point to draw: screen pixels from the top-left (y down) and texture coordinates in the sprite (0..1, v down).</summary>
public readonly record struct UIVertex(Vector2 Position, Vector2 UV);
