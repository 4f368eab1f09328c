using Holdout.Engine.Assets;
using Holdout.Engine.Rendering;
using Holdout.Game.Content.Art;
using Holdout.Game.Data;
using Holdout.Game.Mission;
using Holdout.Game.Shell;

namespace Holdout.Game.Content.UI;

/// <summary>The HUD's resources: the lens blood splash, the mission's panels and stand-in gun pictures.</summary>
public static class HudContent
{
    public const string PAUSE_PANEL = PanelRegistry.PANEL_FOLDER + nameof(PausePanel);

    public static void Register()
    {
        Prefab(YLResPaths.GetPath(YLResName.Fx_CameraBlood)!, CameraBlood);
        Prefab(PanelRegistry.PANEL_FOLDER + nameof(MsgPanel1), PanelLayouts.MsgPanel<MsgPanel1>);
        Prefab(PanelRegistry.PANEL_FOLDER + nameof(MsgPanel2), PanelLayouts.MsgPanel<MsgPanel2>);
        Prefab(PAUSE_PANEL, PanelLayouts.Pause);
        Prefab(Controller.PRICE_COST, PriceCost);
        GunSilhouettes.Register();
    }

    static void Prefab(string path, Func<Holdout.Engine.SceneGraph.GameObject> build)
    {
        if (!Resources.Contains(path)) Resources.RegisterPrefab(path, build);
    }

    /// <summary>The cost of bought rounds: a dollar sign and the amount, on a part that rises.</summary>
    static Holdout.Engine.SceneGraph.GameObject PriceCost()
    {
        var root = UiNode.Make("PriceCostLabel", null).Anchor(UiNode.Center).Size(0, 0);
        var rising = root.Child("PriceCost").Anchor(UiNode.Center).Size(160, 40);
        var icon = rising.Child("IconDollar").Anchor(UiNode.Center).At(-40, 0).Size(32, 32);
        icon.Image(HudArt.Coin, HudPalette.Dollar);
        icon.Child("Sign").Stretch().Text("$", 22, HudPalette.PanelStrong with { A = 1f }, bold: true);
        icon.Go.SetActive(false);
        rising.Child("Amount").Anchor(UiNode.Center, new System.Numerics.Vector2(0f, 0.5f)).At(-18, 0).Size(120, 36)
            .Text("", 28, HudPalette.Dollar, Holdout.Engine.UI.TextAnchor.MiddleLeft, bold: true);
        return root.Go;
    }

    /// <summary>One splash of blood on the lens, placed by the HUD under its effects.</summary>
    static Holdout.Engine.SceneGraph.GameObject CameraBlood()
    {
        var node = UiNode.Make("Fx_CameraBlood", null).Anchor(UiNode.Center).Size(230, 230);
        node.Image(HudArt.BloodSplat, Color.White);
        return node.Go;
    }
}
