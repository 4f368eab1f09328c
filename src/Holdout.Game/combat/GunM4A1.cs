/*
 * Supplies only the carbine's own values, set in SetUp, while the behaviour comes from BulletGun;
 * GunM4A1VIP inherits these values unchanged and adds its launcher.
 */
using System.Numerics;
using Holdout.Game.Data;

namespace Holdout.Game.Combat;

/// <summary>The carbine: moderate spread and damage.</summary>
public class GunM4A1 : BulletGun
{
    protected override void SetUp()
    {
        reloadLen = 2.5f;
        accuracyPerShot = 20f;
        offset = new Vector3(0.03f, -1.56f, 0f);
        fireSoundPath = GunPaths.M4A1Fire;
        soundClipOut = YLSound.M4A1_ReloadClipOut;
        soundClipIn = YLSound.M4A1_ReloadClipIn;
        soundDeploy = YLSound.M4A1_ReloadDeploy;
    }
}
