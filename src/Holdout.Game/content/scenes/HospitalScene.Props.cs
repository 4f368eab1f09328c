/*
 * Furnishes the hospital corridor: the cover, beds, curtain bays, trolleys, drips and ceiling
 * tubes. Furniture, Trolleys, Drips and Tubes are separate passes over one SceneryBuilder, and the
 * smaller methods each place a single prop for them. Larger props are drawn from many boxes
 * through s.Mesh and then given one coarse Block of about the same outline, so a prop that is
 * moved or resized needs both changed. Props are laid out in their own space, with y 0 on the
 * floor, and turned into place by a yaw. Tubes also creates live objects: glass, lights and
 * flicker components.
 */
using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using P = Holdout.Game.Content.Scenes.HospitalPalette;

namespace Holdout.Game.Content.Scenes;

public static partial class HospitalScene
{
    /// <summary>Tube fixtures down the middle of the ceiling; some stutter, one is dead.</summary>
    static readonly float[] TubeZ = { 1.5f, 6.1f, 10.7f, 15.3f, 19.9f, 24.5f, 29.1f, 33.7f };
    /// <summary>
    /// Indices into TubeZ counted from 0, so these are the tubes at z 10.7, 24.5 and 33.7. The
    /// objects are named from 1, which makes them tube3, tube6 and tube8. Reordering or inserting
    /// in TubeZ shifts which tubes stutter and which is dead.
    /// </summary>
    static readonly int[] Flickering = { 2, 5, 7 };
    const int DeadTube = 6;

    /// <summary>
    /// The fixtures share this pair: working glass starts with TubeOn, the dead tube has TubeOff,
    /// and a flickering tube is handed both.
    /// </summary>
    static readonly Material TubeOn = new("Tube", P.Tube) { Unlit = true, Emission = P.TubeLight * 0.4f };
    static readonly Material TubeOff = new("Dead tube", P.TubeDead);

    /// <summary>
    /// Takes degrees, while the other rotations here are written in radians. Yaw(90) turns local +z
    /// to world +x.
    /// </summary>
    static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);

    /// <summary>
    /// The two curtain bays draw from the same rnd one after the other, so swapping them, or
    /// changing how many numbers the first one uses, changes the look of the second for a given
    /// seed.
    /// </summary>
    static void Furniture(SceneryBuilder s, Random rnd)
    {
        Cover(s);
        Bed(s, new Vector3(-2.35f, 0, 9f), 2f, P.Blood);
        Bed(s, new Vector3(2.2f, 0, 12.5f), -14f, P.OldBlood);
        Bed(s, new Vector3(-1.6f, 0, 27.5f), 38f, P.Blood);
        TippedBed(s, new Vector3(1.9f, 0, 31f), -70f);
        CurtainBay(s, 1, 19f, 23f, rnd);
        CurtainBay(s, -1, 34f, 37.5f, rnd);
        IvStand(s, new Vector3(-2.5f, 0, 11f));
        IvStand(s, new Vector3(2.55f, 0, 21.5f));
        Wheelchair(s, new Vector3(-2.2f, 0, 17.5f), 120f);
        WetFloorSign(s, new Vector3(1.3f, 0, 7f), 25f);
        // A trail where someone was dragged out of the left ward, and hands on the tiles.
        for (int i = 0; i < 12; i++)
            s.Decor(new Vector3(-2.6f + i * 0.17f, 0.004f + i * 0.0004f, LeftRoomZ - 0.5f - i * 0.5f), new Vector3(0.42f - i * 0.015f, 0.004f, 0.8f), i % 2 == 0 ? P.Blood : P.OldBlood, 14f + i * 2f);
        // The prints sit 0.006 off the wall, in front of the tile quads, which sit at 0.003. Any
        // closer and the tiles would hide them.
        var leftWall = Facing(-1);
        for (int i = 0; i < 3; i++)
            s.Mesh.AddQuad(new Vector3(-HalfWidth + 0.006f, 1.1f + i * 0.18f, 7.6f + i * 0.35f), new Vector2(0.16f, 0.2f), P.Blood, leftWall);
        s.Mesh.AddQuad(new Vector3(HalfWidth - 0.006f, 1.3f, 26.5f), new Vector2(0.9f, 0.25f), P.OldBlood, Facing(1));
    }

    /// <summary>What the survivors dragged across the corridor: mattresses, a cabinet on its side, a chair.</summary>
    static void Cover(SceneryBuilder s)
    {
        const float z = 2f;
        // The stack is set by hand: this mattress ends at 0.18, the next spans 0.175 to 0.345, and
        // the stain starts at 0.345. The small overlap avoids a gap between the tilted pieces.
        s.Mesh.AddBox(new Vector3(0.35f, 0.09f, z), new Vector3(1.95f, 0.18f, 0.6f), P.Mattress, Yaw(3f));
        s.Mesh.AddBox(new Vector3(0.4f, 0.26f, z + 0.02f), new Vector3(1.9f, 0.17f, 0.58f), P.CoverSheet, Yaw(-4f));
        s.Mesh.AddBox(new Vector3(0.3f, 0.36f, z - 0.05f), new Vector3(1.2f, 0.03f, 0.45f), P.OldBlood, Yaw(-4f));
        s.Mesh.AddBox(new Vector3(-1.5f, 0.2f, z + 0.05f), new Vector3(1.1f, 0.4f, 0.45f), P.Metal, Yaw(-8f));
        s.Mesh.AddBox(new Vector3(-1.5f, 0.2f, z - 0.19f), new Vector3(0.9f, 0.3f, 0.02f), P.DoorFrame, Yaw(-8f));
        s.Mesh.AddBox(new Vector3(1.85f, 0.2f, z), new Vector3(0.45f, 0.4f, 0.45f), P.Rail, Yaw(20f));
        // One unturned box covers the whole barricade from x -2.2 to 2.2. Its top at 0.42 is just
        // above the tallest pieces at 0.4, and it also closes the small gaps between them.
        s.Block(new Vector3(0f, 0.21f, z), new Vector3(4.4f, 0.42f, 0.6f));
        FightLitter.AtCover(s, z, 1.9f, 0.38f, P.Sheet, 61);
    }

    /// <summary>Trolleys left where they were dropped near the cover: a supply trolley on its side, a dressing cart, charts on the tiles.</summary>
    static void Trolleys(SceneryBuilder s)
    {
        // The supply trolley, tipped over, its trays spilled.
        var q = Yaw(-28f) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        var at = new Vector3(-1.9f, 0.3f, 4.6f);
        // The quaternion product applies the roll about z first and the yaw after it. The 0.9
        // height then lies flat and the 0.6 width stands up, so a centre at 0.3 rests the trolley
        // on the floor.
        s.Mesh.AddBox(at, new Vector3(0.6f, 0.9f, 0.5f), P.Rail, q);
        for (int i = 0; i < 3; i++)
            s.Mesh.AddBox(at + new Vector3(0.32f + i * 0.02f, -0.28f + i * 0.003f, -0.2f + i * 0.3f), new Vector3(0.4f, 0.02f, 0.28f), P.Metal, Yaw(12f * i));
        // Sized for the trolley as it lies, 0.6 high, and turned by the yaw alone. The -28 must
        // match the yaw in q.
        s.Block(at, new Vector3(0.9f, 0.6f, 0.9f), -28f);
        // A dressing cart still on its wheels, pushed against the wall.
        var cart = new Vector3(2.5f, 0f, 5.8f);
        var cq = Yaw(8f);
        // Turns a point in the cart's own space into world space, so the parts below can be placed
        // as if the cart stood straight at the origin.
        Vector3 C(float x, float y, float z) => cart + Vector3.Transform(new Vector3(x, y, z), cq);
        s.Mesh.AddBox(C(0, 0.55f, 0), new Vector3(0.5f, 0.5f, 0.7f), P.Sheet, cq);
        s.Mesh.AddBox(C(0, 0.82f, 0), new Vector3(0.54f, 0.04f, 0.74f), P.Metal, cq);
        // The drawer front sits on the cart's -x side, which looks into the corridor because the
        // cart stands at x 2.5.
        s.Mesh.AddBox(C(-0.255f, 0.5f, 0.15f), new Vector3(0.01f, 0.14f, 0.3f), P.DoorFrame, cq);
        for (int x = -1; x <= 1; x += 2)
            for (int z = -1; z <= 1; z += 2)
            {
                s.Mesh.AddBox(C(x * 0.22f, 0.17f, z * 0.3f), new Vector3(0.03f, 0.3f, 0.03f), P.Metal, cq);
                // A cylinder stands along y by default. The quarter turn about z lays its axis
                // along the cart's x, and a centre at 0.04 with radius 0.04 makes the wheel touch
                // the floor.
                s.Mesh.AddCylinder(C(x * 0.22f, 0.04f, z * 0.3f), 0.04f, 0.03f, P.DoorFrame, cq * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f), segments: 8);
            }
        s.Block(C(0, 0.45f, 0), new Vector3(0.6f, 0.9f, 0.8f), 8f);
        s.Decor(C(0.1f, 0.85f, -0.1f), new Vector3(0.16f, 0.01f, 0.2f), P.Blood, 20f);
        // Charts and gauze blown over the tiles.
        var rnd = new Random(83);
        // This generator has its own fixed seed, so the papers land in the same places on each
        // build and leave the shared random sequence alone. Each sheet is 0.0003 higher than the
        // last, which keeps overlapping ones from flickering.
        for (int i = 0; i < 9; i++)
            s.Decor(new Vector3(-2.4f + (float)rnd.NextDouble() * 4.8f, 0.005f + i * 0.0003f, 2.8f + (float)rnd.NextDouble() * 5f),
                new Vector3(0.21f, 0.004f, 0.29f), i % 3 == 0 ? P.Sheet * 0.8f : P.Sheet, (float)rnd.NextDouble() * 180f);
    }

    /// <summary>Water through broken ceiling tiles, over a puddle each.</summary>
    static void Drips(SceneryBuilder s)
    {
        var drips = new GameObject("Ceiling drips");
        var spots = new[] { new Vector3(1.2f, 0, 4.2f), new Vector3(-0.9f, 0, 8.3f), new Vector3(1.7f, 0, 15.6f) };
        for (int i = 0; i < spots.Length; i++)
        {
            var at = spots[i];
            s.Decor(at + new Vector3(0, 0.004f, 0), new Vector3(0.9f, 0.004f, 0.7f), P.Puddle, 30f * i);
            // The stain spans from 0.02 below the ceiling up to it, deep enough to cover the
            // ceiling grid lines, which reach down 0.01.
            s.Decor(new Vector3(at.X, Height - 0.01f, at.Z), new Vector3(0.6f, 0.02f, 0.6f), P.WaterStain);
            CeilingDrip.Make(drips.Transform, at, Height, 300 + i);
        }
    }

    /// <summary>A ward bed on legs: frame, mattress, a sheet pulled half off, a pillow.</summary>
    static void Bed(SceneryBuilder s, Vector3 at, float yaw, Color stain)
    {
        var q = Yaw(yaw);
        // Maps bed space to world space. The head end is local -z, where the headboard and pillow
        // are, so yaw 0 points the head towards the start of the corridor.
        Vector3 L(float x, float y, float z) => at + Vector3.Transform(new Vector3(x, y, z), q);
        var m = s.Mesh;
        m.AddBox(L(0, 0.5f, 0), new Vector3(0.9f, 0.06f, 2f), P.BedFrame, q);
        // Bit-like choice of corner: i % 2 picks the side and i < 2 the end. So 0 and 1 are the
        // two legs at the head, 2 and 3 those at the foot.
        for (int i = 0; i < 4; i++)
            m.AddBox(L(i % 2 == 0 ? -0.4f : 0.4f, 0.25f, i < 2 ? -0.92f : 0.92f), new Vector3(0.05f, 0.5f, 0.05f), P.BedFrame, q);
        m.AddBox(L(0, 0.72f, -0.98f), new Vector3(0.9f, 0.5f, 0.05f), P.BedFrame, q);
        m.AddBox(L(0, 0.62f, 0), new Vector3(0.84f, 0.16f, 1.9f), P.Mattress, q);
        // The roll of 0.06 radians lifts the sheet's +x edge to about 0.74, where the hanging
        // piece below continues it, and sinks the other edge to the mattress top at 0.70.
        m.AddBox(L(0.06f, 0.71f, 0.25f), new Vector3(0.9f, 0.03f, 1.3f), P.Sheet, q * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.06f));
        m.AddBox(L(0.48f, 0.45f, 0.3f), new Vector3(0.02f, 0.5f, 1.1f), P.Sheet, q);
        m.AddBox(L(0, 0.74f, -0.72f), new Vector3(0.55f, 0.1f, 0.32f), P.Pillow, q);
        m.AddBox(L(-0.1f, 0.725f, 0.1f), new Vector3(0.45f, 0.01f, 0.5f), stain, q);
        // Block takes the yaw in degrees while the meshes take the quaternion. Both come from the
        // same argument, so they stay aligned.
        s.Block(L(0, 0.45f, 0), new Vector3(0.95f, 0.9f, 2.05f), yaw);
    }

    /// <summary>
    /// Builds a bed lying on its long side. The roll stops 0.15 radians short of a quarter turn, so
    /// it leans a little, and the centre at 0.46 is about half the 0.9 width, which brings the
    /// lower edge down to the floor.
    /// </summary>
    static void TippedBed(SceneryBuilder s, Vector3 at, float yaw)
    {
        var q = Yaw(yaw);
        var tip = q * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2 - 0.15f);
        Vector3 L(float x, float y, float z) => at + Vector3.Transform(new Vector3(x, y, z), q);
        s.Mesh.AddBox(L(0, 0.46f, 0), new Vector3(0.9f, 0.06f, 2f), P.BedFrame, tip);
        // Frame and mattress have half thicknesses of 0.03 and 0.08. The 0.12 offset is just over
        // their sum, so the slabs do not cut into each other.
        s.Mesh.AddBox(L(0.12f, 0.46f, 0), new Vector3(0.84f, 0.16f, 1.9f), P.Mattress, tip);
        s.Mesh.AddBox(L(0.6f, 0.04f, 0.2f), new Vector3(0.6f, 0.08f, 1.6f), P.Sheet, q);
        s.Block(L(0.15f, 0.45f, 0), new Vector3(0.6f, 0.9f, 2.05f), yaw);
    }

    /// <summary>A ceiling rail with curtains hanging from it, some drawn, some torn aside.</summary>
    static void CurtainBay(SceneryBuilder s, int side, float z0, float z1, Random rnd)
    {
        // The rail runs 1.15 in from the wall on the given side, -1 or 1. The cross rail below is
        // 1.15 long and centred between rail and wall, so these numbers belong together.
        float x = side * (HalfWidth - 1.15f);
        s.Decor(new Vector3(x, Height - 0.12f, (z0 + z1) * 0.5f), new Vector3(0.04f, 0.04f, z1 - z0), P.Metal);
        s.Decor(new Vector3((x + side * HalfWidth) * 0.5f, Height - 0.12f, z0), new Vector3(1.15f, 0.04f, 0.04f), P.Metal);
        // Strips are 0.5 apart and 0.52 wide, so neighbours overlap slightly. A bay from 19 to 23
        // has eight places, 19.25 to 22.75.
        for (float z = z0 + 0.25f; z < z1; z += 0.5f)
        {
            // About one place in four stays empty. A skipped place uses one random number and a
            // hung strip five, so a change here shifts the strips after it.
            if (rnd.NextDouble() < 0.25) continue;   // torn down here
            float drop = 2.1f + (float)rnd.NextDouble() * 0.3f;
            var c = rnd.Next(2) == 0 ? P.Curtain : P.CurtainDark;
            // The centre lies half the drop below Height - 0.15, so strips of different length
            // share one top edge. Each is shifted by up to 0.06 and turned by up to 25 degrees.
            s.Decor(new Vector3(x + (float)(rnd.NextDouble() - 0.5) * 0.12f, Height - 0.15f - drop * 0.5f, z), new Vector3(0.03f, drop, 0.52f), c, (float)(rnd.NextDouble() - 0.5) * 50f);
        }
        s.Decor(new Vector3(x, Height - 0.15f - 1.1f, z0 + 0.25f), new Vector3(1.1f, 2.2f, 0.03f), P.Curtain, side * 12f);
        // A single thin Shield runs the length of the rail, past the torn gaps as well, from 0.2
        // to 0.9 of the corridor height.
        s.Shield(new Vector3(x, Height * 0.55f, (z0 + z1) * 0.5f), new Vector3(0.05f, Height * 0.7f, z1 - z0));
        Bed(s, new Vector3(side * (HalfWidth - 0.6f), 0, (z0 + z1) * 0.5f), 0f, P.OldBlood);
    }

    /// <summary>
    /// The Block is 0.2 square around the pole, much narrower than the 0.5 foot cross, so the feet
    /// take no room in it.
    /// </summary>
    static void IvStand(SceneryBuilder s, Vector3 at)
    {
        s.Mesh.AddCylinder(at + new Vector3(0, 0.95f, 0), 0.02f, 1.9f, P.Metal, segments: 6);
        s.Mesh.AddBox(at + new Vector3(0, 0.03f, 0), new Vector3(0.5f, 0.04f, 0.06f), P.Metal);
        s.Mesh.AddBox(at + new Vector3(0, 0.03f, 0), new Vector3(0.06f, 0.04f, 0.5f), P.Metal);
        s.Mesh.AddBox(at + new Vector3(0.08f, 1.7f, 0), new Vector3(0.12f, 0.2f, 0.05f), P.Sheet);
        s.Block(at + new Vector3(0, 0.95f, 0), new Vector3(0.2f, 1.9f, 0.2f));
    }

    /// <summary>
    /// Local +z is the front, since the backrest is at -0.2. The wheels have radius 0.3 and are
    /// centred at 0.3, so they stand on the floor.
    /// </summary>
    static void Wheelchair(SceneryBuilder s, Vector3 at, float yaw)
    {
        var q = Yaw(yaw);
        Vector3 L(float x, float y, float z) => at + Vector3.Transform(new Vector3(x, y, z), q);
        var wheel = q * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        for (int k = -1; k <= 1; k += 2)
            s.Mesh.AddCylinder(L(k * 0.3f, 0.3f, 0), 0.3f, 0.03f, P.DoorFrame, wheel, segments: 12);
        s.Mesh.AddBox(L(0, 0.5f, 0.05f), new Vector3(0.5f, 0.05f, 0.45f), P.Rail, q);
        s.Mesh.AddBox(L(0, 0.78f, -0.2f), new Vector3(0.5f, 0.5f, 0.04f), P.Rail, q);
        s.Block(L(0, 0.45f, 0), new Vector3(0.7f, 0.9f, 0.7f), yaw);
    }

    static void WetFloorSign(SceneryBuilder s, Vector3 at, float yaw)
    {
        var q = Yaw(yaw);
        for (int k = -1; k <= 1; k += 2)
            s.Mesh.AddBox(at + Vector3.Transform(new Vector3(0, 0.3f, k * 0.1f), q), new Vector3(0.3f, 0.6f, 0.02f), P.WetFloor,
                q * Quaternion.CreateFromAxisAngle(Vector3.UnitX, k * 0.3f));
    }

    /// <summary>Ceiling tubes with their light; the nervous ones flicker on their own.</summary>
    static void Tubes(SceneryBuilder s)
    {
        // The parent stays at the origin, so a tube's local position equals its world position.
        // The pools and the spill below use the same point as world coordinates.
        var tubes = new GameObject("Fluorescent tubes");
        for (int i = 0; i < TubeZ.Length; i++)
        {
            var at = new Vector3(0, Height - 0.06f, TubeZ[i]);
            s.Decor(at + new Vector3(0, 0.03f, 0), new Vector3(0.34f, 0.05f, 1.45f), P.Fixture);
            bool dead = i == DeadTube;
            bool nervous = Array.IndexOf(Flickering, i) >= 0;
            // Baked pools carry the tubes the renderer does not shade (it takes the nearest few); the dead one
            // leaves its stretch dark, the stuttering ones are dimmer.
            // A far stuttering tube paints only a little in: its floor light stutters with it.
            bool farNervous = nervous && TubeZ[i] >= 12f;
            // Strength depends on distance and state: the three tubes before z 12 get 0.45, a far
            // stuttering one 1.6, a far steady one 3.6. The tube at 10.7 stutters but is near, so
            // it keeps its baked floor light. The far stuttering ones pass null for the ground and
            // get a Spill instead.
            if (!dead)
                s.Pool(at + new Vector3(0, -0.9f, 0), P.TubeLight, 4.6f, TubeZ[i] < 12f ? 0.45f : nervous ? 1.6f : 3.6f, groundY: farNervous ? null : 0.006f);
            var tube = new GameObject("tube" + (i + 1), tubes.Transform);
            tube.Transform.LocalPosition = at;
            for (int k = -1; k <= 1; k += 2)
            {
                var glass = new GameObject("Glass", tube.Transform);
                glass.Transform.LocalPosition = new Vector3(k * 0.07f, -0.02f, 0);
                glass.Transform.LocalScale = new Vector3(0.045f, 0.045f, 1.3f);
                MeshRenderer.Add(glass, PrimitiveMeshes.Cube, dead ? TubeOff : TubeOn);
            }
            // A dead tube keeps its fixture and dark glass but gets neither a light nor a flicker.
            if (dead) continue;
            var lightGo = new GameObject("Light", tube.Transform);
            lightGo.Transform.LocalPosition = new Vector3(0, -0.35f, 0);
            var l = lightGo.AddComponent<Light>();
            l.Color = P.TubeLight;
            l.Intensity = 1.2f;
            l.Range = 7.5f;
            if (!nervous) continue;
            // The search has to come after the glass is made, since element 0 is read without a
            // check.
            var glassRenderers = tube.GetComponentsInChildren<MeshRenderer>();
            var flicker = tube.AddComponent<TubeFlicker>();
            flicker.Light = l;
            flicker.Tube = glassRenderers[0];
            flicker.On = TubeOn;
            flicker.Off = TubeOff;
            // The index goes into the seed, so the stuttering tubes get 33, 36 and 38 and do not
            // share one seed.
            flicker.Seed = 31 + i;
            flicker.Nervousness = i == 7 ? 0.7f : 0.3f;
            // The spill uses the same centre, radius 4.6 and floor height 0.006 as the baked pool,
            // at the 3.6 strength of a steady far tube. Keep these in step with the Pool call
            // above.
            if (farNervous)
                flicker.Spill = s.SpillUnder(tube.Transform, at, new LightBake.Pool(at + new Vector3(0, -0.9f, 0), P.TubeLight * 3.6f, 4.6f), 0.006f);
        }
    }
}
