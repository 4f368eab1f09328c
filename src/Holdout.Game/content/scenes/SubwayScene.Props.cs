/*
 * Furnishes the platform with the train, pillars, benches, rats and lamps. Still pieces go through
 * the SceneryBuilder passed to each method, so they must be added before its Finish merges the
 * meshes, bakes the pools and marks the grid. Whatever moves, flickers or pulses is made as a
 * GameObject of its own. Positions hang on the class's shared constants, such as TrackX, WallX and
 * EdgeX, so moving one of those carries its props along.
 */
using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using P = Holdout.Game.Content.Scenes.SubwayPalette;

namespace Holdout.Game.Content.Scenes;

public static partial class SubwayScene
{
    /// <summary>
    /// TrainHalf is half the width, so a car is 2.9 wide; its body runs from -0.95, below platform
    /// level, up to 3.
    /// </summary>
    const float TrainHalf = 1.45f, TrainStart = 16f, CarLength = 16.5f, TrainTop = 3f, TrainBottom = -0.95f;
    static readonly float[] PillarZ = { 8.5f, 16f, 23.5f, 31f };
    static readonly float[] LampZ = { 2f, 8f, 14f, 20f, 26f, 32f };
    /// <summary>
    /// Indexes into LampZ, not positions: 2 is the lamp at z 14 and 4 the one at z 26. Reordering
    /// LampZ changes which lamps these are.
    /// </summary>
    const int DeadLamp = 2, FlickeringLamp = 4;

    static readonly Material LampOn = new("Platform lamp", P.Lamp) { Unlit = true, Emission = P.LampLight * 0.35f };
    static readonly Material LampOff = new("Dead platform lamp", P.LampDead);
    static readonly Material EmergencyGlass = new("Emergency lamp", P.Emergency) { Unlit = true, Emission = P.Emergency * 0.6f };

    /// <summary>Two cars stopped dead, the front one half into the tunnel, doors open to a dim interior.</summary>
    static void Train(SceneryBuilder s)
    {
        for (int car = 0; car < 2; car++)
        {
            // With a gap of 0.5 between them, the first car spans z 16 to 32.5 and the second 33
            // to 49.5.
            float z0 = TrainStart + car * (CarLength + 0.5f), z1 = z0 + CarLength, zc = (z0 + z1) * 0.5f;
            float side = TrackX - TrainHalf;
            s.Mesh.AddBox(new Vector3(TrackX, (TrainBottom + TrainTop) * 0.5f, zc), new Vector3(TrainHalf * 2, TrainTop - TrainBottom, CarLength), P.TrainBody);
            s.Mesh.AddBox(new Vector3(TrackX, TrainTop + 0.12f, zc), new Vector3(TrainHalf * 2 - 0.5f, 0.25f, CarLength - 0.2f), P.TrainBody);
            s.Mesh.AddBox(new Vector3(TrackX, TrainBottom - 0.18f, zc), new Vector3(TrainHalf * 2 - 0.4f, 0.36f, CarLength - 2f), P.TrainDark);
            s.Decor(new Vector3(side - 0.01f, 0.25f, zc), new Vector3(0.02f, 0.18f, CarLength), P.TrainStripe);
            // One box collides for the whole body, which is why the hull above is added straight
            // to the mesh; its roof and underframe are drawn only.
            s.Block(new Vector3(TrackX, (TrainBottom + TrainTop) * 0.5f, zc), new Vector3(TrainHalf * 2, TrainTop - TrainBottom, CarLength));
            // Doors and windows along the platform side: the first car's light still on.
            for (float z = z0 + 2f; z < z1 - 1f; z += 4f)
            {
                // z is the middle of a doorway: 18, 22, 26 and 30 in the first car. The opening is
                // a dark panel laid on the hull, not a hole, so bullets and zombies still meet the
                // body's box.
                s.Decor(new Vector3(side - 0.01f, 1f, z), new Vector3(0.03f, 2f, 1.3f), P.TrainInside);
                s.Decor(new Vector3(side - 0.015f, 1f, z - 0.7f), new Vector3(0.04f, 2.05f, 0.06f), P.TrainDark);
                s.Decor(new Vector3(side - 0.015f, 1f, z + 0.7f), new Vector3(0.04f, 2.05f, 0.06f), P.TrainDark);
                var win = new Vector3(side - 0.01f, 1.55f, z + 2f);
                var size = new Vector3(0.03f, 0.75f, 1.9f);
                if (car == 0)
                {
                    s.Light(win, size, P.TrainWindow);
                    // The pool is centred 0.9 out from the glass on the platform side and 0.5
                    // lower, so its light falls on the platform. The spill lies at 0.006, a hair
                    // above ground level, to keep it from flickering against the floor.
                    s.Pool(win - new Vector3(0.9f, 0.5f, 0), P.TrainWindow, 2.4f, 1.8f, groundY: 0.006f);
                }
                else s.Decor(win, size, P.TrainWindowDark);
            }
        }
        // The tail faces the player: cab window, dead headlamps, one tail lamp.
        float tail = TrainStart - 0.02f;
        s.Decor(new Vector3(TrackX, 1.7f, tail), new Vector3(2f, 0.9f, 0.04f), P.TrainWindowDark);
        s.Decor(new Vector3(TrackX, 0.2f, tail), new Vector3(TrainHalf * 2, 0.3f, 0.06f), P.TrainStripe);
        // The tail lamps mirror each other at 1.05 either side of the track's middle; this one
        // goes into the self-lit mesh, its dead twin into the lit one.
        s.Light(new Vector3(TrackX - 1.05f, 0.7f, tail - 0.01f), new Vector3(0.2f, 0.14f, 0.02f), P.Emergency * 0.8f);
        s.Decor(new Vector3(TrackX + 1.05f, 0.7f, tail - 0.01f), new Vector3(0.2f, 0.14f, 0.02f), P.TrainDark);
        s.Decor(new Vector3(TrackX, 0.5f, tail - 0.2f), new Vector3(1.2f, 0.2f, 0.4f), P.TrainDark);
    }

    static void Furniture(SceneryBuilder s)
    {
        // One row of pillars, on the wall side, so the train stays in view.
        foreach (var z in PillarZ)
        {
            var at = new Vector3(-2.1f, Height * 0.5f, z);
            // Only the shaft is solid. The base and band below are slightly wider, so they show
            // around it, but add nothing to collide with.
            s.Solid(at, new Vector3(0.6f, Height, 0.6f), P.Pillar);
            s.Decor(new Vector3(at.X, 0.2f, z), new Vector3(0.7f, 0.4f, 0.7f), P.PillarBase);
            s.Decor(new Vector3(at.X, 2.2f, z), new Vector3(0.64f, 0.3f, 0.64f), P.Band);
        }
        foreach (var z in new[] { 7.5f, 19.5f, 31f })
        {
            // The bench's spot on the floor; the pieces are offsets from it, so they move together
            // with the box that blocks for them all.
            var at = new Vector3(WallX + 0.55f, 0, z);
            s.Mesh.AddBox(at + new Vector3(0, 0.45f, 0), new Vector3(0.5f, 0.08f, 2.2f), P.Bench);
            s.Mesh.AddBox(at + new Vector3(-0.22f, 0.8f, 0), new Vector3(0.06f, 0.5f, 2.2f), P.Bench);
            for (int k = -1; k <= 1; k += 2)
                s.Mesh.AddBox(at + new Vector3(0, 0.22f, k * 0.9f), new Vector3(0.45f, 0.44f, 0.08f), P.BenchLeg);
            s.Block(at + new Vector3(0, 0.5f, 0), new Vector3(0.55f, 1f, 2.25f));
        }
        // A bin knocked over by the stairs.
        s.Mesh.AddCylinder(new Vector3(-3.6f, 0.25f, 16.2f), 0.25f, 0.7f, P.BenchLeg, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2), segments: 10);
        // Matches the cylinder lying along z: 0.5 across for its radius of 0.25, and 0.7 long.
        s.Block(new Vector3(-3.6f, 0.25f, 16.2f), new Vector3(0.5f, 0.5f, 0.7f));
    }

    /// <summary>Rats on the platform in front of the cover: two by the wall, bolting for a vent, two by the edge, bolting over it.</summary>
    static void Rats(SceneryBuilder s)
    {
        // The vent they live behind: a dark grille low on the wall.
        s.Decor(new Vector3(WallX + 0.01f, 0.16f, 6.4f), new Vector3(0.02f, 0.24f, 0.5f), P.BenchLeg);
        // Slats at heights 0.07, 0.13, 0.19 and 0.25, all within the grille's 0.04 to 0.28 and set
        // 0.01 further out so they show.
        for (int i = 0; i < 4; i++)
            s.Decor(new Vector3(WallX + 0.02f, 0.07f + i * 0.06f, 6.4f), new Vector3(0.02f, 0.015f, 0.46f), P.Pillar);
        var rats = new GameObject("Rats");
        // The hole shares the grille's z of 6.4; move both together. Each rat has its own seed, or
        // they would dash in step.
        Scurry.Make(rats.Transform, new Vector3(-3.7f, 0f, 4.8f), new Vector3(WallX + 0.05f, 0f, 6.4f), 11);
        Scurry.Make(rats.Transform, new Vector3(-3.2f, 0f, 7.9f), new Vector3(WallX + 0.05f, 0f, 6.4f), 12);
        // The edge rats' holes lie 0.3 past EdgeX at platform height, so they run out level over
        // the edge and vanish there.
        Scurry.Make(rats.Transform, new Vector3(3.1f, 0f, 5.6f), new Vector3(EdgeX + 0.3f, 0f, 6.8f), 13);
        Scurry.Make(rats.Transform, new Vector3(2.4f, 0f, 9.2f), new Vector3(EdgeX + 0.3f, 0f, 10.5f), 14);
    }

    /// <summary>Platform lamps (one dead, one dying), the train's last light, and emergency red at the stairs and the tunnel.</summary>
    static void Lights(SceneryBuilder s)
    {
        // Has to stay at the origin: SpillUnder cancels only the lamp's own offset, so moving this
        // parent would shift the flickering lamp's floor light off its place.
        var lamps = new GameObject("Platform lamps");
        // Baked strength depends on the lamp: 0.4 for those at z 2 and 8, nothing for the dead one
        // at 14, 3.2 at 20 and 32, and 1.6 without ground spill for the flickering one at 26.
        for (int i = 0; i < LampZ.Length; i++)
        {
            var at = new Vector3(0.9f, Height - 0.35f, LampZ[i]);
            s.Decor(at + new Vector3(0, 0.18f, 0), new Vector3(0.05f, 0.3f, 0.05f), P.BenchLeg);
            s.Decor(at + new Vector3(0, 0.05f, 0), new Vector3(0.4f, 0.08f, 2.2f), P.Beam);
            // Baked pools for the lamps the renderer leaves out (it shades the nearest few); none under the dead one.
            if (i != DeadLamp)
                s.Pool(at + new Vector3(0, -1.3f, 0), P.LampLight, 5.6f, LampZ[i] < 10f ? 0.4f : i == FlickeringLamp ? 1.6f : 3.2f,
                    groundY: i == FlickeringLamp ? null : 0.006f);
            var lamp = new GameObject("lamp" + (i + 1), lamps.Transform);
            lamp.Transform.LocalPosition = at;
            // The stretched cube is a child so that its scale doesn't reach the light, which hangs
            // from the lamp itself.
            var glass = new GameObject("Glass", lamp.Transform);
            glass.Transform.LocalScale = new Vector3(0.28f, 0.05f, 2f);
            var r = MeshRenderer.Add(glass, PrimitiveMeshes.Cube, i == DeadLamp ? LampOff : LampOn);
            // The dead lamp ends here, with its housing and dark glass but no light.
            if (i == DeadLamp) continue;
            var l = Point(lamp.Transform, new Vector3(0, -0.4f, 0), P.LampLight, 1.4f, 11f);
            if (i != FlickeringLamp) continue;
            // The flicker gets the light, the glass and both materials to work with. Half the
            // usual strength stays baked in the surfaces (1.6 of 3.2), while the floor spill is
            // made at the full 3.2.
            var f = lamp.AddComponent<TubeFlicker>();
            f.Light = l;
            f.Tube = r;
            f.On = LampOn;
            f.Off = LampOff;
            f.Seed = 77;
            f.Nervousness = 0.6f;
            // Its floor light is not baked but stutters with it.
            f.Spill = s.SpillUnder(lamp.Transform, at, new LightBake.Pool(at + new Vector3(0, -1.3f, 0), P.LampLight * 3.2f, 5.6f), 0.006f);
        }
        var inside = new GameObject("Train light");
        // Its parent stands at the origin, so this is a scene position: z 23, inside the first
        // car. The lit windows belong to the merged glow mesh and don't stutter with it.
        var tl = Point(inside.Transform, new Vector3(TrackX - 0.6f, 2.1f, TrainStart + 7f), P.TrainWindow * 2.2f, 1f, 7f);
        var tf = inside.AddComponent<TubeFlicker>();
        tf.Light = tl;
        tf.Seed = 5;
        tf.Nervousness = 0.15f;

        // The two phases differ so that the lamps don't pulse together.
        Emergency(s, new Vector3(WallX + 0.08f, 2.8f, StairZ[0] - StairHalf - 0.3f), 0f);
        Emergency(s, new Vector3(FarX - 0.45f, 3.4f, PlatformEnd - 0.2f), 0.4f);
    }

    static Light Point(Transform parent, Vector3 at, Color color, float intensity, float range)
    {
        // The position is local to the parent: an offset below a lamp, but a scene position under
        // an object at the origin. The light's type is left at its default.
        var go = new GameObject("Light", parent);
        go.Transform.LocalPosition = at;
        var l = go.AddComponent<Light>();
        l.Color = color;
        l.Intensity = intensity;
        l.Range = range;
        return l;
    }

    static void Emergency(SceneryBuilder s, Vector3 at, float phase)
    {
        // Baked into the scenery, so this share of the red stays steady while the light and halo
        // are handed to the pulse.
        s.Pool(at + new Vector3(0, -0.8f, 0), P.Emergency, 4.5f, 1.1f, groundY: 0.006f);
        var go = new GameObject("Emergency light");
        go.Transform.LocalPosition = at;
        var glass = new GameObject("Glass", go.Transform);
        glass.Transform.LocalScale = new Vector3(0.16f, 0.12f, 0.3f);
        MeshRenderer.Add(glass, PrimitiveMeshes.Cube, EmergencyGlass);
        // An additive billboard brightens what is behind it, giving the small glass a glow without
        // more geometry.
        var halo = new GameObject("Halo", go.Transform).AddComponent<Billboard>();
        halo.Color = P.Emergency.WithAlpha(0.55f);
        halo.Size = new Vector2(1.4f, 1.4f);
        halo.Additive = true;
        var pulse = go.AddComponent<PulsingLight>();
        pulse.Light = Point(go.Transform, new Vector3(0.3f, -0.2f, 0), P.Emergency, 2.4f, 10f);
        pulse.Halo = halo;
        pulse.Phase = phase;
    }
}
