namespace Holdout.Engine.UI;

/// <summary>Padding inside a rect, in canvas units.</summary>
public readonly record struct RectOffset(float Left, float Right, float Top, float Bottom)
{
    public static RectOffset All(float v) => new(v, v, v, v);
}
