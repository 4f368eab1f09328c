/*
 * Walks the active children once with a running x, which places each child and finally gives the
 * width for FitContent.
 */
using System.Numerics;

namespace Holdout.Engine.UI;

/// <summary>Lines children up from the left; <see cref="ExpandHeight"/> gives each the full inner height.</summary>
public sealed class HorizontalLayoutGroup : LayoutGroup
{
    public bool ExpandHeight { get; set; } = true;

    internal override void Arrange(Vector2 size)
    {
        float x = Padding.Left;
        float inner = size.Y - Padding.Top - Padding.Bottom;
        var kids = ActiveChildren();
        for (int i = 0; i < kids.Count; i++)
        {
            // With left padding 10, spacing 5 and two children 50 wide, they start at 10 and 65.
            if (i > 0) x += Spacing;
            var s = kids[i].SizeDelta;
            if (ExpandHeight) s.Y = inner;
            PlaceTopLeft(kids[i], x, Padding.Top, s);
            x += s.X;
        }
        if (FitContent) Fit(0, size.X, x + Padding.Right);
    }
}
