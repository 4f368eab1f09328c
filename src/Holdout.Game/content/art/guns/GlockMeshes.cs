/*
 * Builds the pistol once, on first use, as three meshes: a fixed body, a magazine and a slide, so
 * that the last two can move on their own. All three are modelled in the same gun space, in metres
 * with the palm at the origin, and fit together without offsets. The finished set then goes
 * through the wear painting, and every caller shares the result.
 */
using System.Numerics;
using Holdout.Engine.Rendering;
using P = Holdout.Game.Content.Art.Guns.GunPalette;

namespace Holdout.Game.Content.Art.Guns;

/// <summary>The pistol: a black polymer frame, a grey slide with white sight dots, a magazine that drops out of the grip.</summary>
public static class GlockMeshes
{
    /// <summary>
    /// 2 mm ahead of the barrel tube, which ends at z = 0.166; move the two together.
    /// </summary>
    public static readonly Vector3 Muzzle = new(0f, 0.08f, 0.168f);
    /// <summary>The magazine's pivot, in the grip; it slides out along the grip's lean.</summary>
    public static readonly Vector3 MagWell = Vector3.Zero;
    public const float GripLean = 16f;

    static readonly Lazy<GunMeshSet> set = new(Build);

    public static GunMeshSet Standard => set.Value;

    static GunMeshSet Build()
    {
        var b = new MeshBuilder();
        b.Grip(new Vector3(0.03f, 0.096f, 0.045f), GripLean, P.Polymer);
        // 0.29 is close to tan 16°, so the ridges follow the leaning front of the grip; a new
        // GripLean needs a new factor.
        for (float y = -0.03f; y <= 0.021f; y += 0.017f)
            b.Part(new Vector3(0f, y, 0.024f + y * 0.29f), new Vector3(0.031f, 0.006f, 0.004f), P.PolymerLight, GunKit.Lean(GripLean));
        b.Part(new Vector3(0f, 0.058f, 0.06f), new Vector3(0.028f, 0.022f, 0.17f), P.Polymer);
        b.Part(new Vector3(0f, 0.03f, 0.07f), new Vector3(0.008f, 0.009f, 0.05f), P.Polymer);
        b.Part(new Vector3(0f, 0.04f, 0.094f), new Vector3(0.008f, 0.03f, 0.008f), P.Polymer);
        b.Part(new Vector3(0f, 0.039f, 0.056f), new Vector3(0.006f, 0.02f, 0.006f), P.Blackened);
        // The barrel belongs to the body, so it stays put when the slide moves; it shows 6 mm
        // beyond the slide's front at 0.16.
        b.Tube(0f, 0.08f, 0.155f, 0.166f, 0.0065f, P.Blackened);
        // The accessory rail under the dust cover, ahead of the trigger guard.
        b.Part(new Vector3(0f, 0.041f, 0.128f), new Vector3(0.022f, 0.01f, 0.05f), P.Polymer);
        for (int i = 0; i < 3; i++)
            b.Part(new Vector3(0f, 0.0355f, 0.112f + i * 0.014f), new Vector3(0.023f, 0.002f, 0.005f), P.Blackened);
        var body = b.Build("Glock");

        var m = new MeshBuilder();
        // Smaller than the grip on every side, so it is hidden while seated; only the base plate
        // below shows.
        m.Part(new Vector3(0f, 0f, 0f), new Vector3(0.024f, 0.09f, 0.034f), P.Gunmetal, GunKit.Lean(GripLean));
        m.Part(new Vector3(0f, -0.052f, -0.016f), new Vector3(0.032f, 0.012f, 0.048f), P.Polymer, GunKit.Lean(GripLean));

        var s = new MeshBuilder();
        s.Part(new Vector3(0f, 0.084f, 0.065f), new Vector3(0.026f, 0.032f, 0.19f), P.Gunmetal);
        // The bars are 1.5 mm wider than the slide, so they stand out on both sides.
        for (int i = 0; i < 5; i++)
            s.Part(new Vector3(0f, 0.084f, -0.022f + i * 0.006f), new Vector3(0.0275f, 0.026f, 0.003f), P.Blackened);
        s.Part(new Vector3(0.0135f, 0.09f, 0.05f), new Vector3(0.002f, 0.012f, 0.032f), P.Blackened);
        s.Part(new Vector3(0f, 0.1005f, 0.05f), new Vector3(0.012f, 0.002f, 0.032f), P.Steel);
        s.Part(new Vector3(0f, 0.104f, -0.02f), new Vector3(0.02f, 0.008f, 0.01f), P.Blackened);
        // The dots sit on the rearward faces of the sights, towards the eye, all at y = 0.105 so
        // they line up.
        s.Part(new Vector3(-0.006f, 0.105f, -0.026f), new Vector3(0.004f, 0.004f, 0.002f), P.SightDot);
        s.Part(new Vector3(0.006f, 0.105f, -0.026f), new Vector3(0.004f, 0.004f, 0.002f), P.SightDot);
        s.Part(new Vector3(0f, 0.104f, 0.15f), new Vector3(0.006f, 0.008f, 0.008f), P.Blackened);
        s.Part(new Vector3(0f, 0.105f, 0.145f), new Vector3(0.004f, 0.004f, 0.002f), P.SightDot);
        return new GunMeshSet(body, m.Build("Glock magazine"), s.Build("Glock slide")).Worn(1701);
    }
}
