namespace Holdout.Game.Content.Scenes;

/// <summary>What the range's gun does by itself, for a picture of it.</summary>
public enum GunRangePose
{
    /// <summary>Nothing: the keyboard and mouse drive it.</summary>
    Play,
    Idle,
    /// <summary>Fires a few shots, then holds still on the flash of the next.</summary>
    Fire,
    /// <summary>The same with the glow switched off.</summary>
    NoGlow,
    /// <summary>Holds still with the magazine out (the shotgun: a shell going in).</summary>
    Reload,
    /// <summary>Throws a hand grenade and holds still as the arm swings through.</summary>
    Throw,
    /// <summary>The launcher's grenade (the hand's, for other guns) a moment after its blast.</summary>
    Blast,
    /// <summary>Switches to a second gun and holds still as the first goes down and the second comes up.</summary>
    Switch,
    /// <summary>The gun held out ahead, turned to show its right side and both hands, at rest.</summary>
    Side,
    /// <summary>The same, holding still with the magazine out.</summary>
    SideReload,
}
