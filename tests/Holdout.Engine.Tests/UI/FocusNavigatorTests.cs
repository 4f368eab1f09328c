/*
 * Checks keyboard and gamepad focus in the UI: which widgets can take it, how keys move it, and
 * what Enter, Space, Escape and the pad's button press. Many tests use a small grid of named
 * buttons that log their clicks; others build a dialog, a scroll list or a lone button. The
 * navigator runs as a system of the host's world, so input takes effect only when the host steps,
 * and Tap or an explicit Step must come before an assertion. Most sequences spend their first key
 * on showing the focus ring, since that key does not move the focus.
 */
using Holdout.Engine.Devices;
using Holdout.Engine.Hosting;
using Holdout.Engine.UI;
using static Holdout.Engine.Tests.UI.UiKit;

namespace Holdout.Engine.Tests.UI;

public class FocusNavigatorTests
{
    /// <summary>A 3×2 grid of buttons (top row a b c, bottom row d e f) that log their clicks.</summary>
    sealed class Grid : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so the host and its world exist when
        /// the navigator and canvas are made.
        /// </summary>
        public readonly HeadlessHost Host = new();
        public readonly FocusNavigator Focus;
        public readonly List<string> Clicks = new();
        public readonly Canvas Canvas;

        public Grid()
        {
            Focus = new FocusNavigator();
            Host.World.AddSystem(Focus);
            Canvas = Canvas();
            string[] names = { "a", "b", "c", "d", "e", "f" };
            for (int i = 0; i < names.Length; i++)
            {
                // The columns are at x -200, 0 and 200, and the rows at y 100 and -100. Index 4
                // gives 4 % 3 = 1, so "e" is the middle of the bottom row.
                var b = Button(Canvas, names[i], -200 + (i % 3) * 200, i < 3 ? 100 : -100, 150, 80);
                // The copy is needed: a lambda reading names[i] would see i after the loop, when
                // it is 6 and past the end of the array.
                var n = names[i];
                b.OnClick.AddListener(() => Clicks.Add(n));
            }
            // Lets the navigator and the new buttons go through two frames before any input
            // arrives.
            Host.RunFrames(2);
        }

        public string? Focused => Focus.Focused?.Name;

        /// <summary>
        /// Taps the keys one after another, never together, so the order of the arguments is the
        /// path the focus takes.
        /// </summary>
        public void Keys(params Key[] keys)
        {
            foreach (var k in keys) Host.Tap(k);
        }

        public void Dispose() => Host.Dispose();
    }

    [Theory]
    [InlineData(new[] { Key.RightArrow }, "b")]
    [InlineData(new[] { Key.RightArrow, Key.RightArrow, Key.RightArrow }, "c")]   // no wrap at the edge
    [InlineData(new[] { Key.DownArrow }, "d")]
    [InlineData(new[] { Key.RightArrow, Key.DownArrow }, "e")]
    [InlineData(new[] { Key.DownArrow, Key.RightArrow, Key.RightArrow, Key.UpArrow }, "c")]
    [InlineData(new[] { Key.Tab, Key.Tab, Key.Tab }, "d")]                        // reading order runs on to the next row
    [InlineData(new[] { Key.Tab, Key.Tab, Key.Tab, Key.Tab, Key.Tab, Key.Tab }, "a")]   // and wraps
    public void Arrows_move_to_the_nearest_widget_that_way_and_tab_reads_in_order(Key[] keys, string expected)
    {
        using var g = new Grid();
        g.Keys(Key.DownArrow);   // the first key only shows where the focus is
        Assert.True(g.Focus.RingVisible);
        Assert.Equal("a", g.Focused);
        // For example Down, Right, Right, Up leads from a through d, e and f to c.
        g.Keys(keys);
        Assert.Equal(expected, g.Focused);
        // Moving the focus must not press anything on the way.
        Assert.Empty(g.Clicks);
    }

    [Fact]
    public void The_pad_s_d_pad_and_stick_move_and_a_presses_like_a_click()
    {
        using var g = new Grid();
        var input = g.Host.Input;
        // A step follows both press and release, so the navigator sees two separate presses. The
        // first only shows the ring on a; the second moves to b.
        input.Press(GamepadButton.DPadRight); g.Host.Step(); input.Release(GamepadButton.DPadRight); g.Host.Step();
        input.Press(GamepadButton.DPadRight); g.Host.Step(); input.Release(GamepadButton.DPadRight); g.Host.Step();
        Assert.Equal("b", g.Focused);
        input.SetAxis(GamepadAxis.LeftY, -1f);   // pushed down: one step now, then repeats while held
        g.Host.Step();
        Assert.Equal("e", g.Focused);
        // Centred again after one frame, before a held stick could repeat the move and leave e.
        input.SetAxis(GamepadAxis.LeftY, 0f);
        g.Host.Step();
        input.Press(GamepadButton.South); g.Host.Step(); input.Release(GamepadButton.South); g.Host.Step();
        Assert.Equal(new[] { "e" }, g.Clicks);
    }

    [Fact]
    public void Enter_shows_the_ring_first_unless_the_widget_is_the_default_then_presses_and_takes_the_key()
    {
        using var g = new Grid();
        int laterSaw = 0;
        var watcher = new Holdout.Engine.SceneGraph.GameObject("watcher").AddComponent<KeyWatcher>();
        watcher.seen = () => laterSaw++;
        // The first Enter only brings up the ring on a, and the second presses it. The watcher
        // must see neither.
        g.Keys(Key.Enter);
        Assert.Empty(g.Clicks);
        Assert.Equal("a", g.Focused);
        g.Keys(Key.Enter);
        Assert.Equal(new[] { "a" }, g.Clicks);
        Assert.Equal(0, laterSaw);   // the key went to the focus, not to the game as well

        using var d = new Grid();
        // A default widget is an exception to the ring-first rule: a single Space presses e
        // although no ring was showing.
        FocusHint.Mark(d.Host.FindUI("e")!, FocusRole.Default);
        d.Keys(Key.Space);
        Assert.Equal(new[] { "e" }, d.Clicks);
    }

    sealed class KeyWatcher : Holdout.Engine.SceneGraph.Component
    {
        public Action? seen;
        protected override void Update()
        {
            // The null check covers an Update that runs before the test has assigned seen.
            if (Input.GetKeyDown(Key.Enter)) seen?.Invoke();
        }
    }

    [Fact]
    public void Only_what_a_click_could_reach_takes_the_focus_and_esc_presses_the_topmost_way_back()
    {
        using var g = new Grid();
        var over = Canvas("Dialog", sortingOrder: 5);
        // Fills the whole 1280 × 720 screen on a canvas sorted above the grid. The two dialog
        // buttons come after it as siblings and so stay reachable.
        Box(over, "blocker", 0, 0, 1280, 720).RaycastTarget = true;   // covers the grid
        var yes = Button(over, "btnYes", -100, 0, 150, 80);
        var no = Button(over, "btnNo", 100, 0, 150, 80);
        var said = new List<string>();
        yes.OnClick.AddListener(() => said.Add("yes"));
        no.OnClick.AddListener(() => said.Add("no"));
        g.Host.RunFrames(1);

        var reach = g.Focus.Candidates(g.Host.World).Select(c => c.Target.Name).ToList();
        Assert.Equal(new[] { "btnYes", "btnNo" }, reach);
        // Escape presses "btnNo" without the focus being moved there: its name marks it as the way
        // back, as the name test further down shows.
        g.Keys(Key.Escape);
        Assert.Equal(new[] { "no" }, said);

        over.GameObject.SetActive(false);
        g.Host.RunFrames(1);
        // With the dialog inactive nothing covers the grid, so its six buttons are candidates
        // again.
        Assert.Equal(6, g.Focus.Candidates(g.Host.World).Count);
        g.Keys(Key.Escape);   // nothing on the grid leads back: the key is left to the screen
        Assert.Empty(g.Clicks);
    }

    [Fact]
    public void Skipped_subtrees_disabled_buttons_and_the_mouse_keep_the_ring_off()
    {
        using var g = new Grid();
        FocusHint.Mark(g.Host.FindUI("a")!, FocusRole.Skip);
        g.Host.FindUI("b")!.GetComponent<Button>()!.Interactable = false;
        g.Host.RunFrames(1);
        var names = g.Focus.Candidates(g.Host.World).Select(c => c.Target.Name).ToList();
        // "a" drops out through its Skip mark and "b" because it is not interactable; the rest
        // keep their reading order.
        Assert.Equal(new[] { "c", "d", "e", "f" }, names);

        // Brings the ring up first, so that the false below shows the mouse move hiding it.
        g.Keys(Key.DownArrow);
        Assert.True(g.Focus.RingVisible);
        g.Host.MoveMouse(new System.Numerics.Vector2(10, 10));
        g.Host.Step();
        Assert.False(g.Focus.RingVisible);
    }

    [Fact]
    public void The_focus_walks_down_a_scroll_list_past_its_view_and_the_list_scrolls_to_show_it()
    {
        using var host = new HeadlessHost();
        var focus = new FocusNavigator();
        host.World.AddSystem(focus);
        var canvas = Canvas();
        var view = Box(canvas, "view", 0, 0, 300, 200);
        view.RaycastTarget = true;
        view.GameObject.AddComponent<RectMask>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        var content = Box(view, "content", 0, 0, 300, 10).RectTransform;
        // Anchored across the view's top edge with its pivot at the top, so the content takes the
        // view's width and grows downwards. The zero SizeDelta replaces the size given to Box, and
        // FitContent sets the height from the rows.
        content.AnchorMin = new System.Numerics.Vector2(0, 1);
        content.AnchorMax = new System.Numerics.Vector2(1, 1);
        content.Pivot = new System.Numerics.Vector2(0.5f, 1);
        content.SizeDelta = System.Numerics.Vector2.Zero;
        content.GameObject.AddComponent<VerticalLayoutGroup>().FitContent = true;
        var clicks = new List<string>();
        for (int i = 0; i < 8; i++)
        {
            var n = "row" + i;
            Button(content, n, 0, 0, 300, 50).OnClick.AddListener(() => clicks.Add(n));   // 400 tall in a 200 window
        }
        scroll.Content = content;
        scroll.Inertia = false;
        host.RunFrames(2);

        host.Tap(Key.DownArrow);   // the ring shows on the first row
        // Row 6 spans 300 to 350 from the top of the content, so the list has to scroll at least
        // 150 to show it in a window 200 high.
        for (int i = 0; i < 6; i++) host.Tap(Key.DownArrow);
        // One more frame before the position is read, so that the scroll can take effect.
        host.Step();
        Assert.Equal("row6", focus.Focused?.Name);
        var row = host.FindUI("row6")!.GetComponent<RectTransform>()!.ScreenRect;
        var shown = view.RectTransform.ScreenRect;
        // Half a pixel of slack absorbs rounding in the layout and scroll.
        Assert.True(row.YMin >= shown.YMin - 0.5f && row.YMax <= shown.YMax + 0.5f, $"row6 {row} is outside the view {shown}");
        host.Tap(Key.Enter);
        Assert.Equal(new[] { "row6" }, clicks);
    }

    [Theory]
    [InlineData("btnClose", true)]
    [InlineData("closeBtn", true)]
    [InlineData("Back", true)]
    [InlineData("btnCancel", true)]
    [InlineData("noBtm", true)]
    [InlineData("btnNo(Clone)", true)]
    [InlineData("btnBackground", false)]
    [InlineData("btnNotice", false)]
    [InlineData("playBtn", false)]
    public void A_way_back_is_known_by_its_name(string name, bool back) => Assert.Equal(back, FocusNames.LooksLikeBack(name));

    [Fact]
    public void Esc_on_a_lone_ok_acknowledges_it_but_not_a_lone_other_button()
    {
        using var host = new HeadlessHost();
        host.World.AddSystem(new FocusNavigator());
        var canvas = Canvas();
        var ok = Button(canvas, "btnOK", 0, 0);
        int oks = 0;
        ok.OnClick.AddListener(() => oks++);
        host.RunFrames(2);
        host.Tap(Key.Escape);
        Assert.Equal(1, oks);
        // The same button under another name no longer answers Escape, so the name is read when
        // the key arrives and not remembered from before.
        ok.GameObject.Name = "startBtn";
        host.Tap(Key.Escape);
        Assert.Equal(1, oks);
    }
}
