/*
 * Builds the gun shop from the configured gun list: rows to choose from on the left, the chosen
 * gun's picture and details in the middle, and stat bars with the buy, equip and ammo buttons on
 * the right. One loop makes the row, highlight and preview for a gun and stores them at the same
 * index, so the panel can go from a pressed row to its gun. The texts and bars start empty for the
 * panel to fill. Purse and GunPicture supply the balance chip and the gun sprites.
 */
using Holdout.Engine.Assets;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;
using Holdout.Game.Content.Art;
using Holdout.Game.Data;
using Holdout.Game.Menu;
using Holdout.Game.Shell;

namespace Holdout.Game.Content.UI;

public static partial class ShellLayouts
{
    /// <summary>
    /// The columns in GunShop are measured against this width: the list covers 30 to 350, the
    /// preview and details 380 to 850, and the stats 880 to 1170. That leaves 30 at both sides and
    /// between columns, so a new width means moving them too.
    /// </summary>
    const int ShopW = 1200, ShopH = 660;
    /// <summary>Darker than a prompt's: a shop fills the screen and the main panel must not show through.</summary>
    static readonly Color ShopShade = new(0.01f, 0.01f, 0.02f, 0.86f);

    public static GameObject GunShop()
    {
        var root = Root(nameof(GunShopPanel), ShopShade);
        var card = Card(root, "Card", ShopW, ShopH, accent: HudPalette.Action);
        var p = new GunShopPanel();
        Heading(card, "Heading", Pick("GUNS", "枪械"), 42, HudPalette.Text, 40, -20, 400, 56, UiNode.TopLeft, TextAnchor.MiddleLeft);
        p.coins = Purse(card, out var coinsBtn);
        p.coinsBtn = coinsBtn;
        p.closeBtn = MakeButton(card, "closeBtn", Pick("Close", "关闭"), -96, -48, 150, 52, false, UiNode.TopRight, 22);

        // The configuration's order sets the order of the rows. The three arrays are sized from
        // this list and share its index, so entry i in gunButtons, onclickButton2 and gunsItems
        // belongs to the same gun.
        var guns = Configurator.Ins.GetListGunConfig();
        var list = card.Child("GunList").Anchor(UiNode.TopLeft).At(30, -96).Size(320, 540);
        p.gunButtons = new Button[guns.Count];
        p.onclickButton2 = new GameObject[guns.Count];
        var preview = card.Child("Preview").Anchor(UiNode.TopLeft).At(380, -96).Size(470, 200);
        preview.Child("Glow").Stretch().Image(ShellArt.Glow, HudPalette.Action with { A = 0.25f });
        p.gunsItems = new GunsItem[guns.Count];
        for (int i = 0; i < guns.Count; i++)
        {
            var g = guns[i];
            var sprite = GunPicture(g.gunName);
            // Rows are 60 high and 67 apart. Eight of them end at 7 * 67 + 60 = 529, inside the
            // list's 540; a ninth would end at 596, past the list's edge.
            var row = list.Child("gun" + i).Anchor(UiNode.TopLeft).At(0, -i * 67).Size(320, 60);
            var bg = row.Image(HudArt.Panel(320, 60, 12), Color.White, raycast: true);
            // The highlight is made before the icon and the name, so it lies over the row's
            // background but under both of them. It is kept as a GameObject for the panel to
            // switch on for the chosen row.
            p.onclickButton2[i] = row.Child("Selected").Stretch().Image(HudArt.Panel(320, 60, 12, strong: true), HudPalette.Action).GameObject;
            row.Child("Icon").Anchor(UiNode.Center, UiNode.Center).At(-90, 0).Size(112, 42).Image(sprite, HudPalette.Text).PreserveAspect = true;
            row.Child("Name").Anchor(UiNode.Center, UiNode.Center).At(60, 0).Size(170, 40)
                .Text(Mapping.GetGunName(g.gunName), 21, HudPalette.Text, TextAnchor.MiddleLeft, bold: true);
            var b = row.Add<Button>();
            b.TargetGraphic = bg;
            p.gunButtons[i] = b;

            // The previews are stretched over the same area, one on top of another, so a gun's
            // picture is seen clearly only while the others are off.
            var item = preview.Child("GunsItem" + i).Stretch();
            item.Child("Picture").Anchor(UiNode.Center).Size(440, 165).Image(sprite, new Color(0.9f, 0.88f, 0.82f)).PreserveAspect = true;
            var (dmg, acc, rate, port, bullets) = ShellShopData.Bars(g, guns);
            // Both languages' names are stored, not just the current one, so the item can show
            // either without being rebuilt. A gun missing from GunPrices gets the default price
            // instead of raising an exception.
            var gi = new GunsItem
            {
                id = i, name = Mapping.GunNameIn(g.gunName, Language.English), nameCh = Mapping.GunNameIn(g.gunName, Language.Chinese),
                price = ShellShopData.GunPrices.GetValueOrDefault(g.gunName), Damage = dmg, Accuracy = acc, FireRate = rate, Portablity = port, Bullets = bullets,
            };
            item.Go.AddComponent(gi);
            p.gunsItems[i] = gi;
        }

        var info = card.Child("Info").Anchor(UiNode.TopLeft).At(380, -306).Size(470, 330);
        p.GunName = Heading(info, "GunName", "", 34, HudPalette.Text, 0, 0, 470, 46, UiNode.TopLeft, TextAnchor.MiddleLeft);
        var price = info.Child("Price").Anchor(UiNode.TopLeft).At(0, -50).Size(470, 40);
        // Kept apart from the price text so that the coin can be hidden on its own when there is
        // no price to show beside it.
        p.priceCoin = price.Child("Coin").Anchor(UiNode.TopLeft).At(0, -4).Size(32, 32).Image(ShellShopArt.Coin, Color.White).GameObject;
        p.GunPrice = price.Child("GunPrice").Anchor(UiNode.TopLeft).At(42, 0).Size(300, 40).Text("", 26, Gold, TextAnchor.MiddleLeft, bold: true);
        var ammo = info.Child("Ammo").Anchor(UiNode.TopLeft).At(250, -50).Size(220, 40);
        ammo.Child("Icon").Anchor(UiNode.TopLeft).At(0, -4).Size(32, 32).Image(HudArt.Ammo, HudPalette.TextDim);
        p.GunAmmo = ammo.Child(GunShopPanel.HAVE_AMMO).Anchor(UiNode.TopLeft).At(40, 0).Size(180, 40).Text("", 24, HudPalette.Text, TextAnchor.MiddleLeft, bold: true);
        p.GunAmmo.GameObject.AddComponent<CText>();
        p.GunDesc = info.Child(GunShopPanel.GUN_DESC).Anchor(UiNode.TopLeft).At(0, -100).Size(470, 220).Text("", 19, HudPalette.TextDim, TextAnchor.UpperLeft);
        // The description can run over several lines, so it wraps within its 470 of width and
        // hangs from the upper left corner.
        p.GunDesc.Wrap = true;
        p.GunDesc.LineSpacing = 1.15f;
        p.GunDesc.GameObject.AddComponent<CText>();

        var stats = card.Child("Stats").Anchor(UiNode.TopLeft).At(880, -110).Size(290, 300);
        (string en, string zh)[] labels = { ("Damage", "伤害"), ("Accuracy", "精准"), ("Fire rate", "射速"), ("Portability", "便携"), ("Magazine", "弹容") };
        // Bars are matched to labels by position: 0 damage, 1 accuracy, 2 fire rate, 3
        // portability, 4 magazine. The assignment after the loop relies on that order, so a label
        // moved alone would stand above another stat's bar.
        var fills = new Image[labels.Length];
        for (int i = 0; i < labels.Length; i++)
        {
            var row = stats.Child("Stat" + i).Anchor(UiNode.TopLeft).At(0, -i * 58).Size(290, 52);
            row.Child("Label").Anchor(UiNode.TopLeft).Size(290, 24).Text(Pick(labels[i].en, labels[i].zh), 19, HudPalette.TextDim, TextAnchor.MiddleLeft);
            var track = row.Child("Track").Anchor(UiNode.TopLeft).At(0, -28).Size(290, 16);
            track.Image(HudArt.Bar(290, 16), HudPalette.Track);
            var fill = track.Child("Fill").Stretch().Image(HudArt.Bar(290, 16), HudPalette.Action);
            // In filled mode the image keeps its size and shows only a share of its width, from 0
            // to 1: 0.5 would draw 145 of the 290. It starts at 0, so the track looks empty until
            // a gun's values are set.
            fill.Type = ImageType.Filled;
            fill.FillMethod = FillMethod.Horizontal;
            fill.FillAmount = 0f;
            fills[i] = fill;
        }
        (p.damageBar, p.accuracyBar, p.fireRateBar, p.portablityBar, p.bulletsBar) = (fills[0], fills[1], fills[2], fills[3], fills[4]);

        // Buy and equip take the same place and size, as a gun needs one or the other. While both
        // are active, equip lies on top because it is made second.
        p.buyBtn = MakeButton(card, "buyBtn", Pick("Buy", "购买"), -160, 70, 260, 72, true, UiNode.BottomRight, 30);
        p.equipBtn = MakeButton(card, "equipBtn", Pick("Equip", "装备"), -160, 70, 260, 72, true, UiNode.BottomRight, 30);
        p.ammoBtn = MakeButton(card, "ammoBtn", "", -160, 160, 260, 64, false, UiNode.BottomRight, 22);
        var ammoBtn = UiNode.Wrap(p.ammoBtn.GameObject);
        p.ammoLabel = p.ammoBtn.Transform.Find("Label")!.GameObject.GetComponent<Text>()!;
        p.ammoLabel.Alignment = TextAnchor.MiddleLeft;
        var labelRect = p.ammoLabel.GetComponent<RectTransform>()!;
        // The insets keep the label clear of the coin and price at the button's right end: of 260,
        // 24 is left free on the left and 110 on the right, which gives the text 126. A longer
        // label would need a smaller font or a wider button.
        labelRect.OffsetMin = new System.Numerics.Vector2(24, 0);
        labelRect.OffsetMax = new System.Numerics.Vector2(-110, 0);
        ammoBtn.Child("Coin").Anchor(UiNode.Center, UiNode.Center).At(46, 0).Size(28, 28).Image(ShellShopArt.Coin, Color.White);
        // The price is turned into text once, while the shop is built, from the constant in
        // GunShopPanel, so the amount shown follows that constant.
        ammoBtn.Child("Price").Anchor(UiNode.Center, UiNode.Center).At(98, 0).Size(70, 36)
            .Text(GunShopPanel.AMMO_PRICE.ToString(), 22, Gold, TextAnchor.MiddleLeft, bold: true);
        root.Go.AddComponent(p);
        return root.Go;
    }

    /// <summary>A gun's side view from the gun pictures.</summary>
    static Sprite? GunPicture(YLGun gun) => Resources.Load<Sprite>(ResourceFolders.GUN_SPRITES + Mapping.GetGunSprite(gun));

    /// <summary>The purse at a shop card's top right: the shell's coin, the balance and a "+" to the free coins.</summary>
    static Text Purse(UiNode card, out Button coinsBtn)
    {
        // Set 200 in from the card's right edge, which leaves the corner free for the close
        // button. The balance text is returned empty for the caller to keep and fill, and the "+"
        // button goes back through the out parameter without a listener.
        var chip = card.Child("Coins").Anchor(UiNode.TopRight).At(-200, -22).Size(220, 52);
        chip.Image(HudArt.Panel(220, 52, 26), Color.White);
        chip.Child("Icon").Anchor(UiNode.Center, UiNode.Center).At(-82, 0).Size(36, 36).Image(ShellShopArt.Coin, Color.White);
        var value = chip.Child("coins").Anchor(UiNode.Center, UiNode.Center).At(4, 0).Size(120, 40).Text("", 26, HudPalette.Text, TextAnchor.MiddleLeft, bold: true);
        coinsBtn = MakeButton(chip, "coinsBtn", "+", 84, 0, 40, 40, true, fontSize: 28);
        return value;
    }
}
