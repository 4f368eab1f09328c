using System.Numerics;
using Holdout.Engine.Assets;
using Holdout.Engine.Rendering;
using Holdout.Engine.UI;
using Holdout.Game.Content.Art;
using Holdout.Game.Menu;

namespace Holdout.Game.Content.UI;

/// <summary>The pieces of the inventory and the store: picture tiles, section captions and price buttons.</summary>
public static partial class MenuLayouts
{
    public const int TILE_W = 92, TILE_H = 112;

    static Sprite? Picture(string path) => Resources.Load<Sprite>(path);

    /// <summary>A small caps caption over a section.</summary>
    static void Caption(UiNode parent, string name, string text, float x, float y, float w) =>
        Label(parent, name, text, 20, HudPalette.TextDim, x, y, w, 26, UiNode.TopLeft, TextAnchor.MiddleLeft, bold: true);

    /// <summary>A glass tile with a picture and an "Amount" line under it; a button when <paramref name="pressable"/>.</summary>
    static UiNode Tile(UiNode parent, string name, string picture, float x, float y, bool pressable, int w = TILE_W, int h = TILE_H)
    {
        var tile = parent.Child(name).Anchor(UiNode.TopLeft).At(x, y).Size(w, h);
        var bg = tile.Image(HudArt.Panel(w, h, 12), Color.White, raycast: pressable);
        if (pressable) tile.Add<Button>().TargetGraphic = bg;
        tile.Child("Icon").Anchor(UiNode.Top).At(0, -6).Size(72, 72).Image(Picture(picture), Color.White);
        Label(tile, InventoryScene.AMOUNT, "x 0", 20, HudPalette.Text, 0, 4, w - 8, 28, UiNode.Bottom, bold: true);
        return tile;
    }

    /// <summary>The gold infinity sign a permanent boost shows in place of its count.</summary>
    static void InfiniteMark(UiNode tile, string name)
    {
        tile.Child(name).Anchor(UiNode.Bottom).At(0, 4).Size(40, 28).Image(HudArt.Infinity, GoldTint).GameObject.SetActive(false);
    }

    /// <summary>The orange frame and tick of a tile switched on.</summary>
    static void SelectedMark(UiNode tile, int w, int h)
    {
        var sel = tile.Child(InventoryScene.SELECTED).Stretch();
        sel.Image(ShopArt.Frame(w, h, 12), HudPalette.Action);
        sel.Child("Tick").Anchor(UiNode.TopLeft).At(4, -4).Size(24, 24).Image(ShopArt.Check, HudPalette.Action);
        sel.Hidden();
    }

    /// <summary>The round orange "+" at a tile's top right corner.</summary>
    static Button PlusButton(UiNode tile, bool shown)
    {
        var b = MakeButton(tile, InventoryScene.BTN_PLUS, "+", -18, -18, 30, 30, true, UiNode.TopRight, 24);
        if (!shown) b.GameObject.SetActive(false);
        return b;
    }

    /// <summary>A button with a caption on the left and a price with its currency picture on the right.</summary>
    static Button PriceButton(UiNode parent, string name, string caption, string priceName, Sprite currency, float x, float y, int w, int h,
        bool accent, Vector2 anchor)
    {
        var b = MakeButton(parent, name, "", x, y, w, h, accent, anchor, 20);
        var node = UiNode.Wrap(b.GameObject);
        var ink = accent ? Ink : HudPalette.Text;
        Label(node, "Caption", caption, 20, ink, 12, 0, w * 0.5f, h - 8, new Vector2(0f, 0.5f), TextAnchor.MiddleLeft, bold: true);
        node.Child("Currency").Anchor(new Vector2(1f, 0.5f)).At(-10, 0).Size(28, 28).Image(currency, Color.White);
        Label(node, priceName, "0", 20, ink, -42, 0, w * 0.45f, h - 8, new Vector2(1f, 0.5f), TextAnchor.MiddleRight, bold: true);
        return b;
    }
}
