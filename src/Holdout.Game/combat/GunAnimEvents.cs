namespace Holdout.Game.Combat;

/// <summary>The handler names a gun model's clips call at their moments (see README.md in this folder), taken from the handlers themselves.</summary>
public static class GunAnimEvents
{
    /// <summary>Firing moment of the shoot clip.</summary>
    public const string OnBulletOut = nameof(BaseGun.OnBulletOut);
    public const string OnAnimReloadClipOut = nameof(BulletGun.OnAnimReloadClipOut);
    public const string OnAnimReloadClipIn = nameof(BulletGun.OnAnimReloadClipIn);
    public const string OnAnimReloadDeploy = nameof(BulletGun.OnAnimReloadDeploy);
    /// <summary>Pump moment of the shotgun's shoot clip.</summary>
    public const string OnAnimKSGReload = nameof(GunKSG.OnAnimKSGReload);
    /// <summary>End of each "Reload2" pass of the shotgun.</summary>
    public const string OnAnimPutBulletInFinish = nameof(GunKSG.OnAnimPutBulletInFinish);
    /// <summary>End of the shotgun's "Reload3".</summary>
    public const string OnAnimReload3Finish = nameof(GunKSG.OnAnimReload3Finish);
}
