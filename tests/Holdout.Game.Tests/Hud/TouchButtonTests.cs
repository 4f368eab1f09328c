/*
 * Drives on-screen buttons and a drag surface with simulated fingers on a headless host, then
 * checks the callbacks, flags and pictures that result. Each test creates its host first, builds
 * widgets on a canvas from ControlsKit, and presses them by object name or by screen point.
 * Callbacks write to local lists and variables, so order and repeats show up as plain values.
 */
using System.Numerics;
using Holdout.Engine.Hosting;
using Holdout.Engine.UI;
using Holdout.Game.Mission;
using static Holdout.Game.Tests.Hud.ControlsKit;

namespace Holdout.Game.Tests.Hud;

public class TouchButtonTests
{
    [Fact]
    public void Hold_down_actions_run_in_order_on_press_and_release_actions_on_lift_without_repeating()
    {
        using var host = new HeadlessHost();
        var btn = Box(Canvas(), "btnFire", new Vector2(400, -200)).AddComponent<HoldDownableButton>();
        var log = new List<string>();
        btn.AddHoldDownAction(() => log.Add("first"));
        btn.AddHoldDownAction(() => log.Add("second"));
        btn.AddReleaseAction(() => log.Add("up"));

        host.PointerDown("btnFire");
        // Thirty frames with the finger still down would expose an action that repeats per frame;
        // the log must still hold just its two entries.
        host.RunFrames(30);
        Assert.Equal(new[] { "first", "second" }, log);
        Assert.True(btn.IsHeld);
        host.PointerUp();
        Assert.Equal(new[] { "first", "second", "up" }, log);
        Assert.False(btn.IsHeld);
    }

    [Fact]
    public void The_trigger_stays_held_while_another_finger_drags_the_aim()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas();
        var aim = AimSurface(canvas);
        var fire = Box(canvas, "btnFire", new Vector2(450, -200)).AddComponent<HoldDownableButton>();
        bool trigger = false;
        int releases = 0;
        fire.AddHoldDownAction(() => trigger = true);
        fire.AddReleaseAction(() => { trigger = false; releases++; });
        host.Step();
        // A sensitivity of one on both axes makes the aim angle equal the distance dragged, so the
        // (30, 10) movement can be compared directly.
        aim.sensitiveConst = Vector2.One;

        // Two pointer ids act as two fingers. Finger 2 lands, drags and lifts while finger 1 stays
        // on the button, so a button that listened to any finger would release too early.
        host.PointerDown("btnFire", pointerId: 1);
        host.PointerDown(Screen(-300, 0), pointerId: 2);
        host.PointerDrag(new Vector2(30, 10), frames: 3, pointerId: 2);
        Assert.True(trigger);
        Assert.Equal(new Vector2(30, 10), aim.absoluteAngle);
        host.PointerUp(2);
        Assert.True(trigger);
        Assert.Equal(0, releases);

        host.PointerUp(1);
        Assert.False(trigger);
        // The count catches a release that runs twice, which the flag alone would hide because it
        // would be false either way.
        Assert.Equal(1, releases);
    }

    [Fact]
    public void A_button_hidden_while_held_lets_go_of_the_trigger()
    {
        using var host = new HeadlessHost();
        var fire = Box(Canvas(), "btnFire", new Vector2(450, -200)).AddComponent<HoldDownableButton>();
        bool trigger = false;
        fire.AddHoldDownAction(() => trigger = true);
        fire.AddReleaseAction(() => trigger = false);
        host.PointerDown("btnFire");
        // No PointerUp is sent: deactivating the object has to run the release action itself, or
        // the trigger would stay on.
        fire.GameObject.SetActive(false);
        Assert.False(trigger);
    }

    [Fact]
    public void A_gbutton_shows_its_pressed_picture_only_while_held()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas();
        var go = Box(canvas, "btnReload", new Vector2(300, -250));
        var normal = new Holdout.Engine.SceneGraph.GameObject("Normal", go.Transform).AddComponent<Image>();
        var pressed = new Holdout.Engine.SceneGraph.GameObject("Pressed", go.Transform).AddComponent<Image>();
        // Both pictures are children of the button, so they are kept from catching the pointer in
        // its place.
        normal.RaycastTarget = pressed.RaycastTarget = false;
        var g = go.AddComponent<GButton>();
        g.normal = normal;
        g.pressed = pressed;
        host.Step();
        Assert.True(normal.GameObject.ActiveSelf);
        Assert.False(pressed.GameObject.ActiveSelf);

        host.PointerDown("btnReload");
        Assert.False(normal.GameObject.ActiveSelf);
        Assert.True(pressed.GameObject.ActiveSelf);
        host.PointerUp();
        Assert.True(normal.GameObject.ActiveSelf);
        Assert.False(pressed.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_game_button_relays_enter_down_and_up()
    {
        using var host = new HeadlessHost();
        var b = Box(Canvas(), "relay", Vector2.Zero).AddComponent<GameButton>();
        var log = new List<string>();
        b.onPointerDown.Add(() => log.Add("down"));
        b.onPointerUp.Add(() => log.Add("up"));
        b.onPointerEnter.Add(() => log.Add("enter"));
        // No separate hover is simulated; the press alone has to produce "enter" before "down".
        host.PointerDown("relay");
        host.PointerUp();
        Assert.Equal(new[] { "enter", "down", "up" }, log);
    }

    [Fact]
    public void A_dragable_hands_over_every_movement()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas();
        var go = new Holdout.Engine.SceneGraph.GameObject("Viewer", canvas.Transform);
        go.AddComponent<RectTransform>().SizeDelta = new Vector2(600, 400);
        var d = go.AddComponent<Dragable>();
        var moves = new List<Vector2>();
        d.SetActionOnDrag(moves.Add);
        host.PointerDown(Screen(0, 0));
        host.PointerDrag(new Vector2(3, 0));
        // The movement is a total spread over the frames: (-8, 6) over two frames arrives as (-4,
        // 3) twice, giving three entries from two drags.
        host.PointerDrag(new Vector2(-8, 6), frames: 2);
        host.PointerUp();
        Assert.Equal(new[] { new Vector2(3, 0), new Vector2(-4, 3), new Vector2(-4, 3) }, moves);
    }
}
