using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using P = Holdout.Game.Content.Scenes.CityPalette;

namespace Holdout.Game.Content.Scenes;

public static partial class CityScene
{
    /// <summary>Lamp posts (x of the post, z), alternating sides; the second is the one that blinks.</summary>
    static readonly (float x, float z)[] LampSpots = { (-5.6f, 8f), (5.6f, 16.5f), (-5.6f, 27f), (5.6f, 37f), (-5.6f, 47f) };
    const int BlinkingLamp = 1;
    /// <summary>How far a lamp's baked pool reaches from a point under its head.</summary>
    const float LampPool = 6.8f;
    /// <summary>How bright a lamp shows in a puddle, against its glass.</summary>
    const float PuddleGlint = 1f;

    static readonly Material BulbMaterial = new("Sodium bulb", P.SodiumGlass) { Unlit = true, Emission = P.Sodium * 0.5f };

    static void Cars(SceneryBuilder s)
    {
        BurntCar(s, new Vector3(2.6f, 0, 11.5f), 16f);
        BurntCar(s, new Vector3(-3.1f, 0, 23.5f), -164f);
        BurntCar(s, new Vector3(1.2f, 0, 33.5f), 78f);
        BurntCar(s, new Vector3(-3.6f, 0, 40f), 8f);
        // An overturned van closes the far end of the street.
        var vanAt = new Vector3(-1f, 0, 54f);
        s.Solid(vanAt + new Vector3(0, 1.1f, 0), new Vector3(7.5f, 2.2f, 2.3f), P.BurntPaint, 4f);
        s.Decor(vanAt + new Vector3(0.3f, 2.22f, 0), new Vector3(6.8f, 0.06f, 1.9f), P.Soot, 4f);
        for (int i = 0; i < 2; i++)
            s.Mesh.AddCylinder(vanAt + new Vector3(-2.4f + i * 4.8f, 1.7f, -1.25f), 0.42f, 0.3f, P.Tyre,
                Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2), segments: 10);
    }

    /// <summary>A burnt-out car: charred shell, rusted roof, glass gone, tyres burnt flat.</summary>
    static void BurntCar(SceneryBuilder s, Vector3 at, float yaw)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        Vector3 L(float x, float y, float z) => at + Vector3.Transform(new Vector3(x, y, z), q);
        var m = s.Mesh;
        m.AddBox(L(0, 0.6f, 0), new Vector3(1.8f, 0.55f, 4.2f), P.Charred, q);
        m.AddBox(L(0, 1.15f, -0.25f), new Vector3(1.62f, 0.5f, 2.1f), P.Rust, q);
        m.AddBox(L(0, 1.16f, -0.25f), new Vector3(1.5f, 0.38f, 2.14f), P.Soot, q);
        m.AddBox(L(0.45f, 0.93f, 1.45f), new Vector3(0.8f, 0.05f, 1.1f), P.Rust, q * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f));
        m.AddBox(L(0, 0.55f, 2.12f), new Vector3(1.7f, 0.18f, 0.08f), P.Soot, q);
        var wheel = q * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        for (int i = 0; i < 4; i++)
            m.AddCylinder(L(i % 2 == 0 ? -0.92f : 0.92f, 0.3f, i < 2 ? 1.35f : -1.35f), 0.32f, 0.24f, P.Tyre, wheel, segments: 10);
        s.Block(L(0, 0.75f, 0), new Vector3(1.85f, 1.5f, 4.25f), yaw);
        // Soot scorched into the asphalt around it.
        s.Decor(at + new Vector3(0, 0.004f, 0), new Vector3(3.2f, 0.006f, 5.4f), P.Soot, yaw);
    }

    static void Props(SceneryBuilder s, Random rnd)
    {
        // Bins and bags along the kerbs, a hydrant, a road barrier knocked askew.
        s.Solid(new Vector3(-7.2f, 0.65f, 13f), new Vector3(1.4f, 1.3f, 0.9f), P.Dumpster);
        s.Solid(new Vector3(7.1f, 0.65f, 24f), new Vector3(0.9f, 1.3f, 1.4f), P.Dumpster);
        for (int i = 0; i < 9; i++)
        {
            float side = i % 2 == 0 ? -1 : 1;
            var c = new Vector3(side * (6.4f + (float)rnd.NextDouble() * 1.2f), 0.28f, 4f + i * 5.1f + (float)rnd.NextDouble() * 2f);
            s.Mesh.AddSphere(c, 0.38f, P.TrashBag, segments: 7, rings: 4);
        }
        s.Mesh.AddCylinder(new Vector3(5.6f, 0.35f, 6.2f), 0.13f, 0.7f, P.Hydrant, segments: 8);
        s.Block(new Vector3(5.6f, 0.35f, 6.2f), new Vector3(0.3f, 0.7f, 0.3f));
        Barrier(s, new Vector3(-1.5f, 0, 19f), 12f);
        Barrier(s, new Vector3(3.4f, 0, 28f), -25f);
        NeonBlade(s, new Vector3(7.35f, 4.1f, 12.2f));
    }

    static void Barrier(SceneryBuilder s, Vector3 at, float yaw)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        Vector3 L(float x, float y, float z) => at + Vector3.Transform(new Vector3(x, y, z), q);
        s.Mesh.AddBox(L(0, 0.85f, 0), new Vector3(2.2f, 0.28f, 0.06f), P.Barrier, q);
        for (int i = -2; i <= 2; i++)
            s.Mesh.AddBox(L(i * 0.44f, 0.85f, -0.035f), new Vector3(0.18f, 0.28f, 0.01f), P.BarrierStripe, q * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.6f));
        for (int k = -1; k <= 1; k += 2)
            s.Mesh.AddBox(L(k * 0.95f, 0.42f, 0), new Vector3(0.08f, 0.85f, 0.5f), P.Trim, q);
        s.Block(L(0, 0.5f, 0), new Vector3(2.2f, 1f, 0.5f), yaw);
    }

    /// <summary>Sodium lamps over the road. Returns the failing lamp's bulb and light for the director to blink.</summary>
    static (GameObject bulb, GameObject light) Lamps(SceneryBuilder s)
    {
        var lamps = new GameObject("Street lamps");
        GameObject blinkBulb = null!, blinkLight = null!;
        for (int i = 0; i < LampSpots.Length; i++)
        {
            var (x, z) = LampSpots[i];
            int side = x < 0 ? -1 : 1;
            s.Mesh.AddCylinder(new Vector3(x, 2.7f, z), 0.08f, 5.4f, P.Pole, segments: 8);
            s.Block(new Vector3(x, 2.7f, z), new Vector3(0.18f, 5.4f, 0.18f));
            s.Decor(new Vector3(x - side * 0.7f, 5.35f, z), new Vector3(1.5f, 0.1f, 0.12f), P.Pole);
            var head = new Vector3(x - side * 1.35f, 5.25f, z);
            s.Decor(head + new Vector3(0, 0.08f, 0), new Vector3(0.62f, 0.12f, 0.32f), P.Pole);
            var glass = new Vector3(0.5f, 0.06f, 0.24f);
            if (i == BlinkingLamp)
            {
                (blinkBulb, blinkLight) = Lamp(lamps.Transform, head, glass, "streetLight");
                BlinkingGlow(s, blinkBulb, head);
                continue;
            }
            s.Light(head, glass, P.SodiumGlass);
            // The pool each steady lamp leaves on the road, baked: the renderer shades only the nearest lamps, so
            // the far ones are painted in strongly and the near ones only lifted under their real light.
            s.Pool(head + new Vector3(0, -2.8f, 0), P.Sodium, LampPool, z < 20f ? 0.6f : 3.2f, groundY: 0.015f);
            s.Spill.Beam(head + new Vector3(0, -0.05f, 0), 5.2f, 0.22f, 2.2f, P.Sodium * 0.14f);
            Reflections(s.Spill, head, s.View.eye, PuddleGlint);
            Lamp(lamps.Transform, head, null, "lamp" + (i + 1));
        }
        return (blinkBulb, blinkLight);
    }

    /// <summary>The failing lamp's pool and beam ride on its bulb, so they go dark when it blinks off.</summary>
    static void BlinkingGlow(SceneryBuilder s, GameObject bulb, Vector3 head)
    {
        var spill = new LightSpill();
        spill.Disc(new LightBake.Pool(head + new Vector3(0, -2.8f, 0), P.Sodium * 0.6f, LampPool), 0.015f);
        spill.Beam(head + new Vector3(0, -0.05f, 0), 5.2f, 0.22f, 2.2f, P.Sodium * 0.14f);
        Reflections(spill, head, s.View.eye, PuddleGlint);
        var mesh = spill.Build("Street light glow", s.SpillStrength, s.View.eye, s.View.fogStart, s.View.fogEnd)!;
        var glow = new GameObject("Glow", bulb.Transform);
        glow.Transform.LocalPosition = -head;
        MeshRenderer.Add(glow, mesh, LightSpill.Material);
    }

    /// <summary>A red neon blade sign over the pavement, and the red it throws on the wall and the slabs.</summary>
    static void NeonBlade(SceneryBuilder s, Vector3 at)
    {
        int side = at.X < 0 ? -1 : 1;
        s.Decor(at, new Vector3(0.9f, 1.3f, 0.1f), P.SignBoard);
        s.Decor(at + new Vector3(side * 0.5f, 0.45f, 0), new Vector3(0.12f, 0.06f, 0.06f), P.Pole);
        s.Decor(at + new Vector3(side * 0.5f, -0.45f, 0), new Vector3(0.12f, 0.06f, 0.06f), P.Pole);
        for (int k = -1; k <= 1; k += 2)
        {
            s.Light(at + new Vector3(0, 0.57f * k, 0), new Vector3(0.8f, 0.05f, 0.13f), P.SignRed);
            s.Light(at + new Vector3(0.37f * k, 0, 0), new Vector3(0.05f, 1.1f, 0.13f), P.SignRed);
        }
        for (int r = 0; r < 3; r++)
            s.Light(at + new Vector3(0, 0.3f - r * 0.3f, 0), new Vector3(0.46f, 0.07f, 0.13f), P.SignRed * 0.8f);
        s.Pool(at + new Vector3(-side * 0.3f, -0.6f, 0), P.SignRed, 4.2f, 1.3f, groundY: 0.07f);
        s.Wash(at, P.SignRed, 3.4f, 1.1f, new Vector3(side * (FacadeX - 0.14f), 0, 0), new Vector3(-side, 0, 0));
    }

    /// <summary>A lamp's light and halo; with <paramref name="glass"/> its bulb is an object of its own, so it can go dark.</summary>
    static (GameObject bulb, GameObject light) Lamp(Transform parent, Vector3 head, Vector3? glass, string name)
    {
        var bulb = new GameObject(name + "Bulb", parent);
        bulb.Transform.LocalPosition = head;
        if (glass is { } size)
        {
            var g = new GameObject("Glass", bulb.Transform);
            g.Transform.LocalScale = size;
            MeshRenderer.Add(g, PrimitiveMeshes.Cube, BulbMaterial);
        }
        var halo = new GameObject("Halo", bulb.Transform);
        halo.Transform.LocalPosition = new Vector3(0, -0.1f, 0);
        var hb = halo.AddComponent<Billboard>();
        hb.Color = P.Sodium.WithAlpha(0.5f);
        hb.Size = new Vector2(2.4f, 2.4f);
        hb.Additive = true;

        var light = new GameObject(name + "Light", parent);
        light.Transform.LocalPosition = head + new Vector3(0, -0.5f, 0);
        var l = light.AddComponent<Light>();
        l.Color = P.Sodium;
        l.Intensity = 2.3f;
        l.Range = 13f;
        return (bulb, light);
    }
}
