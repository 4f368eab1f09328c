/*
 * Builds the AK's meshes in code, in a standard and a VIP model that share one shape and differ in
 * colours and added parts. Build fills three separate builders, for the body, the magazine and the
 * charging handle, and joins the results in a GunMeshSet. Each model is built on the first read of
 * its property and the same set is returned from then on. The barrel runs along +z, y is up, and
 * the fixed points above Build are in the body's coordinates, so they must follow when the parts
 * they sit on are moved.
 */
using System.Numerics;
using Holdout.Engine.Rendering;
using P = Holdout.Game.Content.Art.Guns.GunPalette;

namespace Holdout.Game.Content.Art.Guns;

/// <summary>The AK: wooden furniture, a curved bakelite magazine, a slant muzzle brake. The VIP model is blackened with gold trim and a scope.</summary>
public static class AkMeshes
{
    /// <summary>
    /// On the barrel's axis at the front face of the brake: centre 0.648 plus half its 0.034 length
    /// gives 0.665.
    /// </summary>
    public static readonly Vector3 Muzzle = new(0f, 0.065f, 0.665f);
    public static readonly Vector3 MagWell = new(0f, 0.04f, 0.15f);
    /// <summary>
    /// At x 0.03 the handle's slab spans 0.024 to 0.028, just clear of the receiver's side at
    /// 0.023.
    /// </summary>
    public static readonly Vector3 Handle = new(0.03f, 0.086f, 0.19f);
    /// <summary>Where the left hand cups the lower handguard.</summary>
    public static readonly Vector3 Handguard = new(0f, 0.049f, 0.33f);

    static readonly Lazy<GunMeshSet> standard = new(() => Build(vip: false));
    static readonly Lazy<GunMeshSet> vip = new(() => Build(vip: true));

    public static GunMeshSet Standard => standard.Value;
    public static GunMeshSet Vip => vip.Value;

    static GunMeshSet Build(bool vip)
    {
        // The names follow the standard model; for the VIP they hold black and polymer colours.
        // The trim colour reaches the gas block, the brake and the handle's knob.
        var wood = vip ? P.Blackened : P.Wood;
        var woodDark = vip ? P.Polymer : P.WoodDark;
        var trim = vip ? P.Gold : P.Steel;
        var b = new MeshBuilder();
        b.Grip(new Vector3(0.028f, 0.092f, 0.038f), 18f, vip ? P.Polymer : P.WoodDark);
        b.Part(new Vector3(0f, 0.07f, 0.08f), new Vector3(0.046f, 0.065f, 0.3f), P.Gunmetal);
        b.Part(new Vector3(0f, 0.109f, 0.07f), new Vector3(0.042f, 0.014f, 0.27f), vip ? P.Blackened : P.Steel);
        b.Part(new Vector3(0f, 0.118f, 0.2f), new Vector3(0.02f, 0.016f, 0.03f), P.Gunmetal);
        b.Part(new Vector3(0f, 0.028f, 0.055f), new Vector3(0.007f, 0.008f, 0.065f), P.Gunmetal);
        b.Part(new Vector3(0f, 0.042f, 0.04f), new Vector3(0.006f, 0.022f, 0.007f), P.Blackened);
        // The scope mount rail on the left of the receiver, and the dust cover's rib.
        b.Part(new Vector3(-0.0245f, 0.077f, 0.1f), new Vector3(0.004f, 0.022f, 0.1f), P.Gunmetal);
        // Three ribs at z 0.066, 0.098 and 0.13, within the rail's 0.05 to 0.15. Their inner faces
        // sink slightly into the rail, so no gap shows.
        for (int i = 0; i < 3; i++)
            b.Part(new Vector3(-0.0268f, 0.077f, 0.066f + i * 0.032f), new Vector3(0.0015f, 0.016f, 0.006f), P.Blackened);
        b.Part(new Vector3(0f, 0.1165f, -0.01f), new Vector3(0.03f, 0.002f, 0.05f), vip ? P.Polymer : P.Gunmetal);
        // Handguards, gas block, barrel, sight and brake.
        b.Part(new Vector3(0f, 0.058f, 0.32f), new Vector3(0.05f, 0.048f, 0.18f), wood);
        b.Part(new Vector3(0f, 0.095f, 0.31f), new Vector3(0.036f, 0.026f, 0.15f), woodDark);
        b.Part(new Vector3(0f, 0.09f, 0.43f), new Vector3(0.026f, 0.042f, 0.03f), trim);
        // Starts where the lower handguard ends, at 0.41, and runs 0.004 into the brake, which
        // begins at 0.631.
        b.Tube(0f, 0.065f, 0.41f, 0.635f, 0.011f, P.Blackened);
        b.Tube(0f, 0.095f, 0.41f, 0.43f, 0.012f, P.Gunmetal);
        b.Part(new Vector3(0f, 0.098f, 0.6f), new Vector3(0.012f, 0.05f, 0.016f), P.Gunmetal);
        b.Part(new Vector3(0f, 0.13f, 0.6f), new Vector3(0.004f, 0.018f, 0.004f), P.Blackened);
        b.Part(new Vector3(0f, 0.065f, 0.648f), new Vector3(0.026f, 0.026f, 0.034f), trim);
        // The stock runs back to the shoulder, out of view; only its neck shows.
        b.Part(new Vector3(0f, 0.06f, -0.075f), new Vector3(0.032f, 0.04f, 0.02f), woodDark);
        if (vip)
        {
            // Gold bands and a scope on a side rail.
            b.Part(new Vector3(0f, 0.058f, 0.235f), new Vector3(0.052f, 0.05f, 0.01f), P.Gold);
            // Both bands stand 0.001 proud of the handguard on each side, or its surface would
            // hide them, and lie flush with its ends at 0.23 and 0.41.
            b.Part(new Vector3(0f, 0.058f, 0.405f), new Vector3(0.052f, 0.05f, 0.01f), P.Gold);
            b.Part(new Vector3(0f, 0.126f, 0.09f), new Vector3(0.018f, 0.02f, 0.12f), P.Blackened);
            // The tube's radius of 0.019 below its axis at 0.155 meets the mount's top at 0.136;
            // change one and the scope floats or sinks.
            b.Tube(0f, 0.155f, 0.03f, 0.16f, 0.019f, P.Blackened, 10);
            b.Tube(0f, 0.155f, 0.155f, 0.2f, 0.026f, P.Polymer, 10);
            b.Tube(0f, 0.155f, -0.02f, 0.035f, 0.023f, P.Polymer, 10);
            b.Tube(0f, 0.155f, 0.09f, 0.1f, 0.021f, P.Gold, 10);
            b.Part(new Vector3(0f, 0.178f, 0.095f), new Vector3(0.012f, 0.012f, 0.018f), P.Gold);
            // The lenses reach 0.002 past the ends of the scope, so their faces are not buried
            // inside it.
            b.Tube(0f, 0.155f, 0.198f, 0.202f, 0.022f, P.Lens, 10);
            b.Tube(0f, 0.155f, -0.022f, -0.018f, 0.019f, P.Lens, 10);
        }
        var body = b.Build(vip ? "AK47 VIP" : "AK47");

        var m = new MeshBuilder();
        var mag = vip ? P.Polymer : P.Bakelite;
        // Three overlapping boxes make the curve: each sits lower and further forward than the
        // last and leans 12 degrees more. Coordinates start from the magazine's own top, not the
        // body's origin.
        m.Part(new Vector3(0f, -0.035f, 0.004f), new Vector3(0.028f, 0.072f, 0.052f), mag, GunKit.Lean(-8f));
        m.Part(new Vector3(0f, -0.098f, 0.022f), new Vector3(0.028f, 0.068f, 0.05f), mag, GunKit.Lean(-20f));
        m.Part(new Vector3(0f, -0.152f, 0.05f), new Vector3(0.028f, 0.058f, 0.048f), mag, GunKit.Lean(-32f));
        m.Part(new Vector3(0f, -0.07f, -0.019f), new Vector3(0.03f, 0.11f, 0.006f), vip ? P.Gold : P.WoodDark, GunKit.Lean(-14f));

        var h = new MeshBuilder();
        // Modelled about its own origin: a slab running back along the receiver, a stem pointing
        // outwards and a knob overlapping the stem's end.
        h.AddBox(new Vector3(-0.004f, 0f, -0.05f), new Vector3(0.004f, 0.01f, 0.11f), P.Steel);
        h.AddBox(new Vector3(0.006f, 0f, 0f), new Vector3(0.016f, 0.01f, 0.012f), P.Steel);
        h.AddBox(new Vector3(0.016f, 0f, 0f), new Vector3(0.01f, 0.016f, 0.016f), trim);
        // Worn is applied to the finished set, with a different number for each model.
        return new GunMeshSet(body, m.Build("AK47 magazine"), h.Build("AK47 charging handle")).Worn(vip ? 4702 : 4701);
    }
}
