using Holdout.Engine.SceneGraph;
using Holdout.Engine.Timing;
using Holdout.Game.Core;
using Holdout.Game.Data;

namespace Holdout.Game.Combat;

/// <summary>The carbine with a grenade launcher: one grenade, then a long cool-down.</summary>
public class GunM4A1VIP : GunM4A1
{
    /// <summary>Seconds from the launch to the blast.</summary>
    public const float GRENADE_FUSE = 2f;

    public Transform? grenadeLaunchHole;
    public CoolDown coolDownGrenadeLaunch = new(LaunchCoolDown());

    static float LaunchCoolDown() => Configurator.HasInstance ? Configurator.Ins.GetM4A1VIPLaunchCoolDownTime() : 35f;

    protected override void Start()
    {
        base.Start();
        grenadeLaunchHole = Transform.FindDeep(GunNodes.GreLauncherHole);
        coolDownGrenadeLaunch = new CoolDown(LaunchCoolDown());
    }

    protected override void Update()
    {
        base.Update();
        coolDownGrenadeLaunch.Cool(Time.DeltaTime);
    }

    /// <summary>Seconds until the launcher is ready again.</summary>
    public float GetAbilityCoolDownTime() => coolDownGrenadeLaunch.GetValue();

    /// <summary>Launches a grenade that blows up 2 s later; false while cooling down or busy.</summary>
    public bool FireGrenade()
    {
        if (!coolDownGrenadeLaunch.IsCool() || !IsReady()) return false;
        SoundPlayer.Play(YLSound.M4A1_GreLaunch);
        coolDownGrenadeLaunch.Heat(coolDownGrenadeLaunch.GetMaxValue());
        animator?.SetTrigger(GunAnim.TriggerAbility);
        var hole = grenadeLaunchHole ?? Transform;
        var grenade = Grenade.Launch(hole.Position, hole.Rotation);
        Invoker.invoke(() => Grenade.Explode(grenade), GRENADE_FUSE);
        return true;
    }
}
