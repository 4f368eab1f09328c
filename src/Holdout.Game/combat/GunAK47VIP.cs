using Holdout.Game.Core;

namespace Holdout.Game.Combat;

/// <summary>The scoped rifle: the player zooms with it, and a dry clip takes the player out of the zoom.</summary>
public class GunAK47VIP : GunAK47
{
    protected override void OnOutOfBullet()
    {
        OnPressReload();
        EventManager.fire(YLEvent.AK47VIP_Reload);
    }
}
