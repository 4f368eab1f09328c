using System.Numerics;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Content.Art;
using Holdout.Game.Menu;
using Holdout.Game.Mission;

namespace Holdout.Game.Content.UI;

/// <summary>
/// The in-mission HUD laid out for 1280×720 and kept to the window's corners: the aim surface under
/// everything, the effects and the cross-hair, the status panels, the buttons, the start overlay and the
/// blockers on top. Builds into a scene's "Canvas" and returns the HUD with its aim surface.
/// </summary>
public static partial class IngameHudLayout
{
    public const string ROOT = "IngameHUD";
    public const string AIM_SURFACE = "AimSurface";
    public const string LEGEND = "Legend";

    static bool Chinese => LanguageManager.mLanguage == Language.Chinese;
    static string Pick(string english, string chinese) => Chinese ? chinese : english;

    /// <summary>A fixed text in both languages, switching with the language while the mission runs.</summary>
    static Holdout.Engine.UI.Text Words(UiNode node, string english, string chinese, float size, Holdout.Engine.Rendering.Color color,
        Holdout.Engine.UI.TextAnchor alignment = Holdout.Engine.UI.TextAnchor.MiddleCenter, bool bold = false)
    {
        var text = node.Text(Pick(english, chinese), size, color, alignment, bold);
        var words = node.Add<LanguageTextComponent>();
        words.mText = text;
        words.EnglishText = english;
        words.ChineseText = chinese;
        return text;
    }

    /// <summary>Builds the HUD under <paramref name="canvas"/>; the player's view, when given, follows its aim.</summary>
    public static IngameHUD Build(Transform canvas, Transform? view = null)
    {
        var world = canvas.GameObject.World;
        using var batch = world.BeginBatch();
        var root = UiNode.Make(ROOT, canvas).Stretch();
        // The HUD is worked by its own keys (DesktopControls); menu focus stays on panels over it.
        Holdout.Engine.UI.FocusHint.Mark(root.Go, Holdout.Engine.UI.FocusRole.Skip);
        var hud = new IngameHUD();

        var aim = UiNode.Make(AIM_SURFACE, root.Transform).Stretch();
        aim.Add<Touchable>();
        var aimInput = aim.Add<FPSAimInput>();

        BuildForm(root);
        BuildStatus(root, hud);
        BuildButtons(root, hud);
        BuildOverlays(root, hud);
        var legend = BuildLegend(root);
        BuildSettings(root, hud);

        hud.lockHUD = UiNode.Make("lockHUD", root.Transform).Stretch().Hidden().Go;
        hud.lockHUD.AddComponent<Touchable>();

        root.Go.AddComponent(hud);
        root.Go.AddComponent(new DesktopControls { hud = hud, aimInput = aimInput, legend = legend.Go });
        if (view != null && view.GameObject.GetComponent<FPSAimInputReceiver>() == null)
            view.GameObject.AddComponent(new FPSAimInputReceiver { aimInput = aimInput });
        return hud;
    }

    /// <summary>HudNames.Form: the screen effects and the cross-hair, found by path when the HUD is created.</summary>
    static void BuildForm(UiNode root)
    {
        var form = UiNode.Make(HudNames.Form, root.Transform).Stretch();
        var fx = form.Child("Fx").Stretch();
        fx.Child("Flare").Anchor(UiNode.Center).At(250, -190).Size(320, 320).Image(HudArt.Flare, HudPalette.Flare with { A = 0.95f });
        fx.Child("Blood").Stretch().Image(HudArt.HitVignette, Holdout.Engine.Rendering.Color.White);
        BuildEdges(form);

        var cross = form.Child("CrossHair").Anchor(UiNode.Center).Size(0, 0);
        var bar = HudPalette.Text with { A = 0.92f };
        cross.Child("Left").Size(16, 3).Image(null, bar);
        cross.Child("Right").Size(16, 3).Image(null, bar);
        cross.Child("Top").Size(3, 16).Image(null, bar);
        cross.Child("Bottom").Size(3, 16).Image(null, bar);
        cross.Child("Dot").Size(3, 3).Image(null, HudPalette.Danger);
    }

    static Vector2 V(float x, float y) => new(x, y);
}
