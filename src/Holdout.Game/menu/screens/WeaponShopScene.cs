namespace Holdout.Game.Menu;

/// <summary>The gun shop: the frame of the screen; what it sells or shows comes with the shops.</summary>
public class WeaponShopScene : FramedScreen { }
