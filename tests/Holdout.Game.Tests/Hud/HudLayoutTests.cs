/*
 * Checks that what the layout builds matches what the game code looks up: widget fields, child
 * paths, panel prefabs and gun sprites. The first three tests build the rig with start: false,
 * because they inspect the structure and need no running mission. The last one starts the mission,
 * buys ammunition through the button and follows the purchase from the profile to the HUD text and
 * the price label.
 */
using System.Reflection;
using Holdout.Engine.Assets;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;
using Holdout.Game.Content.UI;
using Holdout.Game.Data;
using Holdout.Game.Menu;
using Holdout.Game.Mission;
using Holdout.Game.Shell;

namespace Holdout.Game.Tests.Hud;

public class HudLayoutTests
{
    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.Chinese)]
    public void Every_widget_field_of_the_hud_is_set_by_the_layout(Language language)
    {
        // The language goes in through beforeHud because it must be set before the layout runs.
        using var rig = new HudRig(start: false, beforeHud: () => LanguageManager.mLanguage = language);
        // Reflection picks up a newly added public field by itself, so one the layout forgets to
        // set fails here by name. Value types are skipped because they cannot be null, and
        // delegates because a handler may rightly have no subscriber.
        var missing = typeof(IngameHUD).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => !f.FieldType.IsValueType && !typeof(Delegate).IsAssignableFrom(f.FieldType))
            .Where(f => f.GetValue(rig.Hud) == null)
            .Select(f => f.Name)
            .ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_path_and_child_name_the_code_looks_up_is_in_the_built_hud()
    {
        using var rig = new HudRig(start: false);
        var root = rig.Hud.Transform;
        foreach (var path in new[] { HudNames.FxContainer, HudNames.Flare, HudNames.Blood, HudNames.CrossLeft, HudNames.CrossRight, HudNames.CrossTop, HudNames.CrossBottom, HudNames.Gun })
            Assert.True(root.Find(path) != null, $"no \"{path}\" under the HUD");
        Assert.NotNull(rig.Hud.txtMissionInfo!.Transform.Find(HudNames.BannerText)!.GameObject.GetComponent<CText>());
        // Passing true includes inactive toggles, so the count of three holds even while the
        // training display is hidden.
        Assert.Equal(3, rig.Hud.trainingLife!.Transform.Find(HudNames.TrainingLifeList)!.GameObject.GetComponentsInChildren<Toggle>(true).Count);
        Assert.NotNull(rig.Hud.Tuts!.Transform.FindDeep(HudNames.TapToStart));
        Assert.NotNull(rig.Hud.Tuts.Transform.FindDeep(HudNames.Grimmark));
        Assert.NotNull(rig.Hud.btnGrenadeLaunch!.GetComponent<RadialFill>());
        foreach (var b in new Component[] { rig.Hud.btnFire!, rig.Hud.btnReload!, rig.Hud.btnChangeWeapon! })
            Assert.NotNull(b.GetComponent<GButton>());
        Assert.NotNull(rig.Hud.GetComponentInChildren<FPSAimInput>());
        Assert.NotNull(rig.Hud.GetComponent<DesktopControls>()!.legend);
    }

    [Fact]
    public void The_panels_and_labels_the_hud_and_controller_open_are_registered_with_their_parts()
    {
        using var rig = new HudRig(start: false);
        // The message panel paths are made from the class names, so renaming such a class also
        // changes the path its prefab must be registered under.
        foreach (var (path, type) in new[] { (PanelRegistry.PANEL_FOLDER + nameof(MsgPanel1), typeof(MsgPanel1)), (PanelRegistry.PANEL_FOLDER + nameof(MsgPanel2), typeof(MsgPanel2)), (HudContent.PAUSE_PANEL, typeof(PausePanel)) })
        {
            var go = Resources.Load<Prefab>(path)!.Instantiate();
            var panel = go.GetComponent<BasePanel>();
            // IsType wants the exact type; a subclass of the expected panel would fail.
            Assert.IsType(type, panel);
            if (panel is MsgPanelBase msg) Assert.True(msg.message != null && msg.okBtm != null && msg.noBtm != null, path);
            if (panel is PausePanel pause) Assert.True(pause.resumeBtn != null && pause.settingsBtn != null && pause.menuBtn != null);
        }
        var price = Resources.Load<Prefab>(Controller.PRICE_COST)!.Instantiate();
        Assert.NotNull(price.Transform.Find("PriceCost"));
        Assert.NotNull(price.Transform.FindDeep("IconDollar"));
        Assert.NotNull(price.Transform.FindDeep("Amount")!.GameObject.GetComponent<Holdout.Engine.UI.Text>());
        Assert.NotNull(Resources.Load<Prefab>(YLResPaths.GetPath(YLResName.Fx_CameraBlood)!));
        // A new YLGun value needs a sprite mapping and a registered sprite, or this loop fails;
        // None is left out.
        foreach (var gun in Enum.GetValues<YLGun>().Where(g => g != YLGun.None))
            Assert.NotNull(Resources.Load<Holdout.Engine.Rendering.Sprite>(ResourceFolders.GUN_SPRITES + Mapping.GetGunSprite(gun)));
    }

    [Fact]
    public void Buying_ammunition_lifts_its_price_from_the_counter_and_removes_it()
    {
        using var rig = new HudRig();
        // Enough money for one pack, so the purchase is not turned down.
        Holdout.Game.Profile.PlayerSave.Ins.dollar = 10000;
        int reserve = rig.Glock.currentBullet;
        rig.Tap("btnBuyAmmo");
        var cfg = Configurator.Ins.GetGunConfig(YLGun.Glock)!;
        Assert.Equal(reserve + cfg.bulletPack, rig.Glock.currentBullet);
        Assert.Equal((reserve + cfg.bulletPack).ToString(), rig.Ammo2);
        // Single also fails when one tap produces two labels.
        var label = rig.Controller.canvasRect!.Transform.Children.Single(c => c.Name == "PriceCostLabel");
        Assert.Equal("-" + cfg.bulletPrice, label.FindDeep("Amount")!.GameObject.GetComponent<Holdout.Engine.UI.Text>()!.Value);
        // Compared before any time passes, because the label starts at the gun's place and then
        // moves; after 1.1 s it must be destroyed.
        Assert.Equal(rig.Hud.Transform.Find(HudNames.Gun)!.LocalPosition, label.LocalPosition);
        rig.Host.RunSeconds(1.1f);
        Assert.True(label.GameObject.IsDestroyed);
    }
}
