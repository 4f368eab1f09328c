using System.Numerics;
using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Mission;
using Holdout.Game.Tests.Mission;

namespace Holdout.Game.Tests.Zombies;

/// <summary>A shot into a zombie of the front rank, at the sandbags, splashes the lens; one into a zombie farther back does not.</summary>
public class LensBloodTests
{
    static int Splashes() =>
        IngameHUD.Ins.fxContainer!.Children.Count(c => c.Name == "Fx_CameraBlood" && c.GameObject.ActiveSelf);

    [Theory]
    [InlineData("Spine", 1f, 12f, true)]     // arrived at the sandbags
    [InlineData("Head", 1f, 12f, true)]
    [InlineData("LeftLeg", 1f, 12f, true)]
    [InlineData("Spine", 2.5f, 0f, false)]   // the rank behind
    [InlineData("Spine", 10f, 0f, false)]    // still coming down the street
    public void Only_hits_on_the_front_rank_splash_the_lens(string bone, float behind, float walkSeconds, bool splashes)
    {
        using var rig = new PlayedMissionRig();
        var zombie = rig.SpawnWalker(YLResName.Swat, behind);
        rig.Host.RunSeconds(walkSeconds + 0.2f);
        if (walkSeconds > 0f) Assert.True(zombie.reachedDestination, "never arrived");
        int before = Splashes();

        var shot = PlayedMissionRig.ShotAt(zombie, bone, damage: 0.01f);
        shot.rayCastInfo.Point = shot.rayCastInfo.Collider!.Transform.Position;
        EventManager.fire(YLEvent.GunHit, shot);
        rig.Host.RunFrames(2);

        float d = Vector3.Distance(rig.Player.Transform.Position, shot.rayCastInfo.Point);
        Assert.True(splashes == Splashes() > before, $"hit {d:F2} units from the player");
    }
}
