/*
 * Builds the static street: ground collider, road, facades, lamps, two cars and loose debris.
 * BuildStreet owns two mesh builders, one for scenery and one for lit windows, and the helpers
 * append shapes to them, so both are turned into meshes only after the last helper has run. Lamps
 * also create live objects for bulb, light and halo. Puddles, facades and debris draw from one
 * seeded generator in a fixed order, so adding or removing a draw changes everything placed after
 * it.
 */
using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Engine.Scene;

namespace Holdout.Demo;

static partial class DemoScene
{
    /// <summary>
    /// Both materials are white because the colours are given to the mesh builder shape by shape.
    /// </summary>
    static readonly Material Scenery = new("Scenery", Color.White);
    static readonly Material Glass = new("Lit glass", Color.White) { Unlit = true };

    static void BuildStreet()
    {
        var street = new GameObject("Street");
        // The road is what ragdolls land on (the scenery mesh itself has no collider).
        var ground = new GameObject("Ground", street.Transform);
        var groundBox = ground.AddComponent<Holdout.Engine.Physics.BoxCollider>();
        // One unit thick and centred at Y -0.5, so the top face lies at exactly 0; it covers Z -30
        // to 90, beyond both ends of the visible road.
        groundBox.Size = new Vector3(20, 1, 120);
        groundBox.Center = new Vector3(0, -0.5f, 30);
        var b = new MeshBuilder();
        var rnd = new Random(11);

        // Road, kerbs, pavements.
        b.AddBox(new Vector3(0, -0.05f, 30), new Vector3(10, 0.1f, 90), DemoPalette.Asphalt);
        // The strips meet without gaps: road to 5, kerb 5 to 5.2, pavement 5.2 to 8, where the
        // facades begin.
        for (int side = -1; side <= 1; side += 2)
        {
            b.AddBox(new Vector3(side * 5.1f, 0.06f, 30), new Vector3(0.2f, 0.12f, 90), DemoPalette.Kerb);
            b.AddBox(new Vector3(side * 6.6f, 0.05f, 30), new Vector3(2.8f, 0.1f, 90), DemoPalette.Pavement);
        }
        // Marks are 2.2 long and start every 5, from Z 2 to 67. Their tops lie 0.01 above the
        // road, which keeps the two surfaces from flickering.
        for (int i = 0; i < 14; i++)
            b.AddBox(new Vector3(0, 0.005f, 2 + i * 5), new Vector3(0.15f, 0.01f, 2.2f), DemoPalette.LaneMark);
        // Puddles: ragged dark pools, a little bluer than the dry road.
        var flat = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        // The outline is drawn in the XY plane, and flat turns it onto the road so that its Y runs
        // along Z.
        for (int i = 0; i < 9; i++)
        {
            var c = new Vector3(-4 + (float)rnd.NextDouble() * 8, 0.006f, 3 + (float)rnd.NextDouble() * 40);
            float rx = 0.5f + (float)rnd.NextDouble() * 1.1f, rz = 0.35f + (float)rnd.NextDouble() * 0.6f;
            var outline = new Vector2[9];
            for (int k = 0; k < outline.Length; k++)
            {
                // Nine points lie 40 degrees apart, each pulled in to between 0.7 and 1 of the
                // radius. The angle keeps rising, so the ragged edge can't cross itself.
                float a = MathF.Tau * k / outline.Length, j = 0.7f + 0.3f * (float)rnd.NextDouble();
                outline[k] = new Vector2(MathF.Cos(a) * rx * j, MathF.Sin(a) * rz * j);
            }
            b.AddExtrudedPolygon(c, outline, 0.01f, DemoPalette.WetAsphalt, flat);
        }

        var glass = new MeshBuilder();
        BuildFacades(b, glass, rnd);
        // Lamps stand at Z 5, 14, 23 and 32, alternating sides from the left; the third one
        // blinks.
        for (int i = 0; i < 4; i++) BuildLamp(b, street, i % 2 == 0 ? -1 : 1, 5 + i * 9, blinking: i == 2);
        BuildCar(b, new Vector3(2.4f, 0, 11), 18f);
        BuildCar(b, new Vector3(-3.2f, 0, 24), -160f);

        MeshRenderer.Add(new GameObject("Street mesh", street.Transform), b.Build("street"), Scenery);
        MeshRenderer.Add(new GameObject("Lit windows", street.Transform), glass.Build("lit windows"), Glass);

        // Loose debris stays separate objects: they share meshes and materials, so they draw instanced.
        var crate = new Material("Crate", new Color(0.33f, 0.25f, 0.16f));
        var barrel = new Material("Barrel", new Color(0.25f, 0.3f, 0.22f));
        for (int i = 0; i < 12; i++)
        {
            var go = new GameObject("Debris " + i, street.Transform);
            float side = i % 2 == 0 ? -1 : 1;
            // Lands on the pavement, with X between 5.8 and 7.2 on alternating sides.
            go.Transform.LocalPosition = new Vector3(side * (5.8f + (float)rnd.NextDouble() * 1.4f), 0.4f, 4 + i * 3.3f);
            go.Transform.LocalEulerAngles = new Vector3(0, (float)rnd.NextDouble() * 90, 0);
            if (i % 3 == 0)
            {
                go.Transform.LocalScale = new Vector3(0.6f, 0.45f, 0.6f);
                MeshRenderer.Add(go, PrimitiveMeshes.Cylinder, barrel);
            }
            else
            {
                go.Transform.LocalScale = new Vector3(0.8f, 0.8f, 0.8f);
                // The tint varies red from 0.8 to 1.2 per renderer, which leaves the crate
                // material shared. Barrels skip this draw.
                MeshRenderer.Add(go, PrimitiveMeshes.Cube, crate, new Color(0.8f + 0.4f * (float)rnd.NextDouble(), 1, 1));
            }
        }
    }

    static void BuildFacades(MeshBuilder b, MeshBuilder glass, Random rnd)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            float z = -4;
            // Each building is 6 to 11 wide and the next starts where it ends. The check is on the
            // start, so the last one may reach past 80.
            while (z < 80)
            {
                float w = 6 + (float)rnd.NextDouble() * 5, h = 7 + (float)rnd.NextDouble() * 9;
                var wall = rnd.Next(2) == 0 ? DemoPalette.Brick : DemoPalette.Concrete;
                // Walls are 5 deep, so a centre at 10.5 puts the street face at 8.
                float x = side * (8 + 2.5f);
                b.AddBox(new Vector3(x, h / 2, z + w / 2), new Vector3(5, h, w - 0.3f), wall);
                // Windows sit a hand's width proud of the wall, facing the street.
                float face = side * 8 - side * 0.04f;
                // Rows and columns stop 1 short of the edges. A building 7 high and 6 wide gets
                // rows at 1.8 and 4.4 and columns at 1.2 and 3.2, four windows in all.
                for (float wy = 1.8f; wy < h - 1; wy += 2.6f)
                    for (float wz = z + 1.2f; wz < z + w - 1; wz += 2f)
                    {
                        bool lit = rnd.NextDouble() < 0.12;
                        var size = new Vector3(0.08f, 1.3f, 1.1f);
                        // Lit windows go to the other builder because they need the unlit
                        // material.
                        if (lit) glass.AddBox(new Vector3(face, wy, wz), size, DemoPalette.LitWindow);
                        else b.AddBox(new Vector3(face, wy, wz), size, DemoPalette.DarkWindow);
                    }
                z += w;
            }
        }
    }

    static void BuildLamp(MeshBuilder b, GameObject street, int side, float z, bool blinking)
    {
        // The pole stands at 5.6 on the pavement, and subtracting multiples of side reaches
        // inwards, which puts the head at 4.25, above the road.
        float x = side * 5.6f;
        b.AddCylinder(new Vector3(x, 2.6f, z), 0.08f, 5.2f, DemoPalette.Pole, segments: 8);
        b.AddBox(new Vector3(x - side * 0.7f, 5.15f, z), new Vector3(1.5f, 0.1f, 0.12f), DemoPalette.Pole);
        var headPos = new Vector3(x - side * 1.35f, 5.05f, z);
        b.AddBox(headPos + new Vector3(0, 0.08f, 0), new Vector3(0.6f, 0.12f, 0.3f), DemoPalette.Pole);

        var lamp = new GameObject(blinking ? "Blinking lamp" : "Lamp", street.Transform);
        lamp.Transform.LocalPosition = headPos;
        // Each lamp gets its own material, since BlinkingLight writes to its emission and a shared
        // one would make the other bulbs blink too.
        var bulbMat = new Material(blinking ? "Blinking bulb" : "Bulb", DemoPalette.Sodium) { Unlit = true, Emission = DemoPalette.Sodium * 0.6f };
        var bulb = new GameObject("Bulb", lamp.Transform);
        bulb.Transform.LocalScale = new Vector3(0.5f, 0.06f, 0.24f);
        MeshRenderer.Add(bulb, PrimitiveMeshes.Cube, bulbMat).Passes = RenderPasses.All;

        var light = new GameObject("Light", lamp.Transform);
        light.Transform.LocalPosition = new Vector3(0, -0.4f, 0);
        var l = light.AddComponent<Light>();
        l.Color = DemoPalette.Sodium;
        l.Intensity = 2.2f;
        l.Range = 12f;

        var halo = new GameObject("Halo", lamp.Transform);
        halo.Transform.LocalPosition = new Vector3(0, -0.1f, 0);
        var hb = halo.AddComponent<Billboard>();
        hb.Color = DemoPalette.Sodium.WithAlpha(0.55f);
        hb.Size = new Vector2(2.2f, 2.2f);
        hb.Additive = true;

        if (!blinking) return;
        var blink = lamp.AddComponent<BlinkingLight>();
        blink.Light = l;
        blink.Halo = hb;
        blink.Bulb = bulbMat;
        // Saves the emission as the value to restore after each dark spell.
        blink.BulbOn = bulbMat.Emission;
    }

    static void BuildCar(MeshBuilder b, Vector3 at, float yaw)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        // Maps a point from the car's own space to the street: rotate by the yaw, then move to the
        // car's position on the ground.
        Vector3 P(float x, float y, float z) => at + Vector3.Transform(new Vector3(x, y, z), q);
        b.AddBox(P(0, 0.65f, 0), new Vector3(1.8f, 0.6f, 4.2f), DemoPalette.Charred, q);
        b.AddBox(P(0, 1.2f, -0.3f), new Vector3(1.6f, 0.55f, 2.1f), DemoPalette.Charred, q);
        b.AddBox(P(0, 1.22f, -0.3f), new Vector3(1.62f, 0.32f, 1.7f), DemoPalette.DarkWindow, q);
        b.AddBox(P(0, 0.98f, -1.9f), new Vector3(1.7f, 0.2f, 0.5f), DemoPalette.Rust, q);
        // The right-hand factor applies first, so the panel tilts about 14 degrees in the car's
        // frame and then turns with the car.
        b.AddBox(P(0.5f, 0.96f, 1.4f), new Vector3(0.7f, 0.05f, 1.1f), DemoPalette.Rust, q * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.25f));
        // A quarter turn about Z lays the upright cylinder along the car's axle.
        var wheel = q * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        // The lowest bit of i picks the side and i < 2 picks the end; the centre height equals the
        // radius, so the tyres touch the road.
        for (int i = 0; i < 4; i++)
            b.AddCylinder(P(i % 2 == 0 ? -0.95f : 0.95f, 0.34f, i < 2 ? 1.35f : -1.35f), 0.34f, 0.25f, DemoPalette.Tyre, wheel, segments: 10);
    }
}
