using System.Numerics;
using Holdout.Game.Data;

namespace Holdout.Game.Combat;

/// <summary>The bullpup sub-machine gun: tight spread, a quicker recoil return.</summary>
public class GunP90 : BulletGun
{
    /// <summary>Seconds the P90 pair takes to turn a kick back.</summary>
    public const float P90_RECOIL_RETURN = 0.075f;

    protected override void SetUp()
    {
        reloadLen = 2.292f;
        accuracyPerShot = 10f;
        offset = new Vector3(0.079f, -1.523f, 0.137f);
        fireSoundPath = GunPaths.P90Shoot;
        soundClipOut = YLSound.P90_ClipOut;
        soundClipIn = YLSound.P90_ClipIn;
        soundDeploy = YLSound.P90_Deploy;
        recoilReturnTime = P90_RECOIL_RETURN;
    }
}
