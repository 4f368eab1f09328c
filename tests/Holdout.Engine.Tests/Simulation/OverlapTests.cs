/*
 * Checks which colliders a sphere query at the origin reports as its radius, layer mask and
 * trigger option change. The scene mixes static boxes, a kinematic body, a sphere and a disabled
 * box at known distances.
 */
using System.Numerics;
using Holdout.Engine.Hosting;
using Holdout.Engine.Simulation;
using static Holdout.Engine.Simulation.Physics;

namespace Holdout.Engine.Tests.Simulation;

public class OverlapTests
{
    // Unit boxes centred 1, 3.4 and 6 units from the blast (surfaces at 0.5, 2.9 and 5.5), one sphere behind at 4.
    [Theory]
    [InlineData(0.4f, AllLayers, "")]
    [InlineData(0.6f, AllLayers, "a")]
    [InlineData(3f, AllLayers, "a,b,s")]
    [InlineData(3f, 1 << 8, "a,s")]
    [InlineData(5.6f, AllLayers, "a,b,c,s")]
    [InlineData(5.6f, ~(1 << 8), "b")]
    public void OverlapSphere_finds_the_colliders_its_volume_touches(float radius, int mask, string expected)
    {
        using var host = new HeadlessHost();
        Make.Box("a", new Vector3(1, 0, 0), Vector3.One, layer: 8);
        Make.Box("b", new Vector3(0, 0, 3.4f), Vector3.One, layer: 9);
        // A body rather than a static collider, so the query has to cover both kinds. Its near
        // face is at 6 - 0.5 = 5.5, which radius 5.6 reaches and 3 does not.
        var c = Make.DynamicBox("c", new Vector3(-6, 0, 0), Vector3.One, layer: 8, kinematic: true);
        var s = new Holdout.Engine.SceneGraph.GameObject("s") { Layer = 8 };
        s.Transform.Position = new Vector3(0, -4, 0);
        s.AddComponent<SphereCollider>().Radius = 1.5f;   // surface 2.5 away
        // Sits exactly where b does but on layer 8, so the row with radius 3 and mask 1 << 8 would
        // list it if disabled colliders were still found.
        Make.Box("off", new Vector3(0, 0, 3.4f), Vector3.One, layer: 8).Enabled = false;

        // Sorted by name so that the comparison does not depend on the order in which the query
        // returns its results.
        var found = OverlapSphere(Vector3.Zero, radius, mask).Select(x => x.Name).Order();

        Assert.Equal(expected, string.Join(",", found));
        Assert.NotNull(c);
    }

    [Fact]
    public void OverlapSphere_skips_triggers_unless_asked()
    {
        using var host = new HeadlessHost();
        var t = Make.Box("t", new Vector3(1, 0, 0), Vector3.One);
        t.IsTrigger = true;
        // The trigger's near face is at 0.5, well within the radius, so only its trigger flag can
        // keep it out.
        Assert.Empty(OverlapSphere(Vector3.Zero, 1f));
        Assert.Single(OverlapSphere(Vector3.Zero, 1f, AllLayers, queryTriggers: true));
    }
}
