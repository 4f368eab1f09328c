/*
 * Builds the part of the mission HUD that reports on the player: blood overlay, warning plates,
 * mission banner, health and armour bars, training lives and ammunition counters. Build calls
 * BuildStatus with the HUD root and a new IngameHUD; BuildStatus makes the overlays itself and
 * hands the rest to BuildHealth, BuildTrainingLives and BuildAmmo. What has to change during play
 * is stored in fields of that shared hud object, which Build puts on the root only after the whole
 * layout exists.
 */
using Holdout.Engine.Rendering;
using Holdout.Engine.UI;
using Holdout.Game.Content.Art;
using Holdout.Game.Menu;
using Holdout.Game.Mission;

namespace Holdout.Game.Content.UI;

public static partial class IngameHudLayout
{
    static void BuildStatus(UiNode root, IngameHUD hud)
    {
        hud.bloodyCamera = UiNode.Make("bloodyCamera", root.Transform).Stretch().Hidden().Go;
        hud.bloodyCamera.AddComponent<Image>().Sprite = HudArt.BloodyScreen;

        // Over the ammunition counter, clear of the street the zombies come down: a bright word on a dark
        // plate (the plate stays while the word blinks).
        var warn = UiNode.Make("outOfAmmo", root.Transform).Anchor(UiNode.Bottom, UiNode.Center).At(-20, 104).Size(300, 44);
        warn.Image(HudArt.Panel(300, 44, 10, strong: true), Color.White);
        // The field keeps the Text, not the plate's object, so the word can blink by itself. The
        // object is switched off below and has to be activated before anything shows.
        hud.outOfAmmo = Words(warn, "OUT OF AMMO", "弹药耗尽", 28, HudPalette.Alert, bold: true);
        warn.Go.SetActive(false);

        // Centred 50 above the ammunition warning. The half heights take 20 + 22 = 42, so 8 stay
        // free and both plates can show together.
        var shortOf = UiNode.Make("txtDollarShort", root.Transform).Anchor(UiNode.Bottom, UiNode.Center).At(-20, 154).Size(480, 40);
        shortOf.Image(HudArt.Panel(480, 40, 10, strong: true), Color.White);
        hud.txtDollarShort = shortOf.Text("", 22, HudPalette.Alert, bold: true);
        shortOf.Go.SetActive(false);

        var banner = UiNode.Make("txtMissionInfo", root.Transform).Anchor(UiNode.Center).At(0, 170).Size(600, 96).Hidden();
        banner.Image(HudArt.Panel(600, 96, 12, strong: true), Color.White);
        banner.Child("Accent").Anchor(UiNode.Top).Size(600, 4).At(0, 0).Image(HudArt.Accent(600, 4), HudPalette.Danger);
        var bannerText = banner.Child(HudNames.BannerText).Stretch();
        bannerText.Text("", 40, HudPalette.Action, bold: true);
        bannerText.Add<CText>();
        // The field holds the whole banner, which starts hidden; its text is reached through the
        // child named HudNames.BannerText.
        hud.txtMissionInfo = banner.Go;

        BuildHealth(root, hud);
        BuildTrainingLives(root, hud);
        BuildAmmo(root, hud);
    }

    static void BuildHealth(UiNode root, IngameHUD hud)
    {
        // The bars' centre lines at -26 and -58 leave the same 26 above and below within the
        // height of 84.
        var panel = UiNode.Make("HPAndArmor", root.Transform).Anchor(UiNode.TopLeft).At(20, -20).Size(340, 84);
        panel.Image(HudArt.Panel(340, 84), Color.White);
        hud.hpSlider = StatusBar(panel, "hpSlider", HudArt.Cross, HudPalette.Health, -26);
        hud.armorSlider = StatusBar(panel, "armorSlider", HudArt.Shield, HudPalette.Armor, -58);
        hud.HPAndArmor = panel.Go;
    }

    /// <summary>An icon and a bar that shows a 0..1 value; it takes no pointer, so aiming can start over it.</summary>
    static Slider StatusBar(UiNode panel, string name, Sprite icon, Color color, float y)
    {
        // Icon and track both pivot on their vertical middle, so one y lines them up. The track
        // starts at 52 and ends at 52 + 268 = 320, 20 short of the panel's edge.
        panel.Child(name + "Icon").Anchor(UiNode.TopLeft, UiNode.Center).At(28, y).Size(24, 24).Image(icon, color);
        var track = panel.Child(name).Anchor(UiNode.TopLeft, new(0f, 0.5f)).At(52, y).Size(268, 14);
        track.Image(HudArt.Bar(268, 14), HudPalette.Track);
        var area = track.Child("Fill Area").Stretch();
        var fill = area.Child("Fill").Stretch();
        fill.Image(HudArt.Bar(268, 14), color);
        var slider = track.Add<Slider>();
        slider.FillRect = fill.Rect;
        slider.Interactable = false;
        slider.TintTransition = false;
        // The bar expects a fraction: 45 of 60 points has to arrive as 0.75. The range is set
        // before the value, and the bar starts full without notifying listeners.
        slider.MinValue = 0f;
        slider.MaxValue = 1f;
        slider.SetValueWithoutNotify(1f);
        return slider;
    }

    static void BuildTrainingLives(UiNode root, IngameHUD hud)
    {
        // Takes the same corner as the health panel and would overlap it, so it starts hidden and
        // only one of the two should be visible.
        var panel = UiNode.Make("trainingLife", root.Transform).Anchor(UiNode.TopLeft).At(20, -20).Size(280, 84).Hidden();
        panel.Image(HudArt.Panel(280, 84), Color.White);
        Words(panel.Child("Title").Anchor(UiNode.TopLeft).At(16, -6).Size(200, 26), "LIVES", "生命", 18, HudPalette.TextDim, TextAnchor.MiddleLeft, bold: true);
        var list = panel.Child(HudNames.TrainingLifeList).Anchor(UiNode.TopLeft).At(16, -34).Size(250, 44);
        for (int i = 0; i < 3; i++)
        {
            var life = list.Child("Life" + (i + 1)).Anchor(UiNode.TopLeft).At(i * 52, 0).Size(44, 40);
            var back = life.Image(HudArt.HeartOutline, HudPalette.TextDim);
            var on = life.Child("On").Stretch().Image(HudArt.Heart, HudPalette.Danger);
            // A toggle serves as a two-state picture: the filled heart is the graphic tied to
            // "on", and the outline behind it remains when a life is lost. It is not interactable,
            // so a click can't change a life.
            var toggle = life.Add<Toggle>();
            toggle.TargetGraphic = back;
            toggle.Graphic = on;
            toggle.Interactable = false;
            toggle.TintTransition = false;
        }
        hud.trainingLife = panel.Go;
    }

    /// <summary>HudNames.Gun: the clip and reserve counters with the buy button beside them; the price label rises from here.</summary>
    static void BuildAmmo(UiNode root, IngameHUD hud)
    {
        var top = UiNode.Make("topGunIcon", root.Transform).Anchor(UiNode.Top).At(0, -16).Size(220, 70);
        top.Image(HudArt.Panel(220, 70), Color.White).Enabled = false;   // framed once a gun's picture shows
        hud.imgGunIcon = top.Child("imgGunIcon").Anchor(UiNode.Center).Size(180, 62).Image(null, HudPalette.Text);
        hud.imgGunIcon.PreserveAspect = true;
        hud.imgGunIcon.Enabled = false;   // until a gun comes into use
        // The panel's object stays active while its frame and the gun picture are disabled
        // separately, so showing a gun means enabling both images.
        hud.topGunIcon = top.Go;

        var gun = UiNode.Make(HudNames.Gun, root.Transform).Anchor(UiNode.Bottom, UiNode.Center).At(-20, 44).Size(250, 64);
        gun.Image(HudArt.Panel(250, 64), Color.White);
        // The clip's right edge is at 10 and the reserve's left edge at 14, so both numbers grow
        // outward from the slash. The slash belongs to the clip text: a clip of 12 must be written
        // as "12/".
        var clip = gun.Child("txtAmmo1").Anchor(UiNode.Center, new(1f, 0.5f)).At(10, 0).Size(120, 56);
        clip.Text("0/", 40, HudPalette.Text, TextAnchor.MiddleRight, bold: true);
        hud.txtAmmo1 = clip.Add<CText>();
        var reserve = gun.Child("txtAmmo2").Anchor(UiNode.Center, new(0f, 0.5f)).At(14, -4).Size(110, 44);
        reserve.Text("0", 28, HudPalette.TextDim, TextAnchor.MiddleLeft, bold: true);
        hud.txtAmmo2 = reserve.Add<CText>();
        // Starts at the same x as the reserve count and would cover it, so it stays inactive until
        // it replaces that number.
        hud.imgInf = gun.Child("imgInf").Anchor(UiNode.Center, new(0f, 0.5f)).At(14, 0).Size(54, 54).Image(HudArt.Infinity, HudPalette.Action);
        hud.imgInf.GameObject.SetActive(false);
    }
}
