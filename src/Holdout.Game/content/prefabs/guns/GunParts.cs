namespace Holdout.Game.Content.Prefabs.Guns;

/// <summary>Names of the animated nodes inside every gun model, below its "Model" node.</summary>
public static class GunParts
{
    /// <summary>Carries the gun and both hands: idle sway, kick, lowering and the reload's tilt.</summary>
    public const string Sway = "Sway";
    /// <summary>The gun body; the magazine, bolt and muzzle hang under it.</summary>
    public const string Gun = "Gun";
    public const string Mag = "Mag";
    public const string Bolt = "Bolt";
    public const string Glow = "Glow";
    public const string LeftArm = "LeftArm";
    /// <summary>The right hand on the grip; it moves with the gun body.</summary>
    public const string RightArm = "RightArm";
    /// <summary>The right forefinger on the trigger: it squeezes on a shot and lies along the frame while the gun is not fired.</summary>
    public const string TriggerFinger = "TriggerFinger";
    /// <summary>The shotgun shell carried in the left hand.</summary>
    public const string Shell = "Shell";
}
