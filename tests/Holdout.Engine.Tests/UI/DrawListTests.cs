/*
 * Checks what the UI draw list holds after a build: the kind, order, placement, colour, clip and
 * sprite of its commands. The tests lay out widgets on a canvas, whose origin is the screen centre
 * with y up, and call Build on the host's world. They then compare the commands with pixel
 * positions measured from the top-left with y down. Text and fan commands hold only a start index
 * and a count into the list's shared run and vertex lists, so those tests follow the indices. The
 * fade test is the exception: it reads the widget's colour directly.
 */
using System.Numerics;
using Holdout.Engine.Hosting;
using Holdout.Engine.Rendering;
using Holdout.Engine.Tweening;
using Holdout.Engine.UI;
using static Holdout.Engine.Tests.UI.UiKit;

namespace Holdout.Engine.Tests.UI;


public class DrawListTests
{
    [Fact]
    public void Quads_come_in_draw_order_in_top_left_pixels_with_tint_and_group_alpha()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas();
        var panel = Box(canvas, "panel", 0, 0, 400, 200);
        panel.Color = new Color(0, 0, 0, 0.8f);
        // The group sits on the panel but also covers its children: the panel's alpha becomes 0.8
        // × 0.5 = 0.4, and the button's disabled tint is halved too.
        panel.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var b = Button(panel, "btn", 100, 50, 100, 40);
        b.Interactable = false;
        var list = new UIDrawList();
        list.Build(host.World);

        Assert.Equal(2, list.Commands.Count);
        var p = list.Commands[0];
        Assert.Same(panel, p.Graphic);
        Assert.Equal(UIDrawKind.Quad, p.Kind);
        Assert.Equal(new Vector2(640, 360), p.Position);       // the pivot, from the top-left
        Assert.Equal(new Vector2(400, 200), p.Size);
        // The origin is the pivot within the quad, here half the size, so Position minus Origin
        // gives the top-left corner.
        Assert.Equal(new Vector2(200, 100), p.Origin);
        Assert.Equal(0.4f, p.Color.A, 4);
        var q = list.Commands[1];
        // The screen is 1280 × 720, so canvas point (100, 50) lands at 640 + 100 and 360 - 50.
        Assert.Equal(new Vector2(740, 310), q.Position);      // 50 up on the canvas is 50 up the screen
        Assert.Equal(ColorBlock.Default.Disabled.R, q.Color.R, 4);
        Assert.Equal(ColorBlock.Default.Disabled.A * 0.5f, q.Color.A, 4);
    }

    [Fact]
    public void Text_runs_are_placed_from_the_top_left_of_their_rect_at_pixel_size()
    {
        using var host = new HeadlessHost();
        // Twice 1280 × 720, so one canvas unit is two pixels: the 200 × 100 rect covers 400 × 200
        // pixels and font size 20 becomes 40.
        Holdout.Engine.Rendering.Screen.Width = 2560;
        Holdout.Engine.Rendering.Screen.Height = 1440;
        var canvas = Canvas();
        var go = new Holdout.Engine.SceneGraph.GameObject("label", canvas.Transform);
        go.AddComponent<RectTransform>().SizeDelta = new Vector2(200, 100);
        var text = go.AddComponent<Text>();
        text.FontSize = 20;
        text.Value = "ab <color=#ff0000>cd</color>";
        var list = new UIDrawList();
        list.Build(host.World);

        var cmd = Assert.Single(list.Commands);
        Assert.Equal(UIDrawKind.Text, cmd.Kind);
        // The colour tag splits the text into two runs, "ab " and "cd", stored next to each other
        // in TextRuns.
        Assert.Equal(2, cmd.Count);
        var first = list.TextRuns[cmd.First];
        var second = list.TextRuns[cmd.First + 1];
        Assert.Equal(new Vector2(1080, 620), first.Position);   // rect top-left: (1280 - 200, 720 - 100)
        Assert.Equal(40f, first.FontSize);
        Assert.Equal("cd", second.Text);
        // The second run starts after the three characters of "ab ", the space included, at 20
        // pixels each.
        Assert.Equal(new Vector2(1080 + 60, 620), second.Position);
        Assert.Equal(Color.Red, second.Color);
    }

    [Fact]
    public void A_radial_fill_draws_as_a_fan_and_masks_give_a_clip_rect()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas();
        var holder = Box(canvas, "holder", 0, 0, 200, 200);
        holder.GameObject.AddComponent<RectMask>();
        // Turns off the holder's own picture but leaves the mask on the same object working, so
        // the ring is the only command and still gets the clip.
        holder.Enabled = false;
        var ring = Box(holder, "ring", 0, 0);
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillAmount = 0.25f;
        var list = new UIDrawList();
        list.Build(host.World);

        var cmd = Assert.Single(list.Commands);
        Assert.Equal(UIDrawKind.Fan, cmd.Kind);
        Assert.True(cmd.HasClip);
        Assert.Equal(new Rect(540, 260, 200, 200), cmd.Clip);
        var fan = list.Vertices.Skip(cmd.First).Take(cmd.Count).Select(v => v.Position).ToArray();
        // The fan starts at the centre, goes to the bottom edge, through the bottom-left corner
        // and on to the left edge. With y down, 410 is the bottom.
        Assert.Equal(new Vector2[] { new(640, 360), new(640, 410), new(590, 410), new(590, 360) }, fan);
        Assert.Equal(new Vector2(0.5f, 0.5f), list.Vertices[cmd.First].UV);
    }

    [Fact]
    public void A_fade_tween_changes_alpha_and_keeps_the_colour()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas();
        var warn = Box(canvas, "outOfAmmo", 0, 0);
        warn.Color = new Color(1, 0.5f, 0);
        Tweens.Fade(warn, 0f, 0.5f).SetLoops(-1, LoopType.PingPong).SetEase(Ease.Linear);
        host.RunSeconds(0.25f);
        // Alpha builds up from frame times, so it is rounded before the whole colour is compared;
        // red, green and blue must match exactly.
        Assert.Equal(new Color(1, 0.5f, 0, 0.5f), warn.Color with { A = MathF.Round(warn.Color.A, 3) });
        // 0.75 s in all: alpha reached 0 at 0.5 s and is halfway back.
        host.RunSeconds(0.5f);
        Assert.Equal(0.5f, warn.Color.A, 3);   // on the way back up
        Assert.True(Tweens.IsTweening(warn));
    }

    [Fact]
    public void A_held_button_draws_its_pressed_picture_asked_for_once_and_its_own_again_on_release()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas();
        var b = Button(canvas, "btn", 0, 0, 100, 40);
        var image = b.GetComponent<Image>()!;
        b.TargetGraphic = image;
        var up = new Sprite("up", new ImageData(4, 4));
        var down = new Sprite("down", new ImageData(4, 4));
        image.Sprite = up;
        int asked = 0;
        // Counts the requests: none may come before the press, and the three builds during the
        // hold must share one answer.
        b.PressedSprite = () => { asked++; return down; };
        var list = new UIDrawList();

        list.Build(host.World);
        Assert.Same(up, list.Commands.Single().Sprite);
        Assert.Equal(0, asked);
        host.PointerDown("btn");
        for (int i = 0; i < 3; i++)
        {
            list.Build(host.World);
            Assert.Same(down, list.Commands.Single().Sprite);
        }
        Assert.Equal(1, asked);
        host.PointerUp();
        list.Build(host.World);
        Assert.Same(up, list.Commands.Single().Sprite);
    }
}
