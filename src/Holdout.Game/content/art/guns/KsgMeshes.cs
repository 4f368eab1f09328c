using System.Numerics;
using Holdout.Engine.Rendering;
using P = Holdout.Game.Content.Art.Guns.GunPalette;

namespace Holdout.Game.Content.Art.Guns;

/// <summary>
/// The bullpup pump shotgun: the action behind the grip, twin magazine tubes under the barrel, a tan pump.
/// Its "magazine" is the shell the left hand carries to the loading port under the stock.
/// </summary>
public static class KsgMeshes
{
    public static readonly Vector3 Muzzle = new(0f, 0.1f, 0.485f);
    /// <summary>The left hand's place under the pump; the pump mesh is built around the origin and moves with it.</summary>
    public static readonly Vector3 Pump = new(0f, 0.05f, 0.27f);
    /// <summary>The loading port under the stock, behind the grip.</summary>
    public static readonly Vector3 LoadingPort = new(0f, 0.012f, -0.1f);
    /// <summary>Where the shell sits in the left hand: hidden between palm and pump until the hand leaves.</summary>
    public static readonly Vector3 ShellInHand = new(0f, -0.012f, 0.02f);

    static readonly Lazy<GunMeshSet> set = new(Build);

    public static GunMeshSet Standard => set.Value;

    static GunMeshSet Build()
    {
        var b = new MeshBuilder();
        b.Grip(new Vector3(0.03f, 0.09f, 0.04f), 18f, P.Polymer);
        b.Part(new Vector3(0f, 0.058f, -0.08f), new Vector3(0.056f, 0.07f, 0.3f), P.Blackened);
        b.Part(new Vector3(0f, 0.05f, -0.236f), new Vector3(0.058f, 0.09f, 0.018f), P.PolymerLight);
        b.Part(new Vector3(0f, 0.11f, -0.02f), new Vector3(0.05f, 0.036f, 0.34f), P.OliveDark);
        b.Part(new Vector3(0f, 0.133f, 0.04f), new Vector3(0.022f, 0.01f, 0.38f), P.Blackened);
        b.RailSlots(0.139f, -0.13f, 0.21f, 0.024f, P.Gunmetal);
        b.Part(new Vector3(0f, 0.03f, 0.04f), new Vector3(0.008f, 0.01f, 0.064f), P.Polymer);
        b.Part(new Vector3(0f, 0.04f, 0.03f), new Vector3(0.006f, 0.022f, 0.007f), P.Steel);
        b.Tube(0.014f, 0.06f, 0.07f, 0.41f, 0.014f, P.Gunmetal);
        b.Tube(-0.014f, 0.06f, 0.07f, 0.41f, 0.014f, P.Gunmetal);
        b.Tube(0f, 0.1f, 0.13f, 0.475f, 0.013f, P.Blackened);
        b.Part(new Vector3(0f, 0.075f, 0.414f), new Vector3(0.052f, 0.052f, 0.014f), P.Gunmetal);
        b.Part(new Vector3(0f, 0.126f, 0.44f), new Vector3(0.01f, 0.026f, 0.012f), P.Gunmetal);
        b.Part(new Vector3(0f, 0.128f, -0.12f), new Vector3(0.02f, 0.026f, 0.02f), P.Gunmetal);
        b.Part(new Vector3(0f, 0.0225f, -0.1f), new Vector3(0.04f, 0.004f, 0.08f), P.Blackened);
        // Ejection port on the right of the action.
        b.Part(new Vector3(0.0285f, 0.085f, -0.09f), new Vector3(0.002f, 0.024f, 0.06f), P.Steel);
        var body = b.Build("KSG");

        var s = new MeshBuilder();
        s.Tube(0f, 0f, 0f, 0.058f, 0.0105f, P.ShellRed, 7);
        s.Tube(0f, 0f, -0.014f, 0.0f, 0.0112f, P.Brass, 7);

        var pump = new MeshBuilder();
        pump.AddBox(new Vector3(0f, 0.035f, 0f), new Vector3(0.062f, 0.05f, 0.15f), P.Tan);
        for (int i = 0; i < 5; i++)
            pump.AddBox(new Vector3(0f, 0.011f, -0.05f + i * 0.025f), new Vector3(0.064f, 0.006f, 0.01f), P.TanDark);
        pump.AddBox(new Vector3(0f, 0.035f, 0.08f), new Vector3(0.066f, 0.056f, 0.012f), P.TanDark);
        return new GunMeshSet(body, s.Build("KSG shell"), pump.Build("KSG pump")).Worn(3101);
    }
}
