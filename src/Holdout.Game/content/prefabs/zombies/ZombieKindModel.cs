using Holdout.Engine.Animation;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Combat.Zombies;
using Holdout.Game.Content.Art;
using Holdout.Game.Data;

namespace Holdout.Game.Content.Prefabs.Zombies;

/// <summary>
/// Everything that makes one kind's model: its build and gait, its clothes, its clips, its footprint and the
/// behaviour on its root. The meshes and the controller are made once, on first use, and shared by every copy.
/// </summary>
public sealed record ZombieKindModel
{
    public required YLZombie Kind { get; init; }
    public required FigureShape Shape { get; init; }
    public required Gait Gait { get; init; }
    /// <summary>The kind's clothes and skin on the figure's segments.</summary>
    public required Func<FigureShape, FigureMeshes> Dress { get; init; }
    /// <summary>The parts drawn per zombie in a cut (jaw, ribs, stumps); their whole cut is the one in <see cref="Dress"/>.</summary>
    public required Func<FigureShape, DressCut, MeshBuilder> Torso { get; init; }
    public required Func<FigureShape, DressCut, MeshBuilder> Head { get; init; }
    public required Func<FigureShape, DressCut, MeshBuilder> Hip { get; init; }
    /// <summary>How often a zombie of this kind has lost its jaw or shows its ribs.</summary>
    public float JawlessChance { get; init; }
    public float RibsChance { get; init; }
    public float MinHeight { get; init; } = 0.94f;
    public float MaxHeight { get; init; } = 1.07f;
    public float MinBuild { get; init; } = 0.9f;
    public float MaxBuild { get; init; } = 1.12f;
    /// <summary>Tints of the shirt and of the trousers one of them may wear (white: as modelled).</summary>
    public Color[] Tops { get; init; } = { Color.White };
    /// <summary>The parts in the shirt's tint (the sleeves only where they are worn).</summary>
    public string[] TopParts { get; init; } = { FigureBones.TorsoPart, FigureBones.LeftArmPart, FigureBones.RightArmPart };
    public Color[] Bottoms { get; init; } = { Color.White };
    public required Func<Gait, AnimatorController> Clips { get; init; }
    /// <summary>Adds the zombie component, told which parts are which, to the built figure.</summary>
    public required Action<FigureRig> Behaviour { get; init; }
    public required float AgentRadius { get; init; }
    /// <summary>The walk's root motion sets the agent's pace (the zombie reads it); off where code sets the pace.</summary>
    public bool RootMotion { get; init; } = true;
    /// <summary>Standard kinds lose a leg and crawl on; the others never do.</summary>
    public bool Crawls { get; init; }
    /// <summary>Upper and lower body as separate nodes (the boomer's upper half bursts).</summary>
    public bool SplitHalves { get; init; }
    public Func<FigureSpot>? Spot { get; init; }

    public string Name => Kind.ToString();

    FigureMeshes? meshes;
    ZombieLookSet? looks;
    AnimatorController? controller;

    public FigureMeshes Meshes => LazyInitializer.EnsureInitialized(ref meshes, () => Dress(Shape));
    /// <summary>Every variant mesh of the kind, made with its meshes so no zombie builds one in play.</summary>
    public ZombieLookSet Looks => LazyInitializer.EnsureInitialized(ref looks, BuildLooks);
    public AnimatorController Controller => LazyInitializer.EnsureInitialized(ref controller, () => Clips(Gait));

    /// <summary>A fresh model of this kind.</summary>
    public GameObject Build()
    {
        var rig = ZombieFactory.Make(Name, Shape, Meshes, Controller, RootMotion, AgentRadius, SplitHalves, Spot?.Invoke());
        Behaviour(rig);
        rig.Root.AddComponent<ZombieWounds>();
        rig.Root.AddComponent(new ZombieLook
        {
            Set = Looks,
            Head = PartOf(rig, FigureBones.HeadPart),
            Torso = PartOf(rig, FigureBones.TorsoPart),
            Hip = PartOf(rig, FigureBones.HipPart),
            LeftArm = PartOf(rig, FigureBones.LeftArmPart)?.GameObject,
            RightArm = PartOf(rig, FigureBones.RightArmPart)?.GameObject,
            LeftLeg = PartOf(rig, FigureBones.LeftLegPart)?.GameObject,
            RightLeg = PartOf(rig, FigureBones.RightLegPart)?.GameObject,
            Upper = rig.Upper,
            Tops = Parts(rig, TopParts),
            Bottoms = Parts(rig, FigureBones.HipPart, FigureBones.LeftLegPart, FigureBones.LeftShinPart, FigureBones.RightLegPart, FigureBones.RightShinPart),
            KeepsWidth = r => r.Name is FigureBones.HeadPart or FigureBones.SpotPart,
        });
        return rig.Root;
    }

    static MeshRenderer? PartOf(FigureRig rig, string name) => rig.Root.Transform.FindDeep(name)?.GameObject.GetComponent<MeshRenderer>();

    static MeshRenderer[] Parts(FigureRig rig, params string[] names) =>
        names.Select(n => PartOf(rig, n)).OfType<MeshRenderer>().ToArray();

    ZombieLookSet BuildLooks()
    {
        var m = Meshes;
        var s = Shape;
        var made = new Dictionary<(string, DressCut), Mesh>();
        Mesh Variant(Func<FigureShape, DressCut, MeshBuilder> part, string what, DressCut cut)
        {
            if (!made.TryGetValue((what, cut), out var mesh)) made[(what, cut)] = mesh = part(s, cut).Build($"{Name}.{what}.{Suffix(cut)}");
            return mesh;
        }
        var torsos = new Mesh[8];
        var hips = new Mesh[8];
        for (int i = 0; i < torsos.Length; i++)
        {
            var cut = new DressCut(Ribs: (i & 4) != 0 && RibsChance > 0f, NoLeftArm: (i & 1) != 0 && Crawls, NoRightArm: (i & 2) != 0 && Crawls);
            torsos[i] = cut == DressCut.Whole ? m.Torso : Variant(Torso, "Torso", cut);
        }
        for (int i = 0; i < hips.Length; i++)
        {
            var cut = new DressCut(NoLeftLeg: (i & 1) != 0 && Crawls, NoRightLeg: (i & 2) != 0 && Crawls, NoUpper: (i & 4) != 0 && SplitHalves);
            hips[i] = cut == DressCut.Whole ? m.Hip : Variant(Hip, "Hip", cut);
        }
        return new ZombieLookSet
        {
            Heads = new[] { m.Head, JawlessChance > 0f ? Variant(Head, "Head", new DressCut(Jawless: true)) : m.Head },
            Torsos = torsos,
            Hips = hips,
            JawlessChance = JawlessChance,
            RibsChance = RibsChance,
            MinHeight = MinHeight, MaxHeight = MaxHeight, MinBuild = MinBuild, MaxBuild = MaxBuild,
            Tops = Tops,
            Bottoms = Bottoms,
        };
    }

    static string Suffix(DressCut c) => string.Join(".", new[]
    {
        c.Jawless ? "Jawless" : null, c.Ribs ? "Ribs" : null, c.NoLeftArm ? "NoLeftArm" : null, c.NoRightArm ? "NoRightArm" : null,
        c.NoLeftLeg ? "NoLeftLeg" : null, c.NoRightLeg ? "NoRightLeg" : null, c.NoUpper ? "NoUpper" : null,
    }.OfType<string>());
}
