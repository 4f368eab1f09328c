namespace Holdout.Game.Shell;

/// <summary>Keys of panels that are opened by name where their type lives elsewhere in the shell.</summary>
public static class PanelNames
{
    public const string WinPanel = "WinPanel";
    public const string LostPanel = "LostPanel";
}
