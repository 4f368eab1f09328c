/*
 * Checks how UI rectangles resolve to screen space: canvas scaling, anchors, offsets, pivots,
 * transform scale and rotation, and vertical layout. The tests that need a scene open a
 * HeadlessHost first, build a canvas and boxes with the UiKit builders, then compare ScreenRect or
 * Position with values worked out by hand. Screen coordinates have y growing upwards, and the
 * canvas centre lies at (640, 360) at the default 1280×720. The scale-mode test skips the scene
 * and calls the static scale function directly.
 */
using System.Numerics;
using Holdout.Engine.Hosting;
using Holdout.Engine.Tweening;
using Holdout.Engine.UI;
using static Holdout.Engine.Tests.UI.UiKit;
using Screen = Holdout.Engine.Rendering.Screen;

namespace Holdout.Engine.Tests.UI;

public class RectLayoutTests
{
    /// <summary>
    /// Box anchors at the centre, so the offset (-50, -50) means "from the top-right" only once
    /// both anchors move to (1, 1). The position value survives the anchor change.
    /// </summary>
    static RectTransform Corner(Canvas c)
    {
        // 100×100 with its centre 50 units in from the top-right corner: it touches the corner.
        var rt = Box(c, "corner", -50, -50).RectTransform;
        rt.AnchorMin = rt.AnchorMax = Vector2.One;
        return rt;
    }

    /// <summary>
    /// The expected scale is the smaller of w/1280 and h/720. For 2560×1080 that is min(2, 1.5) =
    /// 1.5, so the box is 150 wide and starts at 2560 - 150 = 2410, 1080 - 150 = 930.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1180, 620, 100)]     // reference size
    [InlineData(1920, 1080, 1770, 930, 150)]    // same shape, 1.5×
    [InlineData(1280, 1024, 1180, 924, 100)]    // taller: the reference width fits, the corner follows the top
    [InlineData(2560, 1080, 2410, 930, 150)]    // ultra-wide: the height fits
    public void A_corner_pinned_box_scales_with_the_window_and_stays_in_its_corner(int w, int h, float x, float y, float size)
    {
        using var host = new HeadlessHost();
        Screen.Width = w;
        Screen.Height = h;
        var rt = Corner(Canvas());
        Assert.Equal(new Rect(x, y, size, size), Round(rt.ScreenRect));
    }

    /// <summary>
    /// The width ratio is 1280/1280 = 1 and the height ratio 900/720 = 1.25. Expand takes the
    /// smaller, Shrink the larger, and match goes from width at 0 to height at 1.
    /// </summary>
    [Theory]
    [InlineData(CanvasScaleMode.ConstantPixelSize, 0f, 1f)]
    [InlineData(CanvasScaleMode.Expand, 0f, 1f)]
    [InlineData(CanvasScaleMode.Shrink, 0f, 1.25f)]
    [InlineData(CanvasScaleMode.MatchWidthOrHeight, 0f, 1f)]
    [InlineData(CanvasScaleMode.MatchWidthOrHeight, 1f, 1.25f)]
    public void Scale_modes_pick_width_height_or_a_blend(CanvasScaleMode mode, float match, float expected) =>
        Assert.Equal(expected, Holdout.Engine.UI.Canvas.ComputeScale(new Vector2(1280, 900), new Vector2(1280, 720), mode, match), 4);

    [Fact]
    public void Stretched_anchors_with_offsets_and_pivots_place_children_in_their_parent()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas();
        var panel = Box(canvas, "panel", 0, 0, 400, 200).RectTransform;   // (440..840, 260..460)
        var bar = Box(panel, "bar", 0, 0).RectTransform;
        bar.AnchorMin = new Vector2(0, 1);
        bar.AnchorMax = new Vector2(1, 1);
        bar.Pivot = new Vector2(0.5f, 1);
        // With stretched anchors SizeDelta is added to the anchor span: 400 - 20 = 380 wide.
        // Vertically the anchors coincide, so 40 is the full height, hanging from the pivot at y
        // 460.
        bar.SizeDelta = new Vector2(-20, 40);            // 10 in from each side, 40 tall, at the top
        var tag = Box(panel, "tag", 10, 10, 50, 20).RectTransform;
        tag.AnchorMin = tag.AnchorMax = tag.Pivot = Vector2.Zero;

        Assert.Equal(new Rect(450, 420, 380, 40), Round(bar.ScreenRect));
        Assert.Equal(new Rect(450, 270, 50, 20), Round(tag.ScreenRect));

        // OffsetMax places the upper-right corner relative to the anchor, at (540, 310), while the
        // lower-left stays at (450, 270); the size therefore becomes 90×40.
        tag.OffsetMax = new Vector2(100, 50);
        Assert.Equal(new Rect(450, 270, 90, 40), Round(tag.ScreenRect));
    }

    [Fact]
    public void Scale_and_rotation_of_the_transform_turn_the_rect_about_its_pivot()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas();
        var rt = Box(canvas, "needle", 0, 0, 200, 20).RectTransform;
        // The pivot at the left end stays at (640, 360). The length 200 × 0.5 = 100 then points up
        // to y 460, and the thickness of 20 spans x 630..650. The second point checked below would
        // be inside only if the rotation were ignored.
        rt.Pivot = new Vector2(0, 0.5f);
        rt.Transform.LocalEulerAngles = new Vector3(0, 0, 90);   // counter-clockwise on screen
        rt.Transform.LocalScale = new Vector3(0.5f, 1, 1);
        Assert.Equal(new Rect(630, 360, 20, 100), Round(rt.ScreenRect));
        Assert.True(rt.ContainsScreenPoint(new Vector2(640, 455)));
        Assert.False(rt.ContainsScreenPoint(new Vector2(690, 365)));
    }

    [Fact]
    public void Setting_the_screen_position_moves_the_anchored_position_through_a_scaled_parent()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas();
        var parent = Box(canvas, "parent", 100, 0, 200, 200).RectTransform;
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = Box(parent, "child", 0, 0, 10, 10).RectTransform;
        // The parent's centre is at (740, 360), so the target is (60, 40) away on screen; dividing
        // by the parent's scale of 2 gives the anchored (30, 20).
        child.Position = new Vector2(800, 400);
        Assert.Equal(new Vector2(800, 400), child.Position);
        Assert.Equal(new Vector2(30, 20), child.AnchoredPosition);
    }

    [Fact]
    public void A_world_move_tween_on_a_ui_object_reaches_a_screen_point()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas();
        var title = Box(canvas, "Title", -300, 0).RectTransform;
        var nail = Box(canvas, "Nail", 200, 100).RectTransform;
        // The tween works on the plain Transform, so its target must be in the same space as
        // RectTransform.Position. The comparison is exact: the ease has to land on its end value.
        Tweens.Move(title.Transform, new Vector3(nail.Position, 0), 0.2f).SetEase(Ease.InBounce);
        host.RunSeconds(0.2f);
        Assert.Equal(nail.Position, title.Position);
    }

    [Fact]
    public void A_vertical_layout_stacks_children_and_fits_its_height()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas();
        var list = Box(canvas, "list", 0, 0, 300, 10);
        var layout = list.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Padding = new RectOffset(10, 10, 5, 5);
        layout.Spacing = 4;
        layout.FitContent = true;
        var a = Box(list, "a", 0, 0, 1, 50).RectTransform;
        var hidden = Box(list, "hidden", 0, 0, 1, 999);
        hidden.GameObject.SetActive(false);
        var b = Box(list, "b", 0, 0, 1, 30).RectTransform;
        // Sizes are read after a frame has run. Height is 5 + 50 + 4 + 30 + 5 = 94: the inactive
        // child adds neither its 999 nor a second gap. Children are widened from 1 to 300 - 20 =
        // 280.
        host.Step();

        Assert.Equal(new Vector2(300, 94), list.RectTransform.Rect.Size);
        var top = list.RectTransform.ScreenRect.YMax;
        Assert.Equal(new Rect(500, top - 55, 280, 50), Round(a.ScreenRect));
        Assert.Equal(new Rect(500, top - 89, 280, 30), Round(b.ScreenRect));
    }

    /// <summary>
    /// Rect equality is exact, so rounding to two decimals keeps float error from scaling and
    /// rotation out of the comparisons.
    /// </summary>
    static Rect Round(Rect r) => new(MathF.Round(r.X, 2), MathF.Round(r.Y, 2), MathF.Round(r.Width, 2), MathF.Round(r.Height, 2));
}
