/*
 * Checks the geometry of partly filled images without a host, since these are plain calculations
 * on a rect. Radial fills are compared as lists of fan points: the centre, the start on the rim,
 * the corners passed, then the end. Straight fills are compared as a cut rect with its matching
 * piece of the picture. Here y points up, so -50 is the bottom edge.
 */
using System.Numerics;
using Holdout.Engine.UI;

namespace Holdout.Engine.Tests.UI;

public class ImageFillTests
{
    static readonly Rect Square = new(-50, -50, 100, 100);

    static Vector2[] Fan(int origin, bool clockwise, float amount)
    {
        var fan = new List<Vector2>();
        ImageGeometry.Radial360(Square, origin, clockwise, amount, fan);
        // Rounded to two decimals, so that small errors from the trigonometry do not break the
        // exact comparisons.
        return fan.Select(p => new Vector2(MathF.Round(p.X, 2), MathF.Round(p.Y, 2))).ToArray();
    }

    [Fact]
    public void A_quarter_clockwise_from_the_bottom_sweeps_to_the_left_through_the_corner()
    {
        // Origin 0 is the bottom; a clockwise quarter turn goes from six to nine o'clock and
        // passes one corner.
        Assert.Equal(new Vector2[] { new(0, 0), new(0, -50), new(-50, -50), new(-50, 0) }, Fan(0, true, 0.25f));
    }

    [Fact]
    public void Half_counter_clockwise_from_the_top_covers_the_left_half()
    {
        // Origin 2 is the top; half a turn passes both left corners and ends at the bottom.
        Assert.Equal(new Vector2[] { new(0, 0), new(0, 50), new(-50, 50), new(-50, -50), new(0, -50) }, Fan(2, false, 0.5f));
    }

    [Fact]
    public void An_eighth_from_the_right_stops_on_the_edge_before_the_corner()
    {
        var fan = Fan(1, false, 0.125f);   // 0° to 45°: the rim point is the top-right corner itself
        // Three points, not four: an end that falls on the corner must not add the corner twice.
        Assert.Equal(new Vector2[] { new(0, 0), new(50, 0), new(50, 50) }, fan);
        var less = Fan(1, false, 0.1f);    // 36°: on the right edge, below the corner
        Assert.Equal(3, less.Length);
        Assert.Equal(50, less[2].X);
        // On the right edge x stays 50 and y is 50 × tan 36°, about 36.33.
        Assert.Equal(MathF.Round(50 * MathF.Tan(36 * MathF.PI / 180), 2), less[2].Y);
    }

    [Fact]
    public void Nothing_shown_makes_no_fan_and_a_full_fill_rims_all_four_corners()
    {
        // An empty list, without even the centre point.
        Assert.Empty(Fan(0, true, 0f));
        var full = Fan(0, true, 1f);
        Assert.Equal(7, full.Length);   // centre, start, four corners, back at the start
        Assert.Equal(full[1], full[^1]);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, -50, -50, 30, 100, 0, 0, 0.3f, 1)]
    [InlineData(FillMethod.Horizontal, 1, 20, -50, 30, 100, 0.7f, 0, 0.3f, 1)]
    [InlineData(FillMethod.Vertical, 0, -50, -50, 100, 30, 0, 0.7f, 1, 0.3f)]   // from the bottom: the picture's lower rows
    [InlineData(FillMethod.Vertical, 1, -50, 20, 100, 30, 0, 0, 1, 0.3f)]
    public void Straight_fills_cut_the_rect_and_the_picture_alike(FillMethod m, int origin,
        float x, float y, float w, float h, float u, float v, float uw, float vh)
    {
        // 0.3 of 100 is 30. From the right the rect starts at 50 - 30 = 20 and the picture at 1 -
        // 0.3 = 0.7. The picture's v counts from its top, so the vertical fill from the bottom
        // also starts at 0.7.
        var (rect, uv) = ImageGeometry.LinearFill(Square, m, origin, 0.3f);
        Assert.Equal(new Rect(x, y, w, h), Round(rect));
        Assert.Equal(new Rect(u, v, uw, vh), Round(uv));
    }

    static Rect Round(Rect r) => new(MathF.Round(r.X, 3), MathF.Round(r.Y, 3), MathF.Round(r.Width, 3), MathF.Round(r.Height, 3));
}
