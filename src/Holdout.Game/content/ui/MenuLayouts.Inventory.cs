/*
 * Lays out the loadout screen, with guns on the left and boosts, items and armour on the right.
 * Inventory makes the InventoryScene and passes it to GunSlot, which fills the entries of one
 * slot; Armour builds its panel and returns it for Inventory to store. Widgets without a field of
 * their own carry names from InventoryScene or ShopButtons, so those names link the layout to the
 * code that uses it. The scene component is added last, once its references are set.
 */
using Holdout.Engine.Rendering;
using Holdout.Engine.UI;
using Holdout.Game.Content.Art;
using Holdout.Game.Data;
using Holdout.Game.Menu;

namespace Holdout.Game.Content.UI;

public static partial class MenuLayouts
{
    /// <summary>
    /// The slots start at 30 and end at 530, and the right column runs from 570 to 1170, which
    /// leaves the same margin of 30 at both edges of the card.
    /// </summary>
    const int InvW = 1200, InvH = 600;
    const int SlotW = 500, SlotH = 150;
    const float RightX = 570;

    /// <summary>
    /// The loadout before a mission: the two gun slots down the left with the swap between them, the boosts
    /// along the top right with what the touched one does under them, then items and armour, Fight last.
    /// </summary>
    static void Inventory(UiNode root)
    {
        var s = Screen(root, nameof(InventoryScene));
        var card = Card(s, "Card", InvW, InvH);
        var inv = new InventoryScene();
        Heading(card, "Title", Pick("LOADOUT", "装备"), 30, HudPalette.Action, 0, -26, 600, 40);

        Caption(card, "GunsCaption", Pick("GUNS  ·  tap a slot to change its gun", "枪械  ·  点击栏位更换枪械"), 30, -62, SlotW);
        // Passes the top edge of each slot: -92 for the first and -92 - (150 + 56) = -298 for the
        // second. The 56 between them is kept free for the swap button.
        for (int i = 0; i < InventoryScene.SLOT_COUNT; i++) GunSlot(card, inv, i, -92 - i * (SlotH + 56));
        // Buttons are placed by their centre. The gap runs from -242 to -298, so the centre is at
        // -270, and a height of 44 leaves 6 above and below.
        inv.btnSwap = MakeButton(card, ShopButtons.SWAP, Pick("Swap", "交换"), 30 + SlotW / 2f, -92 - SlotH - 28, 150, 44, false, UiNode.TopLeft, 20);
        inv.btnChange = MakeButton(card, ShopButtons.CHANGE_WEAPON, Pick("Gun shop", "枪械商店"), 150, 56, 240, 64, false, UiNode.BottomLeft, 24);

        Caption(card, "BoostsCaption", Pick("BOOSTS  ·  tap to take into the mission", "增益  ·  点击带入任务"), RightX, -62, 600);
        var boosts = card.Child("boostContainer").Anchor(UiNode.TopLeft).At(RightX, -92).Size(600, TILE_H);
        // Runs over the enum's values from 0 up to and including FireRate, so a boost numbered
        // after FireRate would get no tile. The enum name also ends up in the tile's name.
        for (int i = 0; i <= (int)BoostItem.FireRate; i++)
        {
            var boost = (BoostItem)i;
            var tile = Tile(boosts, ShopButtons.BOOST_TILE + boost, ShopPicturePaths.Boost(boost), i * (TILE_W + 9.6f), 0, pressable: true);
            InfiniteMark(tile, InventoryScene.INFINITE);
            SelectedMark(tile, TILE_W, TILE_H);
            PlusButton(tile, shown: false);
        }
        inv.boostContainer = boosts.Transform;
        var desc = CLabel(card, "boostDesc", 20, HudPalette.Text, RightX, -212, 600, 48, UiNode.TopLeft, TextAnchor.MiddleLeft);
        desc.GetComponent<Text>()!.Wrap = true;
        desc.SetText(Pick("Tap a boost to see what it does.", "点击增益查看效果。"), false);
        inv.boostDesc = desc;

        Caption(card, "ItemsCaption", Pick("ITEMS", "道具"), RightX, -272, 200);
        var items = card.Child("itemContainer").Anchor(UiNode.TopLeft).At(RightX, -302).Size(2 * TILE_W + 10, TILE_H);
        // Item tiles can't be pressed themselves; their visible plus button is what reacts. For
        // boosts it is the reverse: the tile is pressable and the plus starts hidden.
        PlusButton(Tile(items, ShopButtons.ITEM_TILE + Item.Grenade, ShopPicturePaths.Item(Item.Grenade), 0, 0, pressable: false), shown: true);
        var medkit = Tile(items, ShopButtons.ITEM_TILE + Item.Medkit, ShopPicturePaths.Item(Item.Medkit), TILE_W + 10, 0, pressable: false);
        PlusButton(medkit, shown: true);
        inv.itemContainer = items.Transform;

        inv.armorContainer = Armour(card).Transform;
        inv.btnFight = MakeButton(card, ShopButtons.FIGHT, Pick("FIGHT", "出击"), -150, 56, 260, 76, true, UiNode.BottomRight, 32);
        s.Go.AddComponent(inv);
    }

    static void GunSlot(UiNode card, InventoryScene inv, int i, float y)
    {
        // Turns the top edge y into the centre that MakeButton expects: -92 becomes -167 for the
        // first slot. Names and labels count from 1, the arrays in inv from 0.
        var slot = MakeButton(card, ShopButtons.Slot(i + 1), "", 30 + SlotW / 2f, y - SlotH / 2f, SlotW, SlotH, false, UiNode.TopLeft);
        var node = UiNode.Wrap(slot.GameObject);
        Label(node, "SlotNumber", Pick("Slot " + (i + 1), "栏位 " + (i + 1)), 18, HudPalette.TextDim, 14, -8, 120, 24, UiNode.TopLeft, TextAnchor.MiddleLeft);
        var img = node.Child(InventoryScene.GUN_IMAGE).Anchor(new(0f, 0.5f)).At(14, -6).Size(250, 94).Image(null, HudPalette.Text);
        img.PreserveAspect = true;
        // The slot arrays are written but not created here, so inv must already hold them with
        // room for index i.
        inv.slotImages[i] = img;
        inv.slotNames[i] = Label(node, InventoryScene.NAME, "", 26, HudPalette.Text, 284, -22, 200, 34, UiNode.TopLeft, TextAnchor.MiddleLeft, bold: true);
        // Three stars 32 apart, all inactive at first; showing a gun's rating means activating the
        // first few children.
        var stars = node.Child(InventoryScene.STARS).Anchor(UiNode.TopLeft).At(284, -62).Size(120, 30);
        for (int k = 0; k < 3; k++)
            stars.Child("Star" + k).Anchor(UiNode.TopLeft).At(k * 32, 0).Size(30, 30).Image(MenuArt.Star, GoldTint).GameObject.SetActive(false);
        node.Child("AmmoIcon").Anchor(UiNode.TopLeft).At(284, -102).Size(30, 30).Image(HudArt.Ammo, HudPalette.TextDim);
        // No field keeps this label, so it has to be found under the slot by its name.
        Label(node, InventoryScene.AMMO, "", 22, HudPalette.TextDim, 320, -100, 170, 34, UiNode.TopLeft, TextAnchor.MiddleLeft, bold: true);
        inv.slotButtons[i] = slot;
        if (i == 0) inv.slot1 = node.Transform;
        else inv.slot2 = node.Transform;
    }

    /// <summary>The armour: level and hit points beside the shield, repair for dollars and upgrade for gold.</summary>
    static UiNode Armour(UiNode card)
    {
        // The panel begins 20 to the right of the item tiles, whose container ends at RightX + 2 *
        // TILE_W + 10.
        const int w = 390, h = 170;
        var panel = card.Child("armorContainer").Anchor(UiNode.TopLeft).At(RightX + 2 * TILE_W + 30, -272).Size(w, h);
        panel.Image(HudArt.Panel(w, h, 12), Color.White);
        Label(panel, "Caption", Pick("ARMOUR", "护甲"), 20, HudPalette.TextDim, 14, -8, 150, 26, UiNode.TopLeft, TextAnchor.MiddleLeft, bold: true);
        panel.Child("Shield").Anchor(UiNode.TopLeft).At(14, -38).Size(58, 58).Image(HudArt.Shield, HudPalette.Armor);
        Label(panel, InventoryScene.LEVEL, "", 24, HudPalette.Text, 84, -36, 150, 30, UiNode.TopLeft, TextAnchor.MiddleLeft, bold: true);
        panel.Child("HPIcon").Anchor(UiNode.TopLeft).At(84, -70).Size(24, 24).Image(HudArt.Shield, HudPalette.Armor);
        Label(panel, InventoryScene.HP, "", 22, HudPalette.Armor, 112, -68, 120, 28, UiNode.TopLeft, TextAnchor.MiddleLeft, bold: true);
        // Measured from the panel's middle: -195 + 95 = -100, mirrored at 100 for the upgrade. At
        // 176 wide, the two buttons keep 24 between them and 7 to the panel's sides.
        PriceButton(panel, InventoryScene.BTN_REPAIR, Pick("Repair", "修理"), InventoryScene.PRICE_REPAIR, MenuArt.Note,
            -w / 2f + 95, 36, 176, 50, false, UiNode.Bottom);
        PriceButton(panel, InventoryScene.BTN_UPGRADE, Pick("Upgrade", "升级"), InventoryScene.PRICE, MenuArt.GoldBar,
            w / 2f - 95, 36, 176, 50, true, UiNode.Bottom);
        return panel;
    }
}
