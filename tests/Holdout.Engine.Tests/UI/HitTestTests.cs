/*
 * Checks which graphic a pointer reaches at a given point, and what happens to clicks on disabled,
 * missing or covered widgets. The first tests ask the event system's Raycast directly, at points
 * given in canvas units from the screen centre and converted by Screen. The later ones click
 * through the host, which looks an element up by its path and aims at it as a real pointer would.
 * Sizes and positions are chosen so that a test point lies in a known set of overlapping rects.
 */
using Holdout.Engine.Hosting;
using Holdout.Engine.UI;
using static Holdout.Engine.Tests.UI.UiKit;

namespace Holdout.Engine.Tests.UI;

public class HitTestTests
{
    /// <summary>
    /// Looked up again at each use, so it belongs to the world of the running test; a host must
    /// exist before it is read.
    /// </summary>
    static EventSystem Events => World.Current.GetSystem<EventSystem>();

    [Fact]
    public void The_later_sibling_and_the_higher_sorting_order_are_on_top()
    {
        using var host = new HeadlessHost();
        var top = Canvas("Top", sortingOrder: 5);   // registered first, still above
        var low = Canvas("Low");
        var under = Box(low, "under", 0, 0, 300, 300);
        var over = Box(low, "over", 0, 0);
        var popup = Box(top, "popup", 100, 0);

        Assert.Same(over, Events.Raycast(Screen(0, 0)).Graphic);
        // x = -120 is outside the small box but within the larger one, which reaches from -150 to
        // 150.
        Assert.Same(under, Events.Raycast(Screen(-120, 0)).Graphic);
        // Both popup and under contain this point; the canvas with the higher sorting order wins.
        Assert.Same(popup, Events.Raycast(Screen(100, 0)).Graphic);
        Assert.False(Events.Raycast(Screen(400, 0)).IsValid);
    }

    [Fact]
    public void Pointers_pass_through_non_targets_and_groups_that_do_not_block()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas();
        var back = Box(canvas, "back", 0, 0, 400, 400);
        var decor = Box(canvas, "decor", 0, 0);
        decor.RaycastTarget = false;
        var groupBox = Box(canvas, "ghost", 150, 0);
        groupBox.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;

        // Both points lie inside "back", which reaches 200 each way, so a hit must fall through to
        // it instead of finding nothing.
        Assert.Same(back, Events.Raycast(Screen(0, 0)).Graphic);
        Assert.Same(back, Events.Raycast(Screen(150, 0)).Graphic);
    }

    [Fact]
    public void A_mask_clips_what_pointers_can_reach()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas();
        var view = Box(canvas, "view", 0, 0, 200, 200);
        view.GameObject.AddComponent<RectMask>();
        // The item spans y 50 to 250 and the view ends at 100: y = 80 is inside both, while y =
        // 180 is on the item but cut off by the mask.
        var item = Box(view, "item", 0, 150, 200, 200);   // its upper half sticks out of the view

        Assert.Same(item, Events.Raycast(Screen(0, 80)).Graphic);
        Assert.False(Events.Raycast(Screen(0, 180)).IsValid);
    }

    [Fact]
    public void Disabled_buttons_take_the_click_without_acting_and_nothing_behind_them_gets_it()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas();
        int behind = 0, disabled = 0, grouped = 0;
        var back = Button(canvas, "back", 0, 0, 600, 300);
        back.OnClick.AddListener(() => behind++);
        var off = Button(canvas, "off", -150, 0);
        off.Interactable = false;
        off.OnClick.AddListener(() => disabled++);
        var inGroup = Button(canvas, "inGroup", 150, 0);
        inGroup.GameObject.AddComponent<CanvasGroup>().Interactable = false;
        inGroup.OnClick.AddListener(() => grouped++);

        host.Click("off");
        host.Click("inGroup");
        // Both clicks are swallowed: neither the disabled button nor the one in a disabled group
        // acts, and the large button behind them hears nothing.
        Assert.Equal((0, 0, 0), (behind, disabled, grouped));
        Assert.Equal(SelectionState.Disabled, off.State);
        Assert.Equal(off.Colors.Disabled, off.TargetGraphic!.TintColor);

        off.Interactable = true;
        host.Click("off");
        // Works because the two small buttons leave the centre of "back" free; Click throws if
        // something covers its target.
        host.Click("back");
        Assert.Equal((1, 1, 0), (behind, disabled, grouped));
    }

    [Fact]
    public void Clicking_through_the_host_fails_clearly_for_missing_or_covered_elements()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas();
        Button(canvas, "btnBack", 0, 0);
        // Added after the button and as large as the screen, so it takes any pointer aimed at the
        // button.
        Box(canvas, "lockHUD", 0, 0, 1280, 720);

        var missing = Assert.Throws<InvalidOperationException>(() => host.Click("Canvas/Top/btnNope"));
        Assert.Contains("Canvas/Top/btnNope", missing.Message);
        var covered = Assert.Throws<InvalidOperationException>(() => host.Click("Canvas/btnBack"));
        // The message names the covering element by its path, so a failing UI test tells what is
        // in the way.
        Assert.Contains("covered by 'Canvas/lockHUD'", covered.Message);
    }
}
