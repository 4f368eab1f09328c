/*
 * Builds the gun shop screen and, separately, a single entry for its bottom row. WeaponShop
 * creates a WeaponShopScene and a showroom, puts the showroom's picture on the left panel and the
 * gun's details on the right, and attaches the component last. StatBars, Ammo and PriceButton
 * build parts of the right panel; the first two write straight into the WeaponShopScene they are
 * given, while PriceButton returns its BtnEquip. The row is left empty here: GunInShopItem returns
 * a parentless entry for its caller to place.
 */
using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Engine.UI;
using Holdout.Game.Content.Art;
using Holdout.Game.Content.Scenes;
using Holdout.Game.Menu;
using Holdout.Game.Mission;

namespace Holdout.Game.Content.UI;

public static partial class MenuLayouts
{
    const int ViewW = 720, ViewH = 470, SideW = 500;
    /// <summary>
    /// Used for both the row's size and GunInShopItem, so the entries and the space kept for them
    /// change together.
    /// </summary>
    const int ItemW = 146, ItemH = 104;

    /// <summary>The gun shop: the stand's picture on the left, the gun's numbers and buttons on the right, the eight guns below.</summary>
    static void WeaponShop(UiNode root)
    {
        var s = Screen(root, nameof(WeaponShopScene));
        var shop = new WeaponShopScene();
        // The multiplication runs first, so 470 * 5 / 4 gives 587 with the half dropped; 5 / 4 on
        // its own would be 1. The showroom is asked for 900 by 587, a quarter more than the view
        // each way.
        var room = WeaponShowroom.Build(ViewW * 5 / 4, ViewH * 5 / 4);
        shop.viewingWeaponContainer = room.Turntable;
        shop.showroomCamera = room.Camera;

        var view = s.Child(WeaponShopButtons.STAND_NAME).Anchor(UiNode.TopLeft).At(24, -92).Size(ViewW, ViewH);
        view.Image(HudArt.Panel(ViewW, ViewH, 12, strong: true), Color.White);
        var pic = view.Child("ShowroomPicture").Stretch();
        // Pulls the picture in by 4 on each side, to 712 by 462, so the panel's rim stays visible
        // around it.
        pic.Rect.OffsetMin = new Vector2(4, 4);
        pic.Rect.OffsetMax = new Vector2(-4, -4);
        pic.Image(room.Picture.Sprite, Color.White);
        shop.showroomPicture = pic.Rect;
        // Clips the picture's children, which keeps the scanning light out of sight at the start:
        // centred at 800 and 90 wide, it begins at 755, past the picture's width of 712.
        pic.Add<RectMask>();
        var scan = pic.Child("ScanningLight").Anchor(new(0f, 0.5f), UiNode.Center).At(ViewW + 80, 0).Size(90, ViewH);
        scan.Image(GunShopArt.ScanBar, new Color(1f, 0.7f, 0.35f, 0.14f));
        shop.scanningLight = scan.Transform;
        var drag = view.Child("GunRotationInput").Stretch();
        // Fully transparent, but with raycast on it can still receive the pointer, so a drag can
        // start anywhere over the picture. As a later child, it lies above the picture.
        drag.Image(null, new Color(0f, 0f, 0f, 0f), raycast: true);
        shop.gunRotationInput = drag.Add<Dragable>();
        shop.txtGunName = CHeading(view, "GunName", 34, HudPalette.Text, 24, -16, 400, 46, UiNode.TopLeft, TextAnchor.MiddleLeft);
        var stars = view.Child("Stars").Anchor(UiNode.TopRight).At(-20, -18).Size(130, 42);
        stars.Child("Icon").Anchor(new(0f, 0.5f)).At(0, 0).Size(40, 40).Image(GunShopArt.Star, GoldTint);
        shop.txtStarNum = CLabel(stars, "StarNum", 28, HudPalette.Text, 46, 0, 84, 40, new(0f, 0.5f), TextAnchor.MiddleLeft, bold: true);
        view.Child("TurnIcon").Anchor(UiNode.BottomLeft).At(16, 12).Size(32, 32).Image(GunShopArt.Turn, HudPalette.TextDim);
        Label(view, "DragHint", Pick("Drag to turn", "拖动旋转"), 18, HudPalette.TextDim, 54, 12, 300, 32, UiNode.BottomLeft, TextAnchor.MiddleLeft);

        var side = s.Child(WeaponShopButtons.DETAILS).Anchor(UiNode.TopRight).At(-24, -92).Size(SideW, ViewH);
        side.Image(HudArt.Panel(SideW, ViewH, 12, strong: true), Color.White);
        side.Child("Accent").Anchor(UiNode.Top).At(0, -1).Size(SideW - 24, 4).Image(null, HudPalette.Danger);
        StatBars(side, shop);
        var desc = CLabel(side, "GunDesc", 20, HudPalette.TextDim, 24, -236, SideW - 48, 84, UiNode.TopLeft, TextAnchor.UpperLeft);
        // CLabel adds the CText to the object that already holds the Text, so this lookup
        // succeeds. Wrapping lets a long description break inside the 452-wide box.
        desc.GetComponent<Text>()!.Wrap = true;
        shop.txtGunDesc = desc;
        Ammo(side, shop);
        // These arguments select the overload below that returns a BtnEquip, not the one that
        // returns a Button. Centres 244 apart and widths of 228 leave 16 between the two.
        shop.btnEquip = PriceButton(side, "btnEquip", -122, 20, HudPalette.Action);
        shop.btnUpgrade = PriceButton(side, "btnUpgrade", 122, 20, new Color(0.36f, 0.62f, 0.95f));

        // Eight entries and seven gaps: 8 * 146 + 7 * 8 = 1224. The 8 in the gaps must match
        // Spacing below.
        var list = s.Child(WeaponShopButtons.LIST).Anchor(UiNode.Bottom).At(0, 12).Size(8 * ItemW + 7 * 8, ItemH);
        var row = list.Add<HorizontalLayoutGroup>();
        row.Spacing = 8f;
        row.ExpandHeight = false;
        shop.bottomGunContent = list.Transform;
        s.Go.AddComponent(shop);
    }

    /// <summary>
    /// Read with the same index as listSlider, so the order here decides which slider gets which
    /// name, and there must be at least STAT_COUNT entries.
    /// </summary>
    static readonly (string en, string zh)[] StatNames =
    {
        ("Damage", "伤害"), ("Accuracy", "精准"), ("Fire rate", "射速"), ("Recoil", "后坐力"), ("Reload time", "换弹时间"),
    };

    /// <summary>"GunTech": exactly the five bars, each with its name beside it.</summary>
    static void StatBars(UiNode side, WeaponShopScene shop)
    {
        var tech = side.Child("GunTech").Anchor(UiNode.TopLeft).At(0, -24).Size(SideW, 5 * 40);
        for (int i = 0; i < WeaponShopScene.STAT_COUNT; i++)
        {
            const int barW = 280;
            // The left edge is 500 - 24 - 280 = 196, so each track ends 24 short of the panel's
            // right side.
            var track = tech.Child("Stat" + i).Anchor(UiNode.TopLeft).At(SideW - 24 - barW, -14 - i * 40).Size(barW, 14);
            track.Image(HudArt.Bar(barW, 14), HudPalette.Track);
            // With the pivot on its right edge, the name ends 14 units left of the track and
            // extends away from it. A left pivot would lay the name over the bar.
            Label(track, "Name", Pick(StatNames[i].en, StatNames[i].zh), 20, HudPalette.Text, -14, 0, 160, 32,
                new(0f, 0.5f), TextAnchor.MiddleRight).GetComponent<RectTransform>()!.Pivot = new Vector2(1f, 0.5f);
            var fill = track.Child("Fill Area").Stretch().Child("Fill").Stretch();
            fill.Image(HudArt.Bar(barW, 14), i == 0 ? HudPalette.Danger : HudPalette.Action);
            var slider = track.Add<Slider>();
            slider.FillRect = fill.Rect;
            // The slider serves as a gauge: the player can't move it, and the tint transition is
            // off. Its range is 0 to 1, so a stat must be scaled before it is set.
            slider.Interactable = false;
            slider.TintTransition = false;
            slider.MinValue = 0f;
            slider.MaxValue = 1f;
            shop.listSlider[i] = slider;
        }
    }

    /// <summary>The rounds left and the pack button: what a pack adds, and its price in dollars.</summary>
    static void Ammo(UiNode side, WeaponShopScene shop)
    {
        var box = side.Child("AmmoRow").Anchor(UiNode.TopLeft).At(24, -334).Size(SideW - 48, 56);
        box.Child("Icon").Anchor(new(0f, 0.5f)).At(0, 0).Size(40, 40).Image(HudArt.Ammo, HudPalette.Flare);
        Label(box, "AmmoTitle", Pick("Ammo", "弹药"), 18, HudPalette.TextDim, 48, 12, 120, 24, new(0f, 0.5f), TextAnchor.MiddleLeft);
        shop.txtGunAmmo = CLabel(box, "GunAmmo", 26, HudPalette.Text, 48, -12, 150, 30, new(0f, 0.5f), TextAnchor.MiddleLeft, bold: true);
        var btn = box.Child("btnBuyAmmo").Anchor(new(1f, 0.5f)).At(0, 0).Size(236, 52);
        var bg = btn.Image(HudArt.Panel(236, 52, 14, strong: true), Color.White, raycast: true);
        shop.txtAmmoPack = CLabel(btn, "Pack", 20, HudPalette.Text, 14, 0, 110, 40, new(0f, 0.5f), TextAnchor.MiddleLeft, bold: true);
        btn.Child("Dollar").Anchor(new(1f, 0.5f)).At(-78, 0).Size(34, 34).Image(MenuArt.Note, Color.White);
        // The price isn't kept in a field of the scene, unlike the pack size, so the object name
        // "CText" is the handle for reaching it.
        CLabel(btn, "CText", 22, HudPalette.Dollar, -10, 0, 68, 40, new(1f, 0.5f), TextAnchor.MiddleRight, bold: true);
        var b = btn.Add<Button>();
        b.TargetGraphic = bg;
        shop.btnBuyAmmo = b;
    }

    /// <summary>A <see cref="BtnEquip"/>: one button with its six faces, each price beside its money.</summary>
    static BtnEquip PriceButton(UiNode side, string name, float x, float y, Color color)
    {
        const int w = 228, h = 68;
        var node = side.Child(name).Anchor(UiNode.Bottom).At(x, y).Size(w, h);
        node.Rect.Pivot = new Vector2(0.5f, 0f);
        var bg = node.Image(HudArt.Solid(w, h, 14), color, raycast: true);
        var main = node.Child(BtnEquip.MAIN_TEXT).Stretch().Text("", 26, Ink, bold: true);
        main.GameObject.AddComponent<CText>();
        Face(node, BtnEquip.BUY, Pick("BUY", "购买"), MenuArt.Note, BtnEquip.PRICE_DOLLAR);
        Face(node, BtnEquip.BUY_NOW, Pick("BUY NOW", "立即购买"), MenuArt.GoldBar, BtnEquip.PRICE);
        Face(node, BtnEquip.UPGRADE, Pick("UPGRADE", "升级"), MenuArt.Note, BtnEquip.UPGRADE_PRICE);
        Face(node, BtnEquip.LOCK, Pick("RANK", "等级"), MenuArt.Star, BtnEquip.TEXT_RANK);
        var max = node.Child(BtnEquip.MAX).Stretch();
        max.Child("Text").Stretch().Text(Pick("MAX", "已满级"), 26, Ink, bold: true);
        var b = node.Add<Button>();
        b.TargetGraphic = bg;
        return node.Add<BtnEquip>();
    }

    /// <summary>One face of a price button: its word on the left, the money and the price on the right.</summary>
    static void Face(UiNode button, string name, string word, Sprite money, string priceName)
    {
        var face = button.Child(name).Stretch();
        face.Child("Word").Anchor(new(0f, 0.5f)).At(14, 0).Size(100, 40).Text(word, 20, Ink, TextAnchor.MiddleLeft, bold: true);
        face.Child("Money").Anchor(new(1f, 0.5f)).At(-96, 0).Size(32, 32).Image(money, Color.White);
        face.Child(priceName).Anchor(new(1f, 0.5f)).At(-10, 0).Size(84, 40).Text("0", 24, Ink, TextAnchor.MiddleRight, bold: true);
        // Faces start switched off and cover the same area, so showing one means hiding the
        // others.
        face.Go.SetActive(false);
    }

    static CText CHeading(UiNode parent, string name, float size, Color color, float x, float y, float w, float h, Vector2 anchor, TextAnchor align)
    {
        var t = Heading(parent, name, "", size, color, x, y, w, h, anchor, align);
        return t.GameObject.AddComponent<CText>();
    }

    /// <summary>"UI/GunInShop": one gun of the shop's row.</summary>
    public static Holdout.Engine.SceneGraph.GameObject GunInShopItem()
    {
        var item = UiNode.Make("GunInShop", null).Size(ItemW, ItemH);
        var bg = item.Image(HudArt.Panel(ItemW, ItemH, 10, strong: true), Color.White, raycast: true);
        var g = new GunInShop();
        var sel = item.Child("selected").Stretch();
        sel.Image(GunShopArt.Frame(ItemW, ItemH, 10, 3f), HudPalette.Action);
        sel.Go.SetActive(false);
        // Starts without a sprite. PreserveAspect keeps a gun's proportions inside the 122 by 46
        // box instead of stretching it.
        var img = item.Child("img").Anchor(UiNode.Top).At(0, -24).Size(ItemW - 24, 46).Image(null, HudPalette.Text);
        img.PreserveAspect = true;
        g.img = img;
        g.gunName = CLabel(item, "gunName", 20, HudPalette.Text, 0, 8, ItemW - 8, 30, UiNode.Bottom, bold: true);
        // Both ribbons take the same corner and start hidden, so showing both would stack one on
        // the other.
        g.redRibbon = Ribbon(item, "redRibbon", Pick("EQUIPPED", "已装备"), HudPalette.Danger);
        g.greyRibbon = Ribbon(item, "greyRibbon", Pick("OWNED", "已拥有"), new Color(0.45f, 0.45f, 0.5f));
        g.selected = sel.Go;
        var b = item.Add<Button>();
        b.TargetGraphic = bg;
        item.Go.AddComponent(g);
        return item.Go;
    }

    static Holdout.Engine.SceneGraph.GameObject Ribbon(UiNode item, string name, string text, Color color)
    {
        var r = item.Child(name).Anchor(UiNode.TopRight).At(0, -3).Size(82, 20);
        r.Image(GunShopArt.Ribbon, color);
        r.Child("Text").Stretch().At(4, 0).Text(text, 12, HudPalette.Text, bold: true);
        r.Go.SetActive(false);
        return r.Go;
    }
}
