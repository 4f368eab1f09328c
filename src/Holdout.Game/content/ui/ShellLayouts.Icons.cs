/*
 * Builds one sheet that shows the shop pictures and the gun pictures together. IconSheet first
 * gathers the ShellShopArt entries and four HUD sprites into one list of name, sprite and tint,
 * then lays that list out in rows of eight. A second loop reads the gun configuration and places
 * the guns lower on the same card, in rows of four. No panel component is attached here.
 */
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Content.Art;
using Holdout.Game.Data;

namespace Holdout.Game.Content.UI;

public static partial class ShellLayouts
{
    /// <summary>Every picture the shell's shops show, side by side on one card, for judging them together.</summary>
    public static GameObject IconSheet()
    {
        var root = Root("IconSheet", ShopShade);
        var card = Card(root, "Card", 1200, 640, accent: Gold);
        Heading(card, "Heading", Pick("SHOP PICTURES", "商店图标"), 36, HudPalette.Text, 0, -20, 800, 50);
        var icons = new List<(string name, Sprite? sprite, Color tint)>();
        foreach (var (name, sprite) in ShellShopArt.All) icons.Add((name, sprite(), name == "coin" ? Color.White : HudPalette.Action));
        icons.Add(("infinity", HudArt.Infinity, HudPalette.Action));
        icons.Add(("medkit", HudArt.Medkit, HudPalette.Danger));
        icons.Add(("grenade", HudArt.Grenade, HudPalette.Danger));
        icons.Add(("ammo", HudArt.Ammo, HudPalette.Text));
        for (int i = 0; i < icons.Count; i++)
        {
            var (name, sprite, tint) = icons[i];
            // Column is i % 8 and row is i / 8, so icon 9 lands at x 182, y -240. Two rows (16
            // icons) fit; a third would start at -390 and run into the guns, which start at -400.
            var cell = card.Child("Icon" + i).Anchor(UiNode.TopLeft).At(40 + (i % 8) * 142, -90 - (i / 8) * 150).Size(130, 140);
            cell.Image(HudArt.Panel(130, 140, 12), Color.White);
            cell.Child("Picture").Anchor(UiNode.Top).At(0, -12).Size(88, 88).Image(sprite, tint);
            cell.Child("Name").Anchor(UiNode.Bottom).At(0, 8).Size(124, 28).Text(name, 17, HudPalette.TextDim);
        }
        var guns = Configurator.Ins.GetListGunConfig();
        for (int i = 0; i < guns.Count; i++)
        {
            var cell = card.Child("Gun" + i).Anchor(UiNode.TopLeft).At(40 + (i % 4) * 284, -400 - (i / 4) * 110).Size(270, 100);
            cell.Image(HudArt.Panel(270, 100, 12), Color.White);
            cell.Child("Picture").Anchor(UiNode.Center).At(0, 8).Size(220, 70).Image(GunPicture(guns[i].gunName), HudPalette.Text).PreserveAspect = true;
            cell.Child("Name").Anchor(UiNode.Bottom).At(0, 4).Size(260, 24).Text(Mapping.GetGunName(guns[i].gunName), 16, HudPalette.TextDim);
        }
        return root.Go;
    }
}
