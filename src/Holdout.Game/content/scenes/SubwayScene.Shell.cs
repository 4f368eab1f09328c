using System.Numerics;
using P = Holdout.Game.Content.Scenes.SubwayPalette;

namespace Holdout.Game.Content.Scenes;

public static partial class SubwayScene
{
    static Quaternion Facing(Vector3 outward) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-outward.X, -outward.Z));

    static void Platform(SceneryBuilder s, Random rnd)
    {
        float len = PlatformEnd - Start, mid = (Start + PlatformEnd) * 0.5f, w = EdgeX - WallX;
        s.Floor(new Vector3((WallX + EdgeX) * 0.5f, -0.05f, mid), new Vector3(w, 0.1f, len), P.Platform);
        for (float z = Start + 1.5f; z < PlatformEnd; z += 1.5f)
            s.Decor(new Vector3((WallX + EdgeX) * 0.5f - 0.3f, 0.002f, z), new Vector3(w - 0.6f, 0.004f, 0.04f), P.PlatformJoint);
        s.Decor(new Vector3(EdgeX - 0.2f, 0.003f, mid), new Vector3(0.4f, 0.006f, len), P.EdgeStone);
        s.Decor(new Vector3(EdgeX - 0.55f, 0.004f, mid), new Vector3(0.25f, 0.008f, len), P.EdgeStripe);
        // The platform's face down to the track bed.
        s.Decor(new Vector3(EdgeX - 0.1f, -TrackDepth * 0.5f, mid), new Vector3(0.2f, TrackDepth, len), P.EdgeStone);
        s.Shield(new Vector3(EdgeX - 0.1f, -TrackDepth * 0.5f, mid), new Vector3(0.2f, TrackDepth, len));
        // Grime and old blood on the stone.
        for (int i = 0; i < 14; i++)
        {
            var c = new Vector3(WallX + 1f + (float)rnd.NextDouble() * (w - 2f), 0.003f, 2f + (float)rnd.NextDouble() * (PlatformEnd - 4f));
            s.Decor(c, new Vector3(0.8f + (float)rnd.NextDouble() * 1.6f, 0.004f, 0.6f + (float)rnd.NextDouble() * 1.4f), P.Grime, (float)rnd.NextDouble() * 60f);
        }
        s.Decor(new Vector3(2.4f, 0.005f, 8.5f), new Vector3(1.2f, 0.006f, 0.8f), P.Blood, 20f);
        s.Decor(new Vector3(2.9f, 0.005f, 9.6f), new Vector3(0.3f, 0.006f, 1.6f), P.Blood, 35f);
    }

    static void Tracks(SceneryBuilder s)
    {
        float len = TunnelEnd - Start, mid = (Start + TunnelEnd) * 0.5f;
        s.Floor(new Vector3((EdgeX + FarX) * 0.5f, -TrackDepth - 0.05f, mid), new Vector3(FarX - EdgeX, 0.1f, len), P.TrackBed);
        s.NoWalk(EdgeX, Start, FarX, TunnelEnd);
        for (float z = Start + 0.3f; z < TunnelEnd; z += 0.65f)
            s.Decor(new Vector3(TrackX, -TrackDepth + 0.05f, z), new Vector3(2.4f, 0.1f, 0.22f), P.Sleeper);
        for (int k = -1; k <= 1; k += 2)
            s.Decor(new Vector3(TrackX + k * 0.72f, -TrackDepth + 0.16f, mid), new Vector3(0.07f, 0.12f, len), P.Rail);
        s.Decor(new Vector3(FarX - 0.6f, -TrackDepth + 0.12f, mid), new Vector3(0.12f, 0.1f, len), P.Rail);
    }

    static void Walls(SceneryBuilder s, Random rnd)
    {
        // The wall across the tracks: cream tiles, a red band, posters gone grey.
        float len = PlatformEnd - Start, mid = (Start + PlatformEnd) * 0.5f;
        float farH = Height + TrackDepth, farY = (Height - TrackDepth) * 0.5f;
        s.Solid(new Vector3(FarX + 0.1f, farY, mid), new Vector3(0.2f, farH, len), P.WallTile);
        TileRows(s, new Vector3(FarX - 0.003f, 0, 0), -Vector3.UnitX, Start, PlatformEnd, -TrackDepth, Height, rnd);
        for (float z = Start + 4f; z < PlatformEnd - 3f; z += 7f)
        {
            var q = Facing(-Vector3.UnitX);
            s.Mesh.AddQuad(new Vector3(FarX - 0.01f, 1.4f, z), new Vector2(2.6f, 1.7f), rnd.Next(3) == 0 ? P.PosterTorn : P.Poster, q);
            s.Mesh.AddQuad(new Vector3(FarX - 0.012f, 1.4f, z), new Vector2(2.4f, 0.25f), P.Grime, q);
        }

        // The platform wall, broken by the two stairways.
        float from = Start;
        foreach (var z in StairZ)
        {
            LeftWall(s, rnd, from, z - StairHalf);
            from = z + StairHalf;
        }
        LeftWall(s, rnd, from, PlatformEnd);
        s.Solid(new Vector3(WallX - 0.1f, (2.6f + Height) * 0.5f, StairZ[0]), new Vector3(0.2f, Height - 2.6f, StairHalf * 2), P.WallTileDark);
        s.Solid(new Vector3(WallX - 0.1f, (2.6f + Height) * 0.5f, StairZ[1]), new Vector3(0.2f, Height - 2.6f, StairHalf * 2), P.WallTileDark);

        // Ceiling over platform and tracks, with beams; it stops shots fired upwards.
        float cx = (WallX + FarX) * 0.5f, cw = FarX - WallX;
        s.Mesh.AddBox(new Vector3(cx, Height + 0.05f, mid), new Vector3(cw, 0.1f, len), P.Ceiling);
        s.Shield(new Vector3(cx, Height + 0.05f, mid), new Vector3(cw, 0.1f, len));
        for (float z = Start + 1.5f; z < PlatformEnd; z += 3f)
            s.Decor(new Vector3(cx, Height - 0.15f, z), new Vector3(cw, 0.3f, 0.25f), P.Beam);
        // Behind the player, and the end of the platform with a staff door.
        s.Solid(new Vector3(cx, (Height - TrackDepth) * 0.5f, Start - 0.1f), new Vector3(cw, Height + TrackDepth, 0.2f), P.WallTileDark);
        s.Solid(new Vector3((WallX + EdgeX) * 0.5f, Height * 0.5f, PlatformEnd + 0.1f), new Vector3(EdgeX - WallX, Height, 0.2f), P.WallTile);
        TileRows(s, new Vector3(0, 0, PlatformEnd - 0.003f), -Vector3.UnitZ, WallX, EdgeX, 0f, Height, rnd);
        s.Mesh.AddQuad(new Vector3(-1.2f, 1.05f, PlatformEnd - 0.02f), new Vector2(1f, 2.1f), P.TrainDark, Facing(-Vector3.UnitZ));
    }

    static void LeftWall(SceneryBuilder s, Random rnd, float z0, float z1)
    {
        s.Solid(new Vector3(WallX - 0.1f, Height * 0.5f, (z0 + z1) * 0.5f), new Vector3(0.2f, Height, z1 - z0), P.WallTile);
        TileRows(s, new Vector3(WallX + 0.003f, 0, 0), Vector3.UnitX, z0, z1, 0f, Height, rnd);
    }

    /// <summary>
    /// Rows of tiles on a wall facing <paramref name="outward"/> (along X or Z) between <paramref name="a0"/> and
    /// <paramref name="a1"/> on the wall's run and from <paramref name="y0"/> to <paramref name="y1"/>: darker rows,
    /// the red band at head height, grime at the foot.
    /// </summary>
    static void TileRows(SceneryBuilder s, Vector3 plane, Vector3 outward, float a0, float a1, float y0, float y1, Random rnd)
    {
        var q = Facing(outward);
        bool alongZ = MathF.Abs(outward.X) > 0.5f;
        // Each layer a hair further out than the one below it, so none of them flicker through another.
        Vector3 At(float a, float y, int layer) =>
            (alongZ ? new Vector3(plane.X, y, a) : new Vector3(a, y, plane.Z)) + outward * (0.002f * layer);
        float run = a1 - a0, mid = (a0 + a1) * 0.5f;
        for (float y = y0 + 0.15f; y < y1 - 0.3f; y += 0.3f)
            if (((int)MathF.Round((y - y0) / 0.3f)) % 3 == 0)
                s.Mesh.AddQuad(At(mid, y, 0), new Vector2(run, 0.28f), P.WallTileDark, q);
        s.Mesh.AddQuad(At(mid, 2.2f, 1), new Vector2(run, 0.3f), P.Band, q);
        s.Mesh.AddQuad(At(mid, y0 + 0.3f, 2), new Vector2(run, 0.6f), P.Grime, q);
        for (float a = a0 + 1f; a < a1 - 1f; a += 3f + (float)rnd.NextDouble() * 4f)
            s.Mesh.AddQuad(At(a, y0 + 1f, 3), new Vector2(0.6f + (float)rnd.NextDouble(), 0.8f), P.Grime, q);
    }

    /// <summary>A passage off the platform to steps going up into the dark.</summary>
    static void Stairway(SceneryBuilder s, float z)
    {
        float x0 = WallX, x1 = PassageEnd, xc = (x0 + x1) * 0.5f, len = x0 - x1;
        s.Floor(new Vector3(xc, -0.05f, z), new Vector3(len, 0.1f, StairHalf * 2), P.Platform);
        for (int k = -1; k <= 1; k += 2)
            s.Solid(new Vector3(xc, 1.5f, z + k * (StairHalf + 0.1f)), new Vector3(len, 3f, 0.2f), P.WallTileDark);
        s.Mesh.AddBox(new Vector3(xc, 3.05f, z), new Vector3(len, 0.1f, StairHalf * 2), P.Ceiling);
        s.Shield(new Vector3(xc, 3.05f, z), new Vector3(len, 0.1f, StairHalf * 2));
        for (int i = 0; i < 8; i++)
        {
            float x = -8.2f - i * 0.28f, h = 0.18f * (i + 1);
            s.Decor(new Vector3(x, h * 0.5f, z), new Vector3(0.3f, h, StairHalf * 2), P.Step);
            s.Decor(new Vector3(x + 0.13f, h - 0.01f, z), new Vector3(0.05f, 0.025f, StairHalf * 2), P.StepNose);
        }
        s.Block(new Vector3(-9.1f, 0.8f, z), new Vector3(2f, 1.6f, StairHalf * 2));
        s.Solid(new Vector3(x1 - 0.1f, 1.5f, z), new Vector3(0.2f, 3f, StairHalf * 2), P.Tunnel);
    }

    /// <summary>The tunnel the train stalled in: a rimmed arch into black.</summary>
    /// <summary>What the fog leaves of the platform's far end: someone slumped against the wall among dropped bags, a luggage cart.</summary>
    static FarShapes FarEnd()
    {
        var far = new FarShapes();
        float wall = PlatformEnd - 0.3f;
        // A poster light box still glowing faintly on the end wall, so what lies in front of it shows as a shape.
        far.Box(new Vector3(-0.7f, 0.95f, PlatformEnd - 0.02f), new Vector3(1.9f, 1.15f, 0.02f), P.FarGlow);
        far.Box(new Vector3(-0.7f, 0.95f, PlatformEnd - 0.01f), new Vector3(2.05f, 1.3f, 0.02f), P.FarShape);
        far.Box(new Vector3(-1.2f, 0.42f, wall - 0.05f), new Vector3(0.42f, 0.62f, 0.24f), P.FarShape, 8f);
        far.Box(new Vector3(-1.15f, 0.82f, wall - 0.12f), new Vector3(0.2f, 0.22f, 0.2f), P.FarShape, 14f);
        for (int k = -1; k <= 1; k += 2)
            far.Box(new Vector3(-1.2f + k * 0.12f, 0.08f, wall - 0.45f), new Vector3(0.14f, 0.14f, 0.8f), P.FarShape, k * 9f);
        far.Box(new Vector3(-0.5f, 0.2f, wall - 0.3f), new Vector3(0.6f, 0.4f, 0.35f), P.FarShapeDeep, 25f);
        far.Box(new Vector3(-0.05f, 0.15f, wall - 0.6f), new Vector3(0.45f, 0.3f, 0.3f), P.FarShape, -15f);
        far.Box(new Vector3(2.6f, 0.55f, wall - 0.6f), new Vector3(0.9f, 0.06f, 1.4f), P.FarShapeDeep, 10f);
        far.Box(new Vector3(2.6f, 0.9f, wall - 0.5f), new Vector3(0.7f, 0.6f, 1f), P.FarShape, 10f);
        far.Box(new Vector3(2.5f, 0.6f, wall - 1.35f), new Vector3(0.8f, 1.2f, 0.05f), P.FarShapeDeep, 10f);
        return far;
    }

    static void TunnelMouth(SceneryBuilder s)
    {
        const float open = 3.2f;
        float w = FarX - EdgeX, cx = (EdgeX + FarX) * 0.5f, deep = TunnelEnd - PlatformEnd;
        s.Solid(new Vector3(cx, (open + Height) * 0.5f, PlatformEnd + 0.1f), new Vector3(w, Height - open, 0.2f), P.WallTileDark);
        s.Decor(new Vector3(cx, open + 0.1f, PlatformEnd - 0.05f), new Vector3(w, 0.2f, 0.12f), P.TunnelRim);
        s.Decor(new Vector3(FarX - 0.15f, (open - TrackDepth) * 0.5f, PlatformEnd - 0.05f), new Vector3(0.3f, open + TrackDepth, 0.12f), P.TunnelRim);
        // Inside: walls, roof and end, all soot.
        s.Solid(new Vector3(FarX + 0.1f, (open - TrackDepth) * 0.5f, PlatformEnd + deep * 0.5f), new Vector3(0.2f, open + TrackDepth, deep), P.Tunnel);
        s.Solid(new Vector3(EdgeX - 0.1f, (open - TrackDepth) * 0.5f, PlatformEnd + 0.2f + deep * 0.5f), new Vector3(0.2f, open + TrackDepth, deep), P.Tunnel);
        s.Mesh.AddBox(new Vector3(cx, open + 0.05f, PlatformEnd + deep * 0.5f), new Vector3(w, 0.1f, deep), P.Tunnel);
        s.Solid(new Vector3(cx, (open - TrackDepth) * 0.5f, TunnelEnd + 0.1f), new Vector3(w, open + TrackDepth, 0.2f), P.Tunnel);
        // A signal by the mouth, stuck on red.
        s.Decor(new Vector3(FarX - 0.45f, 1.6f, PlatformEnd - 0.3f), new Vector3(0.3f, 0.7f, 0.2f), P.TrainDark);
        s.Light(new Vector3(FarX - 0.45f, 1.75f, PlatformEnd - 0.41f), new Vector3(0.14f, 0.14f, 0.02f), P.Emergency);
        s.Bake.Add(new Vector3(FarX - 0.6f, 1.7f, PlatformEnd - 1f), P.Emergency, 2.6f, 1.4f);
    }
}
