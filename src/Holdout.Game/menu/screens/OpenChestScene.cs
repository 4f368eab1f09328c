namespace Holdout.Game.Menu;

/// <summary>Chests: the frame of the screen; what it sells or shows comes with the shops.</summary>
public class OpenChestScene : FramedScreen { }
