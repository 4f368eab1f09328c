/*
 * Defines one zombie kind as data plus mesh builders: proportions, movement, and the functions
 * that dress the figure. Shape feeds both the meshes and, through Gait, the clips, so a changed
 * bone length carries through to both. Model ties everything together and hands over Torso, Head
 * and Hip as functions of a cut, while Dress runs those same three with DressCut.Whole and adds
 * the limbs. The static fields depend on their order: Shape, then Gait, then Model.
 */
using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Game.Content.Art;
using Holdout.Game.Data;
using P = Holdout.Game.Content.Art.ZombiePalette;

namespace Holdout.Game.Content.Prefabs.Zombies;

/// <summary>
/// Thin, pale and half flayed: ribs showing through the skin, raw muscle on chest and limbs, a rag of a shirt
/// off one shoulder and rags for shorts, long clawed hands. Stooped and quick, it twitches as it comes.
/// </summary>
public static class SkinnerModel
{
    /// <summary>
    /// Must stay the first field, since static initialisers run from top to bottom and both Gait
    /// and Model read it. The arm totals 0.73 and the leg 0.90; the walk's stride and the crawl's
    /// reach are worked out from those sums.
    /// </summary>
    public static readonly FigureShape Shape = new()
    {
        HipWidth = 0.28f, HipDepth = 0.18f, HipThickness = 0.2f,
        TorsoLength = 0.54f, ChestWidth = 0.33f, ChestDepth = 0.19f,
        NeckLength = 0.09f, HeadRadius = 0.118f,
        UpperArm = 0.31f, ForeArm = 0.42f, ArmRadius = 0.04f, ForeArmRadius = 0.035f,
        Thigh = 0.46f, Shin = 0.44f, ThighRadius = 0.056f, ShinRadius = 0.045f, LegSpread = 0.085f,
        Mass = 52f,
    };

    /// <summary>
    /// The stride follows from these numbers: half a step is 1.1 × 1.0 × 0.6 × 0.5 = 0.33, which
    /// over a leg of 0.90 gives a swing of about 21.5 degrees. Raising the speed or the period
    /// therefore widens the stride too. HitAt keeps its default of 0.45, so the standing blow lands
    /// at 1.1 × 0.45 = 0.495 s.
    /// </summary>
    public static readonly Gait Gait = new()
    {
        Shape = Shape, WalkPeriod = 1.0f, WalkSpeed = 1.1f, CrawlPeriod = 1.4f, CrawlSpeed = 0.42f,
        Lean = 24f, ArmReach = 62f, Limp = 0.15f, HeadLoll = 8f, Twitch = 0.9f, AttackLength = 1.1f,
    };

    /// <summary>
    /// Has to come after Shape and Gait, because it stores their values as it is initialised and
    /// would hold null if moved above them.
    /// </summary>
    public static readonly ZombieKindModel Model = new()
    {
        Kind = YLZombie.Skinner, Shape = Shape, Gait = Gait, Dress = Dress, Clips = g => StandardClips.Build("Skinner", g),
        Torso = Torso, Head = Head, Hip = Hip, JawlessChance = 0.2f, RibsChance = 0.25f, MinBuild = 0.9f, MaxBuild = 1.06f,
        Behaviour = ZombieFactory.Standard, AgentRadius = 0.3f, Crawls = true,
    };

    /// <summary>
    /// Layers the chest from the inside out, then adds what the cut asks for. The main block is
    /// centred at 0.55 L and 0.9 L tall, so it runs from 0.1 L up to the neck at L; the shadowed
    /// belly block fills in below it.
    /// </summary>
    static MeshBuilder Torso(FigureShape s, DressCut cut)
    {
        // Half extents, giving the chest's faces: front is 0.095 and side 0.165. The patches sit
        // 0.004 beyond the front or back face, as they would be lost in the skin if they lay level
        // with it.
        float L = s.TorsoLength, front = s.ChestDepth * 0.5f, side = s.ChestWidth * 0.5f;
        var torso = new MeshBuilder()
            .Block(new Vector3(0, L * 0.55f, 0), new Vector3(s.ChestWidth, L * 0.9f, s.ChestDepth), P.SkinPale)
            .Block(new Vector3(0, L * 0.14f, 0.01f), new Vector3(s.ChestWidth * 0.82f, L * 0.3f, s.ChestDepth * 0.85f), P.SkinPaleShadow)
            .Patch(new Vector3(-0.05f, L * 0.62f, front + 0.004f), new Vector2(0.13f, 0.2f), Vector3.UnitZ, P.Muscle, -8f)
            .Patch(new Vector3(0.06f, L * 0.28f, front + 0.004f), new Vector2(0.1f, 0.12f), Vector3.UnitZ, P.Muscle, 15f)
            .Patch(new Vector3(0.03f, L * 0.5f, -front - 0.004f), new Vector2(0.12f, 0.3f), -Vector3.UnitZ, P.SkinBruise)
            .Block(new Vector3(0, L * 0.55f, -front - 0.01f), new Vector3(0.03f, L * 0.75f, 0.03f), P.Bone)   // spine ridge
            // A rag of a shirt still hanging off one shoulder.
            .Block(new Vector3(side * 0.45f, L * 0.82f, 0), new Vector3(s.ChestWidth * 0.52f, L * 0.26f, s.ChestDepth * 1.08f), P.Rag, new Vector3(0, 0, -8f))
            .Stumps(s, cut, P.SkinPale, P.SkinPale);
        // The hem hangs from the rag's lower edge: centre 0.82 L less half of 0.26 L is 0.69 L.
        // Its x, width and depth repeat the rag's, so the two must change together. The result is
        // dropped because the call adds to the same builder.
        torso.RaggedHem(new Vector3(side * 0.45f, L * 0.69f, 0), s.ChestWidth * 0.52f, s.ChestDepth * 1.08f, 0.09f, P.Rag, 23);
        // Ribs down both flanks, bone showing through the split skin.
        for (int i = 0; i < 4; i++)
            for (int k = -1; k <= 1; k += 2)
                torso.Block(new Vector3(k * (side - 0.01f), L * (0.48f + i * 0.1f), 0.02f), new Vector3(0.03f, 0.022f, s.ChestDepth * 0.8f), P.Bone, new Vector3(0, 0, k * 12f));
        // Set at 0.007 in front of the chest, beyond the muscle patches at 0.004, so the open
        // wound is not hidden behind them.
        if (cut.Ribs) torso.ExposedRibs(new Vector3(0.07f, L * 0.5f, front + 0.007f), 0.09f, 0.16f, -8f);
        return torso;
    }

    /// <summary>
    /// Starts from the shared head with the jaw hanging at 18 degrees instead of the default 10;
    /// that angle has no effect on a jawless cut. The added patches are placed in head radii above
    /// the neck, so they follow the skull if its size changes.
    /// </summary>
    static MeshBuilder Head(FigureShape s, DressCut cut)
    {
        var head = FigureDress.Head(s, P.SkinPale, P.SkinPaleShadow, jawDrop: 18f, jawless: cut.Jawless)
            .Patch(new Vector3(-s.HeadRadius * 0.5f, s.NeckLength + s.HeadRadius * 1.5f, s.HeadRadius * 0.55f), new Vector2(0.07f, 0.06f), new Vector3(-0.6f, 0.6f, 0.6f), P.Muscle)
            .Patch(new Vector3(0, s.NeckLength + s.HeadRadius * 1.15f, s.HeadRadius * 0.92f), new Vector2(0.1f, 0.05f), Vector3.UnitZ, P.SkinBruiseDark);
        // This wider row belongs to a mouth that still has its jaw. A jawless head keeps just the
        // narrower teeth from the shared head, above the raw flesh.
        if (!cut.Jawless) head.Block(new Vector3(0, s.NeckLength + s.HeadRadius * 0.73f, s.HeadRadius * 0.92f), new Vector3(s.HeadRadius * 1.0f, s.HeadRadius * 0.09f, s.HeadRadius * 0.2f), P.Teeth);
        return head;
    }

    /// <summary>
    /// The hem starts at the underside of the block, half the thickness below the joint. HipStumps
    /// adds skin-coloured stumps where the cut has lost a leg or the upper half, and nothing
    /// otherwise.
    /// </summary>
    static MeshBuilder Hip(FigureShape s, DressCut cut) => new MeshBuilder()
        .Block(Vector3.Zero, new Vector3(s.HipWidth, s.HipThickness, s.HipDepth), P.Rag)
        .Block(new Vector3(0.06f, -s.HipThickness * 0.55f, 0.01f), new Vector3(0.1f, 0.08f, s.HipDepth * 0.9f), P.Rag, new Vector3(0, 0, 14f))
        .RaggedHem(new Vector3(0, -s.HipThickness * 0.5f, 0), s.HipWidth, s.HipDepth, 0.07f, P.Rag, 29)
        .HipStumps(s, cut, P.SkinPale);

    /// <summary>
    /// Limbs are built here directly because they take no cut. The two sides differ on purpose in
    /// colour and wounds, so one cannot stand in for the other. On each thigh the ragged cuff
    /// begins at the length where the band ends, 0.25 of the left thigh and 0.2 of the right, and
    /// both fractions must match to leave no gap.
    /// </summary>
    static FigureMeshes Dress(FigureShape s)
    {
        return new FigureMeshes
        {
            Hip = Hip(s, DressCut.Whole).Build("Skinner.Hip"),
            Torso = Torso(s, DressCut.Whole).Build("Skinner.Torso"),
            Head = Head(s, DressCut.Whole).Build("Skinner.Head"),
            LeftArm = new MeshBuilder().Segment(0, s.UpperArm, s.ArmRadius, P.SkinPale)
                .Patch(new Vector3(0, -s.UpperArm * 0.5f, s.ArmRadius + 0.003f), new Vector2(0.045f, 0.12f), Vector3.UnitZ, P.Muscle).Build("Skinner.LeftArm"),
            RightArm = new MeshBuilder().Segment(0, s.UpperArm, s.ArmRadius, P.SkinPale).Build("Skinner.RightArm"),
            LeftForeArm = FigureDress.ForeArm(s, P.SkinPale, P.SkinPaleShadow, -1).Build("Skinner.LeftForeArm"),
            RightForeArm = FigureDress.ForeArm(s, P.Muscle, P.BloodDark, 1).Build("Skinner.RightForeArm"),
            LeftThigh = new MeshBuilder().Segment(0, s.Thigh, s.ThighRadius, P.SkinPale)
                .Band(0, s.Thigh * 0.25f, s.ThighRadius * 1.12f, P.Rag)
                .RaggedCuff(s.Thigh * 0.25f, s.ThighRadius * 1.12f, 0.06f, P.Rag, 31).Build("Skinner.LeftThigh"),
            RightThigh = new MeshBuilder().Segment(0, s.Thigh, s.ThighRadius, P.Muscle)
                .Band(0, s.Thigh * 0.2f, s.ThighRadius * 1.12f, P.Rag)
                .RaggedCuff(s.Thigh * 0.2f, s.ThighRadius * 1.12f, 0.05f, P.Rag, 37).Build("Skinner.RightThigh"),
            LeftShin = new MeshBuilder().Segment(0, s.Shin, s.ShinRadius, P.SkinPale)
                .Foot(s.Shin, s.ShinRadius, P.SkinPaleShadow, 0.9f).Build("Skinner.LeftShin"),
            RightShin = new MeshBuilder().Segment(0, s.Shin, s.ShinRadius, P.SkinPaleShadow)
                .Patch(new Vector3(0, -s.Shin * 0.35f, s.ShinRadius + 0.003f), new Vector2(0.03f, 0.14f), Vector3.UnitZ, P.Bone)
                .Foot(s.Shin, s.ShinRadius, P.SkinPaleShadow, 0.9f).Build("Skinner.RightShin"),
        };
    }
}
