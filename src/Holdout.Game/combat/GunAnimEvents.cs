namespace Holdout.Game.Combat;

/// <summary>The handler names a gun model's clips call at their moments (see README.md in this folder).</summary>
public static class GunAnimEvents
{
    /// <summary>Firing moment of the shoot clip.</summary>
    public const string OnBulletOut = "OnBulletOut";
    public const string OnAnimReloadClipOut = "OnAnimReloadClipOut";
    public const string OnAnimReloadClipIn = "OnAnimReloadClipIn";
    public const string OnAnimReloadDeploy = "OnAnimReloadDeploy";
    /// <summary>Pump moment of the shotgun's shoot clip.</summary>
    public const string OnAnimKSGReload = "OnAnimKSGReload";
    /// <summary>End of each "Reload2" pass of the shotgun.</summary>
    public const string OnAnimPutBulletInFinish = "OnAnimPutBulletInFinish";
    /// <summary>End of the shotgun's "Reload3".</summary>
    public const string OnAnimReload3Finish = "OnAnimReload3Finish";
}
