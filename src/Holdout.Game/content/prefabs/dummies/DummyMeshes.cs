/*
 * Builds four flat figures out of thin boxes and discs, each on the same stand. A figure's method
 * starts with Stand, which creates the builder, then appends pieces through Legs, Part and Target
 * before building the mesh. Of hands out the results, each made on first request and shared
 * afterwards. Depth decides what is seen: the board's front face is at z -0.025, and details must
 * lie at a smaller z to show over it.
 */
using System.Numerics;
using Holdout.Engine.Rendering;

namespace Holdout.Game.Content.Prefabs.Dummies;

/// <summary>The painted plywood figures of the training boards, facing the shooter (−z), feet at the origin.</summary>
static class DummyMeshes
{
    const float Ply = 0.05f;          // board thickness
    /// <summary>
    /// Comes to -0.029, just in front of the board's face at -0.025; rings start from this depth.
    /// </summary>
    const float Paint = -Ply * 0.5f - 0.004f;

    static readonly Color Wood = new(0.55f, 0.42f, 0.27f);
    static readonly Color WoodDark = new(0.32f, 0.23f, 0.14f);
    static readonly Color Steel = new(0.22f, 0.23f, 0.25f);
    static readonly Color RingRed = new(0.78f, 0.07f, 0.06f);
    static readonly Color RingWhite = new(0.9f, 0.88f, 0.82f);

    /// <summary>
    /// The order is the numbering Of uses, counted from 1, so moving an entry changes which figure
    /// a kind shows.
    /// </summary>
    static readonly Lazy<Mesh>[] meshes =
    {
        new(() => Walker()), new(() => Civilian()), new(() => Bloated()), new(() => Armoured()),
    };

    /// <summary>
    /// Out-of-range kinds are clamped and do not fail: 0 or less gives the walker, 5 or more the
    /// armoured figure.
    /// </summary>
    public static Mesh Of(int kind) => meshes[Math.Clamp(kind, 1, meshes.Length) - 1].Value;

    static Mesh Walker()
    {
        var b = Stand();
        var skin = new Color(0.42f, 0.52f, 0.34f);
        var shirt = new Color(0.38f, 0.33f, 0.27f);
        var trousers = new Color(0.2f, 0.22f, 0.28f);
        Legs(b, trousers, 0.13f);
        Part(b, new(0f, 1.22f), new(0.56f, 0.72f), shirt, 4f);
        Part(b, new(-0.1f, 0.98f), new(0.2f, 0.14f), skin, -8f);           // torn belly
        Part(b, new(-0.39f, 1.28f), new(0.13f, 0.62f), skin, -28f);        // arms reaching out and down
        Part(b, new(0.41f, 1.32f), new(0.13f, 0.58f), skin, 34f);
        Part(b, new(0.03f, 1.75f), new(0.3f, 0.33f), skin, 9f);
        Part(b, new(0.03f, 1.67f), new(0.16f, 0.05f), new Color(0.3f, 0.05f, 0.05f), 9f); // mouth
        Target(b, new(0f, 1.28f), 0.17f);
        Target(b, new(0.03f, 1.78f), 0.08f);
        return b.Build("training board: walker");
    }

    /// <summary>
    /// The one figure without Target rings.
    /// </summary>
    static Mesh Civilian()
    {
        var b = Stand();
        var skin = new Color(0.92f, 0.74f, 0.62f);
        var coat = new Color(0.2f, 0.38f, 0.72f);
        var hair = new Color(0.36f, 0.2f, 0.1f);
        var sash = new Color(0.98f, 0.8f, 0.12f);
        Legs(b, skin, 0.1f, 0.12f);
        b.AddExtrudedPolygon(new Vector3(0f, 0f, 0f), new Vector2[] { new(-0.3f, 0.62f), new(0.3f, 0.62f), new(0.2f, 1.02f), new(-0.2f, 1.02f) },
            Ply, coat, null, WoodDark);                                       // skirt
        Part(b, new(0f, 1.27f), new(0.5f, 0.58f), coat, 0f);
        Part(b, new(-0.33f, 1.66f), new(0.12f, 0.56f), coat, 12f);          // both hands up
        Part(b, new(0.33f, 1.66f), new(0.12f, 0.56f), coat, -12f);
        // The arm's 12 degree tilt carries its upper end about 0.06 outward, from x -0.33 to
        // -0.39, so the hand is centred there. Changing the arm's tilt or length means moving the
        // hand too.
        Part(b, new(-0.39f, 1.97f), new(0.13f, 0.13f), skin, 12f);
        Part(b, new(0.39f, 1.97f), new(0.13f, 0.13f), skin, -12f);
        Part(b, new(0f, 1.79f), new(0.36f, 0.38f), hair, 0f);
        // Smaller than the hair and 0.008 nearer the shooter, so the hair shows as a rim around
        // the face.
        Part(b, new(0f, 1.74f), new(0.26f, 0.28f), skin, 0f, front: 0.008f);
        Part(b, new(0f, 1.22f), new(0.62f, 0.12f), sash, -24f, front: 0.008f);
        return b.Build("training board: civilian");
    }

    static Mesh Bloated()
    {
        var b = Stand();
        var skin = new Color(0.5f, 0.42f, 0.52f);
        var rags = new Color(0.3f, 0.28f, 0.22f);
        Legs(b, rags, 0.18f, 0.22f);
        Part(b, new(0f, 1.2f), new(0.86f, 0.78f), skin, 0f);
        Part(b, new(0f, 1.08f), new(0.3f, 0.26f), new Color(0.85f, 0.52f, 0.12f), 0f, front: 0.006f);   // glowing boil
        Part(b, new(-0.52f, 1.22f), new(0.16f, 0.56f), skin, -12f);
        Part(b, new(0.52f, 1.22f), new(0.16f, 0.56f), skin, 12f);
        Part(b, new(0f, 1.76f), new(0.34f, 0.3f), skin, -4f);
        // The lowest edge of the rings is at 1.21, right where the boil's top edge ends, so the
        // two do not cover each other.
        Target(b, new(0f, 1.38f), 0.17f);
        Target(b, new(0f, 1.78f), 0.08f);
        return b.Build("training board: bloated");
    }

    static Mesh Armoured()
    {
        var b = Stand();
        var vest = new Color(0.12f, 0.15f, 0.22f);
        var skin = new Color(0.4f, 0.48f, 0.36f);
        Legs(b, vest, 0.13f);
        Part(b, new(0f, 1.24f), new(0.6f, 0.74f), vest, -3f);
        Part(b, new(-0.42f, 1.2f), new(0.15f, 0.6f), vest, -18f);
        Part(b, new(0.42f, 1.2f), new(0.15f, 0.6f), vest, 18f);
        Part(b, new(0f, 1.74f), new(0.3f, 0.32f), skin, 5f);
        Part(b, new(0f, 1.84f), new(0.36f, 0.16f), Steel, 5f, front: 0.006f);   // helmet
        // Set further forward than the helmet, 0.01 against 0.006, so it stays visible where they
        // overlap.
        Part(b, new(0f, 1.74f), new(0.24f, 0.07f), new Color(0.05f, 0.06f, 0.08f), 5f, front: 0.01f);  // visor
        Target(b, new(0f, 1.3f), 0.17f);
        Target(b, new(0f, 1.72f), 0.08f);
        return b.Build("training board: armoured");
    }

    // The post and foot every board stands on, behind the figure.
    static MeshBuilder Stand()
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0f, 0.03f, 0.06f), new Vector3(0.7f, 0.06f, 0.3f), Steel);
        // The post's front face is at z 0.025, flush with the back of the board.
        b.AddBox(new Vector3(0f, 0.5f, 0.05f), new Vector3(0.07f, 0.9f, 0.05f), WoodDark);
        return b;
    }

    /// <summary>
    /// The legs mirror each other about x 0, and apart is the distance from there to each leg's
    /// centre. At 0.13 with the default width, a gap of 0.07 is left between them.
    /// </summary>
    static void Legs(MeshBuilder b, Color color, float apart, float width = 0.19f)
    {
        Part(b, new(-apart, 0.5f), new(width, 0.9f), color, 2f);
        Part(b, new(apart, 0.5f), new(width, 0.9f), color, -2f);
    }

    // A painted piece of the cut-out, turned by its tilt in degrees about the board's normal.
    static void Part(MeshBuilder b, Vector2 at, Vector2 size, Color color, float tiltDegrees, float front = 0f)
    {
        // A positive tilt moves a piece's top toward -x and its bottom toward +x, so an arm on the
        // +x side needs a positive angle to swing its lower end outward. A positive front brings
        // the piece nearer the shooter, hence the minus sign below.
        var rot = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, tiltDegrees * MathF.PI / 180f);
        b.AddBox(new Vector3(at.X, at.Y, -front), new Vector3(size.X, size.Y, Ply), color, rot);
    }

    // Red and white rings painted on the front.
    static void Target(MeshBuilder b, Vector2 at, float radius)
    {
        // Cylinders stand along y, so a quarter turn about x points their flat caps at the
        // shooter.
        var face = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        float[] radii = { radius, radius * 0.72f, radius * 0.44f, radius * 0.2f };
        for (int i = 0; i < radii.Length; i++)
        {
            var color = i % 2 == 0 ? RingRed : RingWhite;
            // Each smaller disc sits 0.002 further forward, or the larger one would hide it. A
            // radius of 0.17 gives discs of about 0.17, 0.122, 0.075 and 0.034, red outermost and
            // white in the middle.
            b.AddCylinder(new Vector3(at.X, at.Y, Paint - 0.002f * i), radii[i], 0.004f, color, face, segments: 16);
        }
    }
}
