/*
 * Drives toggles, buttons, sliders and scroll lists through the host's simulated pointer and
 * checks the values, events and visuals that result. Each test opens a HeadlessHost, builds
 * widgets with UiKit, and attaches listeners before any input so that they record what the input
 * causes. The pointer is aimed by object path or by screen pixel, with the canvas centre at (640,
 * 360), and drags are given as relative movements. Where a layout must settle first, the test
 * steps a frame before pressing.
 */
using System.Numerics;
using Holdout.Engine.Hosting;
using Holdout.Engine.UI;
using static Holdout.Engine.Tests.UI.UiKit;

namespace Holdout.Engine.Tests.UI;

public class WidgetTests
{
    [Fact]
    public void Toggles_in_a_group_switch_each_other_off_and_report_changes()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas();
        var group = canvas.GameObject.AddComponent<ToggleGroup>();
        var a = Add<Toggle>(canvas, "a", new(-100, 0), new(80, 80));
        var b = Add<Toggle>(canvas, "b", new(100, 0), new(80, 80));
        var mark = Box(b, "check", 0, 0, 40, 40);
        // The check mark is the toggle's Graphic, so its Enabled follows IsOn.
        b.Graphic = mark;
        a.Group = group;
        b.Group = group;
        var changes = new List<string>();
        a.OnValueChanged.AddListener(on => changes.Add($"a={on}"));
        b.OnValueChanged.AddListener(on => changes.Add($"b={on}"));

        host.Click("a");
        host.Click("b");
        host.Click("b");   // the last one on stays on: switching off is not allowed
        // Clicking b reports a's switch-off before b's switch-on. The third click changes nothing
        // and raises no event.
        Assert.Equal(new[] { "a=True", "a=False", "b=True" }, changes);
        Assert.True(b.IsOn);
        Assert.True(mark.Enabled);
        // With this allowed, the group may end up with no toggle on.
        group.AllowSwitchOff = true;
        host.Click("b");
        Assert.False(b.IsOn);
        Assert.False(mark.Enabled);
    }

    [Fact]
    public void A_widget_tints_its_own_graphic_whichever_was_added_first()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas();
        // Built by hand because UiKit's Add puts the Image on before the widget, and here the
        // button has to come first. No frame is stepped, so the target lookup and the disabled
        // tint must take effect at once.
        var go = new Holdout.Engine.SceneGraph.GameObject("late", canvas.Transform);
        var button = go.AddComponent<Button>();
        var image = go.AddComponent<Image>();
        button.Interactable = false;
        Assert.Same(image, button.TargetGraphic);
        Assert.Equal(button.Colors.Disabled, image.TintColor);
    }

    [Fact]
    public void A_slider_takes_the_value_under_the_pointer_in_whole_numbers_and_moves_its_fill()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas();
        var slider = Add<Slider>(canvas, "sens", Vector2.Zero, new(200, 20));   // x 540..740
        // The fill has zero size of its own, so its extent comes from the anchors the slider sets.
        var fill = Box(slider, "fill", 0, 0, 0, 0).RectTransform;
        slider.FillRect = fill;
        slider.MinValue = 0;
        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        var seen = new List<float>();
        slider.OnValueChanged.AddListener(seen.Add);

        host.PointerDown(new Vector2(590, 360));             // a quarter in: 2.5 → 2 (round half to even)
        host.PointerDrag(new Vector2(2, 0));                 // a drag starts at once, no threshold
        // The pointer went from 590 to 592, which is 52/200 × 10 = 2.6 and rounds to 3; this step
        // brings it to 740.
        host.PointerDrag(new Vector2(148, 0));               // 740 → 10
        host.PointerDrag(new Vector2(300, 0));               // past the end stays 10
        host.PointerUp();

        // The drag past the end leaves the value at 10, so it adds no fourth event.
        Assert.Equal(new[] { 2f, 3f, 10f }, seen);
        Assert.Equal(new Vector2(1, 1), fill.AnchorMax);
        slider.Value = 5;
        Assert.Equal(new Vector2(0.5f, 1), fill.AnchorMax);
    }

    [Fact]
    public void A_scroll_list_drags_and_wheels_its_content_and_never_leaves_a_gap()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas();
        var view = Box(canvas, "view", 0, 0, 300, 200);
        view.GameObject.AddComponent<RectMask>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        var content = Box(view, "content", 0, 0, 300, 10).RectTransform;
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        // Pinned by its top edge to the top of the view, the content has an AnchoredPosition.Y
        // equal to the distance scrolled.
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, 0);
        var list = content.GameObject.AddComponent<VerticalLayoutGroup>();
        list.FitContent = true;
        for (int i = 0; i < 10; i++) Box(content, $"row{i}", 0, 0, 300, 50);   // 500 tall in a 200 window
        scroll.Content = content;
        // Without inertia the content stays where the release leaves it, so the offsets below are
        // exact.
        scroll.Inertia = false;
        // The layout must size the content to 500 before the scroll range, 500 - 200 = 300, means
        // anything. The normalized position runs from 1 at the top to 0 at the bottom, so 150
        // scrolled reads as 0.5.
        host.Step();
        Assert.Equal(1f, scroll.VerticalNormalizedPosition);

        host.PointerDown(new Vector2(640, 360));
        host.PointerDrag(new Vector2(0, 150), frames: 3);     // pull the content up by 150
        host.PointerUp();
        Assert.Equal(150, content.AnchoredPosition.Y, 2);
        Assert.Equal(0.5f, scroll.VerticalNormalizedPosition, 3);

        host.MoveMouse(new Vector2(640, 360));
        host.Input.Scroll(-10);                              // far past the end: stops at the bottom
        host.Step();
        Assert.Equal(300, content.AnchoredPosition.Y, 2);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);

        // Writing the normalized position moves the content straight away, with no step needed.
        scroll.VerticalNormalizedPosition = 1f;
        Assert.Equal(0, content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void A_press_on_a_button_inside_a_scroll_list_turns_into_a_scroll_when_dragged()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas();
        var view = Box(canvas, "view", 0, 0, 300, 200);
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        // The content is centred and overhangs the view by 200 at each end, so a 40-unit drag is
        // not clamped.
        var content = Box(view, "content", 0, 0, 300, 600).RectTransform;
        scroll.Content = content;
        scroll.Inertia = false;
        int clicks = 0;
        Button(content, "row", 0, 0, 300, 100).OnClick.AddListener(() => clicks++);
        host.Step();

        host.PointerDown("view/content/row");
        host.PointerDrag(new Vector2(0, 40), frames: 2);
        host.PointerUp();
        // The drag takes over the press, so the release is not a click, yet the list moves the
        // full 40. The later click without movement shows the button still works at its scrolled
        // place.
        Assert.Equal(0, clicks);
        Assert.Equal(40, content.AnchoredPosition.Y, 2);
        host.Click("view/content/row");
        Assert.Equal(1, clicks);
    }
}
