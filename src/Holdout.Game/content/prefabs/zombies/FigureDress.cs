using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Game.Content.Art;
using P = Holdout.Game.Content.Art.ZombiePalette;

namespace Holdout.Game.Content.Prefabs.Zombies;

/// <summary>Pieces the zombie figures share: heads, bare forearms, the raw stumps under lost limbs.</summary>
public static class FigureDress
{
    /// <summary>A neck and skull with dark eye sockets, a slack jaw and a bloody mouth.</summary>
    public static MeshBuilder Head(FigureShape s, Color skin, Color shade, float jawDrop = 10f)
    {
        float n = s.NeckLength, r = s.HeadRadius;
        var b = new MeshBuilder()
            .AddCylinder(new Vector3(0, n * 0.5f - 0.01f, 0), s.HeadRadius * 0.45f, n + 0.06f, shade, null, 8)
            .Ball(new Vector3(0, n + r, 0), r, skin)
            .Block(new Vector3(0, n + r * 0.42f, r * 0.38f), new Vector3(r * 1.2f, r * 0.5f, r * 1.05f), shade, new Vector3(jawDrop, 0, 0))
            .Block(new Vector3(0, n + r * 0.62f, r * 0.86f), new Vector3(r * 0.95f, r * 0.2f, r * 0.26f), P.BloodDark)
            .Block(new Vector3(0, n + r * 0.75f, r * 0.9f), new Vector3(r * 0.78f, r * 0.07f, r * 0.22f), P.Teeth);
        for (int side = -1; side <= 1; side += 2)
        {
            b.Block(new Vector3(side * r * 0.4f, n + r * 1.13f, r * 0.8f), new Vector3(r * 0.38f, r * 0.26f, r * 0.32f), P.EyeSocket);
            b.Block(new Vector3(side * r * 0.38f, n + r * 1.13f, r * 0.96f), new Vector3(r * 0.1f, r * 0.09f, 0.02f), P.EyeGlint);
        }
        return b;
    }

    /// <summary>A bare forearm and a clawing hand.</summary>
    public static MeshBuilder ForeArm(FigureShape s, Color skin, Color hand) => new MeshBuilder()
        .Segment(0, s.ForeArm * 0.72f, s.ForeArmRadius, skin)
        .Hand(s.ForeArm, s.ForeArmRadius, hand, P.SkinBruiseDark);

    /// <summary>Raw ends inside the neck and shoulders, seen only once the head or an arm is gone.</summary>
    public static MeshBuilder Stumps(this MeshBuilder b, FigureShape s)
    {
        float shoulderX = s.ChestWidth * 0.5f + s.ArmRadius * 0.6f;
        b.Ball(new Vector3(0, s.TorsoLength, 0), s.HeadRadius * 0.38f, P.BloodDark, 6);
        for (int side = -1; side <= 1; side += 2)
            b.Ball(new Vector3(side * shoulderX, s.TorsoLength - s.ShoulderDrop, 0), s.ArmRadius * 0.9f, P.BloodDark, 6);
        return b;
    }

    /// <summary>Raw ends inside the hip joints, seen only once a leg is gone.</summary>
    public static MeshBuilder HipStumps(this MeshBuilder b, FigureShape s)
    {
        for (int side = -1; side <= 1; side += 2)
            b.Ball(new Vector3(side * s.LegSpread, -FigureShape.LegDrop, 0), s.ThighRadius * 0.9f, P.BloodDark, 6);
        return b;
    }
}
