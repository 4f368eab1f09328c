/*
 * Builds the bullpup's meshes in code for a plain and a VIP model, and gives the points for its
 * loose pieces, left hand and laser. One Build serves both: the flag picks the colours and adds a
 * laser module with its own glow mesh. Body and glow are laid out in gun space, while the magazine
 * and charging handle sit round their own origins. Each set is built on first read and then kept.
 */
using System.Numerics;
using Holdout.Engine.Rendering;
using P = Holdout.Game.Content.Art.Guns.GunPalette;

namespace Holdout.Game.Content.Art.Guns;

/// <summary>
/// The bullpup SMG: a rounded olive body with a thumbhole behind the grip, the magazine lying on top, a reflex
/// sight. The VIP model is violet and bone with a laser module under the muzzle.
/// </summary>
public static class P90Meshes
{
    public static readonly Vector3 Muzzle = new(0f, 0.06f, 0.335f);
    /// <summary>The top magazine's pivot: it lifts off backwards.</summary>
    public static readonly Vector3 MagWell = new(0f, 0.108f, 0.02f);
    public static readonly Vector3 Handle = new(0.031f, 0.072f, 0.2f);
    /// <summary>The left hand's place on the front of the trigger guard.</summary>
    public static readonly Vector3 FrontGrip = new(0f, 0.0f, 0.125f);
    public static readonly Vector3 LaserSource = new(0f, 0.022f, 0.282f);

    static readonly Lazy<GunMeshSet> standard = new(() => Build(vip: false));
    static readonly Lazy<GunMeshSet> vip = new(() => Build(vip: true));

    public static GunMeshSet Standard => standard.Value;
    public static GunMeshSet Vip => vip.Value;

    static GunMeshSet Build(bool vip)
    {
        var shell = vip ? P.Violet : P.Olive;
        var lower = vip ? P.Bone : P.OliveDark;
        var b = new MeshBuilder();
        // Outline points are (z, y) pairs, running up the back, forward along the top, round the
        // nose and back underneath. The dip to 0.018 between z 0.085 and 0.035 opens the space for
        // the trigger.
        b.SideBevelled(0f, 0.055f, shell,
            new(-0.23f, 0.035f), new(-0.23f, 0.095f), new(-0.19f, 0.108f), new(0.22f, 0.108f), new(0.285f, 0.072f),
            new(0.285f, 0.04f), new(0.17f, 0.032f), new(0.14f, -0.042f), new(0.1f, -0.048f), new(0.085f, 0.018f),
            new(0.035f, 0.018f), new(0.028f, -0.05f), new(-0.028f, -0.056f), new(-0.028f, 0.035f));
        // The block's front edge stays behind z -0.062 and the grip's back is at -0.028; the space
        // between them is the thumbhole.
        b.SideBevelled(0f, 0.05f, lower,
            new(-0.225f, 0.036f), new(-0.062f, 0.036f), new(-0.066f, 0.0f), new(-0.1f, -0.03f), new(-0.2f, -0.036f),
            new(-0.225f, -0.012f));
        // At 0.057 wide against the shell's 0.055, the grip panel shows 0.001 on either side.
        b.SideBevelled(0f, 0.057f, lower, new(0.03f, 0.0f), new(-0.026f, -0.004f), new(-0.026f, -0.054f), new(0.026f, -0.048f));
        b.Part(new Vector3(0f, 0.026f, 0.05f), new Vector3(0.006f, 0.02f, 0.007f), P.Blackened);
        b.Tube(0f, 0.06f, 0.28f, 0.33f, 0.011f, P.Blackened);
        b.Part(new Vector3(0f, 0.158f, 0.15f), new Vector3(0.034f, 0.042f, 0.07f), P.Blackened);
        b.Part(new Vector3(0f, 0.131f, 0.15f), new Vector3(0.04f, 0.012f, 0.09f), shell);
        b.Part(new Vector3(0f, 0.172f, 0.186f), new Vector3(0.026f, 0.014f, 0.002f), P.Lens);
        if (vip)
        {
            b.Part(new Vector3(0f, 0.022f, 0.255f), new Vector3(0.03f, 0.026f, 0.05f), P.Blackened);
            b.Part(new Vector3(0f, 0.036f, 0.255f), new Vector3(0.02f, 0.006f, 0.04f), P.Gold);
        }
        var body = b.Build(vip ? "P90 VIP" : "P90");

        var m = new MeshBuilder();
        // Spans y 0 to 0.028, so the origin is the underside and rests on the body's flat top at
        // MagWell's height, 0.108.
        m.Part(new Vector3(0f, 0.014f, 0f), new Vector3(0.05f, 0.028f, 0.34f), vip ? P.Bone : P.Smoke);
        m.Part(new Vector3(0f, 0.029f, -0.02f), new Vector3(0.02f, 0.003f, 0.26f), P.Brass);
        m.Part(new Vector3(0f, 0.014f, -0.17f), new Vector3(0.052f, 0.03f, 0.02f), P.Blackened);

        var h = new MeshBuilder();
        h.AddBox(Vector3.Zero, new Vector3(0.012f, 0.014f, 0.014f), vip ? P.Gold : P.Blackened);
        h.AddBox(new Vector3(-0.004f, 0f, -0.045f), new Vector3(0.004f, 0.008f, 0.09f), P.Blackened);

        // Stays null on the plain model, so code reading the set must accept a missing glow.
        Mesh? glow = null;
        if (vip)
        {
            var g = new MeshBuilder();
            // Starts 0.001 inside the laser module, whose front is at 0.28, and ends 0.003 beyond
            // it, round LaserSource.
            g.Tube(0f, 0.022f, 0.279f, 0.283f, 0.007f, P.LaserRed, 8);
            glow = g.Build("P90 VIP laser lens");
        }
        return new GunMeshSet(body, m.Build(vip ? "P90 VIP magazine" : "P90 magazine"), h.Build("P90 charging handle"), glow).Worn(vip ? 9002 : 9001);
    }
}
