using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Engine.Assets;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.SceneLoading;
using Holdout.Engine.Timing;
using Holdout.Engine.UI;
using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Menu;
using Holdout.Game.Shell;

namespace Holdout.Game.Mission;

public partial class IngameHUD
{
    public const float CAMERA_BLOOD_INTERVAL = 0.5f;
    public const float CAMERA_BLOOD_SECONDS = 2.9f;
    public const int CAMERA_BLOOD_POOL = 5;

    static bool IsChinese => LanguageManager.mLanguage == Language.Chinese;

    /// <summary>
    /// A red flash over the screen for half a second, brighter on the side facing <paramref name="from"/> (world) when
    /// the blow says where it came from, and the bars brought up to date.
    /// </summary>
    public void OnPlayerGetHit(Vector3? from = null)
    {
        var blood = imgBlood;
        blood?.SetActive(true);
        // With a side to light the all-round flash steps back; softer still for players who asked for fewer flashes.
        if (blood?.GetComponent<Image>() is { } red) red.Alpha = (from == null ? 1f : 0.4f) * GameSettings.FlashScale;
        if (edges != null && from is { } at && Camera.Main is { } cam)
            edges.Flash(ScreenEdges.SideOf(cam.Transform.Position, cam.Transform.Forward, cam.Transform.Right, at));
        Invoker.Ins.inInvoke(hideBlood ??= HideBlood, blood, 0.5f);
        UpdatePlayerHealth();
    }

    // Blows, shots and lens splashes come every few frames: their follow-ups are calls made once.
    Action<object?>? hideBlood, returnCameraBlood;
    Action? hideFlareNow;
    GameObject? flareShown;
    Prefab? cameraBloodRes;

    void HideBlood(object? data)
    {
        if (IsAlive && data is GameObject blood && !blood.IsDestroyed) blood.SetActive(false);
    }

    void HideFlare()
    {
        var flare = flareShown;
        flareShown = null;
        if (flare != null && !flare.IsDestroyed) flare.SetActive(false);
    }

    void ReturnCameraBlood(object? data)
    {
        if (data is GameObject blood && !blood.IsDestroyed && cameraBloodRes != null) Pool.putBackInPool(cameraBloodRes, blood);
    }

    /// <summary>The muzzle glow of one shot over the muzzle at <paramref name="muzzle"/> (world), so it joins the gun's own flash.</summary>
    public void DrawFlare(Vector3 muzzle)
    {
        PlaceOnScreen(imgFlare, muzzle);
        DrawFlare();
    }

    static void PlaceOnScreen(GameObject? go, Vector3 world)
    {
        var cam = Camera.Main;
        var rt = go?.GetComponent<RectTransform>();
        var parent = rt?.ParentRect;
        if (cam == null || rt == null || parent == null) return;
        var p = cam.WorldToScreenPoint(world);
        if (p.Z <= 0f || !Matrix3x2.Invert(parent.LocalToScreen, out var toParent)) return;
        var now = Vector2.Transform(rt.Rect.Center, rt.LocalToScreen);
        rt.AnchoredPosition += Vector2.TransformNormal(new Vector2(p.X, p.Y) - now, toParent);
    }

    /// <summary>The muzzle glow of one shot: shown for this frame only.</summary>
    public void DrawFlare()
    {
        var flare = imgFlare;
        if (flare == null) return;
        flare.SetActive(true);
        flareShown = flare;
        GameObject.World.AtEndOfFrame(hideFlareNow ??= HideFlare);
    }

    /// <summary>A splash of blood on the lens, at most one every half real second.</summary>
    public void DrawCameraBlood()
    {
        float now = Time.RealtimeSinceStartup;
        if (drewCamBlood && now - lastTimeDrawCamBlood < CAMERA_BLOOD_INTERVAL) return;
        drewCamBlood = true;
        lastTimeDrawCamBlood = now;
        var res = CameraBloodResource();
        if (res == null || fxContainer == null) return;
        var blood = Pool.getFromPool(res);
        blood.Transform.SetParent(fxContainer, false);
        blood.Transform.LocalPosition = new Vector3(GameRandom.Range(-200, 200), GameRandom.Range(-200, 200), 0f);
        blood.Transform.LocalScale = new Vector3(GameRandom.Range(1f, 1.5f));
        cameraBloodRes = res;
        Invoker.Ins.inInvoke(returnCameraBlood ??= ReturnCameraBlood, blood, CAMERA_BLOOD_SECONDS);
    }

    static Prefab? CameraBloodResource()
    {
        if (ResourceLoader.HasInstance && ResourceLoader.Ins.GetMiscResource<Prefab>(YLResName.Fx_CameraBlood) is { } p) return p;
        var path = YLResPaths.GetPath(YLResName.Fx_CameraBlood);
        return path == null ? null : Holdout.Engine.Assets.Resources.Load<Prefab>(path);
    }

    public void OnResourceLoaded(object? data)
    {
        var res = CameraBloodResource();
        if (res != null) Pool.initPool(res, CAMERA_BLOOD_POOL);
    }

    /// <summary>The loss: on the training map a banner says so over a bloodied screen; the loss panel follows in every case.</summary>
    public void ShowMissionFailed(string additionText)
    {
        string text = IsChinese ? "任务失败" : "Mission Failed";
        if (!string.IsNullOrEmpty(additionText)) text += "\n " + additionText;
        if (SceneManager.ActiveSceneName == SceneNames.Training)
        {
            txtMissionInfo?.SetActive(true);
            bloodyCamera?.SetActive(true);
            BannerText()?.SetText(text, false);
        }
        lockHUD?.SetActive(true);
        if (MenuLayer.TakeMissionEnd())
        {
            // Back to the world map's result screen: the banner says how it went meanwhile.
            txtMissionInfo?.SetActive(true);
            BannerText()?.SetText(text, false);
            return;
        }
        PanelRegistry.Ins.ShowPanel(PanelNames.LostPanel);
    }

    public void OnEndWave(object? data)
    {
        var banner = txtMissionInfo;
        if (banner == null) return;
        banner.SetActive(true);
        BannerText()?.SetText(IsChinese ? "本波结束" : "End Wave", false);
        Invoker.invoke(() =>
        {
            if (!banner.IsDestroyed) banner.SetActive(false);
        }, Configurator.Ins.GetWaveDelay());
    }

    public void OnEndMission(object? data)
    {
        lockHUD?.SetActive(true);
        Invoke(nameof(showWin), 1f);
    }

    public void showWin()
    {
        if (MenuLayer.TakeMissionEnd())
        {
            txtMissionInfo?.SetActive(true);
            BannerText()?.SetText(IsChinese ? "任务胜利" : "Mission Success", false);
            return;
        }
        PanelRegistry.Ins.ShowPanel(PanelNames.WinPanel);
    }

    CText? BannerText() => txtMissionInfo?.Transform.Find(HudNames.BannerText)?.GameObject.GetComponent<CText>();
}
