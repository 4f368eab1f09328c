namespace Holdout.Game.Mission;

/// <summary>What a key, a mouse button or a gamepad button does on the HUD.</summary>
public enum HudAction
{
    Fire,
    Aim,
    Reload,
    Switch,
    Grenade,
    Launcher,
    Medkit,
    BuyAmmo,
    Pause,
    Start,
    Legend,
}
