using System.Numerics;

namespace Holdout.Engine.UI;

/// <summary>Cells of one size in rows of <see cref="Columns"/>, filled left to right, top to bottom.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100f, 100f);
    public int Columns { get; set; } = 1;
    /// <summary>Space between rows (columns use <see cref="LayoutGroup.Spacing"/>).</summary>
    public float RowSpacing { get; set; }

    internal override void Arrange(Vector2 size)
    {
        int cols = Math.Max(1, Columns);
        var kids = ActiveChildren();
        for (int i = 0; i < kids.Count; i++)
        {
            int col = i % cols, row = i / cols;
            PlaceTopLeft(kids[i], Padding.Left + col * (CellSize.X + Spacing), Padding.Top + row * (CellSize.Y + RowSpacing), CellSize);
        }
        int rows = (kids.Count + cols - 1) / cols;
        float height = Padding.Top + Padding.Bottom + rows * CellSize.Y + Math.Max(0, rows - 1) * RowSpacing;
        if (FitContent) Fit(1, size.Y, height);
    }
}
