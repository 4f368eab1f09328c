using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Game.Content.Art;
using Holdout.Game.Data;
using P = Holdout.Game.Content.Art.ZombiePalette;

namespace Holdout.Game.Content.Prefabs.Zombies;

/// <summary>The everyday dead: green-grey skin, a torn olive shirt with one sleeve gone, jeans, a jaw hanging open.</summary>
public static class WalkerModel
{
    public static readonly FigureShape Shape = new();

    public static readonly Gait Gait = new() { Shape = Shape };

    public static readonly ZombieKindModel Model = new()
    {
        Kind = YLZombie.Walker, Shape = Shape, Gait = Gait, Dress = Dress, Clips = g => StandardClips.Build("Walker", g),
        Behaviour = ZombieFactory.Standard, AgentRadius = 0.35f, Crawls = true,
    };

    static FigureMeshes Dress(FigureShape s)
    {
        float L = s.TorsoLength, front = s.ChestDepth * 0.5f;
        var torso = new MeshBuilder()
            .Block(new Vector3(0, L * 0.57f, 0), new Vector3(s.ChestWidth, L * 0.86f, s.ChestDepth), P.ShirtOlive)
            .Block(new Vector3(0, L * 0.1f, 0), new Vector3(s.ChestWidth * 0.9f, L * 0.22f, s.ChestDepth * 0.88f), P.SkinGreen)
            .Block(new Vector3(0.05f, L * 0.2f, 0.004f), new Vector3(s.ChestWidth * 0.5f, L * 0.12f, s.ChestDepth * 0.92f), P.ShirtOliveDark, new Vector3(0, 0, 9f))
            .Block(new Vector3(0, L - 0.012f, 0.01f), new Vector3(s.ChestWidth * 0.4f, 0.035f, s.ChestDepth * 0.6f), P.SkinGreenDark)
            .Patch(new Vector3(0.07f, L * 0.55f, front + 0.004f), new Vector2(0.15f, 0.2f), Vector3.UnitZ, P.Blood, 12f)
            .Patch(new Vector3(-0.1f, L * 0.3f, front + 0.004f), new Vector2(0.08f, 0.07f), Vector3.UnitZ, P.BloodDark, -20f)
            .Patch(new Vector3(0.04f, L * 0.72f, -front - 0.004f), new Vector2(0.13f, 0.11f), -Vector3.UnitZ, P.BloodDark, 30f)
            .Patch(new Vector3(s.ChestWidth * 0.5f + 0.004f, L * 0.42f, 0.02f), new Vector2(0.1f, 0.13f), Vector3.UnitX, P.Muscle)
            .Stumps(s);
        var head = FigureDress.Head(s, P.SkinGreen, P.SkinGreenDark)
            .Block(new Vector3(0.015f, s.NeckLength + s.HeadRadius * 1.82f, -s.HeadRadius * 0.2f), new Vector3(s.HeadRadius * 1.45f, s.HeadRadius * 0.32f, s.HeadRadius * 1.45f), P.Hair, new Vector3(-12f, 0, 7f))
            .Patch(new Vector3(s.HeadRadius * 0.62f, s.NeckLength + s.HeadRadius * 1.45f, s.HeadRadius * 0.42f), new Vector2(0.06f, 0.05f), new Vector3(1f, 0.5f, 0.6f), P.Blood);
        return new FigureMeshes
        {
            Hip = new MeshBuilder()
                .Block(Vector3.Zero, new Vector3(s.HipWidth, s.HipThickness, s.HipDepth), P.Denim)
                .Block(new Vector3(0, s.HipThickness * 0.5f - 0.02f, 0), new Vector3(s.HipWidth + 0.012f, 0.04f, s.HipDepth + 0.012f), P.Leather)
                .HipStumps(s).Build("Walker.Hip"),
            Torso = torso.Build("Walker.Torso"),
            Head = head.Build("Walker.Head"),
            LeftArm = new MeshBuilder()
                .Segment(0, s.UpperArm * 0.45f, s.ArmRadius * 1.12f, P.ShirtOlive)
                .Segment(0, s.UpperArm, s.ArmRadius, P.SkinGreen).Build("Walker.LeftArm"),
            RightArm = new MeshBuilder()
                .Segment(0, s.UpperArm, s.ArmRadius, P.SkinGreen)
                .Patch(new Vector3(0, -s.UpperArm * 0.6f, s.ArmRadius + 0.004f), new Vector2(0.05f, 0.07f), Vector3.UnitZ, P.Muscle).Build("Walker.RightArm"),
            LeftForeArm = FigureDress.ForeArm(s, P.SkinGreen, P.SkinGreenDark).Build("Walker.LeftForeArm"),
            RightForeArm = FigureDress.ForeArm(s, P.SkinGreen, P.BloodDark).Build("Walker.RightForeArm"),
            LeftThigh = new MeshBuilder().Segment(0, s.Thigh, s.ThighRadius, P.Denim).Build("Walker.LeftThigh"),
            RightThigh = new MeshBuilder().Segment(0, s.Thigh, s.ThighRadius, P.Denim)
                .Patch(new Vector3(0, -s.Thigh * 0.75f, s.ThighRadius + 0.004f), new Vector2(0.09f, 0.08f), Vector3.UnitZ, P.SkinGreen).Build("Walker.RightThigh"),
            LeftShin = new MeshBuilder().Segment(0, s.Shin, s.ShinRadius, P.Denim)
                .Patch(new Vector3(0, -s.Shin * 0.45f, s.ShinRadius + 0.004f), new Vector2(0.07f, 0.12f), Vector3.UnitZ, P.SkinGreen)
                .Foot(s.Shin, s.ShinRadius, P.Leather).Build("Walker.LeftShin"),
            RightShin = new MeshBuilder().Segment(0, s.Shin, s.ShinRadius, P.Denim)
                .Band(s.Shin * 0.8f, s.Shin * 0.92f, s.ShinRadius * 1.1f, P.DenimDark)
                .Foot(s.Shin, s.ShinRadius, P.Leather).Build("Walker.RightShin"),
        };
    }
}
