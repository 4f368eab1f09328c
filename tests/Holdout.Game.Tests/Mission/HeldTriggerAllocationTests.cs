using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Rendering;
using Holdout.Engine.Timing;
using Holdout.Engine.UI;
using Holdout.Game.Combat;
using Holdout.Game.Combat.Effects;
using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Mission;
using Holdout.Game.Mission.Autoplay;
using Holdout.Game.Profile;

namespace Holdout.Game.Tests.Mission;

/// <summary>
/// The fire button held down on the gun in hand, through the whole real path: the clip, the shoot clip's firing
/// moment, the trace and its announcement, tracers, holes and the flare from the pool, the HUD's counter and the
/// reloads, with the UI's draw list built every frame as a window builds it. Once warm, it allocates nothing.
/// </summary>
public class HeldTriggerAllocationTests
{
    /// <summary>Builds the UI draw list in the render phase of each frame, as the window's renderer does.</summary>
    sealed class DrawListSystem : IFrameSystem
    {
        readonly UIDrawList list = new();
        public FramePhase Phase => FramePhase.Render;
        public int Texts;
        public void Tick(World world)
        {
            list.Build(world);
            Texts = list.TextRuns.Count;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_held_trigger_allocates_nothing_once_warm(bool intoAZombie)
    {
        using var rig = new PlayedMissionRig();
        // A reserve as a player carries it: its count's text is one the counters keep.
        foreach (var g in PlayerSave.Ins.listOwnedGun) g.currentBullet = CountText.CACHED - 1;
        var drawList = new DrawListSystem();
        rig.Host.World.AddSystem(drawList);
        rig.Host.Render = true;
        int hits = 0, zombieHits = 0, reloads = 0;
        EventManager.registerIfNotRegister(YLEvent.GunHit, d =>
        {
            hits++;
            if (d is HitInfo h && h.GetTag(HitInfo.hitZombie) != null) zombieHits++;
        });
        EventManager.registerIfNotRegister(YLEvent.OnGunReloaded, _ => reloads++);

        var cam = Camera.Main!;
        var fwd = Vector3.Normalize(new Vector3(cam.Transform.Forward.X, 0f, cam.Transform.Forward.Z));
        Vector3 aimAt;
        if (intoAZombie)
        {
            // A swat that cannot fall, standing where the street meets the barricade.
            var zombie = rig.SpawnWalker(YLResName.Swat, behind: 1f);
            zombie.SetInitHP(1e9f);
            rig.Host.RunSeconds(3f);
            aimAt = AimMath.CenterOf(zombie.colids.First(c => c.GameObject.Name == "Hip"));
        }
        else aimAt = cam.Transform.Position + fwd * 6f - new Vector3(0f, cam.Transform.Position.Y, 0f);
        Aim(aimAt);
        var controls = rig.Host.World.FindObjectOfType<DesktopControls>()!;
        controls.Act(HudAction.Fire, true);

        rig.Host.RunSeconds(15f);   // pools of tracers, holes and splashes grown to what a held trigger keeps in view
        // Each reload shows a reserve count never shown before, whose text is made on first use (one short string
        // per reload); made here, so what is measured is the firing itself.
        for (int n = 0; n < CountText.CACHED; n++) CountText.Of(n);
        int hitsBefore = hits, zombieHitsBefore = zombieHits, reloadsBefore = reloads;
        var (bytes, parts) = rig.Allocated(() => rig.Host.RunSeconds(10f));
        // The profile's save tick writes the changed reserve and quests (one string a second): not the shots'.
        bytes -= parts["call 'SaveData'"];

        Assert.True(hits - hitsBefore >= 10, $"{hits - hitsBefore} hits in 10 s");
        Assert.True(reloads - reloadsBefore >= 1, "the clip never ran dry");
        if (intoAZombie) Assert.Equal(hits - hitsBefore, zombieHits - zombieHitsBefore);
        else Assert.Equal(zombieHitsBefore, zombieHits);
        Assert.True(PlacedHoles() > 0 || intoAZombie, "no hole in the road");
        Assert.True(drawList.Texts > 0);
        Assert.True(bytes == 0, $"{bytes} bytes in 10 s of a held trigger: {PlayedMissionRig.Describe(parts)}");
    }

    /// <summary>Turns the view onto <paramref name="point"/> through the aim surface, as the mouse would.</summary>
    static void Aim(Vector3 point)
    {
        var view = World.Current.FindObjectOfType<FPSAimInputReceiver>()!;
        var aim = World.Current.FindObjectOfType<FPSAimInput>()!;
        var delta = AimMath.AngleFor(view.initFwd, point - view.Transform.Position) - aim.absoluteAngle;
        aim.Drag(new Vector2(delta.X / aim.sensitiveConst.X, delta.Y / aim.sensitiveConst.Y));
    }

    static int PlacedHoles()
    {
        int n = 0;
        foreach (var root in World.Current.Roots)
            foreach (var h in root.GetComponentsInChildren<BulletHole>())
                if (h.IsPlaced) n++;
        return n;
    }
}
