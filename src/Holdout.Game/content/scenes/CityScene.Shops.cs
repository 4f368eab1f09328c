/*
 * Lines both sides of the street with random buildings and leaves one alley open on each side.
 * ShopFronts cuts a side into two rows around its alley, BuildRow divides a row into plots, and
 * Building raises a solid block, hands its ground floor to ShopFront and then adds the upper
 * windows. Positions are mirrored through side, -1 or 1, so -side points towards the road. One
 * Random runs through the calls in order, so an added or removed draw changes the buildings after
 * it and whatever the caller draws next.
 */
using System.Numerics;
using Holdout.Engine.Rendering;
using P = Holdout.Game.Content.Scenes.CityPalette;

namespace Holdout.Game.Content.Scenes;

public static partial class CityScene
{
    /// <summary>
    /// BlockDepth is also the length of an alley, from x 8 to 14 on the right. The alley spawn
    /// points in Layout are written as x 11 and -11, halfway along, and do not follow a change
    /// here.
    /// </summary>
    const float BlockDepth = 6f, ShopHeight = 3.3f;

    /// <summary>
    /// The rows stop AlleyHalf short of the alley's centre line: on the left they run from -8 to
    /// 17.9 and from 21.1 to 62.
    /// </summary>
    static void ShopFronts(SceneryBuilder s, Random rnd)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            float alley = side < 0 ? LeftAlleyZ : RightAlleyZ;
            BuildRow(s, rnd, side, StreetStart, alley - AlleyHalf);
            BuildRow(s, rnd, side, alley + AlleyHalf, StreetEnd);
            Alley(s, side, alley);
        }
    }

    static void BuildRow(SceneryBuilder s, Random rnd, int side, float from, float to)
    {
        float z = from;
        while (to - z > 0.5f)
        {
            // A plot is 5.5 to 10 wide, cut to what is left of the row.
            float w = MathF.Min(5.5f + (float)rnd.NextDouble() * 4.5f, to - z);
            // A remainder under 3 is too narrow for a shop, so this plot swallows it: with 12 left
            // and a width of 9.5, the 2.5 over makes the plot 12 wide. The loop's 0.5 margin keeps
            // a rounding remainder from becoming a sliver.
            if (to - z - w < 3f) w = to - z;
            Building(s, rnd, side, z, w);
            z += w;
        }
    }

    static void Building(SceneryBuilder s, Random rnd, int side, float z0, float w)
    {
        float h = 6.5f + (float)rnd.NextDouble() * 8f;
        var wall = rnd.Next(3) switch { 0 => P.Brick, 1 => P.Concrete, _ => P.Plaster };
        float back = side * (FacadeX + BlockDepth * 0.5f);
        float zc = z0 + w * 0.5f;
        // Centred half a depth behind the facade, so the front lies exactly on FacadeX. The 0.1
        // off the width leaves a thin gap between neighbours.
        s.Solid(new Vector3(back, h * 0.5f, zc), new Vector3(BlockDepth, h, w - 0.1f), wall);
        float face = side * FacadeX;
        // Lifts flat details off the wall towards the road; on the right, 8 becomes 7.95.
        float proud = -side * 0.05f;
        // A cornice and a dark band over the shop.
        s.Decor(new Vector3(face + proud * 2, h - 0.2f, zc), new Vector3(0.3f, 0.35f, w), P.Trim);
        s.Decor(new Vector3(face + proud, ShopHeight + 0.15f, zc), new Vector3(0.12f, 0.3f, w), P.Trim);
        ShopFront(s, rnd, side, face, z0, w);
        // Upper windows: mostly dark, now and then someone's lamp still on.
        for (float wy = ShopHeight + 1.5f; wy < h - 1f; wy += 2.7f)
            for (float wz = z0 + 1.1f; wz < z0 + w - 0.9f; wz += 1.9f)
            {
                var at = new Vector3(face + proud, wy, wz + 0.45f);
                var size = new Vector3(0.08f, 1.35f, 0.95f);
                // The brightness is drawn only for a lit window, so changing the 0.1 chance also
                // shifts the later random choices.
                if (rnd.NextDouble() < 0.1) s.Light(at, size, P.LitWindow * (0.6f + 0.4f * (float)rnd.NextDouble()));
                else s.Decor(at, size, P.DarkWindow);
                s.Decor(at + new Vector3(proud, -0.72f, 0), new Vector3(0.14f, 0.08f, 1.1f), P.Trim);
            }
    }

    static void ShopFront(SceneryBuilder s, Random rnd, int side, float face, float z0, float w)
    {
        float proud = -side * 0.06f;
        float zc = z0 + w * 0.5f;
        // Each pilaster covers 0.1 to 0.6 from its end of the plot, so taking off 1.2 fits the
        // front exactly between them.
        float inner = w - 1.2f;
        // Pilasters at both ends.
        s.Decor(new Vector3(face + proud, ShopHeight * 0.5f, z0 + 0.35f), new Vector3(0.16f, ShopHeight, 0.5f), P.Trim);
        s.Decor(new Vector3(face + proud, ShopHeight * 0.5f, z0 + w - 0.35f), new Vector3(0.16f, ShopHeight, 0.5f), P.Trim);
        // 0 is a shutter, 1 a lit window, 2 a dim one and 3 a dim one with a dark patch.
        int kind = rnd.Next(4);
        if (kind == 0)
        {
            // Shutter pulled down, ribbed.
            s.Decor(new Vector3(face + proud, 1.45f, zc), new Vector3(0.06f, 2.9f, inner), P.Shutter);
            for (float y = 0.2f; y < 2.9f; y += 0.22f)
                s.Decor(new Vector3(face + proud * 1.6f, y, zc), new Vector3(0.03f, 0.05f, inner), P.ShutterRib);
        }
        else
        {
            // A shop window, some with their night light still on, one with the glass smashed in.
            var glass = kind == 1 ? P.ShopGlass : P.ShopGlassDim;
            var at = new Vector3(face + proud, 1.55f, zc);
            var size = new Vector3(0.05f, 2.1f, inner);
            if (kind == 1)
            {
                s.Light(at, size, glass);
                // The reach grows with the glass: a plot 8 wide has 6.8 of glass and passes 4.9.
                s.Bake.Add(new Vector3(face - side * 0.9f, 1.3f, zc), P.ShopGlass, inner * 0.5f + 1.5f, 1.6f);
            }
            else s.Decor(at, size, glass);
            s.Decor(new Vector3(face + proud * 1.5f, 0.3f, zc), new Vector3(0.12f, 0.6f, inner), P.Trim);
            s.Decor(new Vector3(face + proud * 1.5f, 1.55f, zc), new Vector3(0.05f, 2.1f, 0.08f), P.Trim);
            if (kind == 3)
                s.Decor(new Vector3(face + proud * 1.8f, 1.2f, zc - inner * 0.2f), new Vector3(0.02f, 0.8f, 1.1f), P.DarkWindow, 30f);
        }
        // Sign board over the shop; a few still lit.
        float signW = MathF.Min(w - 1.4f, 4.5f);
        // The bottom edge comes to 3.35, just clear of ShopHeight.
        var signAt = new Vector3(face + proud * 2f, ShopHeight - 0.1f + 0.45f, zc);
        s.Decor(signAt, new Vector3(0.12f, 0.6f, signW), P.SignBoard);
        // Drawn apart from kind, so a shuttered shop can have a lit sign; 2 to 4 leave the board
        // dark.
        int sign = rnd.Next(5);
        var glowAt = signAt + new Vector3(-side * 0.7f, -0.2f, 0);
        if (sign == 0)
        {
            PharmacyCross(s, signAt + new Vector3(proud * 1.5f, 0, 0));
            s.Bake.Add(glowAt, P.SignPharmacy, 3.2f, 0.9f);
            s.Wash(glowAt, P.SignPharmacy, 2.4f, 1.2f, new Vector3(face - side * 0.2f, 0, 0), new Vector3(-side, 0, 0));
        }
        else if (sign == 1)
        {
            // The board's front is 0.18 from the facade and this strip is centred at 0.21, so it
            // shows in front.
            s.Light(signAt + new Vector3(proud * 1.5f, 0, 0), new Vector3(0.03f, 0.2f, signW * 0.7f), P.SignRed * 0.8f);
            s.Bake.Add(glowAt, P.SignRed, 2.4f + signW * 0.4f, 0.9f);
            s.Wash(glowAt, P.SignRed, 1.6f + signW * 0.3f, 1f, new Vector3(face - side * 0.2f, 0, 0), new Vector3(-side, 0, 0));
        }
        // Torn awnings over some doors, tilted down towards the street.
        if (rnd.Next(3) == 0)
        {
            // The sign of the angle follows side so that the street edge drops on both sides. It
            // falls about 0.24, from 2.95 to 2.71, where the dark strip below hangs.
            var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * 0.35f);
            s.Mesh.AddBox(new Vector3(face - side * 0.7f, ShopHeight - 0.35f, zc), new Vector3(1.4f, 0.05f, inner * 0.8f), P.Awning, tilt);
            s.Decor(new Vector3(face - side * 1.35f, ShopHeight - 0.6f, zc), new Vector3(0.05f, 0.25f, inner * 0.8f), P.AwningDark);
        }
    }

    /// <summary>
    /// The bars are thin along x and symmetrical, so the cross needs no side to face the road.
    /// </summary>
    static void PharmacyCross(SceneryBuilder s, Vector3 at)
    {
        s.Light(at, new Vector3(0.04f, 0.5f, 0.16f), P.SignPharmacy);
        s.Light(at, new Vector3(0.04f, 0.16f, 0.5f), P.SignPharmacy);
    }

    /// <summary>A narrow dead end between two blocks, fenced at the back: where the side walkers come from.</summary>
    static void Alley(SceneryBuilder s, int side, float z)
    {
        // Takes nothing from the Random, so changes here leave the buildings as they are.
        float x0 = side * FacadeX, x1 = side * (FacadeX + BlockDepth);
        float xc = (x0 + x1) * 0.5f;
        s.Floor(new Vector3(xc, 0.02f, z), new Vector3(BlockDepth, 0.04f, AlleyHalf * 2f), P.PavementJoint);
        s.Solid(new Vector3(x1 + side * 0.1f, 1.4f, z), new Vector3(0.2f, 2.8f, AlleyHalf * 2f), P.DarkBrick);
        // Stands against one wall near the back, leaving about 2.35 of the 3.2 width open beside
        // it.
        s.Solid(new Vector3(x1 - side * 0.9f, 0.6f, z + AlleyHalf - 0.5f), new Vector3(1.2f, 1.2f, 0.7f), P.Dumpster);
        s.Decor(new Vector3(xc, 6f, z), new Vector3(BlockDepth, 0.05f, 0.05f), P.Trim);
        s.Decor(new Vector3(xc, 6.6f, z - 0.4f), new Vector3(BlockDepth, 0.04f, 0.04f), P.Trim);
        // Some light spills in from a back door left open.
        s.Light(new Vector3(x1 - side * 0.02f, 1.1f, z - 0.4f), new Vector3(0.02f, 2.1f, 0.9f), new Color(0.3f, 0.34f, 0.22f));
        s.Bake.Add(new Vector3(x1 - side * 0.8f, 1.1f, z - 0.4f), new Color(0.3f, 0.34f, 0.22f), 3f, 1.5f);
    }
}
