using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;
using Holdout.Game.Combat;
using Holdout.Game.Data;
using Holdout.Game.Profile;

namespace Holdout.Game.Mission;

public partial class Controller
{
    /// <summary>The player of the current mission scene; none outside one.</summary>
    public Player? player;

    public Player? GetPlayer() => player;

    /// <summary>
    /// Reserve bullets of the gun in use (its saved <c>currentBullet</c>); 1 while bullets are infinite, which
    /// leaves the saved reserve alone. 0 without a player or a saved record of the gun.
    /// </summary>
    public int GetUsingGunAvailableBullets()
    {
        if (Boosts.Ins.isInfinitedBullet) return 1;
        if (player == null || player.IsDestroyed || player.GetUsingGun() is not { } gun) return 0;
        return player.ReserveOf(gun);
    }

    /// <summary>
    /// The values one equipped gun uses this mission: its record at the saved star, with the damage and
    /// fire-rate boosts applied. Always a new record; the catalogue's stays as it is.
    /// </summary>
    public GunTechnicalProperties CreatePlayerGunProperties(GunConfigurator gunConfig)
    {
        int star = PlayerSave.Ins.GetGunSave(gunConfig.gunName)?.currentStarIdx ?? 0;
        // A damaged profile may hold a star past the last step: it gets the last step, not a missing one.
        star = Math.Clamp(star, 0, gunConfig.GetMaxStarNum());
        var prop = star == 0
            ? new GunTechnicalProperties(gunConfig.baseGunProperties)
            : gunConfig.GetUpgrade(star - 1)!.Mul(gunConfig.baseGunProperties);
        prop.dmg *= Boosts.Ins.GetBoostDmg();
        prop.fRate *= Boosts.Ins.GetBoostFireRate();
        return prop;
    }

    /// <summary>
    /// Width and height of the mission's HUD layout in HUD units (the cross-hair's units): the "Canvas" as laid
    /// out on the screen, or the reference resolution when the scene has none.
    /// </summary>
    public static System.Numerics.Vector2 GetHUDLayoutSize()
    {
        var canvas = GameObject.Find(CANVAS_NAME)?.GetComponent<Canvas>();
        if (canvas == null) return Canvas.DefaultReferenceResolution;
        float scale = canvas.ScaleFactor;
        return scale > 0f ? Canvas.ScreenSize / scale : Canvas.DefaultReferenceResolution;
    }

    /// <summary>The mission scene's HUD canvas object.</summary>
    public const string CANVAS_NAME = "Canvas";

    /// <summary>A reload took bullets from the reserve of the gun in use, unless bullets are infinite.</summary>
    partial void HandleGunReloaded(object? data)
    {
        if (Boosts.Ins.isInfinitedBullet || data is not int[] { Length: >= 2 } reload) return;
        if (player == null || player.IsDestroyed) return;
        var save = PlayerSave.Ins.GetGunSave(player.GetUsingGunName());
        if (save == null) return;
        save.currentBullet -= reload[1];
        saveData = true;
    }
}
