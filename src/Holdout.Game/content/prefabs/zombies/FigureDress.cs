using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Game.Content.Art;
using P = Holdout.Game.Content.Art.ZombiePalette;

namespace Holdout.Game.Content.Prefabs.Zombies;

/// <summary>Pieces the zombie figures share: heads, bare forearms, the raw stumps where limbs came off.</summary>
public static class FigureDress
{
    /// <summary>A neck and skull with dark eye sockets, a slack jaw (or where it was torn away) and a bloody mouth.</summary>
    public static MeshBuilder Head(FigureShape s, Color skin, Color shade, float jawDrop = 10f, bool jawless = false)
    {
        float n = s.NeckLength, r = s.HeadRadius;
        var b = new MeshBuilder()
            .AddCylinder(new Vector3(0, n * 0.5f - 0.01f, 0), s.HeadRadius * 0.45f, n + 0.06f, shade, null, 8)
            .Ball(new Vector3(0, n + r, 0), r, skin);
        if (jawless)
        {
            // Raw flesh and a hanging tongue under the top teeth, blood running off the ragged edge.
            b.Block(new Vector3(0, n + r * 0.5f, r * 0.55f), new Vector3(r * 1.1f, r * 0.42f, r * 0.8f), P.Muscle, new Vector3(18f, 0, 0))
                .Block(new Vector3(0, n + r * 0.62f, r * 0.86f), new Vector3(r * 0.9f, r * 0.16f, r * 0.24f), P.BloodDark)
                .Block(new Vector3(r * 0.05f, n + r * 0.12f, r * 0.78f), new Vector3(r * 0.32f, r * 0.62f, r * 0.12f), P.BloodBright, new Vector3(-12f, 0, 6f))
                .Block(new Vector3(-r * 0.36f, n + r * 0.2f, r * 0.72f), new Vector3(0.012f, r * 0.5f, 0.012f), P.BloodDark)
                .Block(new Vector3(r * 0.42f, n + r * 0.28f, r * 0.7f), new Vector3(0.012f, r * 0.36f, 0.012f), P.BloodDark);
        }
        else
        {
            b.Block(new Vector3(0, n + r * 0.42f, r * 0.38f), new Vector3(r * 1.2f, r * 0.5f, r * 1.05f), shade, new Vector3(jawDrop, 0, 0))
                .Block(new Vector3(0, n + r * 0.62f, r * 0.86f), new Vector3(r * 0.95f, r * 0.2f, r * 0.26f), P.BloodDark);
        }
        b.Block(new Vector3(0, n + r * 0.75f, r * 0.9f), new Vector3(r * 0.78f, r * 0.07f, r * 0.22f), P.Teeth);
        for (int side = -1; side <= 1; side += 2)
        {
            b.Block(new Vector3(side * r * 0.4f, n + r * 1.13f, r * 0.8f), new Vector3(r * 0.38f, r * 0.26f, r * 0.32f), P.EyeSocket);
            b.Block(new Vector3(side * r * 0.38f, n + r * 1.13f, r * 0.96f), new Vector3(r * 0.1f, r * 0.09f, 0.02f), P.EyeGlint);
        }
        return b;
    }

    /// <summary>A bare forearm and a clawing hand on the <paramref name="side"/> (−1 left, 1 right).</summary>
    public static MeshBuilder ForeArm(FigureShape s, Color skin, Color hand, int side) => new MeshBuilder()
        .Segment(0, s.ForeArm * 0.72f, s.ForeArmRadius, skin)
        .Hand(s.ForeArm, s.ForeArmRadius, hand, P.SkinBruiseDark, 1f, side);

    /// <summary>
    /// What the torso shows past its clothes: the raw neck inside the collar (seen only once the head is gone) and,
    /// in a cut with an arm gone, the ragged stump at that shoulder in the arm's own skin or sleeve.
    /// </summary>
    public static MeshBuilder Stumps(this MeshBuilder b, FigureShape s, DressCut cut, Color left, Color right, Color[]? under = null)
    {
        float shoulderX = s.ChestWidth * 0.5f + s.ArmRadius * 0.6f, y = s.TorsoLength - s.ShoulderDrop;
        b.Ball(new Vector3(0, s.TorsoLength, 0), s.HeadRadius * 0.38f, P.BloodDark, 6);
        if (cut.NoLeftArm) b.Stump(new Vector3(-shoulderX, y, 0), new Vector3(-0.35f, -1f, 0.05f), s.ArmRadius, left, 31, under);
        if (cut.NoRightArm) b.Stump(new Vector3(shoulderX, y, 0), new Vector3(0.35f, -1f, 0.05f), s.ArmRadius, right, 37, under);
        return b;
    }

    /// <summary>
    /// The ragged stumps at the hip joints of a cut with a leg gone, and over the top of a cut whose upper half is
    /// gone, in <paramref name="cloth"/> (trousers or skin).
    /// </summary>
    public static MeshBuilder HipStumps(this MeshBuilder b, FigureShape s, DressCut cut, Color cloth, Color[]? under = null)
    {
        if (cut.NoLeftLeg) b.Stump(new Vector3(-s.LegSpread, -FigureShape.LegDrop, 0), new Vector3(-0.08f, -1f, 0.1f), s.ThighRadius, cloth, 41, under);
        if (cut.NoRightLeg) b.Stump(new Vector3(s.LegSpread, -FigureShape.LegDrop, 0), new Vector3(0.08f, -1f, 0.1f), s.ThighRadius, cloth, 43, under);
        if (cut.NoUpper) b.WaistStump(new Vector3(0, s.HipThickness * 0.5f, 0), s.HipWidth, s.HipDepth, cloth, 47, under);
        return b;
    }
}
