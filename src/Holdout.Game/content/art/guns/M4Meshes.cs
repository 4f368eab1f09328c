/*
 * Builds the rifle's meshes in code for a plain and a VIP model, and gives the points where its
 * loose pieces and the hands belong. Both models come from one Build, whose flag swaps colours and
 * adds the launcher under the handguard. The body is laid out in gun space with z running forward
 * to the muzzle, while the magazine and charging handle are built round their own origins. Moving
 * a shape in Build therefore means moving its matching point by hand.
 */
using System.Numerics;
using Holdout.Engine.Rendering;
using P = Holdout.Game.Content.Art.Guns.GunPalette;

namespace Holdout.Game.Content.Art.Guns;

/// <summary>The M4: black polymer, flat-top rail, round handguard, straight magazine. The VIP model wears tan and carries a grenade launcher under the handguard.</summary>
public static class M4Meshes
{
    public static readonly Vector3 Muzzle = new(0f, 0.085f, 0.6f);
    /// <summary>
    /// The magazine's origin is its top, and the well's underside is at 0.034 - 0.015 = 0.019, so
    /// this height seats the magazine 0.003 inside.
    /// </summary>
    public static readonly Vector3 MagWell = new(0f, 0.022f, 0.15f);
    public static readonly Vector3 Handle = new(0f, 0.112f, -0.035f);
    public static readonly Vector3 Handguard = new(0f, 0.072f, 0.3f);
    /// <summary>The launcher's grip: the left hand holds the tube instead of the handguard.</summary>
    public static readonly Vector3 LauncherGrip = new(0f, 0.023f, 0.3f);
    public static readonly Vector3 LauncherHole = new(0f, 0.03f, 0.42f);

    /// <summary>
    /// Build runs once per model, on the first read, even when several threads ask together; later
    /// reads return the same set.
    /// </summary>
    static readonly Lazy<GunMeshSet> standard = new(() => Build(vip: false));
    static readonly Lazy<GunMeshSet> vip = new(() => Build(vip: true));

    public static GunMeshSet Standard => standard.Value;
    public static GunMeshSet Vip => vip.Value;

    static GunMeshSet Build(bool vip)
    {
        var furniture = vip ? P.Tan : P.Polymer;
        var furnitureDark = vip ? P.TanDark : P.PolymerLight;
        var b = new MeshBuilder();
        b.Grip(new Vector3(0.028f, 0.09f, 0.036f), 20f, furniture);
        b.Part(new Vector3(0f, 0.058f, 0.08f), new Vector3(0.04f, 0.04f, 0.2f), vip ? P.TanDark : P.Gunmetal);
        b.Part(new Vector3(0f, 0.034f, 0.15f), new Vector3(0.036f, 0.03f, 0.064f), vip ? P.TanDark : P.Gunmetal);
        b.Part(new Vector3(0f, 0.095f, 0.07f), new Vector3(0.038f, 0.036f, 0.22f), P.Gunmetal);
        b.Part(new Vector3(0f, 0.119f, 0.14f), new Vector3(0.022f, 0.012f, 0.42f), P.Blackened);
        b.RailSlots(0.1255f, -0.06f, 0.34f, 0.024f, P.Gunmetal);
        b.Part(new Vector3(0f, 0.028f, 0.06f), new Vector3(0.007f, 0.008f, 0.06f), P.Blackened);
        b.Part(new Vector3(0f, 0.04f, 0.05f), new Vector3(0.006f, 0.02f, 0.007f), P.Steel);
        // Sights: a folding rear aperture and the triangular front post.
        b.Part(new Vector3(0f, 0.136f, 0.0f), new Vector3(0.02f, 0.022f, 0.018f), P.Blackened);
        b.Part(new Vector3(0f, 0.142f, 0.0f), new Vector3(0.008f, 0.012f, 0.004f), P.Gunmetal);
        b.Part(new Vector3(0f, 0.11f, 0.4f), new Vector3(0.02f, 0.02f, 0.02f), P.Blackened);
        // The post's top, 0.132 + 0.015 = 0.147, is level with the rear sight housing's, 0.136 +
        // 0.011, so raise or lower the two together.
        b.Part(new Vector3(0f, 0.132f, 0.4f), new Vector3(0.008f, 0.03f, 0.01f), P.Blackened);
        b.Tube(0f, 0.085f, 0.18f, 0.385f, 0.029f, furniture, 8);
        // Four rings, at z 0.2, 0.245, 0.29 and 0.335, standing 0.001 proud of the handguard so
        // their faces don't coincide with its own.
        for (float z = 0.2f; z < 0.37f; z += 0.045f)
            b.Tube(0f, 0.085f, z, z + 0.008f, 0.03f, furnitureDark, 8);
        b.Tube(0f, 0.085f, 0.385f, 0.56f, 0.009f, P.Blackened);
        b.Tube(0f, 0.085f, 0.555f, 0.598f, 0.012f, P.Gunmetal);
        b.Tube(0f, 0.09f, -0.16f, -0.03f, 0.016f, P.Gunmetal);
        if (vip)
        {
            // Bridges the gap between the launcher tube's top (0.053) and the handguard's
            // underside (0.056) by sinking into both.
            b.Part(new Vector3(0f, 0.054f, 0.29f), new Vector3(0.02f, 0.014f, 0.18f), P.Blackened);
            b.Tube(0f, 0.03f, 0.18f, 0.405f, 0.023f, P.Gunmetal, 10);
            b.Tube(0f, 0.03f, 0.395f, 0.412f, 0.026f, P.Blackened, 10);
            b.Tube(0f, 0.03f, 0.17f, 0.19f, 0.025f, P.TanDark, 10);
            b.Part(new Vector3(0f, -0.001f, 0.21f), new Vector3(0.007f, 0.02f, 0.04f), P.Blackened);
            b.Part(new Vector3(0.024f, 0.04f, 0.3f), new Vector3(0.004f, 0.012f, 0.06f), P.Gold);
        }
        var body = b.Build(vip ? "M4A1 VIP" : "M4A1");

        var m = new MeshBuilder();
        // The lean grows from 6 to 12 degrees while the centres step forward, which bends the
        // magazine; the pieces overlap in height to hide the joints.
        m.Part(new Vector3(0f, -0.05f, 0.006f), new Vector3(0.024f, 0.1f, 0.058f), P.Gunmetal, GunKit.Lean(-6f));
        m.Part(new Vector3(0f, -0.112f, 0.02f), new Vector3(0.024f, 0.04f, 0.056f), P.Gunmetal, GunKit.Lean(-12f));
        m.Part(new Vector3(0f, -0.134f, 0.026f), new Vector3(0.028f, 0.01f, 0.062f), P.Blackened, GunKit.Lean(-12f));

        var h = new MeshBuilder();
        h.AddBox(new Vector3(0f, 0f, 0f), new Vector3(0.012f, 0.01f, 0.05f), P.Blackened);
        h.AddBox(new Vector3(0f, 0f, -0.028f), new Vector3(0.044f, 0.012f, 0.012f), vip ? P.Gold : P.Gunmetal);
        return new GunMeshSet(body, m.Build("M4A1 magazine"), h.Build("M4A1 charging handle")).Worn(vip ? 4402 : 4401);
    }
}
