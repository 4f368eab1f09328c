/*
 * Builds the lucky wheel screen: the wheel on the left of the card, the rules, spin button, result
 * and other buttons on the right. Slices and labels come from the same prize list, and a TurnPanel
 * receives the wheel's transform and the controls before it is attached to the root.
 */
using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;
using Holdout.Game.Content.Art;
using Holdout.Game.Menu;
using Holdout.Game.Shell;

namespace Holdout.Game.Content.UI;

public static partial class ShellLayouts
{
    const int WHEEL = 400;

    public static GameObject Wheel()
    {
        var root = Root(nameof(TurnPanel), HudPalette.Shade);
        var card = Card(root, "Card", 980, 560, accent: Gold);
        Heading(card, "Heading", Pick("LUCKY WHEEL", "幸运转盘"), 46, HudPalette.Text, 0, -30, 940, 60);

        // The holder is 24 units larger than the wheel, which leaves a 12-unit rim showing all
        // round.
        var holder = card.Child("WheelHolder").Anchor(UiNode.Center).At(-200, -36).Size(WHEEL + 24, WHEEL + 24);
        holder.Image(ShellArt.Round, HudPalette.Edge);
        var wheel = holder.Child("wheel").Anchor(UiNode.Center).Size(WHEEL, WHEEL);
        var prizes = ShellPrizes.Wheel;
        float seg = 360f / prizes.Count;
        for (int i = 0; i < prizes.Count; i++)
        {
            var slice = wheel.Child("Slice" + i).Stretch();
            slice.Image(ShellArt.Wedge(prizes.Count), i % 2 == 0 ? new Color(0.55f, 0.12f, 0.1f) : new Color(0.16f, 0.13f, 0.12f));
            // Each slice fills the wheel and turns about its centre; with 8 prizes seg is 45, so
            // slice 3 sits at -135 degrees.
            slice.Transform.LocalEulerAngles = new Vector3(0f, 0f, -i * seg);
        }
        // Labels over every slice: a label can reach across into its neighbour's wedge as the wheel turns.
        for (int i = 0; i < prizes.Count; i++)
        {
            // The spoke takes its slice's angle and carries the text, 132 units out from the
            // centre, round with it.
            var spoke = wheel.Child("Label" + i).Stretch();
            spoke.Transform.LocalEulerAngles = new Vector3(0f, 0f, -i * seg);
            spoke.Child("Text").Anchor(UiNode.Center).At(0, WHEEL * 0.33f).Size(120, 34)
                .Text(prizes[i].Label(LanguageManager.mLanguage), 20, i % 2 == 0 ? Gold : HudPalette.Text, bold: true);
        }
        wheel.Child("Hub").Anchor(UiNode.Center).Size(70, 70).Image(ShellArt.Round, Gold);
        // Hung on the holder, not the wheel, so it stays still while the wheel turns.
        holder.Child("Pointer").Anchor(UiNode.Top).At(0, 26).Size(48, 48).Image(ShellArt.Pointer, Gold);

        var p = new TurnPanel { wheel = wheel.Transform };
        Heading(card, "Rules", Pick("One free spin every day", "每天免费转一次"), 24, HudPalette.TextDim, 250, -140, 400, 40);
        p.spinBtn = MakeButton(card, "spinBtn", "", 250, 10, 300, 84, true, UiNode.Center, 32);
        // Relies on MakeButton naming its text child "Label"; renaming it there would break this
        // look-up.
        p.spinLabel = p.spinBtn.Transform.Find("Label")!.GameObject.GetComponent<Text>();
        p.result = card.Child("result").Anchor(UiNode.Center).At(250, -80).Size(420, 44).Text("", 26, Gold, bold: true);
        p.closeBtn = MakeButton(card, "closeBtn", Pick("Close", "关闭"), 250, 60, 220, 64, false, UiNode.Bottom, 26);
        p.oddsBtn = MakeButton(card, "oddsBtn", Pick("Chances", "概率"), 250, 140, 180, 48, false, UiNode.Bottom, 22);
        root.Go.AddComponent(p);
        return root.Go;
    }
}
