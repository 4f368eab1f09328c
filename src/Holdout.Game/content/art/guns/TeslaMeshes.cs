/*
 * Builds the beam gun's meshes in code: a body, a battery cell, a lever and a separate core for
 * the glow. Body and core share gun space and the axis at y 0.07, so they line up without an
 * offset; cell and lever are built round their own origins for CellWell and Lever. The set is made
 * once, on first read, and the points above Build are plain numbers that must follow its shapes.
 */
using System.Numerics;
using Holdout.Engine.Rendering;
using P = Holdout.Game.Content.Art.Guns.GunPalette;

namespace Holdout.Game.Content.Art.Guns;

/// <summary>The beam gun: a gunmetal housing, copper coils round a glowing core, three prongs at the front and a battery cell.</summary>
public static class TeslaMeshes
{
    /// <summary>
    /// On the coil's axis, 0.0075 ahead of the prong tips, which end at 0.445 + 0.0375 = 0.4825.
    /// </summary>
    public static readonly Vector3 Emitter = new(0f, 0.07f, 0.49f);
    public static readonly Vector3 CellWell = new(0f, 0.04f, 0.14f);
    public static readonly Vector3 Lever = new(0.028f, 0.09f, 0.06f);
    public static readonly Vector3 ForeGrip = new(0f, -0.012f, 0.235f);

    static readonly Lazy<GunMeshSet> set = new(Build);

    public static GunMeshSet Standard => set.Value;

    static GunMeshSet Build()
    {
        var b = new MeshBuilder();
        b.Grip(new Vector3(0.03f, 0.09f, 0.04f), 16f, P.Polymer);
        b.Part(new Vector3(0f, 0.075f, 0.05f), new Vector3(0.052f, 0.07f, 0.26f), P.Gunmetal);
        b.Part(new Vector3(0f, 0.116f, 0.05f), new Vector3(0.014f, 0.022f, 0.2f), P.Copper);
        b.Part(new Vector3(0f, 0.028f, 0.05f), new Vector3(0.008f, 0.01f, 0.06f), P.Polymer);
        b.Part(new Vector3(0f, 0.005f, 0.235f), new Vector3(0.024f, 0.08f, 0.032f), P.Polymer, GunKit.Lean(-8f));
        b.Part(new Vector3(0f, 0.07f, 0.19f), new Vector3(0.05f, 0.05f, 0.02f), P.Blackened);
        // The coil: copper windings between insulator collars, fed by two leads from the housing.
        for (int i = 0; i < 9; i++)
            b.Tube(0f, 0.07f, 0.224f + i * 0.019f, 0.236f + i * 0.019f, 0.032f + (i % 2) * 0.0015f, P.Copper, 10);
        b.Tube(0f, 0.07f, 0.21f, 0.222f, 0.037f, P.Polymer, 10);
        // The ninth winding ends at 0.236 + 8 * 0.019 = 0.388, just short of this collar; changing
        // the count or spacing means moving the collar too.
        b.Tube(0f, 0.07f, 0.394f, 0.404f, 0.037f, P.Polymer, 10);
        // Runs for k = -1 and 1 to mirror the parts left and right.
        for (int k = -1; k <= 1; k += 2)
        {
            b.Part(new Vector3(k * 0.018f, 0.106f, 0.2f), new Vector3(0.004f, 0.004f, 0.028f), P.Copper);
            // Capacitor cells along the housing's sides, copper-capped.
            b.Tube(k * 0.031f, 0.058f, -0.02f, 0.12f, 0.008f, P.Steel, 8);
            b.Tube(k * 0.031f, 0.058f, 0.12f, 0.128f, 0.0085f, P.Copper, 8);
        }
        b.Tube(0f, 0.07f, 0.2f, 0.41f, 0.021f, P.Blackened, 8);
        for (int i = 0; i < 3; i++)
        {
            // The quarter turn puts the first prong on top, at y 0.098; the others fall at 210 and
            // 330 degrees, x -0.024 and 0.024, y 0.056.
            float a = i * MathF.Tau / 3f + MathF.PI / 2f;
            var at = new Vector3(MathF.Cos(a) * 0.028f, 0.07f + MathF.Sin(a) * 0.028f, 0.445f);
            b.Part(at, new Vector3(0.008f, 0.008f, 0.075f), P.Steel);
        }
        b.Part(new Vector3(0f, 0.07f, 0.41f), new Vector3(0.07f, 0.07f, 0.012f), P.Gunmetal);
        var body = b.Build("Tesla");

        var cell = new MeshBuilder();
        // The top is at y 0, so at CellWell's height of 0.04 the cell meets the housing's
        // underside.
        cell.AddBox(new Vector3(0f, -0.028f, 0f), new Vector3(0.034f, 0.056f, 0.05f), P.Gunmetal);
        cell.AddBox(new Vector3(0.0175f, -0.028f, 0f), new Vector3(0.002f, 0.04f, 0.012f), P.CoilCore);
        cell.AddBox(new Vector3(0f, -0.058f, 0f), new Vector3(0.038f, 0.006f, 0.054f), P.Blackened);

        var lever = new MeshBuilder();
        lever.AddBox(Vector3.Zero, new Vector3(0.008f, 0.012f, 0.03f), P.Copper);

        var core = new MeshBuilder();
        core.Tube(0f, 0.07f, 0.205f, 0.415f, 0.014f, P.CoilCore, 8);
        return new GunMeshSet(body, cell.Build("Tesla cell"), lever.Build("Tesla lever"), core.Build("Tesla core")).Worn(7301);
    }
}
