/*
 * Runs the small ambient scene pieces, a rat and a ceiling drip, in a headless host and checks
 * their behaviour over simulated time. The rat is driven only through the GunHit event, while the
 * drip runs by itself and is watched frame by frame.
 */
using System.Numerics;
using Holdout.Engine.Hosting;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.Simulation;
using Holdout.Game.Combat;
using Holdout.Game.Content.Scenes;
using Holdout.Game.Core;

namespace Holdout.Game.Tests.Content;

public class SceneLifeTests
{
    /// <summary>
    /// Only the point of impact is filled in, so the rat's reaction has to rest on where the shot
    /// landed.
    /// </summary>
    static void ShotLandsAt(Vector3 point) =>
        EventManager.fire(YLEvent.GunHit, new HitInfo { rayCastInfo = new RaycastHit { Point = point } });

    [Theory]
    [InlineData(3f, true)]
    [InlineData(12f, false)]
    public void A_rat_bolts_for_its_hole_when_a_shot_lands_near_and_comes_back_later(float shotDistance, bool flees)
    {
        using var host = new HeadlessHost();
        var home = new Vector3(0f, 0f, 5f);
        var hole = new Vector3(-3f, 0f, 5f);
        var rat = Scurry.Make(new GameObject("Rats").Transform, home, hole, 7);
        host.RunSeconds(2f);
        // A pottering rat wanders, so it is held to within 1.3 m of home and not to the exact
        // spot.
        Assert.True(Vector3.Distance(rat.Transform.Position, home) < 1.3f);

        ShotLandsAt(home + new Vector3(shotDistance, 0f, 0f));
        host.RunSeconds(1.5f);

        if (!flees)
        {
            Assert.Equal(Scurry.State.Pottering, rat.Now);
            return;
        }
        Assert.Equal(Scurry.State.Hidden, rat.Now);
        Assert.False(rat.Transform.Find("Body")!.GameObject.ActiveSelf);
        // Long enough to cover both the time in the hole and the way back.
        host.RunSeconds(35f);
        Assert.Equal(Scurry.State.Pottering, rat.Now);
        Assert.True(rat.Transform.Find("Body")!.GameObject.ActiveSelf);
        Assert.True(Vector3.Distance(rat.Transform.Position, home) < 1.3f);
    }

    [Fact]
    public void A_drip_falls_to_the_floor_and_drips_again()
    {
        using var host = new HeadlessHost();
        var drip = CeilingDrip.Make(new GameObject("Drips").Transform, new Vector3(1f, 0f, 4f), 3.2f, 5);
        float lowest = float.MaxValue;
        for (int i = 0; i < 60 * 12; i++)
        {
            host.RunFrames(1);
            // The height counts only while the drop is showing, so wherever it rests between falls
            // cannot pass for reaching the floor.
            if (drip.Drop!.GameObject.ActiveSelf) lowest = Math.Min(lowest, drip.Drop.LocalPosition.Y);
        }
        // At least three landings show that the drip repeats; the upper bound catches one that
        // lands far too often.
        Assert.InRange(drip.Landed, 3, 12);
        Assert.True(lowest < 0.05f, $"lowest {lowest}");
    }
}
