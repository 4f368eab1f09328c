using System.Numerics;
using Holdout.Engine.Assets;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.Tweening;
using Holdout.Engine.UI;
using Holdout.Game.Combat;
using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Profile;

namespace Holdout.Game.Mission;

public partial class Controller
{
    public const string PRICE_COST = "UI/PriceCost";
    /// <summary>
    /// Distance from the player within which a hit on a zombie splashes the lens. The front rank stands at the
    /// sandbags, 3.8 to 4.3 units away, the closest any zombie comes; the ranks behind it are out of reach.
    /// </summary>
    public const float CAMERA_BLOOD_RANGE = 4.5f;
    public const float CAMERA_BLOOD_RANGE_SQ = CAMERA_BLOOD_RANGE * CAMERA_BLOOD_RANGE;
    public const int GRENADE_BUTTON_LOCK_SECONDS = 3;

    /// <summary>The HUD canvas of the current mission scene.</summary>
    public GameObject? canvasRect;

    public GameObject? getCanvasRect() => canvasRect;

    static IngameHUD? Hud => IngameHUD.ins;

    /// <summary>A shot on a zombie of the front rank splashes the lens, except the mission's last kill.</summary>
    partial void HandleGunHit(object? data)
    {
        if (data is not HitInfo hit || hit.GetTag(HitInfo.hitZombie) == null) return;
        if (WalkerSpawner.ins is { } spawner && spawner.IsLastZombieOnMission()) return;
        if (player == null || player.IsDestroyed) return;
        if (Vector3.DistanceSquared(player.Transform.Position, hit.rayCastInfo.Point) <= CAMERA_BLOOD_RANGE_SQ)
            Hud?.DrawCameraBlood();
    }

    partial void HandlePlayerGetHit(object? data)
    {
        if (data is not PlayerGetHitInfo info) return;
        if (info.zombie == YLZombie.Boomer) Hud?.DrawCameraBlood();
        // One outcome per mission: once it is won or lost, no blow counts any more.
        if (missionEnded || player == null || player.IsDestroyed || !player.IsAlive()) return;
        float before = player.GetHPRatio();
        bool dead = player.TakeDamaged((int)info.dmg, out bool hitArmor);
        Hud?.OnPlayerGetHit(info.from);
        if (hitArmor)
        {
            saveData = true;
            return;
        }
        if (!dead)
        {
            float after = player.GetHPRatio();
            if (before > 0.25f && after <= 0.25f) SoundPlayer.ins?.TransitionToMusic("Intensity_Hard", 2f);
            else if (before > 0.75f && after <= 0.75f) SoundPlayer.ins?.TransitionToMusic("Intensity_Medium", 2f);
            return;
        }
        // The result record first, so the loss panel shows this mission's figures.
        EventManager.fire(YLEvent.OnMissionFailed);
        Hud?.ShowMissionFailed("");
    }

    partial void HandleThrowGrenade()
    {
        var save = PlayerSave.Ins;
        if (save.grenadeNum <= 0) return;
        Hud?.DisableThrowGrenadeFor(GRENADE_BUTTON_LOCK_SECONDS);
        save.grenadeNum--;
        save.Save();
        Hud?.UpdatePlayerItem();
        if (player != null && !player.IsDestroyed) player.ThrowGrenade();
        MissionHandler.Ins.UseGrenade();
    }

    partial void HandleUseMedKit()
    {
        var save = PlayerSave.Ins;
        if (save.medKitNum <= 0) return;
        save.medKitNum--;
        if (player != null && !player.IsDestroyed) player.SetCurHP(player.GetMaxHP());
        save.Save();
        Hud?.UpdatePlayerHealth();
        Hud?.UpdatePlayerItem();
        MissionHandler.Ins.UseMedkit();
    }

    partial void HandleBuyAmmo()
    {
        if (Boosts.Ins.isInfinitedBullet || player == null || player.IsDestroyed) return;
        var gun = player.GetUsingGunName();
        var config = Configurator.Ins.GetGunConfig(gun);
        var save = PlayerSave.Ins;
        var gunSave = save.GetGunSave(gun);
        if (config == null || gunSave == null) return;
        if (!save.AffordableDollar(config.bulletPrice))
        {
            // On the desktop the player is told why nothing was bought.
            Hud?.ShowDollarShort(config.bulletPrice, save.dollar);
            return;
        }
        save.SubDollar(config.bulletPrice);
        gunSave.currentBullet += config.bulletPack;
        Hud?.UpdateGunCurrentAmmo(gunSave.currentBullet);
        saveData = true;
        ShowPriceCost(config.bulletPrice);
        EventManager.fire(YLEvent.AmmoSufficent);
    }

    /// <summary>The price of the bought rounds rises from the ammunition counter and goes.</summary>
    void ShowPriceCost(int price)
    {
        var prefab = Resources.Load<Prefab>(PRICE_COST);
        if (prefab == null || canvasRect == null || canvasRect.IsDestroyed) return;
        var label = prefab.Instantiate(canvasRect.Transform);
        label.Transform.FindDeep("IconDollar")?.GameObject.SetActive(true);
        if (label.Transform.FindDeep("Amount")?.GameObject.GetComponent<Text>() is { } amount) amount.Value = "-" + price;
        var gunPanel = Hud?.Transform.Find(HudNames.Gun);
        if (gunPanel != null) label.Transform.LocalPosition = gunPanel.LocalPosition;
        label.Transform.LocalScale = Vector3.One;
        var rising = label.Transform.Find("PriceCost");
        if (rising == null)
        {
            GameObject.Destroy(label);
            return;
        }
        Tweens.LocalMoveY(rising, 200f, 1f).SetTarget(rising).OnComplete(() =>
        {
            if (!label.IsDestroyed) GameObject.Destroy(label);
        });
    }
}
