/*
 * Supplies the figure data, clothing colours and mesh recipes of the walker kind, gathered in one
 * ZombieKindModel. Model holds the mesh methods as delegates, so nothing is built until its Meshes
 * or Looks is first read; Dress then makes the undamaged parts, and Torso, Head and Hip are called
 * again with other cuts for the damaged variants. The finished meshes are shared by the copies,
 * which differ by tint, so cloth is kept light and whatever shows through it is passed through
 * UnderShirt or UnderJeans.
 */
using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Game.Content.Art;
using Holdout.Game.Data;
using P = Holdout.Game.Content.Art.ZombiePalette;

namespace Holdout.Game.Content.Prefabs.Zombies;

/// <summary>
/// The everyday dead: green-grey skin, a shirt hanging open over a dirty vest, its hem torn to rags, one sleeve
/// frayed at the elbow and the other ripped away, jeans, a jaw hanging open. Each one's shirt and trousers are their own colour.
/// </summary>
public static class WalkerModel
{
    /// <summary>
    /// Static fields initialise in the order they are written, so Shape has to stay above Gait and
    /// Model, which copy its value.
    /// </summary>
    public static readonly FigureShape Shape = new();

    /// <summary>
    /// Sets only the shape and leaves the rest to Gait's defaults. The crawl clips work out hip
    /// height from Gait.Shape, so it must be the same shape the meshes are built on.
    /// </summary>
    public static readonly Gait Gait = new() { Shape = Shape };

    /// <summary>Olive as modelled, then brick, slate, mustard, grey, plum.</summary>
    static readonly Color[] Shirts =
    {
        new(0.68f, 0.7f, 0.62f), new(0.86f, 0.52f, 0.45f), new(0.56f, 0.62f, 0.78f), new(0.9f, 0.78f, 0.45f),
        new(0.72f, 0.72f, 0.72f), new(0.68f, 0.52f, 0.7f),
    };

    /// <summary>Denim, black denim, khaki, brown cord, grey slacks.</summary>
    static readonly Color[] Trousers =
    {
        new(0.57f, 0.64f, 0.78f), new(0.45f, 0.46f, 0.5f), new(0.9f, 0.82f, 0.62f), new(0.7f, 0.55f, 0.42f), new(0.7f, 0.7f, 0.72f),
    };

    /// <summary>
    /// Must follow Shirts and Trousers, whose values it reads at once. TopParts leaves out the
    /// right arm because its sleeve is gone. With Crawls on and RibsChance above zero, the eight
    /// torso slots are eight different cuts, one of them the whole mesh; SplitHalves stays off, so
    /// the eight hip slots share four cuts.
    /// </summary>
    public static readonly ZombieKindModel Model = new()
    {
        Kind = YLZombie.Walker, Shape = Shape, Gait = Gait, Dress = Dress, Clips = g => StandardClips.Build("Walker", g),
        Torso = Torso, Head = Head, Hip = Hip, Tops = Shirts, TopParts = new[] { FigureBones.TorsoPart, FigureBones.LeftArmPart }, Bottoms = Trousers, JawlessChance = 0.2f, RibsChance = 0.2f,
        Behaviour = ZombieFactory.Standard, AgentRadius = 0.35f, Crawls = true,
    };

    // Cloth is modelled light and takes each zombie's tint; what shows through it is modelled to come out as itself.
    static readonly Color Shirt = new(0.5f, 0.5f, 0.44f), ShirtDark = new(0.37f, 0.37f, 0.32f);
    /// <summary>
    /// The cloth colours can sit below Model because it only stores the methods that use them; they
    /// are set before a mesh is built.
    /// </summary>
    static readonly Color Jeans = new(0.42f, 0.42f, 0.44f), JeansDark = new(0.3f, 0.3f, 0.32f);
    /// <summary>
    /// For skin, vest and blood on the parts listed in TopParts. The palette has to be the one
    /// given as Tops, or the colour is corrected for the wrong tints.
    /// </summary>
    static Color UnderShirt(Color c) => P.Untinted(c, Shirts);
    /// <summary>
    /// The same for the hip, thighs and shins, which wear a tint from Bottoms; that is why even the
    /// belt and shoes go through it.
    /// </summary>
    static Color UnderJeans(Color c) => P.Untinted(c, Trousers);

    /// <summary>
    /// Called with the whole cut by Dress and with missing arms or bared ribs by the kind's
    /// BuildLooks, so everything here must hold for each cut.
    /// </summary>
    static MeshBuilder Torso(FigureShape s, DressCut cut)
    {
        // The torso rises from y = 0 to L, and front is the z of the chest's face, with the back
        // at -front.
        float L = s.TorsoLength, front = s.ChestDepth * 0.5f;
        // The shirt block runs from 0.14 L to L and the skin block from -0.01 L to 0.21 L, so the
        // belly shows below the hem at 0.14 L. Layers on the chest stand out by growing offsets
        // (vest 0.004, throat 0.006, lapels 0.009) to keep their faces from coinciding and
        // flickering.
        var b = new MeshBuilder()
            .Block(new Vector3(0, L * 0.57f, 0), new Vector3(s.ChestWidth, L * 0.86f, s.ChestDepth), Shirt)
            .Block(new Vector3(0, L * 0.1f, 0), new Vector3(s.ChestWidth * 0.9f, L * 0.22f, s.ChestDepth * 0.88f), UnderShirt(P.SkinGreen))
            // The vest showing where the shirt hangs open, the lapels either side of it.
            .Block(new Vector3(0, L * 0.5f, front + 0.004f), new Vector3(s.ChestWidth * 0.26f, L * 0.72f, 0.012f), UnderShirt(P.Rag))
            .Block(new Vector3(0, L * 0.88f, front + 0.006f), new Vector3(s.ChestWidth * 0.16f, L * 0.12f, 0.012f), UnderShirt(P.SkinGreen))
            .Block(new Vector3(-s.ChestWidth * 0.15f, L * 0.83f, front + 0.009f), new Vector3(0.05f, L * 0.24f, 0.012f), ShirtDark, new Vector3(0, 0, -18f))
            .Block(new Vector3(s.ChestWidth * 0.15f, L * 0.83f, front + 0.009f), new Vector3(0.05f, L * 0.24f, 0.012f), ShirtDark, new Vector3(0, 0, 18f))
            .Block(new Vector3(0.05f, L * 0.2f, 0.004f), new Vector3(s.ChestWidth * 0.5f, L * 0.12f, s.ChestDepth * 0.92f), ShirtDark, new Vector3(0, 0, 9f))
            .Block(new Vector3(0, L - 0.012f, 0.01f), new Vector3(s.ChestWidth * 0.4f, 0.035f, s.ChestDepth * 0.6f), UnderShirt(P.SkinGreenDark))
            .Patch(new Vector3(0.13f, L * 0.55f, front + 0.004f), new Vector2(0.1f, 0.2f), Vector3.UnitZ, UnderShirt(P.Blood), 12f)
            .Patch(new Vector3(-0.12f, L * 0.3f, front + 0.004f), new Vector2(0.08f, 0.07f), Vector3.UnitZ, UnderShirt(P.BloodDark), -20f)
            .Patch(new Vector3(0.04f, L * 0.72f, -front - 0.004f), new Vector2(0.13f, 0.11f), -Vector3.UnitZ, UnderShirt(P.BloodDark), 30f)
            .Patch(new Vector3(s.ChestWidth * 0.5f + 0.004f, L * 0.42f, 0.02f), new Vector2(0.1f, 0.13f), Vector3.UnitX, UnderShirt(P.Muscle))
            .RaggedHem(new Vector3(0, L * 0.14f, 0), s.ChestWidth, s.ChestDepth, 0.075f, Shirt, 7)
            .Stumps(s, cut, Shirt, UnderShirt(P.SkinGreen), Shirts);
        // The result is dropped because the call adds to b itself. The ribs sit on the side away
        // from the large blood patch.
        if (cut.Ribs) b.ExposedRibs(new Vector3(-0.11f, L * 0.5f, front + 0.007f), 0.1f, 0.15f, under: Shirts);
        return b;
    }

    /// <summary>
    /// Only the jaw varies with the cut. The head is in neither tinted group, so its colours are
    /// used as they are.
    /// </summary>
    static MeshBuilder Head(FigureShape s, DressCut cut) => FigureDress.Head(s, P.SkinGreen, P.SkinGreenDark, jawless: cut.Jawless)
        .Block(new Vector3(0.015f, s.NeckLength + s.HeadRadius * 1.82f, -s.HeadRadius * 0.2f), new Vector3(s.HeadRadius * 1.45f, s.HeadRadius * 0.32f, s.HeadRadius * 1.45f), P.Hair, new Vector3(-12f, 0, 7f))
        .Patch(new Vector3(s.HeadRadius * 0.62f, s.NeckLength + s.HeadRadius * 1.45f, s.HeadRadius * 0.42f), new Vector2(0.06f, 0.05f), new Vector3(1f, 0.5f, 0.6f), P.Blood);

    /// <summary>
    /// The belt's centre is 0.02 below the hip's top and it is 0.04 high, so the top edges meet;
    /// the extra 0.012 lets it stand out 0.006 on each side.
    /// </summary>
    static MeshBuilder Hip(FigureShape s, DressCut cut) => new MeshBuilder()
        .Block(Vector3.Zero, new Vector3(s.HipWidth, s.HipThickness, s.HipDepth), Jeans)
        .Block(new Vector3(0, s.HipThickness * 0.5f - 0.02f, 0), new Vector3(s.HipWidth + 0.012f, 0.04f, s.HipDepth + 0.012f), UnderJeans(P.Leather))
        .HipStumps(s, cut, Jeans, Trousers);

    /// <summary>
    /// Hip, Torso and Head must use the whole cut here, since BuildLooks reuses these meshes for
    /// its undamaged slots. Torn sleeves and trouser legs are a wider, shorter cloth segment around
    /// a full-length limb: the left sleeve ends at 0.78 of the arm with 1.12 times its radius. The
    /// right arm and both forearms take no tint and use palette colours directly.
    /// </summary>
    static FigureMeshes Dress(FigureShape s) => new()
    {
        Hip = Hip(s, DressCut.Whole).Build("Walker.Hip"),
        Torso = Torso(s, DressCut.Whole).Build("Walker.Torso"),
        Head = Head(s, DressCut.Whole).Build("Walker.Head"),
        // The left sleeve torn off ragged at the elbow, the right one ripped away at the shoulder.
        LeftArm = new MeshBuilder()
            .Segment(0, s.UpperArm * 0.78f, s.ArmRadius * 1.12f, Shirt)
            .RaggedCuff(s.UpperArm * 0.78f + s.ArmRadius * 0.6f, s.ArmRadius * 1.14f, 0.06f, Shirt, 11)
            .Segment(0, s.UpperArm, s.ArmRadius, UnderShirt(P.SkinGreen)).Build("Walker.LeftArm"),
        RightArm = new MeshBuilder()
            .Segment(0, s.UpperArm, s.ArmRadius, P.SkinGreen)
            .Block(new Vector3(0, -0.02f, 0), new Vector3(s.ArmRadius * 2.3f, 0.05f, s.ArmRadius * 2.3f), P.ShirtOlive)
            .RaggedCuff(0.045f, s.ArmRadius * 1.16f, 0.04f, P.ShirtOlive, 13)
            .Patch(new Vector3(0, -s.UpperArm * 0.6f, s.ArmRadius + 0.004f), new Vector2(0.05f, 0.07f), Vector3.UnitZ, P.Muscle).Build("Walker.RightArm"),
        LeftForeArm = FigureDress.ForeArm(s, P.SkinGreen, P.SkinGreenDark, -1).Build("Walker.LeftForeArm"),
        RightForeArm = FigureDress.ForeArm(s, P.SkinGreen, P.BloodDark, 1).Build("Walker.RightForeArm"),
        LeftThigh = new MeshBuilder().Segment(0, s.Thigh, s.ThighRadius, Jeans).Build("Walker.LeftThigh"),
        RightThigh = new MeshBuilder().Segment(0, s.Thigh, s.ThighRadius, Jeans)
            .Patch(new Vector3(0, -s.Thigh * 0.75f, s.ThighRadius + 0.004f), new Vector2(0.09f, 0.08f), Vector3.UnitZ, UnderJeans(P.SkinGreenDark)).Build("Walker.RightThigh"),
        // One trouser leg torn off ragged above the ankle.
        LeftShin = new MeshBuilder().Segment(0, s.Shin * 0.78f, s.ShinRadius * 1.08f, Jeans)
            .RaggedCuff(s.Shin * 0.78f + s.ShinRadius * 0.6f, s.ShinRadius * 1.1f, 0.05f, Jeans, 17)
            .Segment(0, s.Shin, s.ShinRadius * 0.85f, UnderJeans(P.SkinGreen))
            .Patch(new Vector3(0, -s.Shin * 0.45f, s.ShinRadius * 1.08f + 0.004f), new Vector2(0.07f, 0.12f), Vector3.UnitZ, UnderJeans(P.SkinGreenDark))
            .Foot(s.Shin, s.ShinRadius, UnderJeans(P.Leather)).Build("Walker.LeftShin"),
        RightShin = new MeshBuilder().Segment(0, s.Shin, s.ShinRadius, Jeans)
            .Band(s.Shin * 0.8f, s.Shin * 0.92f, s.ShinRadius * 1.1f, JeansDark)
            .Foot(s.Shin, s.ShinRadius, UnderJeans(P.Leather)).Build("Walker.RightShin"),
    };
}
