/*
 * Builds the menu's canvas and hands back the SceneHandler that runs it. Build makes the root,
 * adds the screens, the top bar, the guide and the fade image in drawing order, and then attaches
 * the handler and lets it look for the screens. TopBar and Balance make the strip along the top,
 * filling a TopMenu's fields before the component goes on its node. The node names held in
 * constants let other code find the same nodes.
 */
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;
using Holdout.Game.Content.Art;
using Holdout.Game.Menu;

namespace Holdout.Game.Content.UI;

/// <summary>
/// The menu root of the menu scene, laid out for 1280×720 and kept to the window's corners: the city map
/// behind everything, the ten screens, the top bar, the first-play guide and the black of the fades.
/// </summary>
public static partial class MenuLayouts
{
    public const string ROOT = "Canvas";
    public const string STATIC_LAYER = "StaticLayer";
    public const string BLACK = "Black";
    public const string TUTORIAL = "Tutorial";
    /// <summary>Below the shell's panels, which cover the menu while they are up.</summary>
    public const int SORTING = 5;

    public static SceneHandler Build()
    {
        var canvas = new GameObject(ROOT) { Layer = Holdout.Engine.SceneGraph.LayerMask.UI }.AddComponent<Canvas>();
        canvas.SortingOrder = SORTING;
        canvas.RectTransform.Stretch();
        var root = UiNode.Wrap(canvas.GameObject);
        root.Child("MapBackdrop").Stretch().Image(CityMapArt.Map, Color.White);

        // The handler is created early so that its references can be filled in as the nodes are
        // made, but it joins the canvas only near the end of Build.
        var h = new SceneHandler { tCanvas = canvas.Transform, menuCanvas = canvas };
        WorldMap(root);
        Briefing(root);
        Inventory(root);
        Result(root);
        Quests(root);
        Achievements(root);
        WeaponShop(root);
        Store(root);
        Chests(root);
        Invite(root);
        h.staticLayer = TopBar(root).Go;
        Guide(root);
        // Added after the other children so that it covers them when a fade raises its alpha. It
        // starts at alpha 0, which leaves the menu visible.
        var black = root.Child(BLACK).Stretch().Image(null, new Color(0f, 0f, 0f, 0f));
        h.black = black;
        canvas.GameObject.AddComponent(h);
        // Needs the screens to exist and the handler to be on the canvas, so it stays after both
        // steps. A screen added below this call would come too late for the search.
        h.FindAllScene();
        return h;
    }

    static UiNode TopBar(UiNode root)
    {
        var layer = root.Child(STATIC_LAYER).Stretch();
        var bar = layer.Child(nameof(TopMenu)).Anchor(UiNode.Top).Size(1280, 76);
        // Anchors at the left and right edges replace the fixed width of 1280. SizeDelta is then
        // added to the span between them: 0 keeps the parent's full width, and 76 is the height
        // because both Y anchors are 1.
        bar.Rect.AnchorMin = new System.Numerics.Vector2(0f, 1f);
        bar.Rect.AnchorMax = new System.Numerics.Vector2(1f, 1f);
        bar.Rect.SizeDelta = new System.Numerics.Vector2(0f, 76f);
        bar.Image(HudArt.Panel(1280, 76, 4), Color.White);
        var t = new TopMenu
        {
            btnBack = MakeButton(bar, "btnBack", Pick("< Back", "< 返回"), 90, 0, 150, 52, false, new(0f, 0.5f), 24),
            btnRank = MakeButton(bar, "btnRank", "", 290, 0, 200, 52, false, new(0f, 0.5f), 22),
            btnSetting = MakeButton(bar, "btnSetting", Pick("Settings", "设置"), -90, 0, 150, 52, false, new(1f, 0.5f), 22),
        };
        // The rank button is made with an empty label, and TopMenu gets that label's Text to write
        // into. The lookup relies on MakeButton naming the child "Label"; under another name this
        // line would fail on null.
        var rankLabel = t.btnRank.Transform.Find("Label")!.GameObject;
        t.txtRank = rankLabel.GetComponent<Text>();
        rankLabel.AddComponent<CText>();
        t.txtGold = Balance(bar, "Gold", MenuArt.GoldBar, -440, out var plusGold);
        t.btnPlusGold = plusGold;
        t.txtDollar = Balance(bar, "Dollar", MenuArt.Note, -190, out var plusDollar);
        t.btnPlusDollar = plusDollar;
        t.btnFreeGold = MakeButton(bar, "btnFreeGold", Pick("Free gold", "免费金块"), -780, 0, 150, 52, true, new(1f, 0.5f), 20);
        bar.Go.AddComponent(t);
        return layer;
    }

    /// <summary>A balance on a dark chip with a "+" that opens the store.</summary>
    static Text Balance(UiNode bar, string name, Sprite icon, float x, out Button plus)
    {
        // x counts from the bar's right edge. The two chips are 230 wide and placed at -440 and
        // -190, 250 apart, which leaves 20 between them.
        var chip = bar.Child(name).Anchor(new(1f, 0.5f)).At(x, 0).Size(230, 52);
        chip.Image(HudArt.Panel(230, 52, 26), Color.White);
        chip.Child("Icon").Anchor(new(0f, 0.5f)).At(8, 0).Size(40, 40).Image(icon, Color.White);
        plus = MakeButton(chip, "btnPlus" + name, "+", 94, 0, 40, 40, true, fontSize: 28);
        return chip.Child("txt" + name).Anchor(new(0f, 0.5f)).At(54, 0).Size(126, 40).Text("0", 24, HudPalette.Text, TextAnchor.MiddleLeft, bold: true);
    }
}
