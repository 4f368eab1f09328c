/*
 * Builds a small HUD card in code and wires its controls to callbacks handed in by the caller.
 * Build makes the canvas and the panel, then passes the panel to one helper per control, and
 * returns the canvas object as the handle to it all. Rect creates and places an object and Fill
 * puts a coloured Image on it, so a control is those two calls plus its component. After that,
 * control runs from the widgets out to the Hooks delegates, while the button's pop and the reload
 * ring run on tweens.
 */
using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Engine.Scene;
using Holdout.Engine.Tweening;
using Holdout.Engine.UI;

namespace Holdout.Demo;

/// <summary>The demo's HUD panel: a dark translucent card with a thin light edge, a fire button, a glow toggle, a fog slider, a reload ring.</summary>
static partial class DemoUi
{
    static readonly Color PanelColor = new(0.04f, 0.04f, 0.06f, 0.85f);
    static readonly Color Edge = new(0.85f, 0.82f, 0.74f, 0.35f);
    static readonly Color Danger = new(0.78f, 0.13f, 0.08f);
    /// <summary>
    /// Tints what the player acts on or watches: the fire button, the tick and the ring. In type
    /// positions the compiler skips this field, so Action in Hooks is still the System delegate.
    /// </summary>
    static readonly Color Action = new(0.93f, 0.45f, 0.1f);
    static readonly Color Track = new(0.18f, 0.18f, 0.2f, 0.9f);

    /// <summary>
    /// Fire runs on each click, Glow receives the toggle's new state and Fog the slider's new
    /// value. FogValue only sets where the slider starts.
    /// </summary>
    public sealed record Hooks(Action Fire, Action<bool> Glow, Action<float> Fog, float FogValue);

    public static GameObject Build(Hooks hooks)
    {
        var canvasGo = new GameObject("Canvas");
        canvasGo.AddComponent<Canvas>();
        canvasGo.Layer = LayerMask.UI;

        // Anchor and pivot are all the top left corner and y points up, so (24, -24) puts the card
        // 24 units in from the left and 24 down.
        var panel = Rect("Panel", canvasGo.Transform, new Vector2(0, 1), new Vector2(0, 1), new Vector2(24, -24), new Vector2(400, 262), new Vector2(0, 1));
        Fill(panel, PanelColor);
        Frame(panel);
        // The anchors span the panel's width, so a size of 0 adds nothing to that width and 4 is
        // the bar's height.
        var bar = Rect("Accent", panel.Transform, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 0), new Vector2(0, 4), new Vector2(0.5f, 1));
        Fill(bar, Danger);

        var fire = Rect("btnFire", panel.Transform, new Vector2(0, 0), new Vector2(0, 0), new Vector2(20, 20), new Vector2(150, 52), Vector2.Zero);
        var fireImg = Fill(fire, Action);
        var button = fire.AddComponent<Button>();
        button.TargetGraphic = fireImg;
        button.OnClick.AddListener(() =>
        {
            hooks.Fire();
            // Both halves of the pop carry the transform as their target, so this stops whichever
            // is running. Without the cancel and the reset to scale 1, a quick second click would
            // start from a half-grown button with two tweens pulling at it.
            Tweens.Cancel(fire.Transform);
            fire.Transform.LocalScale = Vector3.One;
            // Grows for 0.08 s, then shrinks for 0.12 s, so a whole pop takes 0.2 s.
            Tweens.Scale(fire.Transform, 1.12f, 0.08f).SetTarget(fire.Transform).OnComplete(() => Tweens.Scale(fire.Transform, 1f, 0.12f).SetTarget(fire.Transform));
        });

        BuildToggle(panel, hooks);
        BuildSlider(panel, hooks);
        BuildReloadRing(panel);
        Texts(panel, fire);
        return canvasGo;
    }

    static void BuildToggle(GameObject panel, Hooks hooks)
    {
        var row = Rect("tglGlow", panel.Transform, new Vector2(0, 1), new Vector2(0, 1), new Vector2(20, -72), new Vector2(34, 34), new Vector2(0, 1));
        var box = Fill(row, Track);
        var check = Rect("Checkmark", row.Transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(20, 20), new Vector2(0.5f, 0.5f));
        var mark = Fill(check, Action);
        var toggle = row.AddComponent<Toggle>();
        toggle.TargetGraphic = box;
        toggle.Graphic = mark;
        // Set before the listener is added, so hooks.Glow is not told of this starting state; the
        // caller's glow must already be on to agree with the tick.
        toggle.IsOn = true;
        toggle.OnValueChanged.AddListener(hooks.Glow);
    }

    static void BuildSlider(GameObject panel, Hooks hooks)
    {
        var root = Rect("sldFog", panel.Transform, new Vector2(0, 1), new Vector2(0, 1), new Vector2(20, -132), new Vector2(260, 14), new Vector2(0, 1));
        Fill(root, Track);
        var fillArea = Rect("Fill", root.Transform, Vector2.Zero, new Vector2(0.5f, 1), Vector2.Zero, Vector2.Zero, Vector2.Zero);
        Fill(fillArea, Danger);
        var handle = Rect("Handle", root.Transform, new Vector2(0.5f, 0), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(16, 14), new Vector2(0.5f, 0.5f));
        var handleImg = Fill(handle, new Color(0.9f, 0.88f, 0.82f));
        var slider = root.AddComponent<Slider>();
        slider.FillRect = fillArea.GetComponent<RectTransform>();
        slider.HandleRect = handle.GetComponent<RectTransform>();
        slider.TargetGraphic = handleImg;
        slider.MinValue = 16f;
        slider.MaxValue = 80f;
        // Comes after the limits and before the listener, so the starting value meets the 16 to 80
        // range and is not sent back through hooks.Fog. A value of 48 is the middle: (48 - 16) /
        // (80 - 16) = 0.5, where the anchors above place the handle.
        slider.Value = hooks.FogValue;
        slider.OnValueChanged.AddListener(hooks.Fog);
    }

    static void BuildReloadRing(GameObject panel)
    {
        var ring = Rect("imgReload", panel.Transform, new Vector2(1, 0), new Vector2(1, 0), new Vector2(-24, 20), new Vector2(64, 64), new Vector2(1, 0));
        var back = Fill(ring, new Color(1, 1, 1, 0.12f));
        back.Sprite = RingSprite.Value;
        var front = Rect("Fill", ring.Transform, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f));
        var img = Fill(front, Action);
        img.Sprite = RingSprite.Value;
        img.Type = ImageType.Filled;
        img.FillMethod = FillMethod.Radial360;
        img.FillOrigin = 2;
        // Sweeps the front ring from empty to full in 1.6 s, over and over. No hook drives it, so
        // firing does not restart it.
        Tweens.Value(0f, 1f, 1.6f, v => img.FillAmount = v).SetLoops(-1).SetTarget(img);
    }

    /// <summary>
    /// Drawn on first use and then shared by the faint back ring and the coloured front one.
    /// </summary>
    static readonly Lazy<Sprite> RingSprite = new(() =>
    {
        const int n = 64;
        var im = new ImageData(n, n) { Name = "reload ring" };
        // The centre is 31.5, between the two middle pixels, which keeps the ring symmetric.
        float c = (n - 1) * 0.5f;
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                float d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c));
                // At d = 22 or d = 31 the alpha is 0.5, at 26.5 it is clamped to 1, and at 21.5 or
                // 31.5 it reaches 0, just inside the image's border.
                float a = Math.Clamp(MathF.Min(d - 22f, 31f - d) + 0.5f, 0f, 1f);   // a ring 9 px thick, soft by half a pixel
                // White pixels let each Image's colour tint the ring; only the alpha carries the
                // shape.
                im.SetPixel(x, y, new Color32(255, 255, 255, (byte)(a * 255)));
            }
        return new Sprite("reload ring", im);
    });

    static GameObject Rect(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pos, Vector2 size, Vector2 pivot)
    {
        var go = new GameObject(name, parent) { Layer = LayerMask.UI };
        var rt = RectTransform.GetOrAdd(go);
        rt.AnchorMin = anchorMin;
        rt.AnchorMax = anchorMax;
        rt.Pivot = pivot;
        rt.SizeDelta = size;
        rt.AnchoredPosition = pos;
        return go;
    }

    static Image Fill(GameObject go, Color c)
    {
        var img = go.AddComponent<Image>();
        img.Color = c;
        return img;
    }

    /// <summary>A one-pixel light edge around a card.</summary>
    static void Frame(GameObject card)
    {
        // Each strip's pivot lies on the card edge it follows, so the line falls inside the card.
        // Raycasts are off so that the edges do not catch the pointer.
        Fill(Rect("EdgeTop", card.Transform, new Vector2(0, 1), new Vector2(1, 1), Vector2.Zero, new Vector2(0, 1), new Vector2(0.5f, 1)), Edge).RaycastTarget = false;
        Fill(Rect("EdgeBottom", card.Transform, Vector2.Zero, new Vector2(1, 0), Vector2.Zero, new Vector2(0, 1), new Vector2(0.5f, 0)), Edge).RaycastTarget = false;
        Fill(Rect("EdgeLeft", card.Transform, Vector2.Zero, new Vector2(0, 1), Vector2.Zero, new Vector2(1, 0), new Vector2(0, 0.5f)), Edge).RaycastTarget = false;
        Fill(Rect("EdgeRight", card.Transform, new Vector2(1, 0), Vector2.One, Vector2.Zero, new Vector2(1, 0), new Vector2(1, 0.5f)), Edge).RaycastTarget = false;
    }

    static partial void Texts(GameObject panel, GameObject fire);
}
