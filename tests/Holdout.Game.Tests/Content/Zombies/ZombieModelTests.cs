/*
 * Checks how each zombie kind's built model is put together: jointed bones with colliders, limb
 * grouping, root components, shared meshes and the blood effect at the neck. Each test builds its
 * own ZombieRig, a headless world with a ground plane and one figure whose zombie component is
 * disabled, and disposes it at the end. Kinds come from ZombieExpectations or StandardKinds, and
 * bones are looked up by name through z.Bone, which throws when a name is missing. Just the
 * ground-contact and blood tests step frames; the others inspect the figure as built.
 */
using Holdout.Engine.Navigation;
using Holdout.Engine.Simulation;
using Holdout.Engine.Rendering;
using Holdout.Game.Combat.Zombies;
using Holdout.Game.Content.Art;
using Holdout.Game.Data;

namespace Holdout.Game.Tests.Content.Zombies;

public class ZombieModelTests
{
    [Theory]
    [MemberData(nameof(ZombieExpectations.Kinds), MemberType = typeof(ZombieExpectations))]
    public void Every_bone_has_a_collider_on_the_dynamic_object_layer_and_a_kinematic_body_jointed_to_its_parent_bone(YLZombie kind)
    {
        using var z = new ZombieRig(kind);
        var bones = ZombieExpectations.Bones(kind);
        // Guards the expected list itself: if it came back empty, the loop below would pass
        // without checking anything.
        Assert.InRange(bones.Length, 11, 15);
        foreach (var name in bones)
        {
            var bone = z.Bone(name);
            Assert.Equal(FigureBuilder.BoneLayer, bone.GameObject.Layer);
            Assert.NotNull(bone.GameObject.GetComponent<Collider>());
            var body = bone.GameObject.GetComponent<Rigidbody>();
            Assert.NotNull(body);
            Assert.True(body!.IsKinematic, $"{name} starts driven by the animation");
            // The hip is the top of the skeleton and has no parent bone, so no joint is asked of
            // it.
            if (name == FigureBones.Hip) continue;
            var joint = bone.GameObject.GetComponent<Joint>();
            Assert.NotNull(joint);
            // The search starts at the parent, since starting at the bone would find the bone's
            // own body.
            Assert.Same(bone.Parent!.GameObject.GetComponentInParent<Rigidbody>(), joint!.ConnectedBody);
        }
        var bodies = z.Root.GetComponentsInChildren<Rigidbody>();
        // Each listed bone has already been shown to own a body, so equal counts mean there are no
        // further bodies elsewhere in the figure.
        Assert.Equal(bones.Length, bodies.Count);
        Assert.Equal(FigureBones.Hip, bodies[0].Name);   // the body blasts and shotgun kills push
        // One distinct group across the bodies lets the next line test the first body alone and
        // still cover the whole figure.
        Assert.Single(bodies.Select(b => b.CollisionGroup).Distinct());
        Assert.NotEqual(0, bodies[0].CollisionGroup);
    }

    /// <summary>
    /// Each row gives the bone that is hit and the limb root it must resolve to. A forearm climbs
    /// to its shoulder and a lower leg to its upper leg, the spine counts as the hip, and shoulder,
    /// head and hip answer with themselves.
    /// </summary>
    [Theory]
    [InlineData(YLZombie.Walker, FigureBones.LeftForeArm, FigureBones.LeftShoulder)]
    [InlineData(YLZombie.Walker, FigureBones.LeftShoulder, FigureBones.LeftShoulder)]
    [InlineData(YLZombie.Walker, FigureBones.RightForeArm, FigureBones.RightShoulder)]
    [InlineData(YLZombie.Walker, FigureBones.LeftLeg, FigureBones.LeftUpLeg)]
    [InlineData(YLZombie.Walker, FigureBones.RightLeg, FigureBones.RightUpLeg)]
    [InlineData(YLZombie.Walker, FigureBones.Head, FigureBones.Head)]
    [InlineData(YLZombie.Walker, FigureBones.Spine, FigureBones.Hip)]
    [InlineData(YLZombie.Walker, FigureBones.Hip, FigureBones.Hip)]
    public void A_hit_on_a_bone_counts_for_the_limb_it_hangs_from(YLZombie kind, string bone, string limbRoot)
    {
        using var z = new ZombieRig(kind);
        Assert.Equal(limbRoot, ZombieExpectations.LimbRoot(z.Bone(bone)));
    }

    [Theory]
    [MemberData(nameof(ZombieExpectations.Kinds), MemberType = typeof(ZombieExpectations))]
    public void The_root_carries_the_animator_and_a_switched_off_agent_and_the_figure_stands_on_the_ground(YLZombie kind)
    {
        using var z = new ZombieRig(kind);
        Assert.NotNull(z.Animator.Controller);
        var agent = z.Root.GetComponent<NavAgent>();
        Assert.NotNull(agent);
        Assert.False(agent!.Enabled, "the spawner switches the agent on");
        Assert.Contains(kind.ToString(), z.Root.Name);   // the attack's damage is told by the name
        z.Host.RunFrames(2);
        // Transforms each vertex to world space after two frames have run, so the posed figure is
        // measured and not the mesh's own coordinates. The rig puts the root at height zero, so
        // the lowest vertex may miss it by at most 0.05 either way.
        float lowest = z.Root.GetComponentsInChildren<MeshRenderer>()
            .Min(r => r.Mesh!.Positions.Min(v => System.Numerics.Vector3.Transform(v, r.Transform.LocalToWorldMatrix).Y));
        Assert.InRange(lowest, -0.05f, 0.05f);
    }

    [Theory]
    [MemberData(nameof(ZombieExpectations.Kinds), MemberType = typeof(ZombieExpectations))]
    public void Copies_of_a_kind_share_their_meshes_a_few_per_figure(YLZombie kind)
    {
        using var z = new ZombieRig(kind);
        var other = Holdout.Game.Content.Prefabs.Zombies.ZombiePrefabs.Build(kind)!;
        var a = z.Root.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Select(r => r.Mesh).ToList();
        var b = other.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Select(r => r.Mesh).ToList();
        // Compares the lists element by element, so both copies must also yield their renderers in
        // the same order.
        Assert.Equal(a, b);
        Assert.InRange(a.Count, 11, 13);
        // Sharing is between copies of a kind; within one figure each renderer must have a mesh of
        // its own.
        Assert.Equal(a.Count, a.Distinct().Count());
        // One material for the whole crowd (colours are in the meshes); only the boomer's boil glows apart.
        Assert.All(z.Root.GetComponentsInChildren<MeshRenderer>(includeInactive: true),
            r => Assert.True(r.Material == ZombiePalette.Flesh || r.Material == ZombiePalette.Boil, r.Name));
    }

    /// <summary>
    /// The limb test casts the zombie component to Walker to read its part lists, so it is fed just
    /// the kinds that pass IsStandard.
    /// </summary>
    public static TheoryData<YLZombie> StandardKinds()
    {
        var d = new TheoryData<YLZombie>();
        foreach (var (kind, _) in Holdout.Game.Content.Prefabs.Zombies.ZombiePrefabs.Kinds)
            if (ZombieExpectations.IsStandard(kind)) d.Add(kind);
        return d;
    }

    [Theory]
    [MemberData(nameof(StandardKinds))]
    public void The_parts_of_each_limb_are_every_mesh_on_its_bones_and_nothing_of_the_skeleton(YLZombie kind)
    {
        using var z = new ZombieRig(kind);
        var w = (Walker)z.Zombie;
        foreach (var (parts, limbRoot) in new[]
        {
            (w.head, FigureBones.Head), (w.leftHand, FigureBones.LeftShoulder), (w.rightHand, FigureBones.RightShoulder),
            (w.leftLeg, FigureBones.LeftUpLeg), (w.rightLeg, FigureBones.RightUpLeg),
        })
        {
            var limb = z.Bone(limbRoot).GameObject;
            var meshes = limb.GetComponentsInChildren<MeshRenderer>().Select(r => r.GameObject).ToList();
            // Sorting by name takes list order out of the comparison; a missing part or an extra
            // one still fails.
            Assert.Equal(meshes.OrderBy(g => g.Name), parts.OrderBy(g => g.Name));
            foreach (var p in parts)
            {
                // A part has to be a leaf without collider or body, because switching it off would
                // take along whatever hung beneath it or sat on it.
                Assert.Equal(0, p.Transform.ChildCount);
                Assert.Null(p.GetComponent<Collider>());
                Assert.Null(p.GetComponent<Rigidbody>());
                Assert.DoesNotContain("head", p.Name.ToLowerInvariant());
            }
            foreach (var p in parts) p.SetActive(false);
            // The default search skips inactive objects, so an empty result means the part list
            // hid every mesh of the limb, while the next line finds the bones' colliders still
            // working.
            Assert.Empty(limb.GetComponentsInChildren<MeshRenderer>());
            Assert.All(limb.GetComponentsInChildren<Collider>(), c => Assert.True(c.IsActiveAndEnabled, "bones stay"));
        }
    }

    [Fact]
    public void The_blood_flow_is_there_switched_off_and_pumps_dark_blood_once_shown()
    {
        using var z = new ZombieRig(YLZombie.Walker);
        var fx = z.Bone(FigureBones.BloodFlow).GameObject;
        Assert.False(fx.ActiveSelf);
        // Running frames while the effect is hidden makes the zero count below meaningful: an
        // inactive emitter must not build up particles.
        z.Host.RunFrames(30);
        var emitter = fx.GetComponent<ParticleEmitter>()!;
        Assert.Equal(0, emitter.EmittedCount);

        fx.SetActive(true);
        z.Host.RunFrames(30);
        Assert.True(emitter.AliveCount > 10);
        var c = emitter.StartColor;
        // Red must be more than twice green and twice blue yet stay under 0.7: (0.5, 0.1, 0.1)
        // would pass, (0.9, 0.1, 0.1) would be too bright.
        Assert.True(c.R > 2 * c.G && c.R > 2 * c.B && c.R < 0.7f, "dark red");
        var neck = z.Bone(FigureBones.Head).Position;
        Assert.True(emitter.Particles.ToArray().Average(p => p.Position.Y) > neck.Y - 0.3f, "spurts from the neck");
    }
}
