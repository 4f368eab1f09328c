/*
 * Checks that the physics world keeps no candidate pairs between animated, kinematic bodies, and
 * that a body which turns dynamic gets its pairs even if it has not moved.
 */
using System.Numerics;
using Holdout.Engine.Hosting;
using Holdout.Engine.Simulation;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.Tests.SceneGraph;

namespace Holdout.Engine.Tests.Simulation;

public class CrowdPairTests
{
    [Fact]
    public void Animated_figures_pressed_together_keep_no_pairs_until_one_falls()
    {
        using var host = new HeadlessHost();
        host.Physics().CreateGroundPlane();
        var crowd = new List<Figure>();
        // The hip boxes are 0.36 wide and stand 0.2 apart, so neighbours overlap.
        for (int i = 0; i < 6; i++) crowd.Add(Figure.Build(new Vector3(i * 0.2f, 0, 0)));   // bones deep in each other
        int frame = 0;
        new GameObject("walk").AddComponent(new ActionComponent
        {
            OnUpdate = () =>
            {
                frame++;
                foreach (var f in crowd)
                    if (f.Bodies[0].IsKinematic) { f.Root.Transform.Position += new Vector3(0, 0, 0.02f); f.Swing(MathF.Sin(frame * 0.2f) * 0.5f); }
            },
        });
        host.RunFrames(60);
        Assert.Equal(0, host.Physics().PotentialPairCount);

        RagdollBuilder.SetRagdoll(crowd[0].Bodies, true);
        host.RunFrames(2);
        Assert.True(host.Physics().PotentialPairCount > 0, "the fallen figure pairs with the ground and the bones around it");
    }

    [Fact]
    public void A_body_that_turns_dynamic_while_resting_on_the_ground_stays_on_it()
    {
        using var host = new HeadlessHost();
        host.Physics().CreateGroundPlane();
        // Half its height of 0.5 puts the centre at 0.25, with the underside on the ground.
        var box = Make.DynamicBox("crate", new Vector3(0, 0.25f, 0), new Vector3(0.5f), mass: 5f, kinematic: true);
        host.RunFrames(30);
        box.IsKinematic = false;   // no motion to carry it out of its old place in the tree
        // Two seconds are ample for a box without a ground pair to drop far out of the range
        // below.
        host.RunFrames(120);
        Assert.InRange(box.Transform.Position.Y, 0.2f, 0.3f);
    }
}
