/*
 * Builds the three item shops: boosts and gear, outfits, and gun finishes. Each public method
 * creates its panel, calls ItemShop for the card, tabs and two empty forms, fills the forms
 * through Entries, and ends with Done. That order matters, because Entries needs the forms
 * ItemShop stores in the panel, and Done sets the opening state and attaches the panel. Entries
 * builds one card per data entry and wires its parts into the SkinItem or WearItem that the
 * caller's factory adds.
 */
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;
using Holdout.Game.Content.Art;
using Holdout.Game.Shell;
using static Holdout.Game.Content.UI.ShellShopData;

namespace Holdout.Game.Content.UI;

public static partial class ShellLayouts
{
    const int EntryW = 260, EntryH = 360;

    public static GameObject Shop()
    {
        var p = new ShopPanel();
        var root = ItemShop(p, nameof(ShopPanel), Pick("SHOP", "商店"), (Pick("Boosts", "加成"), Pick("Gear", "装备")));
        // Entries returns plain Components; the cast holds because the factory passed in adds a
        // SkinItem to every node. Factory and cast must be changed together.
        p.skinItems = Entries(p.RoleForm!, Boosts, e => BoostIcon(e.id), HudPalette.Action, (n, e) => n.Add<SkinItem>(), counted: false)
            .Select(x => (SkinItem)x).ToArray();
        p.wearItems = Entries(p.WearForm!, Packs, e => e.id == WearItem.MEDKIT_ID ? HudArt.Medkit : HudArt.Grenade, HudPalette.Danger,
            (n, e) => n.Add<WearItem>(), counted: true).Select(x => (WearItem)x).ToArray();
        return Done(root, p);
    }

    public static GameObject Weapon()
    {
        var p = new WeaponPanel();
        var root = ItemShop(p, nameof(WeaponPanel), Pick("OUTFITS", "装扮"), (Pick("Outfits", "服装"), Pick("Gear", "装备")));
        Color[] tints = { new(0.75f, 0.65f, 0.5f), new(0.35f, 0.45f, 0.8f), new(0.95f, 0.95f, 0.95f), new(1f, 0.85f, 0.2f) };
        // Outfit ids count from FIRST_OUTFIT, so that is subtracted before picking a tint, and the
        // remainder wraps after four: the sixth outfit (offset 5) gets tint 1. An id below
        // FIRST_OUTFIT could give a negative index and throw.
        p.skinItems = Entries(p.RoleForm!, Outfits, _ => ShellShopArt.Figure, HudPalette.Text, (n, e) => n.Add<SkinItem>(), counted: false,
            tint: e => tints[(e.id - WeaponPanel.FIRST_OUTFIT) % tints.Length]).Select(x => (SkinItem)x).ToArray();
        // Only id 2 gets the helmet; other gear ids show the vest. These items are not counted, so
        // their Numbers field is set to null.
        p.wearItems = Entries(p.WearForm!, Gear, e => e.id == 2 ? ShellShopArt.Helmet : ShellShopArt.Vest, new Color(0.6f, 0.7f, 0.55f),
            (n, e) => n.Add<WearItem>(), counted: false).Select(x => (WearItem)x).ToArray();
        return Done(root, p);
    }

    public static GameObject SkinShop()
    {
        var p = new SkinShopPanel();
        // Null means no tabs: RoleBtn and WearBtn are not assigned, and the finishes go into
        // RoleForm alone.
        var root = ItemShop(p, nameof(SkinShopPanel), Pick("GUN FINISHES", "枪械涂装"), null);
        Color[] tints = { new(0.55f, 0.55f, 0.6f), new(0.85f, 0.72f, 0.48f), new(0.35f, 0.6f, 0.3f), new(0.85f, 0.15f, 0.12f) };
        p.skinItems = Entries(p.RoleForm!, Finishes, _ => ShellShopArt.Swatch, HudPalette.Text, (n, e) => n.Add<SkinItem>(), counted: false,
            tint: e => tints[e.id % tints.Length]).Select(x => (SkinItem)x).ToArray();
        return Done(root, p);
    }

    static GameObject Done(UiNode root, ItemShopPanel p)
    {
        // The shop opens on the role form, so the wear form is hidden and the role button
        // disabled, matching the marks set by Tab. The button check covers the shop without tabs.
        p.WearForm?.SetActive(false);
        if (p.RoleBtn != null) p.RoleBtn.Interactable = false;
        root.Go.AddComponent(p);
        return root.Go;
    }

    /// <summary>
    /// Ids 0 to 2 have their own picture; any other id falls through to the double star.
    /// </summary>
    static Sprite BoostIcon(int id) => id switch
    {
        0 => HudArt.Infinity,
        1 => ShellShopArt.Magazine,
        2 => ShellShopArt.DoubleMoney,
        _ => ShellShopArt.DoubleStar,
    };

    /// <summary>The card of an item shop: heading, purse, close, the two tabs (none for a one-tab shop) and their forms.</summary>
    static UiNode ItemShop(ItemShopPanel p, string name, string title, (string role, string wear)? tabs)
    {
        var root = Root(name, ShopShade);
        var card = Card(root, "Card", ShopW, ShopH, accent: Gold);
        Heading(card, "Heading", title, 42, HudPalette.Text, 40, -20, 420, 56, UiNode.TopLeft, TextAnchor.MiddleLeft);
        p.coins = Purse(card, out var coinsBtn);
        p.GetCoinsBtn = coinsBtn;
        p.CloseBtn = MakeButton(card, "CloseBtn", Pick("Close", "关闭"), -96, -48, 150, 52, false, UiNode.TopRight, 22);
        // The positional pattern matches only when tabs has a value, so this is also the null
        // check.
        if (tabs is var (role, wear))
        {
            p.RoleBtn = MakeButton(card, "RoleBtn", role, -110, -130, 200, 56, false, UiNode.Top, 24);
            p.WearBtn = MakeButton(card, "WearBtn", wear, 110, -130, 200, 56, false, UiNode.Top, 24);
            Tab(p.RoleBtn, open: true);
            Tab(p.WearBtn, open: false);
        }
        // Both forms are made even without tabs, and on the same rectangle, so only one may be
        // active at a time.
        p.RoleForm = card.Child("RoleForm").Anchor(UiNode.Bottom).At(0, 36).Size(ShopW - 60, EntryH).Go;
        p.WearForm = card.Child("WearForm").Anchor(UiNode.Bottom).At(0, 36).Size(ShopW - 60, EntryH).Go;
        return root;
    }

    /// <summary>A tab: an orange bar under it while its form is open (the button is then switched off, at full colour).</summary>
    static void Tab(Button b, bool open)
    {
        // Colors is copied, changed and assigned back, which keeps the button's other state
        // colours.
        b.Colors = b.Colors with { Disabled = Color.White };
        UiNode.Wrap(b.GameObject).Child(ItemShopPanel.TAB_MARK).Anchor(UiNode.Bottom).At(0, 4).Size(150, 5)
            .Image(HudArt.Bar(150, 5), HudPalette.Action).GameObject.SetActive(open);
    }

    /// <summary>Entry cards in a row, centred: icon, name, what it does, the count or price, and buy, use and in-use.</summary>
    static List<Component> Entries(GameObject form, Entry[] entries, Func<Entry, Sprite> icon, Color iconTint,
        Func<UiNode, Entry, Component> make, bool counted, Func<Entry, Color>? tint = null)
    {
        var parent = UiNode.Wrap(form);
        var made = new List<Component>();
        const int gap = 24;
        // Centres the row: the step is 260 + 24 = 284, so three entries sit at -284, 0 and 284.
        // With no entries the loop is skipped and the list comes back empty.
        float x0 = -(entries.Length - 1) * (EntryW + gap) / 2f;
        for (int i = 0; i < entries.Length; i++)
        {
            var e = entries[i];
            var node = parent.Child("Item" + e.id).Anchor(UiNode.Center).At(x0 + i * (EntryW + gap), 0).Size(EntryW, EntryH);
            node.Image(HudArt.Panel(EntryW, EntryH, 14), Color.White);
            // A per-entry tint wins when the caller gives one; otherwise the whole row shares
            // iconTint.
            node.Child("Icon").Anchor(UiNode.Top).At(0, -20).Size(96, 96).Image(icon(e), tint?.Invoke(e) ?? iconTint);
            Heading(node, "Name", Pick(e.en, e.zh), 24, HudPalette.Text, 0, -126, EntryW - 20, 34);
            var desc = node.Child("Desc").Anchor(UiNode.Top).At(0, -166).Size(EntryW - 28, 80).Text(Pick(e.descEn, e.descZh), 17, HudPalette.TextDim, TextAnchor.UpperCenter);
            desc.Wrap = true;
            Text? count = counted ? node.Child("Numbers").Anchor(UiNode.Top).At(0, -166).Size(EntryW - 28, 34).Text("", 24, HudPalette.Text, bold: true) : null;
            var priceObj = node.Child("Price").Anchor(UiNode.Bottom).At(0, 96).Size(EntryW - 20, 36);
            priceObj.Child("Coin").Anchor(UiNode.Center, UiNode.Center).At(-80, 0).Size(30, 30).Image(ShellShopArt.Coin, Color.White);
            var priceText = priceObj.Child("priceText").Anchor(UiNode.Center, UiNode.Center).At(20, 0).Size(150, 36).Text("", 24, Gold, TextAnchor.MiddleLeft, bold: true);
            // Buy, Use and In use share one spot, so the item's state has to decide which of them
            // shows.
            var buy = MakeButton(node, "buyBtn", Pick("Buy", "购买"), 0, 44, EntryW - 60, 56, true, UiNode.Bottom, 24);
            var use = MakeButton(node, "UseBtn", Pick("Use", "使用"), 0, 44, EntryW - 60, 56, false, UiNode.Bottom, 24);
            var used = MakeButton(node, "UsedBtn", Pick("In use", "使用中"), 0, 44, EntryW - 60, 56, false, UiNode.Bottom, 24);
            // This button only reports a state, so it cannot be pressed.
            used.Interactable = false;
            UiNode.Wrap(used.GameObject).Child("Tick").Anchor(UiNode.Center, UiNode.Center).At(Chinese ? -64 : -58, 0).Size(26, 26).Image(ShellShopArt.Tick, Gold);
            // The component joins the node before its fields are filled, unlike the panels.
            // UpdateState therefore comes after the assignment, when the buttons and price it may
            // touch are in place.
            var c = make(node, e);
            // Only these two types are wired. A factory adding another component would still get
            // it into the list, but with no id, price or buttons.
            switch (c)
            {
                case SkinItem s:
                    (s.id, s.price, s.priceObj, s.priceText, s.buyBtn, s.UseBtn, s.UsedBtn, s.DescText) = (e.id, e.price, priceObj.Go, priceText, buy, use, used, desc);
                    s.UpdateState(ItemState.ForSale);
                    break;
                case WearItem w:
                    (w.id, w.price, w.priceObj, w.priceText, w.buyBtn, w.UseBtn, w.UsedBtn, w.Numbers) = (e.id, e.price, priceObj.Go, priceText, buy, use, used, count);
                    w.UpdateState(ItemState.ForSale);
                    break;
            }
            made.Add(c);
        }
        return made;
    }
}
