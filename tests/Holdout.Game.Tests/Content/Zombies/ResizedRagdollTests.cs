using System.Numerics;
using Holdout.Engine.Simulation;
using Holdout.Game.Combat.Zombies;
using Holdout.Game.Content.Art;
using Holdout.Game.Content.Prefabs.Zombies;
using Holdout.Game.Data;

namespace Holdout.Game.Tests.Content.Zombies;

/// <summary>A zombie the look made taller or shorter, broader or narrower: its ragdoll joints are made again to fit.</summary>
public class ResizedRagdollTests
{
    /// <summary>The seed among the first thousand whose zombie is farthest from the figure as built.</summary>
    static uint FarthestFromBuilt(YLZombie kind, bool large)
    {
        var set = ZombiePrefabs.ModelOf(kind)!.Looks;
        float Size(uint s) { var v = ZombieVariation.From(s, set); return (v.Height - 1f) + (v.Build - 1f) * 0.5f; }
        uint best = 1;
        for (uint s = 2; s < 1000; s++)
            if (large ? Size(s) > Size(best) : Size(s) < Size(best)) best = s;
        return best;
    }

    static ZombieRig Resized(YLZombie kind, bool large, out float height)
    {
        var z = new ZombieRig(kind);
        z.Animator.Enabled = false;   // the figure as built: the pose its joints rest in
        z.Host.RunFrames(2);
        var look = z.Root.GetComponent<ZombieLook>()!;
        look.ApplyFromSeed(FarthestFromBuilt(kind, large));
        z.Host.RunFrames(2);
        height = look.Variation.Height;
        return z;
    }

    static IEnumerable<Joint> Joints(ZombieRig z) => z.Root.GetComponentsInChildren<Joint>().Where(j => j.ConnectedBody != null);

    [Theory]
    [InlineData(YLZombie.Walker, true)]
    [InlineData(YLZombie.Walker, false)]
    [InlineData(YLZombie.Swat, true)]
    [InlineData(YLZombie.Creeper, false)]
    [InlineData(YLZombie.Boomer, true)]
    public void After_a_resize_every_joint_rests_where_its_refitted_bone_meets_its_parent(YLZombie kind, bool large)
    {
        float firstNeck;
        using (var first = new ZombieRig(kind))
        {
            first.Animator.Enabled = false;
            first.Host.RunFrames(2);
            firstNeck = first.Bone(FigureBones.Head).GameObject.GetComponent<Joint>()!.BuiltAnchor.Y;
        }
        using var z = Resized(kind, large, out float height);
        Assert.True(MathF.Abs(height - 1f) > 0.04f, $"a clearly resized zombie ({height})");
        var joints = Joints(z).ToList();
        Assert.NotEmpty(joints);
        foreach (var j in joints)
        {
            Assert.True(j.IsBuilt, $"{j.Name} is not in the simulation");
            var pivot = j.Transform.TransformPoint(j.Anchor);
            Assert.True(Vector3.Distance(j.BuiltAnchor, pivot) < 0.001f, $"{j.Name}: made at {j.BuiltAnchor}, the bone meets its parent at {pivot}");
        }
        // The same zombie before this look (its first, from where it stood) has its neck somewhere else: the joints
        // were made again, not kept.
        var neck = z.Bone(FigureBones.Head).GameObject.GetComponent<Joint>()!;
        Assert.True(MathF.Abs(neck.BuiltAnchor.Y - firstNeck) > 0.04f, $"the neck moved {neck.BuiltAnchor.Y - firstNeck:0.000} m with the height");
    }

    [Theory]
    [InlineData(YLZombie.Walker, true)]
    [InlineData(YLZombie.Walker, false)]
    [InlineData(YLZombie.Skinner, true)]
    [InlineData(YLZombie.Swat, true)]
    [InlineData(YLZombie.Creeper, true)]
    [InlineData(YLZombie.Boomer, false)]
    public void A_resized_zombie_falling_as_a_ragdoll_keeps_every_bone_at_its_parent(YLZombie kind, bool large)
    {
        using var z = Resized(kind, large, out _);
        // Each bone's pivot in its parent bone's frame, as the resized figure stands.
        var rest = Joints(z).Select(j => (bone: j.Transform, parent: j.ConnectedBody!.Transform,
            at: j.ConnectedBody!.Transform.InverseTransformPoint(j.Transform.Position))).ToList();
        var bodies = z.Root.GetComponentsInChildren<Rigidbody>();
        RagdollBuilder.SetRagdoll(bodies, true);
        bodies[0].AddForce(new Vector3(0f, 0f, -60f), ForceMode.Impulse);

        // Worst gap over the bones, and which bone.
        (float gap, string bone) Worst()
        {
            (float, string) w = (0f, "");
            foreach (var (bone, parent, at) in rest)
            {
                float gap = Vector3.Distance(parent.TransformPoint(at), bone.Position);
                if (gap > w.Item1) w = (gap, bone.Name);
            }
            return w;
        }
        float falling = 0f;
        bool rested = z.Host.Until(() =>
        {
            falling = MathF.Max(falling, Worst().gap);
            return bodies.All(b => b.IsSleeping);
        }, 6f);
        Assert.True(rested, "the resized ragdoll came to rest within 6 s");
        var (still, where) = Worst();
        // Joints left at the figure's made size hold its bones a few centimetres off once it lies still.
        Assert.True(still < 0.01f, $"lying still, {where} is {still:0.000} m away from its parent's joint");
        Assert.True(falling < 0.06f, $"falling, a bone came {falling:0.000} m away from its parent's joint");
        foreach (var b in bodies)
            Assert.InRange(b.WorldCenterOfMass.Y, -0.02f, 1f);   // on the ground, none thrown off
    }
}
