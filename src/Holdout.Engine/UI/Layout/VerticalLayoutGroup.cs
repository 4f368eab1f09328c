/*
 * Walks the active children once, carrying a running distance from the top edge that ends as the
 * content height.
 */
using System.Numerics;

namespace Holdout.Engine.UI;

/// <summary>Stacks children from the top down; <see cref="ExpandWidth"/> gives each the full inner width.</summary>
public sealed class VerticalLayoutGroup : LayoutGroup
{
    public bool ExpandWidth { get; set; } = true;

    internal override void Arrange(Vector2 size)
    {
        float y = Padding.Top;
        float inner = size.X - Padding.Left - Padding.Right;
        var kids = ActiveChildren();
        for (int i = 0; i < kids.Count; i++)
        {
            // Gaps fall only between children: top padding 10, spacing 5 and heights 20 and 30
            // place them at 10 and 35.
            if (i > 0) y += Spacing;
            var s = kids[i].SizeDelta;
            if (ExpandWidth) s.X = inner;
            PlaceTopLeft(kids[i], Padding.Left, y, s);
            y += s.Y;
        }
        // y already includes the top padding and has no trailing gap, so only the bottom padding
        // is added.
        if (FitContent) Fit(1, size.Y, y + Padding.Bottom);
    }
}
