using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Game.Combat.Zombies;
using Holdout.Game.Content.Art;
using Holdout.Game.Data;
using P = Holdout.Game.Content.Art.ZombiePalette;

namespace Holdout.Game.Content.Prefabs.Zombies;

/// <summary>
/// Bloated to bursting: a huge yellow-green belly webbed with purple veins, a glowing boil on its front (the one
/// place it can be hurt), the rags of a vest split over it, trousers torn at the knees, stubby legs, arms held
/// out round the gut and a small head. Waddles slowly. Each one's vest and trousers are their own colour.
/// </summary>
public static class BoomerModel
{
    public static readonly FigureShape Shape = new()
    {
        HipWidth = 0.44f, HipDepth = 0.34f, HipThickness = 0.26f,
        TorsoLength = 0.56f, ChestWidth = 0.56f, ChestDepth = 0.6f,
        NeckLength = 0.04f, HeadRadius = 0.12f, ShoulderDrop = 0.1f,
        UpperArm = 0.27f, ForeArm = 0.32f, ArmRadius = 0.075f, ForeArmRadius = 0.065f,
        Thigh = 0.37f, Shin = 0.37f, ThighRadius = 0.11f, ShinRadius = 0.085f, LegSpread = 0.14f,
        Mass = 115f,
    };

    public static readonly Gait Gait = new()
    {
        Shape = Shape, WalkPeriod = 1.4f, WalkSpeed = 0.6f, Lean = 6f, ArmReach = 25f, HeadLoll = 10f, Twitch = 0f,
    };

    static readonly Lazy<Mesh> boil = new(() => new MeshBuilder()
        .Ball(Vector3.Zero, 0.1f, Color.White, 10)
        .Ball(new Vector3(0.05f, 0.05f, 0.04f), 0.04f, new Color(0.9f, 1f, 0.7f), 6)
        .Build("Boomer.Boil"));

    /// <summary>The boil's place on the spine: the front of the belly.</summary>
    public static Vector3 SpotPosition => new(0.02f, Shape.TorsoLength * 0.36f, Shape.ChestDepth * 0.5f + 0.01f);

    /// <summary>Dark denim as modelled, then brown, grey.</summary>
    static readonly Color[] Trousers = { Color.White, new(1f, 0.86f, 0.7f), new(0.86f, 0.86f, 0.82f) };

    /// <summary>
    /// The vest: grey, brown, dark grey, faded red, olive, all faded. Mild and never bluer, because the belly under it
    /// takes the tint too: a bluer one turned its yellow-green grey; this way it swells a little warmer or darker.
    /// </summary>
    static readonly Color[] Vests =
    {
        Color.White, new(1f, 0.86f, 0.76f), new(0.8f, 0.82f, 0.84f), new(1f, 0.8f, 0.8f), new(0.88f, 0.94f, 0.84f),
    };

    static readonly Color Vest = new(0.46f, 0.44f, 0.4f);
    static Color UnderVest(Color c) => P.Untinted(c, Vests);

    public static readonly ZombieKindModel Model = new()
    {
        Kind = YLZombie.Boomer, Shape = Shape, Gait = Gait, Dress = Dress, Clips = BoomerClips.Build,
        Torso = Torso, Head = Head, Hip = Hip, Tops = Vests, TopParts = new[] { FigureBones.TorsoPart }, Bottoms = Trousers,
        JawlessChance = 0.15f,
        MinHeight = 0.95f, MaxHeight = 1.05f, MinBuild = 0.95f, MaxBuild = 1.08f,
        Behaviour = rig => rig.Root.AddComponent(new Boomer { upper = rig.Upper, lower = rig.Lower }), AgentRadius = 0.5f,
        SplitHalves = true, Spot = () => new FigureSpot(SpotPosition, 0.11f, boil.Value, P.Boil),
    };

    static MeshBuilder Torso(FigureShape s, DressCut cut)
    {
        float L = s.TorsoLength, belly = s.ChestDepth * 0.5f;
        var bellyCenter = new Vector3(0, L * 0.36f, 0);
        var torso = new MeshBuilder()
            .Ball(bellyCenter, belly, UnderVest(P.SkinBloated), 12)
            .Ball(new Vector3(0, L * 0.78f, -0.02f), s.ChestWidth * 0.42f, UnderVest(P.SkinBloated), 10)
            // The vest's yoke over the shoulders; the rest of it has split open over the belly.
            .Block(new Vector3(0, L * 0.9f, -0.02f), new Vector3(s.ChestWidth * 0.9f + 0.01f, L * 0.18f + 0.01f, s.ChestDepth * 0.55f + 0.01f), Vest)
            .Ball(new Vector3(-0.2f, L * 0.2f, 0.12f), 0.12f, UnderVest(P.SkinBloated), 8)      // lesser swellings
            .Ball(new Vector3(0.22f, L * 0.5f, 0.1f), 0.1f, UnderVest(P.SkinBloated), 8)
            .Patch(new Vector3(-0.14f, L * 0.62f, belly * 0.78f), new Vector2(0.12f, 0.1f), new Vector3(-0.3f, 0.5f, 0.8f), UnderVest(P.BloodDark))
            // What is left of a vest, split over the swelling and hanging in rags from the shoulders.
            .RaggedHem(new Vector3(0, L * 0.81f, -0.02f), s.ChestWidth * 0.9f + 0.01f, s.ChestDepth * 0.55f + 0.01f, 0.08f, Vest, 59)
            .Stumps(s, cut, UnderVest(P.SkinBloated), UnderVest(P.SkinBloated), Vests);
        // Veins running over the belly towards the boil.
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.Tau / 6f + 0.4f;
            var dir = Vector3.Normalize(new Vector3(MathF.Cos(a) * 0.8f, MathF.Sin(a) * 0.8f, 1f));
            torso.Patch(bellyCenter + dir * (belly + 0.003f), new Vector2(0.018f, 0.16f), dir, UnderVest(P.Vein), a * 57.3f + 90f);
        }
        return torso;
    }

    static MeshBuilder Head(FigureShape s, DressCut cut) => FigureDress.Head(s, P.SkinBloated, P.SkinGreenDark, jawDrop: 4f, jawless: cut.Jawless)
        .Ball(new Vector3(0.06f, s.NeckLength + s.HeadRadius * 1.6f, s.HeadRadius * 0.5f), 0.04f, P.Vein, 6);

    static MeshBuilder Hip(FigureShape s, DressCut cut) => new MeshBuilder()
        .Block(Vector3.Zero, new Vector3(s.HipWidth, s.HipThickness, s.HipDepth), P.DenimDark)
        .Block(new Vector3(0, s.HipThickness * 0.45f, 0), new Vector3(s.HipWidth + 0.01f, 0.04f, s.HipDepth + 0.01f), P.Leather)
        .HipStumps(s, cut, P.DenimDark, Trousers);

    static FigureMeshes Dress(FigureShape s)
    {
        Mesh Arm(string name) => new MeshBuilder().Segment(0, s.UpperArm, s.ArmRadius, P.SkinBloated).Build(name);
        Mesh Fore(string name, int side) => FigureDress.ForeArm(s, P.SkinBloated, P.SkinGreenDark, side).Build(name);
        Mesh Thigh(string name, int seed) => new MeshBuilder().Segment(0, s.Thigh, s.ThighRadius, P.DenimDark)
            .RaggedCuff(s.Thigh + s.ThighRadius * 0.4f, s.ThighRadius * 1.02f, 0.07f, P.DenimDark, seed).Build(name);
        Mesh Shin(string name) => new MeshBuilder().Segment(0, s.Shin, s.ShinRadius, P.SkinBloated)
            .Band(0, s.Shin * 0.25f, s.ShinRadius * 1.15f, P.DenimDark)
            .Foot(s.Shin, s.ShinRadius, P.Leather, 1.1f).Build(name);
        return new FigureMeshes
        {
            Hip = Hip(s, DressCut.Whole).Build("Boomer.Hip"),
            Torso = Torso(s, DressCut.Whole).Build("Boomer.Torso"),
            Head = Head(s, DressCut.Whole).Build("Boomer.Head"),
            LeftArm = Arm("Boomer.LeftArm"),
            RightArm = Arm("Boomer.RightArm"),
            LeftForeArm = Fore("Boomer.LeftForeArm", -1),
            RightForeArm = Fore("Boomer.RightForeArm", 1),
            LeftThigh = Thigh("Boomer.LeftThigh", 61),
            RightThigh = Thigh("Boomer.RightThigh", 67),
            LeftShin = Shin("Boomer.LeftShin"),
            RightShin = Shin("Boomer.RightShin"),
        };
    }
}
