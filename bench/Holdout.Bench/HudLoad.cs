/*
 * Builds a synthetic HUD in the current world and keeps it busy with scripted touches. Build lays
 * out the widgets, adds a driver component and puts two fingers down; from then on the driver
 * moves one finger and rebuilds the draw list each frame. The driver and the aim surface add to
 * static counters, which Summary turns into text, so read it after the frames have run.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Devices;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.Tweening;
using Holdout.Engine.UI;

namespace Holdout.Bench;

/// <summary>
/// A mission HUD under play: about 60 widgets (buttons with labels, bars, counters, a radial recharge ring,
/// a blinking warning), one finger holding the fire button and another dragging the aim surface every
/// frame, and the draw list rebuilt each frame as a backend would.
/// </summary>
public static class HudLoad
{
    static int drags, framesFireHeld;
    static Button? fire;

    public static string Summary => $"  hud did: fire button held in {framesFireHeld} frames, {drags} aim drag events";

    sealed class Driver : Component
    {
        public readonly UIDrawList List = new();
        int frame;

        protected override void Update()
        {
            // Circle the aim finger so every frame moves it.
            var input = (ScriptedInput)GameObject.World.GetSystem<InputSystem>().Device;
            frame++;
            // 0.05 radians a frame closes the circle in about 126 frames. Its centre is where
            // Build put the finger down, so the first move jumps about 100 pixels, to (499.9,
            // 365).
            float a = frame * 0.05f;
            input.TouchMove(2, new Vector2(400 + 100 * MathF.Cos(a), 360 + 100 * MathF.Sin(a)));
        }

        protected override void LateUpdate()
        {
            List.Build(GameObject.World);
            // Counts frames in which the press is still held, showing that the aim finger's
            // movement does not release the fire button.
            if (fire is { IsPressed: true }) framesFireHeld++;
        }
    }

    sealed class Aim : Component, IDragHandler, IPointerDownHandler
    {
        public void OnDrag(PointerEventData e) => drags++;
        public void OnPointerDown(PointerEventData e) { }
    }

    public static string Build()
    {
        // The counters are static, so a second Build in the same process would otherwise carry on
        // from the previous run's totals.
        drags = framesFireHeld = 0;
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var aim = Element(canvas, "aim", new(-300, 0), new(600, 720));
        aim.GameObject.AddComponent<Aim>();
        aim.Color = Color.Clear;
        fire = Element(canvas, "btnFire", new(500, -200), new(150, 150)).GameObject.AddComponent<Button>();
        for (int i = 0; i < 12; i++)
        {
            var b = Element(canvas, $"btn{i}", new(-560 + i * 95, 300), new(80, 60)).GameObject.AddComponent<Button>();
            Label(b, $"Button {i}");
        }
        // Five to a row, rows 40 apart: i = 7 is column 2 of row 1, at (-100, 110). The markup
        // gives the text rich-text tags to handle as well.
        for (int i = 0; i < 20; i++) Label(Element(canvas, $"txt{i}", new(-500 + (i % 5) * 200, 150 - (i / 5) * 40), new(180, 30)), $"<color=#ffcc00>x {i}</color> <b>ammo</b>");
        var ring = Element(canvas, "ring", new(350, -250), new(120, 120));
        ring.Type = ImageType.Filled;
        ring.FillAmount = 0.4f;
        var warn = Element(canvas, "outOfAmmo", new(0, -100), new(300, 40));
        // Half a second out and half a second back, repeated without end, so the warning's fade
        // never settles during the run.
        Tweens.Fade(warn, 0f, 0.5f).SetLoops(-1, LoopType.PingPong);
        new GameObject("driver").AddComponent<Driver>();

        // The world's input device must already be a ScriptedInput, or this cast throws.
        var input = (ScriptedInput)World.Current.GetSystem<InputSystem>().Device;
        // Widget positions count from the middle of a 1280x720 screen, touches from its corner:
        // (500, -200) becomes (640 + 500, 360 - 200).
        input.TouchBegin(1, new Vector2(1140, 160));   // on the fire button, held for the whole run
        // The id must stay 2, the finger the driver moves each frame.
        input.TouchBegin(2, new Vector2(400, 360));
        return "60 widgets, 2 fingers, draw list per frame";
    }

    /// <summary>
    /// Returns the Image so that callers can style it or reach its GameObject to add a Button or
    /// Aim beside it.
    /// </summary>
    static Image Element(Component parent, string name, Vector2 pos, Vector2 size)
    {
        var go = new GameObject(name, parent.Transform);
        var rt = go.AddComponent<RectTransform>();
        rt.AnchoredPosition = pos;
        rt.SizeDelta = size;
        return go.AddComponent<Image>();
    }

    static void Label(Component parent, string text)
    {
        var go = new GameObject("text", parent.Transform);
        go.AddComponent<RectTransform>().Stretch();
        var t = go.AddComponent<Text>();
        t.Value = text;
        t.FontSize = 18;
        // The label covers its whole parent, so it must not be a raycast target, or it could take
        // the touch meant for the button beneath.
        t.RaycastTarget = false;
    }
}
