/*
 * Tests how a seed becomes a look and what that look does to a built zombie. The first tests work
 * on ZombieVariation.From alone, checking ranges, spread and chances over many seeds. Others apply
 * a seed through ZombieLook, then cast rays to see that colliders match the drawn figure, or
 * compare snapshots to see that nothing of an earlier look remains. The last ones guard drawing
 * cost: stumps and variants come from shared meshes, and the heaviest look stays within a triangle
 * budget. Extreme and Broadest search for seeds whose size differs clearly from the built figure.
 */
using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Engine.Simulation;
using Holdout.Game.Combat.Zombies;
using Holdout.Game.Content.Art;
using Holdout.Game.Content.Prefabs.Zombies;
using Holdout.Game.Data;

namespace Holdout.Game.Tests.Content.Zombies;

public class ZombieLookTests
{
    static ZombieLookSet Looks(YLZombie kind) => ZombiePrefabs.ModelOf(kind)!.Looks;

    /// <summary>The seed among the first thousand whose zombie of <paramref name="kind"/> is tallest (or shortest).</summary>
    static uint Extreme(YLZombie kind, bool tallest)
    {
        // A plain scan of seeds 0 to 999. The comparison is strict, so the lowest seed wins a tie
        // and the same zombie is picked on each run.
        var set = Looks(kind);
        uint best = 0;
        for (uint s = 1; s < 1000; s++)
            if (tallest ? ZombieVariation.From(s, set).Height > ZombieVariation.From(best, set).Height
                        : ZombieVariation.From(s, set).Height < ZombieVariation.From(best, set).Height) best = s;
        return best;
    }

    [Theory]
    [MemberData(nameof(ZombieExpectations.Kinds), MemberType = typeof(ZombieExpectations))]
    public void A_seed_always_gives_the_same_look_seeds_differ_and_every_look_stays_in_its_kinds_ranges(YLZombie kind)
    {
        var set = Looks(kind);
        // The product wraps at 32 bits, which scatters the 600 seeds over the whole uint range: 1
        // gives 2654435761, 2 gives 1013904226. The multiplier is odd, so no two of them coincide.
        var looks = Enumerable.Range(0, 600).Select(i => ZombieVariation.From((uint)i * 2654435761u, set)).ToList();
        Assert.Equal(looks, Enumerable.Range(0, 600).Select(i => ZombieVariation.From((uint)i * 2654435761u, set)));

        Assert.All(looks, v =>
        {
            Assert.InRange(v.Height, set.MinHeight, set.MaxHeight);
            Assert.InRange(v.Build, set.MinBuild, set.MaxBuild);
            // Tints above 1 would draw differently alone (clamped to a byte) than in an instanced crowd.
            foreach (var c in new[] { v.Skin, v.Top, v.Bottom })
                Assert.True(c.R <= 1f && c.G <= 1f && c.B <= 1f && c.R > 0.2f, $"{c}");
        });
        // Spread over the whole range, not a few steps of it.
        Assert.True(looks.Max(v => v.Height) - looks.Min(v => v.Height) > (set.MaxHeight - set.MinHeight) * 0.9f);
        // Of 600 looks, at least 501 must differ in height, so a height picked from a short list
        // of sizes would fail.
        Assert.True(looks.Select(v => v.Height).Distinct().Count() > 500);
        // Cloth colours are stored with the skin's tint multiplied in, so Round divides it out: a
        // cloth of 0.5 on a skin of 0.8 is stored as 0.4, and 0.4 / 0.8 gives 50 again. The count
        // then has to match the palette exactly, with each entry turning up and none besides.
        Assert.Equal(set.Tops.Length, looks.Select(v => Round(v.Top, v.Skin)).Distinct().Count());
        Assert.Equal(set.Bottoms.Length, looks.Select(v => Round(v.Bottom, v.Skin)).Distinct().Count());
        // A torn jaw or open ribs here and there, about as often as the kind says.
        Assert.InRange(looks.Count(v => v.Jawless) / 600f, set.JawlessChance * 0.6f, set.JawlessChance * 1.4f + 0.001f);
        // The band is 40% either way around the kind's chance. For a chance of 0 it shrinks to 0
        // to 0.001, and one look in 600 is already 0.0017, so such a kind may not show the feature
        // at all.
        Assert.InRange(looks.Count(v => v.Ribs) / 600f, set.RibsChance * 0.6f, set.RibsChance * 1.4f + 0.001f);
    }

    // The cloth's own tint, the skin's taken out of it.
    static (int, int, int) Round(Color c, Color skin) =>
        ((int)MathF.Round(c.R / skin.R * 100), (int)MathF.Round(c.G / skin.G * 100), (int)MathF.Round(c.B / skin.B * 100));

    /// <summary>The seed among the first thousand whose zombie of <paramref name="kind"/> is broadest (or narrowest).</summary>
    static uint Broadest(YLZombie kind, bool broadest)
    {
        // The same scan as Extreme, on Build instead of Height.
        var set = Looks(kind);
        uint best = 0;
        for (uint s = 1; s < 1000; s++)
            if (broadest ? ZombieVariation.From(s, set).Build > ZombieVariation.From(best, set).Build
                         : ZombieVariation.From(s, set).Build < ZombieVariation.From(best, set).Build) best = s;
        return best;
    }

    static ZombieRig Sized(YLZombie kind, uint seed)
    {
        // The look goes on before the first frame and the animator is off before any pose is
        // played. The two frames then run so that rays meet the colliders as resized.
        var z = new ZombieRig(kind);
        z.Root.GetComponent<ZombieLook>()!.ApplyFromSeed(seed);
        z.Animator.Enabled = false;   // the figure as built, so what is drawn is easy to say
        z.Host.RunFrames(2);
        return z;
    }

    [Theory]
    [InlineData(YLZombie.Walker, true)]
    [InlineData(YLZombie.Walker, false)]
    [InlineData(YLZombie.Swat, true)]
    [InlineData(YLZombie.Skinner, false)]
    [InlineData(YLZombie.Creeper, true)]
    public void A_scaled_zombies_head_is_hit_where_it_is_drawn_and_missed_just_above(YLZombie kind, bool tallest)
    {
        using var z = Sized(kind, Extreme(kind, tallest));
        float h = z.Root.GetComponent<ZombieLook>()!.Variation.Height;
        // Guards the test itself: on a zombie close to height 1, a collider that ignored the scale
        // would pass too.
        Assert.True(MathF.Abs(h - 1f) > 0.04f, $"a clearly {(tallest ? "tall" : "short")} one ({h})");

        // The skull as drawn: its ball in the head part's mesh, through the part's world matrix.
        var shape = ZombiePrefabs.ModelOf(kind)!.Shape;
        var center = Vector3.Transform(new Vector3(0, shape.NeckLength + shape.HeadRadius, 0), z.Bone(FigureBones.HeadPart).LocalToWorldMatrix);
        // The centre got its scale from the matrix, but the radius is a bare number and has to be
        // multiplied by the height here.
        float radius = shape.HeadRadius * h;
        Assert.True(Physics.Raycast(center + new Vector3(0, 0, 2f), -Vector3.UnitZ, out var face, 4f));
        Assert.Equal(FigureBones.Head, face.Collider.Name);
        // The ray comes in along -Z through the centre, so it meets the skull at its foremost
        // point, one radius ahead, within 3 mm.
        Assert.Equal(center.Z + radius, face.Point.Z, 0.003f);
        foreach (float up in new[] { -0.9f, 0.9f })
        {
            // At 0.9 of the radius the ball is still 0.44 radii deep on either side, so the ray
            // must hit; a collider too small or set too high or low would miss at one end.
            Assert.True(Physics.Raycast(center + new Vector3(0, up * radius, 2f), -Vector3.UnitZ, out var hit, 4f), $"nothing at {up} of the head");
            Assert.Equal(FigureBones.Head, hit.Collider.Name);
        }
        var above = center + new Vector3(0, radius + 0.006f, 2f);
        // Just 6 mm over the top. Hitting nothing is fine, and so is hitting some other collider;
        // only the head is forbidden. The name is read only after a hit.
        Assert.False(Physics.Raycast(above, -Vector3.UnitZ, out var over, 4f) && over.Collider.Name == FigureBones.Head, "hit above the drawn head");
    }

    [Theory]
    [InlineData(YLZombie.Walker, true)]
    [InlineData(YLZombie.Walker, false)]
    [InlineData(YLZombie.Swat, true)]
    public void A_broad_or_narrow_zombies_chest_is_hit_on_its_drawn_front(YLZombie kind, bool broadest)
    {
        using var z = Sized(kind, Broadest(kind, broadest));
        float b = z.Root.GetComponent<ZombieLook>()!.Variation.Build;
        Assert.True(MathF.Abs(b - 1f) > 0.04f, $"a clearly {(broadest ? "broad" : "narrow")} one ({b})");

        var shape = ZombiePrefabs.ModelOf(kind)!.Shape;
        // The middle of the chest's front face: half the torso's length up and half its depth
        // forward. The part's matrix brings in the build, so no factor is applied by hand.
        var front = Vector3.Transform(new Vector3(0, shape.TorsoLength * 0.5f, shape.ChestDepth * 0.5f), z.Bone(FigureBones.TorsoPart).LocalToWorldMatrix);
        Assert.True(Physics.Raycast(front + new Vector3(0, 0, 2f), -Vector3.UnitZ, out var hit, 4f));
        Assert.Equal(FigureBones.Spine, hit.Collider.Name);
        Assert.Equal(front.Z, hit.Point.Z, 0.003f);
    }

    [Theory]
    [InlineData(-4.2f, 0f, -2.1f, 0f)]   // both left of the origin
    [InlineData(0f, -3f, 0f, -6f)]       // both behind it
    [InlineData(-2.1f, 0f, 2.1f, 0f)]
    [InlineData(0.5f, 8f, 0.5f, 8.001f)]
    public void Zombies_appearing_in_different_places_get_different_seeds(float x1, float z1, float x2, float z2)
    {
        // The second argument is the same 7 on both sides, so the place alone must part the seeds:
        // on negative coordinates, on places mirrored about the origin, and on two just a
        // millimetre apart.
        Assert.NotEqual(ZombieLook.SeedAt(new Vector3(x1, 0, z1), 7), ZombieLook.SeedAt(new Vector3(x2, 0, z2), 7));
        Assert.Equal(ZombieLook.SeedAt(new Vector3(x1, 0, z1), 7), ZombieLook.SeedAt(new Vector3(x1, 0, z1), 7));
    }

    [Fact]
    public void Applying_a_seed_again_sets_the_whole_look_afresh_as_if_the_zombie_were_new()
    {
        using var z = new ZombieRig(YLZombie.Walker);
        var look = z.Root.GetComponent<ZombieLook>()!;
        uint tall = Extreme(YLZombie.Walker, true), small = Extreme(YLZombie.Walker, false);
        look.ApplyFromSeed(tall);
        z.Host.RunFrames(3);
        // Taken after a few frames, as are the later ones, so that the snapshots compare settled
        // figures.
        var first = Snapshot(z);

        look.ApplyFromSeed(small);
        z.Host.RunFrames(3);
        // Shows that the small look really took hold in between; otherwise the equalities below
        // would hold even if applying a seed again did nothing.
        Assert.NotEqual(first.scale, Snapshot(z).scale);
        look.ApplyFromSeed(tall);
        z.Host.RunFrames(3);
        var again = Snapshot(z);

        // Fails if a look were multiplied onto the last one: heights of 1.1, 0.9 and 1.1 in turn
        // would leave 1.089 and not 1.1.
        Assert.Equal(first.scale, again.scale);
        Assert.Equal(first.meshes, again.meshes);
        Assert.Equal(first.colors, again.colors);
        Assert.Equal(first.colliders, again.colliders);
    }

    static (Vector3 scale, List<Mesh?> meshes, List<Color> colors, List<string> colliders) Snapshot(ZombieRig z)
    {
        // The true takes in inactive objects too, so parts that are switched off are compared as
        // well.
        var renderers = z.Root.GetComponentsInChildren<MeshRenderer>(true);
        // Colliders are written out as text so that two lists compare by their measurements. Radii
        // and capsule heights are cut to four decimals, which hides rounding noise.
        var colliders = z.Root.GetComponentsInChildren<Collider>(true).Select(c => c switch
        {
            BoxCollider b => $"{c.Name} {b.Size} {b.Center}",
            CapsuleCollider k => $"{c.Name} {k.Radius:0.0000} {k.Height:0.0000}",
            SphereCollider s => $"{c.Name} {s.Radius:0.0000} {s.Center}",
            _ => c.Name,
        }).ToList();
        return (z.Root.Transform.LocalScale, renderers.Select(r => r.Mesh).ToList(), renderers.Select(r => r.Color).ToList(), colliders);
    }

    [Theory]
    [InlineData(FigureBones.LeftArmPart, FigureBones.LeftForeArmPart, FigureBones.TorsoPart)]
    [InlineData(FigureBones.RightArmPart, FigureBones.RightForeArmPart, FigureBones.TorsoPart)]
    [InlineData(FigureBones.LeftLegPart, FigureBones.LeftShinPart, FigureBones.HipPart)]
    [InlineData(FigureBones.RightLegPart, FigureBones.RightShinPart, FigureBones.HipPart)]
    public void A_limb_that_comes_off_leaves_a_ragged_stump_on_the_body_which_goes_when_the_limb_is_back(string upper, string lower, string body)
    {
        using var z = new ZombieRig(YLZombie.Walker);
        z.Host.RunFrames(2);
        var part = z.Bone(body).GameObject.GetComponent<MeshRenderer>()!;
        // Kept to compare by reference: the body must leave this very mesh when the limb goes and
        // return to it when the limb is back.
        var whole = part.Mesh!;
        z.Bone(upper).GameObject.SetActive(false);
        z.Bone(lower).GameObject.SetActive(false);
        // The swap is not expected at once when a part is switched off, but by the end of the next
        // frame.
        z.Host.RunFrames(1);
        Assert.NotSame(whole, part.Mesh);
        Assert.True(part.Mesh!.TriangleCount > whole.TriangleCount + 60, "a stump of its own, not a dab of red");
        // The stump must come from the kind's shared sets and not be made for this one zombie.
        // Both sets are searched because the arm rows change the torso and the leg rows the hip.
        Assert.Contains(part.Mesh, Looks(YLZombie.Walker).Torsos.Concat(Looks(YLZombie.Walker).Hips));

        z.Bone(upper).GameObject.SetActive(true);
        z.Bone(lower).GameObject.SetActive(true);
        z.Host.RunFrames(1);
        Assert.Same(whole, part.Mesh);
    }

    [Theory]
    [MemberData(nameof(ZombieExpectations.Kinds), MemberType = typeof(ZombieExpectations))]
    public void A_crowd_of_one_kind_draws_from_a_few_shared_meshes(YLZombie kind)
    {
        using var z = new ZombieRig(kind);
        // A mesh used by many zombies counts once here, so the set's size is the number of
        // different meshes the crowd needs.
        var meshes = new HashSet<Mesh>();
        for (uint s = 0; s < 60; s++)
        {
            var go = ZombiePrefabs.Build(kind)!;
            go.GetComponent<ZombieLook>()!.ApplyFromSeed(s * 7919u);
            foreach (var r in go.GetComponentsInChildren<MeshRenderer>(true)) meshes.Add(r.Mesh!);
        }
        // The kind's parts, plus at most a jawless head and an open-ribbed torso.
        int parts = z.Root.GetComponentsInChildren<MeshRenderer>(true).Count;
        // The lower bound says that no two parts of one figure share a mesh; the upper would be
        // passed quickly if zombies made meshes of their own.
        Assert.InRange(meshes.Count, parts, parts + 2);
    }

    /// <summary>Triangles of a standing zombie of each kind before hands had fingers and clothes were torn.</summary>
    [Theory]
    [InlineData(YLZombie.Walker, 1268)]
    [InlineData(YLZombie.Skinner, 1308)]
    [InlineData(YLZombie.Swat, 1616)]
    [InlineData(YLZombie.Creeper, 1640)]
    [InlineData(YLZombie.Boomer, 1720)]
    public void Every_look_a_zombie_can_have_stays_within_four_tenths_more_triangles_than_the_plain_figures(YLZombie kind, int plain)
    {
        var set = Looks(kind);
        var m = ZombiePrefabs.ModelOf(kind)!.Meshes;
        // Head, torso and hip are taken out because a look can swap them; their chosen variants
        // are added back below.
        int limbs = m.All.Sum(x => x.TriangleCount) - m.Head.TriangleCount - m.Torso.TriangleCount - m.Hip.TriangleCount;
        // The largest head is taken by count, but torso and hip by index: their lists also hold
        // the stump meshes, which do not belong to a whole, standing zombie.
        int heaviest = limbs + set.Heads.Max(x => x.TriangleCount)
            + set.Torsos[ZombieLookSet.TorsoIndex(true, false, false)].TriangleCount + set.Hips[0].TriangleCount;
        // For the Walker the limit is 1268 * 1.4 = 1775.2, so 1775 triangles pass and 1776 do not.
        Assert.True(heaviest <= plain * 1.4f, $"{kind}: {heaviest} triangles standing against {plain} plain");
    }
}
