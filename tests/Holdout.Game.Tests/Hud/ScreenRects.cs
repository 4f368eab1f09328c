using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;

namespace Holdout.Game.Tests.Hud;

/// <summary>Where laid-out widgets land on the screen, and how well one colour reads on another.</summary>
static class ScreenRects
{
    public static Rect Of(GameObject go)
    {
        var rt = go.GetComponent<RectTransform>() ?? throw new InvalidOperationException($"{go.Name} has no rect");
        var r = rt.Rect;
        var m = rt.LocalToScreen;
        var a = Vector2.Transform(r.Min, m);
        var b = Vector2.Transform(r.Max, m);
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    public static Rect Of(Component c) => Of(c.GameObject);

    public static bool Inside(Rect inner, Rect outer) =>
        inner.XMin >= outer.XMin && inner.XMax <= outer.XMax && inner.YMin >= outer.YMin && inner.YMax <= outer.YMax;

    /// <summary>The horizontal gap between two rects side by side (negative when they overlap).</summary>
    public static float GapX(Rect left, Rect right) => right.XMin - left.XMax;
    public static float GapY(Rect upper, Rect lower) => upper.YMin - lower.YMax;

    /// <summary>The WCAG contrast ratio of two opaque colours (1 to 21).</summary>
    public static float Contrast(Color a, Color b)
    {
        float la = Luminance(a), lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    static float Luminance(Color c) => 0.2126f * Lin(c.R) + 0.7152f * Lin(c.G) + 0.0722f * Lin(c.B);

    static float Lin(float v) => v <= 0.03928f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
}
