using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Game.Combat.Zombies;
using Holdout.Game.Content.Art;
using Holdout.Game.Data;
using P = Holdout.Game.Content.Art.ZombiePalette;

namespace Holdout.Game.Content.Prefabs.Zombies;

/// <summary>
/// A hulk: a third bigger than a man, hunched under a hump of bruised muscle, with a small head sunk between
/// the shoulders and arms long enough to drag. Purple-grey skin, a work shirt split over the hump and torn open
/// down the chest, its tail in rags, what is left of its trousers torn off at the knees, huge clawed hands. Each
/// one's shirt and trousers are their own colour.
/// </summary>
public static class CreeperModel
{
    public static readonly FigureShape Shape = new()
    {
        HipWidth = 0.46f, HipDepth = 0.3f, HipThickness = 0.28f,
        TorsoLength = 0.64f, ChestWidth = 0.64f, ChestDepth = 0.42f,
        NeckLength = 0.04f, HeadRadius = 0.125f, ShoulderDrop = 0.11f,
        UpperArm = 0.42f, ForeArm = 0.6f, ArmRadius = 0.1f, ForeArmRadius = 0.092f,
        Thigh = 0.47f, Shin = 0.43f, ThighRadius = 0.12f, ShinRadius = 0.1f, LegSpread = 0.15f,
        Hunch = 34f, Mass = 140f,
    };

    /// <summary>It walks at 1 m/s (its code sets the pace); the clip's stride is made to match.</summary>
    public static readonly Gait Gait = new()
    {
        Shape = Shape, WalkPeriod = 1.5f, WalkSpeed = Creeper.WALK_SPEED, Lean = 6f, ArmReach = 36f, HeadLoll = 6f, Twitch = 0f,
    };

    /// <summary>Brown leather as modelled, then greyer, darker.</summary>
    static readonly Color[] Trousers = { Color.White, new(0.8f, 0.86f, 0.95f), new(0.72f, 0.7f, 0.7f) };

    /// <summary>
    /// The shirt: dirty grey, rust, work blue, mustard, sage. Mild, because the skin showing through its tears takes
    /// the tint too: it may bruise a little redder or bluer than the arms, never a different colour.
    /// </summary>
    static readonly Color[] Shirts =
    {
        Color.White, new(0.95f, 0.7f, 0.62f), new(0.7f, 0.8f, 0.98f), new(0.98f, 0.9f, 0.6f), new(0.78f, 0.9f, 0.74f),
    };

    static readonly Color Shirt = new(0.5f, 0.48f, 0.44f), ShirtDark = new(0.38f, 0.36f, 0.33f);
    static Color UnderShirt(Color c) => P.Untinted(c, Shirts);

    public static readonly ZombieKindModel Model = new()
    {
        Kind = YLZombie.Creeper, Shape = Shape, Gait = Gait, Dress = Dress, Clips = CreeperClips.Build,
        Torso = Torso, Head = Head, Hip = Hip, Tops = Shirts, TopParts = new[] { FigureBones.TorsoPart }, Bottoms = Trousers,
        JawlessChance = 0.15f, RibsChance = 0.2f,
        MinHeight = 0.95f, MaxHeight = 1.06f, MinBuild = 0.94f, MaxBuild = 1.08f,
        Behaviour = rig => rig.Root.AddComponent(new Creeper()), AgentRadius = 0.55f, RootMotion = false,
    };

    static MeshBuilder Torso(FigureShape s, DressCut cut)
    {
        float L = s.TorsoLength, front = s.ChestDepth * 0.5f;
        var torso = new MeshBuilder()
            .Block(new Vector3(0, L * 0.45f, 0), new Vector3(s.ChestWidth * 0.86f, L * 0.9f, s.ChestDepth * 0.9f), UnderShirt(P.SkinBruise))
            .Block(new Vector3(0, L * 0.72f, 0.01f), new Vector3(s.ChestWidth, L * 0.5f, s.ChestDepth), UnderShirt(P.SkinBruise))
            .Ball(new Vector3(0, L * 0.82f, -front * 0.55f), s.ChestDepth * 0.5f, UnderShirt(P.SkinBruiseDark))     // the hump
            .Ball(new Vector3(-s.ChestWidth * 0.22f, L * 0.96f, -0.02f), 0.13f, UnderShirt(P.SkinBruise))            // trapezius slabs
            .Ball(new Vector3(s.ChestWidth * 0.22f, L * 0.96f, -0.02f), 0.13f, UnderShirt(P.SkinBruise))
            // The shirt over chest and shoulders, split down the front over the bruised chest and over the hump behind.
            .Block(new Vector3(0, L * 0.72f + 0.004f, 0.01f), new Vector3(s.ChestWidth + 0.012f, L * 0.5f + 0.008f, s.ChestDepth + 0.012f), Shirt)
            .Block(new Vector3(0, L * 0.3f, 0.003f), new Vector3(s.ChestWidth * 0.88f, L * 0.4f, s.ChestDepth * 0.91f), Shirt)
            .Block(new Vector3(0, L * 0.62f, front + 0.012f), new Vector3(s.ChestWidth * 0.34f, L * 0.5f, 0.02f), UnderShirt(P.SkinBruiseDark))
            .Block(new Vector3(-s.ChestWidth * 0.19f, L * 0.6f, front + 0.014f), new Vector3(0.045f, L * 0.5f, 0.02f), ShirtDark, new Vector3(0, 0, -7f))
            .Block(new Vector3(s.ChestWidth * 0.19f, L * 0.6f, front + 0.014f), new Vector3(0.045f, L * 0.5f, 0.02f), ShirtDark, new Vector3(0, 0, 7f))
            .Patch(new Vector3(0.12f, L * 0.4f, front * 0.9f + 0.01f), new Vector2(0.16f, 0.12f), Vector3.UnitZ, UnderShirt(P.Muscle), 25f)
            .Patch(new Vector3(-0.15f, L * 0.3f, front * 0.9f + 0.01f), new Vector2(0.08f, 0.1f), Vector3.UnitZ, UnderShirt(P.BloodDark))
            .Patch(new Vector3(0.1f, L * 0.6f, -front - 0.01f), new Vector2(0.2f, 0.1f), -Vector3.UnitZ, UnderShirt(P.SkinGreenDark), -15f)
            .Patch(new Vector3(0.1f, L * 0.22f, s.ChestDepth * 0.465f + 0.012f), new Vector2(0.12f, 0.08f), Vector3.UnitZ, UnderShirt(P.Blood), 15f)
            .RaggedHem(new Vector3(0, L * 0.1f, 0.003f), s.ChestWidth * 0.88f, s.ChestDepth * 0.91f, 0.07f, Shirt, 71)
            .Stumps(s, cut, UnderShirt(P.SkinBruise), UnderShirt(P.SkinBruise), Shirts);
        for (int i = 0; i < 4; i++)   // ridge of the spine over the hump
            torso.Block(new Vector3(0, L * (0.55f + i * 0.1f), -front - 0.06f + i * 0.01f), new Vector3(0.05f, 0.05f, 0.06f), UnderShirt(P.Bone));
        if (cut.Ribs) torso.ExposedRibs(new Vector3(-0.16f, L * 0.36f, front * 0.93f + 0.012f), 0.13f, 0.17f, 14f, Shirts);
        return torso;
    }

    static MeshBuilder Head(FigureShape s, DressCut cut) => FigureDress.Head(s, P.SkinBruise, P.SkinBruiseDark, jawDrop: 14f, jawless: cut.Jawless)
        .Block(new Vector3(0, s.NeckLength + s.HeadRadius * 1.45f, s.HeadRadius * 0.55f), new Vector3(s.HeadRadius * 1.7f, s.HeadRadius * 0.3f, s.HeadRadius * 0.5f), P.SkinBruiseDark);   // heavy brow

    static MeshBuilder Hip(FigureShape s, DressCut cut) => new MeshBuilder()
        .Block(Vector3.Zero, new Vector3(s.HipWidth, s.HipThickness, s.HipDepth), P.Leather)
        .Block(new Vector3(-0.1f, -s.HipThickness * 0.55f, 0.02f), new Vector3(0.16f, 0.1f, s.HipDepth * 0.95f), P.Leather, new Vector3(0, 0, -12f))
        .HipStumps(s, cut, P.Leather, Trousers);

    static FigureMeshes Dress(FigureShape s)
    {
        Mesh Arm(string name) => new MeshBuilder().Segment(0, s.UpperArm, s.ArmRadius, P.SkinBruise)
            .Ball(new Vector3(0, -s.UpperArm * 0.3f, s.ArmRadius * 0.2f), s.ArmRadius * 1.15f, P.SkinBruise).Build(name);
        Mesh Fore(string name, Color hand, int side) => new MeshBuilder().Segment(0, s.ForeArm * 0.7f, s.ForeArmRadius, P.SkinBruise)
            .Ball(new Vector3(0, -s.ForeArm * 0.2f, 0), s.ForeArmRadius * 1.2f, P.SkinBruise)
            .Hand(s.ForeArm, s.ForeArmRadius, hand, P.SkinBruiseDark, 1.2f, side).Build(name);
        return new FigureMeshes
        {
            Hip = Hip(s, DressCut.Whole).Build("Creeper.Hip"),
            Torso = Torso(s, DressCut.Whole).Build("Creeper.Torso"),
            Head = Head(s, DressCut.Whole).Build("Creeper.Head"),
            LeftArm = Arm("Creeper.LeftArm"),
            RightArm = Arm("Creeper.RightArm"),
            LeftForeArm = Fore("Creeper.LeftForeArm", P.SkinBruiseDark, -1),
            RightForeArm = Fore("Creeper.RightForeArm", P.BloodDark, 1),
            LeftThigh = new MeshBuilder().Segment(0, s.Thigh, s.ThighRadius, P.Leather)
                .RaggedCuff(s.Thigh + s.ThighRadius * 0.3f, s.ThighRadius * 1.02f, 0.09f, P.Leather, 47).Build("Creeper.LeftThigh"),
            RightThigh = new MeshBuilder().Segment(0, s.Thigh, s.ThighRadius, P.Leather)
                .RaggedCuff(s.Thigh + s.ThighRadius * 0.2f, s.ThighRadius * 1.02f, 0.07f, P.Leather, 53)
                .Patch(new Vector3(0, -s.Thigh * 0.7f, s.ThighRadius + 0.005f), new Vector2(0.12f, 0.1f), Vector3.UnitZ, P.SkinBruise).Build("Creeper.RightThigh"),
            LeftShin = new MeshBuilder().Segment(0, s.Shin, s.ShinRadius, P.SkinBruise)
                .Foot(s.Shin, s.ShinRadius, P.SkinBruiseDark, 1.35f).Build("Creeper.LeftShin"),
            RightShin = new MeshBuilder().Segment(0, s.Shin, s.ShinRadius, P.SkinBruise)
                .Band(0, s.Shin * 0.3f, s.ShinRadius * 1.1f, P.Leather)
                .Foot(s.Shin, s.ShinRadius, P.SkinBruiseDark, 1.35f).Build("Creeper.RightShin"),
        };
    }
}
