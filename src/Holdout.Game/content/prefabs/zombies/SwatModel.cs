using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Game.Content.Art;
using Holdout.Game.Data;
using P = Holdout.Game.Content.Art.ZombiePalette;

namespace Holdout.Game.Content.Prefabs.Zombies;

/// <summary>
/// A dead riot officer still in his kit: black vest with pouches, shoulder and knee pads, gloves, boots and a
/// helmet with its visor down; only the grey-green jaw shows, and the skin of one forearm where the sleeve tore.
/// Broad, heavy and slow.
/// </summary>
public static class SwatModel
{
    public static readonly FigureShape Shape = new()
    {
        HipWidth = 0.37f, HipDepth = 0.24f, HipThickness = 0.23f,
        TorsoLength = 0.54f, ChestWidth = 0.46f, ChestDepth = 0.28f,
        NeckLength = 0.07f, HeadRadius = 0.13f,
        UpperArm = 0.3f, ForeArm = 0.36f, ArmRadius = 0.064f, ForeArmRadius = 0.055f,
        Thigh = 0.44f, Shin = 0.42f, ThighRadius = 0.082f, ShinRadius = 0.066f, LegSpread = 0.11f,
        Mass = 88f,
    };

    public static readonly Gait Gait = new()
    {
        Shape = Shape, WalkPeriod = 1.35f, WalkSpeed = 0.8f, CrawlPeriod = 1.9f, CrawlSpeed = 0.28f,
        Lean = 9f, ArmReach = 58f, Limp = 0.35f, HeadLoll = 9f, Twitch = 0.12f, AttackLength = 1.5f,
    };

    /// <summary>Which unit's kit: black, navy, olive drab, coyote, urban grey (vest, shirt and sleeves down to the gloves).</summary>
    static readonly Color[] Kits =
    {
        new(0.36f, 0.38f, 0.43f), new(0.33f, 0.4f, 0.64f), new(0.62f, 0.64f, 0.44f), new(0.95f, 0.78f, 0.55f), new(0.7f, 0.7f, 0.7f),
    };

    /// <summary>Trousers and boots, mostly matching a kit, some not: black, navy, olive, khaki, faded denim.</summary>
    static readonly Color[] Trousers =
    {
        new(0.36f, 0.38f, 0.43f), new(0.33f, 0.4f, 0.64f), new(0.62f, 0.64f, 0.44f), new(0.9f, 0.82f, 0.6f), new(0.55f, 0.65f, 0.9f),
    };

    // The kit is modelled in light greys and takes each zombie's tint (the black kit brings it back to the old
    // near-black); blood and skin on it are modelled to come out as themselves.
    static readonly Color Shirt = new(0.46f, 0.47f, 0.5f), Vest = new(0.36f, 0.37f, 0.38f), VestEdge = new(0.56f, 0.57f, 0.58f);
    static readonly Color Straps = new(0.52f, 0.54f, 0.47f), Glove = new(0.2f, 0.2f, 0.21f);
    static Color Kit(Color c) => P.Untinted(c, Kits);
    static Color Leg(Color c) => P.Untinted(c, Trousers);

    public static readonly ZombieKindModel Model = new()
    {
        Kind = YLZombie.Swat, Shape = Shape, Gait = Gait, Dress = Dress, Clips = g => StandardClips.Build("Swat", g),
        Torso = Torso, Head = Head, Hip = Hip, Tops = Kits, Bottoms = Trousers,
        TopParts = new[] { FigureBones.TorsoPart, FigureBones.LeftArmPart, FigureBones.RightArmPart, FigureBones.LeftForeArmPart, FigureBones.RightForeArmPart },
        JawlessChance = 0.2f, MinBuild = 0.95f, MaxBuild = 1.1f,
        Behaviour = ZombieFactory.Standard, AgentRadius = 0.4f, Crawls = true,
    };

    static MeshBuilder Torso(FigureShape s, DressCut cut)
    {
        float L = s.TorsoLength, front = s.ChestDepth * 0.5f;
        var torso = new MeshBuilder()
            .Block(new Vector3(0, L * 0.5f, 0), new Vector3(s.ChestWidth * 0.92f, L, s.ChestDepth * 0.9f), Shirt)
            .Block(new Vector3(0, L * 0.56f, 0), new Vector3(s.ChestWidth, L * 0.78f, s.ChestDepth), Vest)
            .Block(new Vector3(0, L * 0.96f, 0), new Vector3(s.ChestWidth * 0.6f, 0.06f, s.ChestDepth * 0.95f), VestEdge)
            .Block(new Vector3(0, L * 0.2f, 0), new Vector3(s.ChestWidth * 1.02f, 0.05f, s.ChestDepth * 1.04f), Straps)
            .Patch(new Vector3(0.09f, L * 0.75f, front + 0.006f), new Vector2(0.12f, 0.09f), Vector3.UnitZ, Kit(P.Blood), 20f)
            .Patch(new Vector3(-0.05f, L * 0.45f, -front - 0.005f), new Vector2(0.16f, 0.12f), -Vector3.UnitZ, Kit(P.BloodDark))
            // The shirt under the vest hangs out below it, torn.
            .RaggedHem(new Vector3(0, 0, 0), s.ChestWidth * 0.92f, s.ChestDepth * 0.9f, 0.06f, Shirt, 5)
            .Stumps(s, cut, Shirt, Shirt, Kits);
        for (int i = -1; i <= 1; i++)   // magazine pouches across the belly
            torso.Block(new Vector3(i * 0.11f, L * 0.36f, front + 0.025f), new Vector3(0.08f, 0.11f, 0.05f), Straps);
        return torso;
    }

    static MeshBuilder Head(FigureShape s, DressCut cut)
    {
        float r = s.HeadRadius, n = s.NeckLength;
        return FigureDress.Head(s, P.SkinGreenDark, P.SkinBruiseDark, jawDrop: 6f, jawless: cut.Jawless)
            .Ball(new Vector3(0, n + r * 1.3f, -r * 0.04f), r * 1.1f, P.Armour)
            .Block(new Vector3(0, n + r * 0.72f, -r * 0.05f), new Vector3(r * 2.05f, r * 0.2f, r * 1.9f), P.Armour)   // the helmet's rim
            .Block(new Vector3(0, n + r * 1.06f, r * 0.86f), new Vector3(r * 1.75f, r * 0.44f, r * 0.3f), P.Visor)
            .Block(new Vector3(0, n + r * 1.06f, r * 1.02f), new Vector3(r * 1.2f, r * 0.08f, 0.01f), P.ArmourEdge)
            .Block(new Vector3(0, n * 0.4f, 0), new Vector3(r * 1.3f, n * 0.9f, r * 1.2f), P.Armour);   // collar
    }

    static MeshBuilder Hip(FigureShape s, DressCut cut) => new MeshBuilder()
        .Block(Vector3.Zero, new Vector3(s.HipWidth, s.HipThickness, s.HipDepth), Shirt)
        .Block(new Vector3(0, s.HipThickness * 0.42f, 0), new Vector3(s.HipWidth + 0.02f, 0.055f, s.HipDepth + 0.02f), Straps)
        .Block(new Vector3(s.HipWidth * 0.5f + 0.02f, 0, 0.02f), new Vector3(0.05f, 0.14f, 0.1f), Glove)   // holster, empty
        .HipStumps(s, cut, Shirt, Trousers);

    static FigureMeshes Dress(FigureShape s)
    {
        Mesh Arm(string name) => new MeshBuilder().Segment(0, s.UpperArm, s.ArmRadius, Shirt)
            .Ball(new Vector3(0, -0.01f, 0), s.ArmRadius * 1.45f, Vest)
            .Band(s.UpperArm * 0.2f, s.UpperArm * 0.32f, s.ArmRadius * 1.1f, Straps).Build(name);
        Mesh Fore(string name, int side) => new MeshBuilder().Segment(0, s.ForeArm * 0.7f, s.ForeArmRadius, Shirt)
            .Band(s.ForeArm * 0.42f, s.ForeArm * 0.7f, s.ForeArmRadius * 1.15f, Glove)
            .Hand(s.ForeArm, s.ForeArmRadius, Glove, Vest, 1.05f, side).Build(name);
        // The left sleeve ripped open from the elbow, grey skin under it down to the glove.
        Mesh TornFore(string name) => new MeshBuilder().Segment(0, s.ForeArm * 0.18f, s.ForeArmRadius * 1.06f, Shirt)
            .RaggedCuff(s.ForeArm * 0.18f + s.ForeArmRadius * 0.5f, s.ForeArmRadius * 1.08f, 0.05f, Shirt, 13)
            .Segment(0, s.ForeArm * 0.7f, s.ForeArmRadius * 0.9f, Kit(P.SkinGreenDark))
            .Patch(new Vector3(0, -s.ForeArm * 0.36f, s.ForeArmRadius * 0.9f + 0.003f), new Vector2(0.04f, 0.07f), Vector3.UnitZ, Kit(P.Muscle))
            .Band(s.ForeArm * 0.55f, s.ForeArm * 0.7f, s.ForeArmRadius * 1.15f, Glove)
            .Hand(s.ForeArm, s.ForeArmRadius, Glove, Vest, 1.05f, -1).Build(name);
        Mesh Thigh(string name) => new MeshBuilder().Segment(0, s.Thigh, s.ThighRadius, Shirt)
            .Block(new Vector3(0.0f, -s.Thigh * 0.45f, s.ThighRadius * 0.9f), new Vector3(0.09f, 0.1f, 0.05f), Straps).Build(name);
        Mesh Shin(string name) => new MeshBuilder().Segment(0, s.Shin, s.ShinRadius, Shirt)
            .Block(new Vector3(0, -0.04f, s.ShinRadius * 0.75f), new Vector3(0.13f, 0.14f, 0.06f), Vest)   // knee pad
            .Band(s.Shin * 0.68f, s.Shin + 0.02f, s.ShinRadius * 1.2f, Glove)
            .Foot(s.Shin, s.ShinRadius, Glove, 1.1f).Build(name);
        return new FigureMeshes
        {
            Hip = Hip(s, DressCut.Whole).Build("Swat.Hip"),
            Torso = Torso(s, DressCut.Whole).Build("Swat.Torso"),
            Head = Head(s, DressCut.Whole).Build("Swat.Head"),
            LeftArm = Arm("Swat.LeftArm"),
            RightArm = Arm("Swat.RightArm"),
            LeftForeArm = TornFore("Swat.LeftForeArm"),
            RightForeArm = Fore("Swat.RightForeArm", 1),
            LeftThigh = Thigh("Swat.LeftThigh"),
            RightThigh = Thigh("Swat.RightThigh"),
            LeftShin = Shin("Swat.LeftShin"),
            RightShin = Shin("Swat.RightShin"),
        };
    }
}
