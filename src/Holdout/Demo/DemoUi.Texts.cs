/*
 * Creates the panel's text labels and the caption of the fire button in the chosen language. Texts
 * goes through Label for each one, and L picks between the English and Chinese wording at that
 * moment, so changing the flag later leaves existing labels as they are.
 */
using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Engine.Scene;
using Holdout.Engine.UI;

namespace Holdout.Demo;

static partial class DemoUi
{
    /// <summary>Chinese labels when set (English otherwise); the heading always shows both.</summary>
    public static bool Chinese;

    static readonly Color Ink = new(0.93f, 0.91f, 0.86f);
    static readonly Color Muted = new(0.66f, 0.64f, 0.6f);

    static string L(string en, string zh) => Chinese ? zh : en;

    static partial void Texts(GameObject panel, GameObject fire)
    {
        Label(panel, "txtTitle", L("HOLD THE LINE!", "守住防线！"), 30, new Vector2(20, -16), new Vector2(360, 40), Ink, bold: true);
        // The arguments are swapped here, so the subtitle shows the language the title doesn't.
        Label(panel, "txtSubtitle", L("守住防线！", "HOLD THE LINE!"), 16, new Vector2(22, -50), new Vector2(360, 22), Danger, bold: false);
        Label(panel, "txtGlow", L("Lamp glow", "灯光辉光"), 20, new Vector2(66, -74), new Vector2(250, 28), Ink, bold: false);
        Label(panel, "txtFog", L("Fog reach — drag", "雾气距离 — 拖动"), 16, new Vector2(20, -108), new Vector2(300, 22), Muted, bold: false);
        Label(panel, "txtHint", L("Click a walker to drop it", "点击僵尸将其击倒"), 16, new Vector2(20, -152), new Vector2(300, 22), Muted, bold: false);
        var label = Label(fire, "txtFire", L("FIRE", "开火"), 24, Vector2.Zero, Vector2.Zero, new Color(0.1f, 0.05f, 0.03f), bold: true);
        var rt = label.RectTransform;
        // Stretch makes the caption fill the button, which is why zero position and size were
        // passed.
        rt.Stretch();
        label.Alignment = TextAnchor.MiddleCenter;
        label.RaycastTarget = false;
    }

    static Text Label(GameObject parent, string name, string text, float size, Vector2 pos, Vector2 box, Color color, bool bold)
    {
        // Anchors and pivot are the parent's top left corner, so (20, -16) means 20 right and 16
        // down.
        var go = Rect(name, parent.Transform, new Vector2(0, 1), new Vector2(0, 1), pos, box, new Vector2(0, 1));
        var t = go.AddComponent<Text>();
        t.Value = text;
        t.FontSize = size;
        t.Color = color;
        t.Bold = bold;
        // Keeps text from catching the pointer, so a click on the caption reaches the button
        // beneath.
        t.RaycastTarget = false;
        return t;
    }
}
