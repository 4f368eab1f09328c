/*
 * Builds the shared frame for screens that are still closed, the first-play guide and the level
 * marker of the world map. Framed returns its card so that a caller can add to it, and LevelMarker
 * is registered as a prefab by MenuContent. Guide looks up existing buttons by name, so it must
 * run after the screens that hold them.
 */
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;
using Holdout.Game.Content.Art;
using Holdout.Game.Menu;
using Holdout.Game.Shell;

namespace Holdout.Game.Content.UI;

public static partial class MenuLayouts
{
    /// <summary>A screen that has only its frame so far: the title, a line under it and Back.</summary>
    static UiNode Framed<T>(UiNode root, string title) where T : FramedScreen, new()
    {
        // The type's name becomes the name of the screen, just as the other layouts use nameof
        // with their scene class.
        var s = Screen(root, typeof(T).Name);
        var card = Card(s, "Card", 900, 480);
        var screen = new T();
        Heading(card, "Title", title, 34, HudPalette.Action, 0, -34, 700, 48);
        Label(card, "Note", Pick("Closed for now. Come back soon.", "暂未开放，敬请期待。"), 24, HudPalette.TextDim, 0, 0, 700, 40);
        screen.btnBack = MakeButton(card, "btnBack", Pick("Back", "返回"), 0, 56, 220, 64, false, UiNode.Bottom, 26);
        s.Go.AddComponent(screen);
        return card;
    }

    /// <summary>The first-play guide: a pulsing ring with a tap area, hung on the button it points at.</summary>
    static void Guide(UiNode root)
    {
        var layer = root.Child(TUTORIAL).Stretch();
        var ring = layer.Child(TutorialHandler.MAGNIFY).Anchor(UiNode.Center).Size(200, 200);
        ring.Image(MenuArt.Ring, HudPalette.Action);
        Heading(ring, "Hint", Pick("Tap here", "点击这里"), 24, HudPalette.Action, 0, 34, 240, 34, UiNode.Top);
        var tap = ring.Child(TutorialHandler.BUTTON).Stretch();
        // Fully transparent but open to raycasts: the player sees only the ring, while its whole
        // area catches the tap.
        tap.Image(null, new Color(1f, 1f, 1f, 0f), raycast: true);
        var guide = new TutorialHandler
        {
            magnify = ring.Rect,
            btn = tap.Add<Button>(),
            btnQuickPlay = Find<Button>(root, "btnQuickPlay"),
            btnAccept = Find<Button>(root, "btnAccept"),
            btnFight = Find<Button>(root, "btnFight"),
        };
        layer.Go.AddComponent(guide);
    }

    /// <summary>
    /// Gives null both when no node has the name and when the node lacks the component. Renaming a
    /// button therefore raises no error here; the guide just receives an empty field.
    /// </summary>
    static T? Find<T>(UiNode root, string name) where T : class => root.Transform.FindDeep(name)?.GameObject.GetComponent<T>();

    /// <summary>"UI/LevelChoose": the bobbing level marker of the world map.</summary>
    public static GameObject LevelMarker()
    {
        var m = UiNode.Make("LevelChoose", null).Size(150, 48);
        m.Image(HudArt.Solid(150, 48, 24), HudPalette.Action, raycast: true);
        m.Child(LevelChoose.TEXT_CHILD).Stretch().Text("", 22, Ink, bold: true).GameObject.AddComponent<CText>();
        m.Add<LevelChoose>();
        return m.Go;
    }
}
