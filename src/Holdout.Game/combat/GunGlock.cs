using System.Numerics;
using Holdout.Game.Data;

namespace Holdout.Game.Combat;

/// <summary>The pistol. Its reload goes ahead also with a full clip (it then loads nothing but still takes its time).</summary>
public class GunGlock : BulletGun
{
    protected override void SetUp()
    {
        reloadLen = 2.292f;
        accuracyPerShot = 20f;
        offset = new Vector3(-0.086f, -1.5f, -0.024f);
        fireSoundPath = GunPaths.GlockShoot;
        soundClipOut = YLSound.Glock_ReloadClipOut;
        soundClipIn = YLSound.Glock_ReloadClipIn;
        soundDeploy = YLSound.Glock_ReloadDeploy;
    }

    public override void OnPressReload()
    {
        if (!IsReady() || AvailableBullets() == 0) return;
        StartTimedReload();
    }
}
