namespace Holdout.Game.Content.Prefabs.Guns;

/// <summary>How a gun's reload clip moves its magazine and hands.</summary>
public enum ReloadStyle
{
    /// <summary>Magazine down out of the well, a fresh one up, the left hand racks the handle.</summary>
    Rifle,
    /// <summary>Magazine drops out of the grip along its lean, the left hand racks the slide.</summary>
    Pistol,
    /// <summary>The magazine on top lifts off backwards and is laid back on.</summary>
    TopMagazine,
    /// <summary>Shell by shell into the port under the stock, in three states.</summary>
    Shotgun,
}
