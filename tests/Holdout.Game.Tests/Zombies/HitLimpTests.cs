/*
 * Checks how Walker.getHitLimp turns the node that was hit into a body region and the bone that
 * stands for it. Each case builds a chain of nodes under a root and asks about the lowest one; the
 * search climbs from there and the first match wins.
 */
using Holdout.Engine.Hosting;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Combat.Zombies;
using Holdout.Game.Data;

namespace Holdout.Game.Tests.Zombies;

public class HitLimpTests
{
    // The leaf of the path is the node that carries the hit collider.
    [Theory]
    [InlineData("Hip", HitLimp.Body, "Hip")]
    [InlineData("Hip/Spine/Spine1", HitLimp.Body, "Hip")]
    [InlineData("Hip/Spine/Neck/Head", HitLimp.Head, "Head")]
    [InlineData("Hip/Spine/Neck/Head/HeadTop_End", HitLimp.Head, "HeadTop_End")]
    [InlineData("Hip/Spine/LeftShoulder/LeftArm/LeftForeArm/LeftHand", HitLimp.LeftHand, "LeftShoulder")]
    [InlineData("Hip/Spine/RightShoulder", HitLimp.RightHand, "RightShoulder")]
    [InlineData("Hip/LeftUpLeg/LeftLeg/LeftFoot", HitLimp.LeftLeg, "LeftUpLeg")]
    [InlineData("Hip/RightUpLeg/RightLeg", HitLimp.RightLeg, "RightUpLeg")]
    [InlineData("Hip/Spine/LeftShoulder/LeftArm/HEADGear", HitLimp.Head, "HEADGear")]   // a head inside a limb is met first
    [InlineData("Hip/RightUpLeg/LeftUpLeg", HitLimp.LeftLeg, "LeftUpLeg")]
    [InlineData("Hip/Spine/leftshoulder", HitLimp.Body, "Hip")]                        // limb names are exact
    [InlineData("Prop/Barrel", HitLimp.None, null)]
    public void A_hit_counts_for_the_first_head_limb_root_or_hip_on_the_way_up(string path, HitLimp expected, string? master)
    {
        using var host = new HeadlessHost();
        var node = new GameObject("Zombie").Transform;
        // Each new node becomes the child of the one before, so the loop ends on the leaf. The
        // root's own name matches nothing: Prop/Barrel climbs past it and ends with None and no
        // master.
        foreach (var name in path.Split('/')) node = new GameObject(name, node).Transform;

        // The master is the node that matched, not the top of its region: HeadTop_End is returned
        // itself, although its parent Head would match too. Head names match in any case, unlike
        // limb names.
        var limp = Walker.getHitLimp(node, out var masterLimp);

        Assert.Equal(expected, limp);
        Assert.Equal(master, masterLimp?.Name);
    }
}
