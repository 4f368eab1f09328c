/*
 * Builds the corridor's fixed structure: floor, ceiling, side walls with doors, the dark side
 * rooms, and the double doors with the landing beyond. Shell lays the corridor and leaves one
 * opening per side, at LeftRoomZ and RightRoomZ. SideRoom fills the space behind an opening, and
 * FarDoors closes the end at End. FarEnd returns its silhouettes as a separate FarShapes object. A
 * side is -1 for the left wall at negative x and 1 for the right, and multiplying by it mirrors
 * the layout, so offsets of the form face - side * d point into the corridor.
 */
using System.Numerics;
using P = Holdout.Game.Content.Scenes.HospitalPalette;

namespace Holdout.Game.Content.Scenes;

public static partial class HospitalScene
{
    /// <summary>
    /// Five tile rows of 0.3 fill the 1.5 up to the rail. Keep TileTop a whole multiple of
    /// TileSize, because the row count is cut down to an integer.
    /// </summary>
    const float TileSize = 0.3f, TileTop = 1.5f;
    /// <summary>
    /// These doors are only laid onto the wall, which runs on unbroken behind them. Their z values
    /// must stay clear of the real openings at LeftRoomZ and RightRoomZ.
    /// </summary>
    static readonly float[] LeftDoors = { 6f, 21f, 31.5f }, RightDoors = { 9.5f, 17f, 33f };

    /// <summary>
    /// Turns a quad onto a side wall, -90 degrees for the left and 90 for the right. The quad's
    /// width then runs along z.
    /// </summary>
    static Quaternion Facing(int side) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, side < 0 ? -MathF.PI / 2 : MathF.PI / 2);

    static void Shell(SceneryBuilder s, Random rnd)
    {
        float len = End - Start, mid = (Start + End) * 0.5f;
        s.Floor(new Vector3(0, -0.05f, mid), new Vector3(HalfWidth * 2, 0.1f, len), P.FloorA);
        // Lays the second floor colour on alternate squares, 0.002 above the slab. Column and row
        // are rounded because x and z gather float error as they are stepped, and the 0.01 margin
        // stops that error from adding a square past the edge. Column 2, row 1 sums to 3, which is
        // odd, so the slab shows through.
        for (float z = Start; z < End - 0.01f; z += 0.6f)
            for (float x = -HalfWidth; x < HalfWidth - 0.01f; x += 0.6f)
                if (((int)MathF.Round((x + HalfWidth) / 0.6f) + (int)MathF.Round((z - Start) / 0.6f)) % 2 == 0)
                    s.Mesh.AddPlane(new Vector3(x + 0.3f, 0.002f, z + 0.3f), new Vector2(0.6f, 0.6f), P.FloorB);
        // Ceiling: panels on a grid; it stops shots fired upwards.
        s.Mesh.AddBox(new Vector3(0, Height + 0.05f, mid), new Vector3(HalfWidth * 2, 0.1f, len), P.Ceiling);
        // Same box as the drawn ceiling above, so the two must be changed together.
        s.Shield(new Vector3(0, Height + 0.05f, mid), new Vector3(HalfWidth * 2, 0.1f, len));
        for (float z = Start; z < End; z += 1.2f)
            s.Decor(new Vector3(0, Height - 0.005f, z), new Vector3(HalfWidth * 2, 0.01f, 0.04f), P.CeilingGrid);
        for (float x = -HalfWidth + 1.2f; x < HalfWidth; x += 1.2f)
            s.Decor(new Vector3(x, Height - 0.005f, mid), new Vector3(0.04f, 0.01f, len), P.CeilingGrid);

        for (int side = -1; side <= 1; side += 2)
        {
            float room = side < 0 ? LeftRoomZ : RightRoomZ;
            // The wall is built in two stretches that leave a gap of twice DoorHalf. DoorFrame
            // fills that gap again above 2.1. The left side draws from rnd before the right, so
            // changes to the left also alter the right's tiles and stains.
            Wall(s, rnd, side, Start, room - DoorHalf);
            Wall(s, rnd, side, room + DoorHalf, End);
            foreach (var z in side < 0 ? LeftDoors : RightDoors) ClosedDoor(s, side, z);
            DoorFrame(s, side, room);
        }
        // Behind the player the corridor ends in a wall.
        s.Solid(new Vector3(0, Height * 0.5f, Start - 0.1f), new Vector3(HalfWidth * 2, Height, 0.2f), P.Paint);
    }

    /// <summary>A stretch of corridor wall: tiles to shoulder height, grimy paint above, a rail between.</summary>
    static void Wall(SceneryBuilder s, Random rnd, int side, float z0, float z1)
    {
        // x is the middle of a wall 0.2 thick and face its corridor side, exactly at HalfWidth.
        float x = side * (HalfWidth + 0.1f), face = side * HalfWidth;
        float len = z1 - z0, zc = (z0 + z1) * 0.5f;
        s.Solid(new Vector3(x, TileTop * 0.5f, zc), new Vector3(0.2f, TileTop, len), P.TileA);
        s.Solid(new Vector3(x, (TileTop + Height) * 0.5f, zc), new Vector3(0.2f, Height - TileTop, len), P.Paint);
        var q = Facing(side);
        float inset = face - side * 0.003f;
        // A last tile is laid if more than half of it fits. A stretch of 1.0 gets three tiles, and
        // one of 1.1 gets four, the last reaching 0.1 past the end.
        for (float z = z0; z < z1 - TileSize * 0.5f; z += TileSize)
            for (int row = 0; row < (int)(TileTop / TileSize); row++)
            {
                int col = (int)MathF.Round((z - z0) / TileSize);
                // One number is drawn per cell, before the skip, so the random sequence does not
                // depend on which cells are drawn.
                double r = rnd.NextDouble();
                // Cells with an even sum get a quad in the second colour, odd ones let the wall
                // slab show. About 6 in 100 of either kind become a dirty tile instead.
                if ((col + row) % 2 != 0 && r > 0.06) continue;
                var c = r < 0.06 ? P.TileDirty : P.TileB;
                // The quad is 0.02 smaller than its cell, which leaves a thin line of the slab
                // around it as a joint.
                s.Mesh.AddQuad(new Vector3(inset, row * TileSize + TileSize * 0.5f, z + TileSize * 0.5f), new Vector2(TileSize - 0.02f, TileSize - 0.02f), c, q);
            }
        s.Decor(new Vector3(face - side * 0.03f, TileTop, zc), new Vector3(0.06f, 0.08f, len), P.Rail);
        s.Decor(new Vector3(face - side * 0.02f, 0.06f, zc), new Vector3(0.04f, 0.12f, len), P.DoorFrame);
        // Stains run down the paint.
        for (float z = z0 + 1f; z < z1 - 1f; z += 2.5f + (float)rnd.NextDouble() * 3f)
        {
            // Water damage: a few drips of uneven length from under the ceiling.
            for (int d = 0; d < 4; d++)
            {
                float h = 0.2f + (float)rnd.NextDouble() * 1.2f;
                float w = 0.04f + (float)rnd.NextDouble() * 0.1f;
                // The centre is half the length below Height - 0.05, so the drips start level and
                // end unevenly. They are 0.11 apart and up to 0.14 wide, so each sits 0.0005
                // farther out to keep overlaps off one plane.
                s.Mesh.AddQuad(new Vector3(face - side * (0.004f + d * 0.0005f), Height - 0.05f - h * 0.5f, z + d * 0.11f), new Vector2(w, h), P.PaintStain, q);
            }
        }
    }

    /// <summary>
    /// The parts are layered outwards from the wall: frame to 0.04, leaf to 0.06, glass at 0.062,
    /// handle to 0.1. A part moved back behind the one before it would disappear.
    /// </summary>
    static void ClosedDoor(SceneryBuilder s, int side, float z)
    {
        float face = side * HalfWidth;
        var q = Facing(side);
        s.Decor(new Vector3(face - side * 0.02f, 1.05f, z), new Vector3(0.04f, 2.1f, 1.1f), P.DoorFrame);
        s.Decor(new Vector3(face - side * 0.045f, 1.02f, z), new Vector3(0.03f, 2.0f, 0.95f), P.Door);
        s.Mesh.AddQuad(new Vector3(face - side * 0.062f, 1.5f, z + 0.15f), new Vector2(0.25f, 0.4f), P.DoorGlass, q);
        s.Decor(new Vector3(face - side * 0.07f, 1.0f, z - 0.36f), new Vector3(0.06f, 0.04f, 0.14f), P.Metal);
        s.Mesh.AddQuad(new Vector3(face - side * 0.01f, 2.3f, z), new Vector2(0.3f, 0.1f), P.Metal, q);
    }

    /// <summary>
    /// Trims the open doorway. The posts are 0.08 wide and centred 0.04 inside the opening, so
    /// their outer edges meet the wall ends.
    /// </summary>
    static void DoorFrame(SceneryBuilder s, int side, float z)
    {
        float face = side * HalfWidth;
        for (int k = -1; k <= 1; k += 2)
            s.Decor(new Vector3(face, 1.05f, z + k * (DoorHalf - 0.04f)), new Vector3(0.24f, 2.1f, 0.08f), P.DoorFrame);
        // Closes the wall above the doorway from 2.1 up to the ceiling, with the same thickness
        // and centre line as the stretches beside it.
        s.Solid(new Vector3(side * (HalfWidth + 0.1f), (2.1f + Height) * 0.5f, z), new Vector3(0.2f, Height - 2.1f, DoorHalf * 2), P.Paint);
        s.Decor(new Vector3(face, 2.12f, z), new Vector3(0.24f, 0.06f, DoorHalf * 2), P.DoorFrame);
    }

    /// <summary>A dark ward behind an open door, a bed pushed aside: where some of them come from.</summary>
    static void SideRoom(SceneryBuilder s, int side, float z)
    {
        // x0 is the back of the corridor wall and x1 the far side of the room. Both are negative
        // on the left, while depth stays positive and can be used as a size.
        float x0 = side * (HalfWidth + 0.2f), x1 = side * (HalfWidth + RoomDepth);
        float xc = (x0 + x1) * 0.5f, depth = RoomDepth - 0.2f, half = 2.5f;
        s.Floor(new Vector3(xc, -0.05f, z), new Vector3(depth, 0.1f, half * 2), P.FloorB);
        // The extra 0.4 covers the ends of the two side walls, each 0.2 thick, so the corners are
        // closed.
        s.Solid(new Vector3(x1 + side * 0.1f, Height * 0.5f, z), new Vector3(0.2f, Height, half * 2 + 0.4f), P.DarkRoom);
        for (int k = -1; k <= 1; k += 2)
            s.Solid(new Vector3(xc, Height * 0.5f, z + k * (half + 0.1f)), new Vector3(depth, Height, 0.2f), P.DarkRoom);
        s.Mesh.AddBox(new Vector3(xc, Height + 0.05f, z), new Vector3(depth, 0.1f, half * 2), P.DarkRoom);
        s.Shield(new Vector3(xc, Height + 0.05f, z), new Vector3(depth, 0.1f, half * 2));
        // The door leaf stands open against the room wall.
        s.Solid(new Vector3(x0 + side * 0.5f, 1.0f, z - DoorHalf - 0.05f), new Vector3(0.95f, 2.0f, 0.05f), P.Door);
        Bed(s, new Vector3(xc + side * 0.6f, 0, z + 1.3f), 90f + side * 8f, P.OldBlood);
        // A sign hung from the ceiling, facing down the corridor: green by the way out, red past the room nobody
        // should enter (out in the corridor, where the curtain bay before it does not hide it).
        var sign = side < 0 ? P.Exit : P.Warning;
        var at = side < 0 ? new Vector3(side * (HalfWidth - 0.34f), 2.62f, z - DoorHalf + 0.1f) : new Vector3(0.95f, 2.62f, z + DoorHalf + 0.6f);
        s.Decor(at, new Vector3(0.58f, 0.24f, 0.05f), P.Fixture);
        // The rod runs from the sign's top, 0.12 above its centre, to the ceiling. Its length and
        // centre follow from at.Y, so the sign can be moved up or down freely.
        s.Decor(at + new Vector3(0, (Height - at.Y) * 0.5f + 0.06f, 0), new Vector3(0.02f, Height - at.Y - 0.12f, 0.02f), P.Fixture);
        // The glowing panel stands slightly proud of the -z side of its case, towards a player
        // looking down the corridor.
        s.Light(at - new Vector3(0, 0, 0.028f), new Vector3(0.5f, 0.16f, 0.01f), sign);
        s.Pool(at - new Vector3(side * 0.2f, 0.25f, 0.3f), sign, 2.8f, 1.6f, groundY: 0.006f);
        // Only the left sign hangs close to a wall, 0.34 away, so only it tints one. The last
        // vector is the wall's direction into the corridor.
        if (side < 0) s.Wash(at, sign, 1.8f, 0.8f, new Vector3(side * (HalfWidth - 0.01f), 0, 0), new Vector3(-side, 0, 0));
        s.Decor(new Vector3(x0 + side * 0.9f, 0.003f, z - 0.3f), new Vector3(1.6f, 0.004f, 0.5f), P.Blood, side * 10f);
    }

    /// <summary>What the fog leaves of the corridor's end: a bed pushed aside, a wheelchair, two still figures on the dark landing.</summary>
    static FarShapes FarEnd()
    {
        var far = new FarShapes();
        far.Bed(new Vector3(-2.1f, 0, 34.5f), 4f, P.FarShape);
        far.Box(new Vector3(2.2f, 0.5f, 36.8f), new Vector3(0.6f, 1f, 0.7f), P.FarShape, 20f);
        far.Box(new Vector3(2.05f, 0.95f, 37.05f), new Vector3(0.5f, 0.6f, 0.08f), P.FarShape, 20f);
        // Both figures stand near the back of the landing, which is 6 deep, and so in front of its
        // end wall.
        far.Figure(new Vector3(-0.35f, 0, End + 5.2f), 1.7f, 180f, P.FarShape);
        far.Figure(new Vector3(0.6f, 0, End + 5.6f), 1.62f, 195f, P.FarShapeDeep, reach: true);
        return far;
    }

    /// <summary>The ward's double doors at the far end, swung open onto darkness.</summary>
    static void FarDoors(SceneryBuilder s)
    {
        // Half the width of the opening. The wall pieces on either side take up what is left to
        // HalfWidth, so widening the corridor widens them and not the doorway.
        const float open = 1.1f;
        for (int k = -1; k <= 1; k += 2)
        {
            float w = HalfWidth - open;
            s.Solid(new Vector3(k * (open + w * 0.5f), Height * 0.5f, End + 0.1f), new Vector3(w, Height, 0.2f), P.Paint);
            // Leaves swung right back against the wall on the dark side.
            s.Solid(new Vector3(k * (open + 0.52f), 1.05f, End + 0.25f), new Vector3(1f, 2.1f, 0.05f), P.Door, k * 8f);
        }
        // Closes the wall over the doorway from 2.3 up. The exit sign below is mounted on the
        // corridor side of this piece.
        s.Solid(new Vector3(0, (2.3f + Height) * 0.5f, End + 0.1f), new Vector3(open * 2, Height - 2.3f, 0.2f), P.Paint);
        s.Light(new Vector3(0, 2.55f, End - 0.02f), new Vector3(0.6f, 0.2f, 0.04f), P.Exit);
        s.Pool(new Vector3(0, 2.3f, End - 0.6f), P.Exit, 3.2f, 1.6f, groundY: 0.006f);
        // Beyond: a landing with no light at all.
        const float depth = 6f;
        // Starts exactly where the corridor floor ends, at the same height, so there is no step or
        // gap between the two.
        s.Floor(new Vector3(0, -0.05f, End + depth * 0.5f), new Vector3(HalfWidth * 2, 0.1f, depth), P.FloorB);
        s.Solid(new Vector3(0, Height * 0.5f, End + depth + 0.1f), new Vector3(HalfWidth * 2, Height, 0.2f), P.DarkRoom);
        for (int k = -1; k <= 1; k += 2)
            s.Solid(new Vector3(k * (HalfWidth + 0.1f), Height * 0.5f, End + depth * 0.5f), new Vector3(0.2f, Height, depth), P.DarkRoom);
        s.Mesh.AddBox(new Vector3(0, Height + 0.05f, End + depth * 0.5f), new Vector3(HalfWidth * 2, 0.1f, depth), P.DarkRoom);
    }
}
