/*
 * Builds the settings screen from the data in SettingRows.Sections. For each section, Settings
 * makes a tab, a container with one Row per setting, and a notes text, storing them at the same
 * index in the panel's tabs, sections and notes arrays. Row returns a SettingRowView that ties the
 * setting to its controls, and the views of all sections go into the single list p.rows. Rows and
 * tabs are positioned by arithmetic, so a new section or setting needs no layout change while it
 * still fits.
 */
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;
using Holdout.Game.Content.Art;
using Holdout.Game.Shell;

namespace Holdout.Game.Content.UI;

public static partial class ShellLayouts
{
    /// <summary>
    /// RowGap is the distance from one row's top to the next, not the empty space: with rows 62
    /// high, 10 px stay free between them.
    /// </summary>
    const float RowHeight = 62f, RowGap = 72f, ContentWidth = 860f;

    /// <summary>The settings screen: the sections as tabs on the left, the chosen one's rows on the right, notes under them.</summary>
    public static GameObject Settings()
    {
        var root = Root(nameof(SettingPanel), new Color(0.03f, 0.03f, 0.045f, 1f));
        Heading(root, "Heading", Pick("SETTINGS", "设置"), 46, HudPalette.Text, 60, -30, 600, 60, UiNode.TopLeft, TextAnchor.MiddleLeft);
        root.Child("Accent").Anchor(UiNode.TopLeft).At(60, -96).Size(250, 4).Image(null, HudPalette.Action);
        var p = new SettingPanel();
        var sections = SettingRows.Sections;
        p.tabs = new Button[sections.Count];
        p.sections = new GameObject[sections.Count];
        p.notes = new Text[sections.Count];
        for (int i = 0; i < sections.Count; i++)
        {
            var s = sections[i];
            // The node's name is the TAB prefix plus the section's name, and the container below
            // uses SECTION in the same way. Tabs are 56 high at a step of 66, which leaves 10 px
            // between them.
            p.tabs[i] = MakeButton(root, SettingPanel.TAB + s.Name, Pick(s.En, s.Zh), 185, -150 - i * 66, 250, 56, false, UiNode.TopLeft, 24);
            // The open tab's mark: an orange bar along its left edge.
            UiNode.Wrap(p.tabs[i].GameObject).Child(SettingPanel.TAB_MARK).Anchor(new System.Numerics.Vector2(0f, 0.5f)).At(4, 0).Size(6, 36)
                .Image(HudArt.Solid(6, 36, 3), HudPalette.Action);
            // The containers all occupy the same place, so only one should be active at a time.
            // None is switched off here.
            var section = root.Child(SettingPanel.SECTION + s.Name).Anchor(UiNode.TopLeft, UiNode.TopLeft).At(360, -122).Size(ContentWidth, 560);
            for (int r = 0; r < s.Rows.Count; r++) p.rows.Add(Row(section, s.Rows[r], -r * RowGap));
            // Placed 8 px under the last row: with five rows the notes start at -5 * 72 - 8 =
            // -368.
            p.notes[i] = section.Child("Notes").Anchor(UiNode.Top, UiNode.Top).At(0, -s.Rows.Count * RowGap - 8).Size(ContentWidth, 80)
                .Text("", 20, HudPalette.TextDim, TextAnchor.UpperLeft);
            p.sections[i] = section.Go;
        }
        // Follows the number of tabs, with 24 px extra to set it apart: for four sections y is
        // -150 - 264 - 24 = -438.
        p.controlsBtn = MakeButton(root, "controlsBtn", Pick("Controls", "按键设置"), 185, -150 - sections.Count * 66 - 24, 250, 56, false, UiNode.TopLeft, 24);
        p.closeBtn = MakeButton(root, "closeBtn", Pick("Back", "返回"), 185, 70, 250, 64, true, UiNode.BottomLeft, 26);
        root.Go.AddComponent(p);
        return root.Go;
    }

    /// <summary>A row: its name, a step left, the value (over a bar when it is on a scale), a step right.</summary>
    static SettingRowView Row(UiNode section, SettingRow row, float y)
    {
        var node = section.Child(row.Name).Anchor(UiNode.Top, UiNode.Top).At(0, y).Size(ContentWidth, RowHeight);
        node.Image(HudArt.Panel((int)ContentWidth, (int)RowHeight, 12), Color.White);
        node.Child("Label").Anchor(UiNode.Center).At(-206, 0).Size(400, 44)
            .Text(Pick(row.En, row.Zh), 24, HudPalette.Text, TextAnchor.MiddleLeft, bold: true);
        var down = MakeButton(node, "Down", "<", 30, 0, 50, 46, false, UiNode.Center, 26);
        // A row with a bar has the step button at 305 so the value fits to its right; without one
        // the value stands between the two buttons, pushing this one out to 370.
        var up = MakeButton(node, "Up", ">", row.HasBar ? 305 : 370, 0, 50, 46, false, UiNode.Center, 26);
        Slider? bar = null;
        Text value;
        if (row.HasBar)
        {
            var track = node.Child("Bar").Anchor(UiNode.Center).At(168, 0).Size(190, 16);
            track.Image(HudArt.Bar(190, 16), HudPalette.Track, raycast: true);
            var fill = track.Child("Fill").Stretch();
            fill.Image(HudArt.Bar(190, 16), HudPalette.Action);
            var handle = track.Child("Handle").Anchor(UiNode.Center).Size(22, 32);
            handle.Image(HudArt.Solid(22, 32, 7), HudPalette.Text);
            // The slider works on a 0 to 1 scale whatever the setting's own units are, so values
            // must be converted on the way in and out. Rows without a bar leave Bar null, which
            // users of the view must check.
            bar = track.Add<Slider>();
            bar.FillRect = fill.Rect;
            bar.HandleRect = handle.Rect;
            bar.TargetGraphic = handle.Go.GetComponent<Image>();
            bar.MinValue = 0f;
            bar.MaxValue = 1f;
            value = node.Child("Value").Anchor(UiNode.Center).At(368, 0).Size(84, 44).Text("", 22, HudPalette.Text, TextAnchor.MiddleRight, bold: true);
        }
        else value = node.Child("Value").Anchor(UiNode.Center).At(200, 0).Size(270, 44).Text("", 24, HudPalette.Action, bold: true);
        return new SettingRowView { Row = row, Root = node.Go, Down = down, Up = up, Value = value, Bar = bar };
    }
}
