/*
 * Builds the store screen: a card with four tabs, the panes under them and a Back button. Store
 * makes a StoreScene, passes it to StoreBoostPanes to receive the boost fields, takes the other
 * panes from StoreItemPane and PackPane, and attaches the component once its fields are set. Boost
 * and item offers come from Configurator's lists, which must be ready before Store runs; each
 * packs tab has a fixed six. Amounts and prices are blank or zero placeholders here, under names
 * mostly declared in StoreScene and StoreBoost, so those names tie the layout to the code that
 * fills it.
 */
using System.Globalization;
using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Engine.UI;
using Holdout.Game.Content.Art;
using Holdout.Game.Data;
using Holdout.Game.Menu;

namespace Holdout.Game.Content.UI;

public static partial class MenuLayouts
{
    /// <summary>
    /// PaneW leaves 30 on each side of the card: 30 + 1140 + 30 = 1200. The offer tiles below fill
    /// 1140 exactly, so their sizes depend on it.
    /// </summary>
    const int StoreW = 1200, StoreH = 600, PaneW = 1140;
    /// <summary>
    /// Tabs are centred at -86 and 50 tall, so they end at -111 and the panes start 13 below.
    /// </summary>
    const float PaneY = -124;

    /// <summary>The store: four tabs across the top, one pane under them, Back at the bottom.</summary>
    static void Store(UiNode root)
    {
        var s = Screen(root, nameof(StoreScene));
        var card = Card(s, "Card", StoreW, StoreH);
        var store = new StoreScene();
        Heading(card, "Title", Pick("STORE", "商店"), 30, HudPalette.Action, 0, -26, 600, 40);
        store.tabBoost = Tab(card, ShopButtons.TAB_BOOST, Pick("Boosts", "增益"), -345);
        store.tabItem = Tab(card, ShopButtons.TAB_ITEM, Pick("Items", "道具"), -115);
        store.tabCash = Tab(card, ShopButtons.TAB_CASH, Pick("Dollars", "美元"), 115);
        store.tabGold = Tab(card, ShopButtons.TAB_GOLD, Pick("Gold", "金块"), 345);

        StoreBoostPanes(card, store);
        store.item = StoreItemPane(card).Go;
        store.cash = PackPane(card, "cash", StoreScene.CASH_CONTAINER, Pick("Watch a short video for 500,000 dollars, whichever pack you pick.", "观看一段短视频即可获得 500,000 美元，任选一包。"), MenuArt.Note).Go;
        store.gold = PackPane(card, "gold", StoreScene.GOLD_CONTAINER, Pick("Watch a short video for 50 gold, whichever pack you pick.", "观看一段短视频即可获得 50 金块，任选一包。"), MenuArt.GoldBar).Go;
        store.btnBack = MakeButton(card, "btnBack", Pick("Back", "返回"), 0, 52, 220, 60, false, UiNode.Bottom, 24);
        s.Go.AddComponent(store);
    }

    static Button Tab(UiNode card, string name, string label, float x)
    {
        var tab = MakeButton(card, name, label, x, -86, 210, 50, false, UiNode.Top, 22);
        UiNode.Wrap(tab.GameObject).Child(StoreScene.SELECTED).Anchor(UiNode.Bottom).At(0, 4).Size(170, 5)
            .Image(null, HudPalette.Action).GameObject.SetActive(false);
        return tab;
    }

    /// <summary>
    /// Panes share this starting corner and are left switched on here; the references kept in
    /// StoreScene are what allow one tab's content to be shown at a time.
    /// </summary>
    static UiNode Pane(UiNode card, string name, float h) =>
        card.Child(name).Anchor(UiNode.TopLeft).At(30, PaneY).Size(PaneW, h);

    /// <summary>The boosts tab: what the player owns along the top, the six offers under it.</summary>
    static void StoreBoostPanes(UiNode card, StoreScene store)
    {
        var top = Pane(card, "boostTop", 84);
        Caption(top, "Caption", Pick("YOU OWN", "已拥有"), 0, -28, 110);
        var own = top.Child("playerBoostContainer").Anchor(UiNode.TopLeft).At(118, 0).Size(PaneW - 118, 84);
        for (int i = 0; i < StoreScene.LIST_BOOST.Count; i++)
        {
            var b = StoreScene.LIST_BOOST[i];
            // With six boosts the last tile ends at 5 * 170 + 160 = 1010, inside the container's
            // 1022; a seventh would run out of it.
            var tile = own.Child("Own" + b).Anchor(UiNode.TopLeft).At(i * 170, -6).Size(160, 72);
            tile.Image(HudArt.Panel(160, 72, 10), Color.White);
            tile.Child("Icon").Anchor(new Vector2(0f, 0.5f)).At(8, 0).Size(58, 58).Image(Picture(ShopPicturePaths.Boost(b)), Color.White);
            Label(tile, StoreScene.AMOUNT, "x 0", 22, HudPalette.Text, 74, 0, 80, 40, new Vector2(0f, 0.5f), TextAnchor.MiddleLeft, bold: true);
            // Lies almost on top of the count, 76 against 74 units in, so it starts switched off
            // while the count shows.
            tile.Child(StoreScene.ICON_INF).Anchor(new Vector2(0f, 0.5f)).At(76, 0).Size(46, 32).Image(HudArt.Infinity, GoldTint).GameObject.SetActive(false);
        }
        store.playerBoostContainer = own.Transform;
        store.boostTop = top.Go;

        var content = Pane(card, "boostContent", 262);
        // Moves the pane 100 down from where Pane put it, clearing the 84-tall strip above by 16.
        // The 30 is repeated because the whole vector is replaced.
        content.Rect.AnchoredPosition = new Vector2(30, PaneY - 100);
        var offers = content.Child("boostContainer").Stretch();
        var list = Configurator.Ins.GetListBoostItemInfo();
        const int w = 180, h = 262;
        // Six tiles take 5 * 192 + 180 = 1140, the pane's full width. A longer list runs past the
        // right edge; an empty one leaves the pane bare.
        for (int i = 0; i < list.Count; i++)
        {
            var tile = offers.Child(list[i].name.ToString()).Anchor(UiNode.TopLeft).At(i * (w + 12), 0).Size(w, h);
            tile.Image(HudArt.Panel(w, h, 12), Color.White);
            CLabel(tile, StoreBoost.TITLE, 20, HudPalette.Text, 0, -8, w - 12, 28, UiNode.Top, bold: true);
            tile.Child(StoreBoost.ICON).Anchor(UiNode.Top).At(0, -40).Size(100, 100).Image(Picture(ShopPicturePaths.Boost(list[i].name)), Color.White);
            CLabel(tile, StoreScene.AMOUNT, 26, HudPalette.Action, 0, -144, w - 12, 34, UiNode.Top, bold: true);
            tile.Child(StoreScene.ICON_INF).Anchor(UiNode.Top).At(0, -146).Size(50, 34).Image(HudArt.Infinity, GoldTint).GameObject.SetActive(false);
            var buy = PriceButton(tile, ShopButtons.StoreBoost(list[i].name), Pick("Buy", "购买"), StoreBoost.PRICE, MenuArt.GoldBar, 0, 38, w - 20, 52, true, UiNode.Bottom);
            // PriceButton makes the price as plain text, so the CText is added here. The lookup
            // must use the name that was passed to PriceButton, or it finds nothing.
            UiNode.Wrap(buy.Transform.Find(StoreBoost.PRICE)!.GameObject).Add<CText>();
            tile.Add<StoreBoost>();
        }
        store.boostContainer = offers.Transform;
        store.boostContent = content.Go;
    }

    /// <summary>The items tab: the player's grenades and medkits, then the eight offers in two rows.</summary>
    static UiNode StoreItemPane(UiNode card)
    {
        var pane = Pane(card, "item", 360);
        Caption(pane, "Caption", Pick("YOU HAVE", "已拥有"), 0, -12, 110);
        pane.Child("GrenadeIcon").Anchor(UiNode.TopLeft).At(118, -2).Size(44, 44).Image(Picture(ShopPicturePaths.Item(Item.Grenade)), Color.White);
        Label(pane, StoreScene.GRENADE_AMOUNT, "x 0", 22, HudPalette.Text, 168, -6, 90, 36, UiNode.TopLeft, TextAnchor.MiddleLeft, bold: true);
        pane.Child("MedKitIcon").Anchor(UiNode.TopLeft).At(268, -2).Size(44, 44).Image(Picture(ShopPicturePaths.Item(Item.Medkit)), Color.White);
        Label(pane, StoreScene.MEDKIT_AMOUNT, "x 0", 22, HudPalette.Text, 318, -6, 90, 36, UiNode.TopLeft, TextAnchor.MiddleLeft, bold: true);

        var grid = pane.Child(StoreScene.ITEM_CONTAINER).Anchor(UiNode.TopLeft).At(0, -58).Size(PaneW, 300);
        var list = Configurator.Ins.GetItemList();
        const int w = 270, h = 140;
        for (int i = 0; i < list.Count; i++)
        {
            var it = list[i];
            // MakeButton places a button by its centre, hence the added half sizes. For i = 5 the
            // column and row are both 1: x = 290 + 135 = 425, y = -154 - 70 = -224. Two rows take
            // 294 of the grid's 300, so a ninth offer would fall below it.
            var offer = MakeButton(grid, ItemOfferName(it), "", (i % 4) * (w + 20) + w / 2f, -(i / 4) * (h + 14) - h / 2f, w, h, false, UiNode.TopLeft);
            var node = UiNode.Wrap(offer.GameObject);
            node.Child(StoreBoost.ICON).Anchor(new Vector2(0f, 0.5f)).At(12, 0).Size(96, 96).Image(Picture(ShopPicturePaths.Item(it.name)), Color.White);
            Label(node, StoreScene.AMOUNT, "", 28, HudPalette.Text, 120, -22, 140, 36, UiNode.TopLeft, TextAnchor.MiddleLeft, bold: true);
            Label(node, "Name", it.itemName, 18, HudPalette.TextDim, 120, -56, 140, 26, UiNode.TopLeft, TextAnchor.MiddleLeft);
            node.Child("PriceIcon").Anchor(UiNode.TopLeft).At(120, -92).Size(30, 30).Image(MenuArt.GoldBar, Color.White);
            Label(node, StoreBoost.PRICE, "", 24, GoldTint, 156, -90, 100, 34, UiNode.TopLeft, TextAnchor.MiddleLeft, bold: true);
            var badge = node.Child("BonusBadge").Anchor(UiNode.TopRight).At(-8, -8).Size(76, 30);
            badge.Image(HudArt.Solid(76, 30, 15), HudPalette.Danger);
            Label(badge, StoreScene.BONUS, "", 18, HudPalette.Text, 0, 0, 76, 30, bold: true);
        }
        return pane;
    }

    /// <summary>
    /// Passes the amount as well as the item, so that offers of one item in different sizes can be
    /// told apart by name.
    /// </summary>
    static string ItemOfferName(ItemInfo it) => ShopButtons.StoreItem(it.name, it.amount);

    /// <summary>A packs tab: a line saying what a video pays, then six pack buttons named by their index.</summary>
    static UiNode PackPane(UiNode card, string name, string container, string note, Sprite currency)
    {
        // Ends at -124 - 372 = -496 on the card, 22 above the top of the Back button at -518.
        var pane = Pane(card, name, 372);
        Label(pane, "Note", note, 20, HudPalette.TextDim, 0, -4, PaneW, 30, UiNode.Top);
        var row = pane.Child(container).Anchor(UiNode.TopLeft).At(0, -52).Size(PaneW, 300);
        const int w = 180, h = 292;
        for (int i = 0; i < 6; i++)
        {
            // The names run from "0" to "5", so a pack's index can be read back from its object.
            // The last one is centred at 5 * 192 + 90 = 1050 and ends at 1140, the row's full
            // width.
            var pack = MakeButton(row, i.ToString(CultureInfo.InvariantCulture), "", i * (w + 12) + w / 2f, -h / 2f, w, h, false, UiNode.TopLeft);
            var node = UiNode.Wrap(pack.GameObject);
            node.Child(StoreBoost.ICON).Anchor(UiNode.Top).At(0, -16).Size(128, 128).Image(null, Color.White);
            node.Child("Currency").Anchor(UiNode.Top).At(-60, -166).Size(30, 30).Image(currency, Color.White);
            Label(node, StoreScene.AMOUNT, "", 26, HudPalette.Text, 14, -162, w - 50, 38, UiNode.Top, bold: true);
            var band = node.Child("PriceBand").Anchor(UiNode.Bottom).At(0, 16).Size(w - 24, 52);
            band.Image(HudArt.Solid(w - 24, 52, 12), HudPalette.Action);
            Label(band, StoreBoost.PRICE, "", 24, Ink, 0, 0, w - 24, 52, bold: true);
        }
        return pane;
    }
}
