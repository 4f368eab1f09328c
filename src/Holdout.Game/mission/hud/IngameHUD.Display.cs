using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Engine.Tweening;
using Holdout.Engine.UI;
using Holdout.Game.Combat;
using Holdout.Game.Bridges;
using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Profile;

namespace Holdout.Game.Mission;

public partial class IngameHUD
{
    static Player? CurrentPlayer => Controller.ins?.GetPlayer() is { IsDestroyed: false } p ? p : null;

    /// <summary>The clip count followed by "/" and then the reserve, or the infinity sign with infinite bullets.</summary>
    public void UpdateGunAmmo(object? clip) => ShowAmmo(AsInt(clip));

    // The count itself, so a reload or a gun change does not box it on the way.
    void ShowAmmo(int clip)
    {
        txtAmmo2?.GameObject.SetActive(false);
        imgInf?.GameObject.SetActive(false);
        txtAmmo1?.SetText(CountText.WithSlash(clip), false);
        if (Boosts.Ins.isInfinitedBullet)
        {
            imgInf?.GameObject.SetActive(true);
            return;
        }
        txtAmmo2?.GameObject.SetActive(true);
        txtAmmo2?.SetText(ReserveText(UsingGunReserve()), false);
    }

    // The reserve changes only on a reload or a purchase, but is shown again after every shot.
    int shownReserve = -1;
    string shownReserveText = "";

    string ReserveText(int reserve)
    {
        if (reserve != shownReserve)
        {
            shownReserve = reserve;
            shownReserveText = CountText.Of(reserve);   // a reserve under the cache's limit costs nothing on reload
        }
        return shownReserveText;
    }

    public void OnGunReloaded(object? data)
    {
        if (data is int[] { Length: >= 1 } reload) ShowAmmo(reload[0]);
    }

    public void UpdateGunCurrentAmmo(int currentBullet)
    {
        if (Boosts.Ins.isInfinitedBullet) return;
        txtAmmo2?.SetText(ReserveText(currentBullet), false);
    }

    /// <summary>The gun in use changed: its picture and its clip.</summary>
    public void OnChangeWepon()
    {
        ChannelBridge.InGameAd();
        var player = CurrentPlayer;
        if (player == null) return;
        var gun = player.GetUsingGunName();
        if (imgGunIcon != null)
        {
            var path = ResourceFolders.GUN_SPRITES + Mapping.GetGunSprite(gun);
            imgGunIcon.Sprite = ResourceLoader.HasInstance
                ? ResourceLoader.Ins.Load<Sprite>(path, true)
                : Holdout.Engine.Assets.Resources.Load<Sprite>(path);
            // Without a picture the image would draw a bare box.
            imgGunIcon.Enabled = imgGunIcon.Sprite != null;
            if (topGunIcon?.GetComponent<Image>() is { } frame) frame.Enabled = imgGunIcon.Enabled;
        }
        int clip = (player.GetUsingGun() as BulletGun)?.firingComp?.remainBulletCount ?? 0;
        ShowAmmo(clip);
        ShowGunInUse(gun, clip);
    }

    public void UpdatePlayerHealth()
    {
        var player = CurrentPlayer;
        if (player == null) return;
        float hp = (float)player.GetCurHP() / player.GetMaxHP();
        if (hpSlider != null) hpSlider.Value = hp;
        edges?.SetHealth(hp);
        int maxArmor = player.GetMaxArmor();
        if (armorSlider != null) armorSlider.Value = maxArmor > 0 ? (float)player.GetCurArmor() / maxArmor : 0f;
    }

    public void UpdatePlayerItem()
    {
        var save = PlayerSave.Ins;
        txtGrenade?.SetText("x " + save.grenadeNum, false);
        txtMedkit?.SetText("x " + save.medKitNum, false);
    }

    /// <summary>Blinks the out-of-ammunition warning while shown; showing it again does not restart the blink.</summary>
    public void ShowOutOfAmmo(bool show)
    {
        if (outOfAmmo == null || outOfAmmo.GameObject.ActiveSelf == show) return;
        outOfAmmo.GameObject.SetActive(show);
        if (!show) return;
        var text = outOfAmmo;
        Tweens.Cancel(text);
        Tweens.Value(1f, 0f, 0.5f, a => text.Color = text.Color with { A = a })
            .SetLoops(-1, LoopType.PingPong)
            .SetEase(Ease.Linear)
            .SetIgnoreTimeScale()
            .SetTarget(text);
    }

    /// <summary>Opens the cross-hair: each bar stands half the spread plus the fixed gap from the centre.</summary>
    public void SetCrossHairPrecision(float wid)
    {
        float d = wid / 2f + Constants.minDistanceBeetweenCrossHaire;
        if (crLeft != null) crLeft.AnchoredPosition = new Vector2(-d, 0f);
        if (crRight != null) crRight.AnchoredPosition = new Vector2(d, 0f);
        if (crTop != null) crTop.AnchoredPosition = new Vector2(0f, d);
        if (crBottom != null) crBottom.AnchoredPosition = new Vector2(0f, -d);
    }

    /// <summary>The scope is up (the mouse turns at the zoomed sensitivity).</summary>
    public bool IsZoomed { get; private set; }

    /// <summary>The zoomed view hides the side controls; the aim button steps away for a second either way.</summary>
    public void ShowAimHUD(bool show)
    {
        IsZoomed = show;
        bool visible = !show;
        btnReload?.GameObject.SetActive(visible);
        btnChangeWeapon?.GameObject.SetActive(visible);
        btnGrenade?.GameObject.SetActive(visible);
        btnMedkit?.GameObject.SetActive(visible);
        btnPause?.GameObject.SetActive(visible);
        HPAndArmor?.SetActive(visible);
        topGunIcon?.SetActive(visible);
        var aim = btnAim;
        if (aim == null) return;
        aim.GameObject.SetActive(false);
        Invoker.invoke(() =>
        {
            if (aim.IsAlive) aim.GameObject.SetActive(true);
        }, 1f);
    }

    public void EnableAnimButton(bool enable) => btnAim?.GameObject.SetActive(enable);

    public void EnableGrenadeButton(bool enable) => btnGrenadeLaunch?.GameObject.SetActive(enable);

    public void CountDownGrenadeLaucher(float sec, float maxSec) => radialFillForGrenadeLaunchButton?.CountDown(sec, maxSec);

    public void EnableInput(bool enable) => lockHUD?.SetActive(!enable);

    public void EnableInputRightCorner(bool enable) => rightCornerBlock?.SetActive(!enable);

    public void DisableThrowGrenadeFor(float sec)
    {
        var b = btnGrenade;
        if (b == null) return;
        b.Interactable = false;
        Invoker.invoke(() =>
        {
            if (b.IsAlive) b.Interactable = true;
        }, sec);
    }

    public void OnTrainingMap(bool onTraining)
    {
        HPAndArmor?.SetActive(!onTraining);
        btnMedkit?.GameObject.SetActive(!onTraining);
        btnGrenade?.GameObject.SetActive(!onTraining);
        trainingLife?.SetActive(onTraining);
        SetTrainingLife(3);
    }

    /// <summary>The first <paramref name="remainTraingLife"/> life marks on, the rest off, in child order.</summary>
    public void SetTrainingLife(int remainTraingLife)
    {
        var list = trainingLife?.Transform.Find(HudNames.TrainingLifeList);
        if (list == null) return;
        var toggles = list.GameObject.GetComponentsInChildren<Toggle>(true);
        foreach (var t in toggles) t.IsOn = false;
        for (int i = 0; i < toggles.Count && i < remainTraingLife; i++) toggles[i].IsOn = true;
    }

    static int AsInt(object? boxed) => boxed switch
    {
        int i => i,
        long l => (int)l,
        float f => (int)f,
        _ => 0,
    };

    static int UsingGunReserve()
    {
        var player = CurrentPlayer;
        if (player == null) return 0;
        return PlayerSave.Ins.GetGunSave(player.GetUsingGunName())?.currentBullet ?? 0;
    }
}
