using System.Numerics;
using Holdout.Engine.Rendering;

namespace Holdout.Game.Content.Art.Guns;

/// <summary>Meshes of the shot marks and the grenade.</summary>
public static class EffectMeshes
{
    static readonly Lazy<Mesh> hole = new(BuildHole);
    static readonly Lazy<Mesh> grenade = new(BuildGrenade);

    /// <summary>A chipped ring of dust round a black hole, facing +Z, 8 cm across.</summary>
    public static Mesh BulletHole => hole.Value;

    /// <summary>A round olive grenade with its lever and pin, 7 cm across.</summary>
    public static Mesh Grenade => grenade.Value;

    static Mesh BuildHole()
    {
        var b = new MeshBuilder();
        b.AddExtrudedPolygon(new Vector3(0, 0, 0.001f), Ring(9, 0.042f, 0.022f, 11), 0.002f, new Color(0.36f, 0.34f, 0.31f));
        b.AddExtrudedPolygon(new Vector3(0, 0, 0.0026f), Ring(7, 0.015f, 0.005f, 5), 0.001f, new Color(0.04f, 0.035f, 0.03f));
        return b.Build("bullet hole");
    }

    // An uneven polygon: a chipped edge rather than a clean circle.
    static Vector2[] Ring(int corners, float radius, float jitter, int seed)
    {
        var rnd = new Random(seed);
        var pts = new Vector2[corners];
        for (int i = 0; i < corners; i++)
        {
            float a = i * MathF.Tau / corners, r = radius - jitter * (float)rnd.NextDouble();
            pts[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        return pts;
    }

    static Mesh BuildGrenade()
    {
        var b = new MeshBuilder();
        b.AddSphere(Vector3.Zero, 0.033f, GunPalette.Olive, segments: 8, rings: 6);
        for (int i = -1; i <= 1; i++)
            b.AddCylinder(new Vector3(0, i * 0.014f, 0), 0.0345f, 0.004f, GunPalette.OliveDark, segments: 8);
        b.AddCylinder(new Vector3(0, 0.038f, 0), 0.012f, 0.014f, GunPalette.Gunmetal, segments: 8);
        b.AddBox(new Vector3(0.013f, 0.02f, 0), new Vector3(0.006f, 0.05f, 0.012f), GunPalette.Steel, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.25f));
        b.AddCylinder(new Vector3(-0.016f, 0.042f, 0), 0.009f, 0.003f, GunPalette.Brass, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2), segments: 7);
        return b.Build("grenade");
    }
}
