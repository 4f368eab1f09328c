/*
 * Checks the order and the receivers of pointer events for mouse, single finger and several
 * fingers. Most tests put an EventJournal on a widget, drive the pointer through the host and
 * compare the whole journal, so an extra, missing or misplaced event fails the test. Others count
 * a button's clicks or read its tint. Events come out of host steps: the raw input calls need a
 * Step after them, while the host's pointer helpers are followed directly by assertions.
 */
using System.Numerics;
using Holdout.Engine.Hosting;
using Holdout.Engine.Rendering;
using static Holdout.Engine.Tests.UI.UiKit;

namespace Holdout.Engine.Tests.UI;

public class PointerEventTests
{
    [Fact]
    public void A_mouse_click_enters_presses_releases_and_clicks_in_that_order()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas();
        var j = Add<EventJournal>(canvas, "btn", Vector2.Zero, new(100, 100));
        // Moves and steps before the click, so the enter comes from hovering alone, and the click
        // that follows must not enter a second time.
        host.MoveMouse(Screen(0, 0));
        host.Step();
        host.Click("btn");
        host.MoveMouse(Screen(300, 0));
        host.Step();
        Assert.Equal(new[] { "btn.enter", "btn.down", "btn.up", "btn.click", "btn.exit" }, j.Lines);
    }

    [Fact]
    public void The_pressed_element_keeps_its_drag_and_release_off_it_but_gets_no_click()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas();
        var j = Add<EventJournal>(canvas, "btn", Vector2.Zero, new(100, 100));
        host.PointerDown("btn");
        // 300 pixels in two frames is 150 each, and the widget reaches only 50 from its centre, so
        // the exit comes in the first frame. That move also passes the drag threshold and gives
        // both a begin and a drag.
        host.PointerDrag(new Vector2(0, 300), frames: 2);   // slides off at the first move
        host.PointerUp();
        // Release and end still go to the pressed widget, but there is no click, since the pointer
        // is no longer over it.
        Assert.Equal(new[] { "btn.enter", "btn.down", "btn.exit", "btn.begin(0,150)", "btn.drag(0,150)", "btn.drag(0,150)", "btn.up", "btn.end" }, j.Lines);
    }

    [Fact]
    public void A_drag_begins_past_the_threshold_and_reports_pixel_moves_even_on_a_scaled_canvas()
    {
        using var host = new HeadlessHost();
        Holdout.Engine.Rendering.Screen.Width = 2560;
        Holdout.Engine.Rendering.Screen.Height = 1440;   // two pixels per canvas unit
        var canvas = Canvas();
        var j = Add<EventJournal>(canvas, "pad", Vector2.Zero, new(400, 400));
        var centre = host.CenterOf("pad");
        Assert.Equal(new Vector2(1280, 720), centre);

        host.PointerDown(centre);
        host.PointerDrag(new Vector2(4, 0));     // under the 10 px threshold
        // Each frame moves (6, -3). With the earlier 4 the total is (10, -3), about 10.4 pixels,
        // which passes the threshold. The begin reports only that frame's move, not the 4 before
        // it, and in pixels although a canvas unit is two.
        host.PointerDrag(new Vector2(12, -6), frames: 2);
        host.PointerUp();
        // The release is still over the pad, so it clicks in spite of the drag. The lifted finger
        // then leaves, which gives the exit at the end.
        Assert.Equal(new[] { "pad.enter", "pad.down", "pad.begin(6,-3)", "pad.drag(6,-3)", "pad.drag(6,-3)", "pad.up", "pad.click", "pad.end", "pad.exit" }, j.Lines);
    }

    [Fact]
    public void Each_finger_is_its_own_pointer_so_a_held_button_survives_an_aim_drag()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas();
        // Covers x -600 to 0, well clear of the fire button around x 500, so each finger lands on
        // its own widget.
        var aim = Add<EventJournal>(canvas, "aim", new(-300, 0), new(600, 700));
        var fire = Add<EventJournal>(canvas, "fire", new(500, -200), new(150, 150));
        aim.Lines = fire.Lines;   // one journal, in the order things happen
        aim.WithPointer = fire.WithPointer = true;

        host.PointerDown("fire", pointerId: 1);
        host.PointerDown("aim", pointerId: 2);
        // Passes the threshold at once; the later (5, 5) is short, but the drag has already begun
        // and needs no new threshold.
        host.PointerDrag(new Vector2(20, 0), pointerId: 2);
        host.PointerDrag(new Vector2(5, 5), pointerId: 2);
        host.PointerUp(pointerId: 2);
        host.PointerUp(pointerId: 1);

        // No line of pointer 2 touches "fire", and pointer 1 still gets its up and click after the
        // other finger has come and gone.
        Assert.Equal(new[]
        {
            "fire.enter#1", "fire.down#1",
            "aim.enter#2", "aim.down#2", "aim.begin(20,0)#2", "aim.drag(20,0)#2", "aim.drag(5,5)#2",
            "aim.up#2", "aim.click#2", "aim.end#2", "aim.exit#2",
            "fire.up#1", "fire.click#1", "fire.exit#1",
        }, fire.Lines);
    }

    [Fact]
    public void Events_go_to_the_nearest_handler_up_the_hierarchy()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas();
        int clicks = 0;
        var button = Button(canvas, "btnOK", 0, 0, 200, 80);
        button.OnClick.AddListener(() => clicks++);
        // The label is what the pointer hits, but it handles no clicks, so the event climbs to the
        // button.
        Box(button, "label", 0, 0, 180, 60);   // a child graphic over the button's own

        host.Click("btnOK/label");
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Button_tints_follow_hover_and_press()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas();
        var b = Button(canvas, "b", 0, 0);
        var g = b.TargetGraphic!;
        Assert.Equal(b.Colors.Normal, g.TintColor);
        host.MoveMouse(Screen(0, 0));
        host.Step();
        Assert.Equal(b.Colors.Highlighted, g.TintColor);
        host.Input.PressMouse();
        host.Step();
        Assert.Equal(b.Colors.Pressed, g.TintColor);
        // Release and leaving happen in the same step, so the tint goes from pressed straight back
        // to white without stopping at highlighted.
        host.Input.ReleaseMouse();
        host.MoveMouse(Screen(400, 0));
        host.Step();
        Assert.Equal(Color.White, g.TintColor);
    }

    [Fact]
    public void A_pointer_source_of_the_input_modules_own_is_latched_each_frame_and_its_fingers_press_and_click()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas();
        var j = Add<EventJournal>(canvas, "btn", Vector2.Zero, new(100, 100));
        var module = new Holdout.Engine.SceneGraph.GameObject("EventSystem").AddComponent<Holdout.Engine.UI.InputModule>();
        var page = new Holdout.Engine.Devices.ScriptedInput();
        // From here on the module reads this source in place of the host's device.
        module.InputOverride = page;
        host.Step();
        page.TouchBegin(5, Screen(0, 0));
        // A step between touch begin and end lets the module see the finger down for a frame; the
        // next step sees it lifted and clicks.
        host.Step();
        page.TouchEnd(5);
        host.Step();
        // The device's own fingers are not read while the module has a source of its own.
        host.PointerDown("btn", pointerId: 9);
        // Still the five lines of finger 5: pressing finger 9 on the host's device has added
        // nothing.
        Assert.Equal(new[] { "btn.enter", "btn.down", "btn.up", "btn.click", "btn.exit" }, j.Lines);
    }
}
