namespace Holdout.Game.Shell;

/// <summary>Keys of panels that are opened by name where their type lives elsewhere in the shell.</summary>
public static class PanelNames
{
    public const string WinPanel = nameof(Shell.WinPanel);
    public const string LostPanel = nameof(Shell.LostPanel);
    /// <summary>The kit's in-game panel: the HUD stands in for it, so it is only ever hidden.</summary>
    public const string GamePanel = "GamePanel";
}
