/*
 * Supplies the numbers and sounds that BulletGun's shared firing and reload code reads, set once
 * when its Awake calls SetUp.
 */
using System.Numerics;
using Holdout.Game.Data;

namespace Holdout.Game.Combat;

/// <summary>The assault rifle: wide spread per shot, heavy rounds.</summary>
public class GunAK47 : BulletGun
{
    protected override void SetUp()
    {
        // At reloadSpeed 1 the rounds arrive 2.5 + 0.2 = 2.7 s after the reload starts.
        reloadLen = 2.5f;
        accuracyPerShot = 30f;
        offset = new Vector3(0.075f, -1.51f, 0.147f);
        fireSoundPath = GunPaths.AK47Shoot;
        soundClipOut = YLSound.AK47_ReloadClipOut;
        soundClipIn = YLSound.AK47_ReloadClipIn;
        soundDeploy = YLSound.AK47_ReloadDeploy;
    }
}
