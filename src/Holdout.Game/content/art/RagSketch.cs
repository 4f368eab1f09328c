using System.Numerics;
using Holdout.Engine.Rendering;
using P = Holdout.Game.Content.Art.ZombiePalette;

namespace Holdout.Game.Content.Art;

/// <summary>
/// What the dead wear and what they lose, in a bone's axes like <see cref="PartSketch"/>: torn hems and cuffs
/// hanging in ragged teeth, raw stumps where a limb came off, ribs showing through a tear. Every tear is drawn
/// from a seed, so a kind's rags are the same on every run.
/// </summary>
public static class RagSketch
{
    /// <summary>
    /// A hem torn into teeth all round a box of <paramref name="width"/> × <paramref name="depth"/> whose bottom
    /// face is centred on <paramref name="bottom"/>, hanging up to <paramref name="drop"/> and flaring out a little.
    /// </summary>
    public static MeshBuilder RaggedHem(this MeshBuilder b, Vector3 bottom, float width, float depth, float drop, Color color, int seed)
    {
        var rnd = new Random(seed);
        float hw = width * 0.5f + 0.004f, hd = depth * 0.5f + 0.004f;
        Span<Vector3> corners = stackalloc Vector3[]
        {
            bottom + new Vector3(-hw, 0, -hd), bottom + new Vector3(hw, 0, -hd), bottom + new Vector3(hw, 0, hd), bottom + new Vector3(-hw, 0, hd),
        };
        for (int e = 0; e < 4; e++)
        {
            var a = corners[e];
            var c = corners[(e + 1) % 4];
            var outward = Vector3.Normalize(Vector3.Cross(c - a, Vector3.UnitY));
            if (Vector3.Dot(outward, (a + c) * 0.5f - bottom) < 0) outward = -outward;
            int teeth = Math.Max(2, (int)MathF.Round(Vector3.Distance(a, c) / 0.055f));
            for (int i = 0; i < teeth; i++)
            {
                var p0 = Vector3.Lerp(a, c, (float)i / teeth);
                var p1 = Vector3.Lerp(a, c, (float)(i + 1) / teeth);
                float len = drop * (0.35f + (float)rnd.NextDouble() * 0.85f);
                var tip = Vector3.Lerp(p0, p1, 0.3f + (float)rnd.NextDouble() * 0.4f) - Vector3.UnitY * len + outward * (len * 0.25f);
                Flap(b, p0, p1, tip, color, outward);
            }
        }
        return b;
    }

    /// <summary>A sleeve or trouser leg ending in teeth round the bone at <paramref name="at"/> metres down it.</summary>
    public static MeshBuilder RaggedCuff(this MeshBuilder b, float at, float radius, float drop, Color color, int seed, int teeth = 8)
    {
        var rnd = new Random(seed);
        for (int i = 0; i < teeth; i++)
        {
            float a0 = MathF.Tau * i / teeth, a1 = MathF.Tau * (i + 1) / teeth, am = (a0 + a1) * 0.5f;
            var p0 = new Vector3(MathF.Cos(a0) * radius, -at, MathF.Sin(a0) * radius);
            var p1 = new Vector3(MathF.Cos(a1) * radius, -at, MathF.Sin(a1) * radius);
            var outward = new Vector3(MathF.Cos(am), 0, MathF.Sin(am));
            float len = drop * (0.3f + (float)rnd.NextDouble() * 0.9f);
            var tip = new Vector3(MathF.Cos(am) * radius * 1.06f, -at - len, MathF.Sin(am) * radius * 1.06f);
            Flap(b, p0, p1, tip, color, outward);
        }
        return b;
    }

    /// <summary>
    /// The raw end left where a limb came off at <paramref name="joint"/>, pointing along <paramref name="dir"/>:
    /// a short stub of skin or cloth torn into flaps, raw flesh bulging out of it, the bone's broken end and blood
    /// running down.
    /// </summary>
    /// <param name="under">The tints the part takes per zombie, so flesh and bone still come out as themselves.</param>
    public static MeshBuilder Stump(this MeshBuilder b, Vector3 joint, Vector3 dir, float radius, Color skin, int seed, Color[]? under = null)
    {
        Color muscle = P.Untinted(P.Muscle, under), blood = P.Untinted(P.BloodBright, under), dark = P.Untinted(P.BloodDark, under), bone = P.Untinted(P.Bone, under);
        var rnd = new Random(seed);
        dir = Vector3.Normalize(dir);
        var turn = PartSketch.FromDown(dir) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);   // +Y along dir
        float stub = radius * 1.6f, r = radius * 1.2f;
        var end = joint + dir * stub;
        b.AddCylinder(joint + dir * (stub * 0.5f), r, stub, skin, turn, 8, muscle);
        b.AddSphere(end + dir * (radius * 0.15f), radius * 1.05f, muscle, 6, 4);
        b.AddSphere(end + dir * (radius * 0.4f) + Across(dir, 0.9f) * radius * 0.4f, radius * 0.55f, blood, 5, 3);
        b.AddCylinder(end + dir * (radius * 0.7f), radius * 0.3f, radius * 1.4f, bone, turn, 6);
        for (int i = 0; i < 7; i++)
        {
            float a0 = MathF.Tau * i / 7f, a1 = MathF.Tau * (i + 1) / 7f, am = (a0 + a1) * 0.5f;
            var p0 = end - dir * 0.004f + Around(dir, a0) * r;
            var p1 = end - dir * 0.004f + Around(dir, a1) * r;
            float len = radius * (0.5f + (float)rnd.NextDouble() * 0.9f);
            var tip = end + Around(dir, am) * (r * 1.2f) + dir * len;
            Flap(b, p0, p1, tip, skin, Around(dir, am));
        }
        // Runs of blood hanging from the lowest side of the wound.
        for (int i = 0; i < 2; i++)
        {
            float len = radius * (1.6f + (float)rnd.NextDouble() * 1.4f);
            var top = end + Across(dir, i == 0 ? 0.6f : -0.9f) * (r * 0.8f);
            b.AddBox(top - Vector3.UnitY * (len * 0.5f), new Vector3(0.012f, len, 0.012f), dark);
        }
        return b;
    }

    /// <summary>
    /// What is left on a hip whose upper half burst away, over its top face (<paramref name="width"/> ×
    /// <paramref name="depth"/>, centred on <paramref name="top"/>): raw flesh heaped in blood, the spine's broken
    /// end, the skin or cloth of the waist torn upwards into flaps and blood running down the sides.
    /// </summary>
    /// <param name="under">The tints the part takes per zombie, so flesh and bone still come out as themselves.</param>
    public static MeshBuilder WaistStump(this MeshBuilder b, Vector3 top, float width, float depth, Color skin, int seed, Color[]? under = null)
    {
        Color muscle = P.Untinted(P.Muscle, under), blood = P.Untinted(P.BloodBright, under), dark = P.Untinted(P.BloodDark, under), bone = P.Untinted(P.Bone, under);
        var rnd = new Random(seed);
        float F(float min, float max) => min + (float)rnd.NextDouble() * (max - min);
        float hw = width * 0.5f, hd = depth * 0.5f;
        b.AddBox(top + new Vector3(0, 0.012f, 0), new Vector3(width * 0.94f, 0.026f, depth * 0.94f), dark);
        for (int i = 0; i < 5; i++)
            b.AddSphere(top + new Vector3(F(-hw, hw) * 0.6f, 0.02f, F(-hd, hd) * 0.6f), MathF.Min(hw, hd) * F(0.3f, 0.5f), i % 2 == 0 ? muscle : blood, 7, 4);
        // The spine's broken end, towards the back.
        b.AddCylinder(top + new Vector3(0, 0.05f, -hd * 0.45f), 0.028f, 0.1f, bone, null, 6);
        b.AddSphere(top + new Vector3(0.01f, 0.1f, -hd * 0.45f), 0.026f, blood, 5, 3);
        // The waist torn into flaps all round the rim, standing up and out.
        const int flaps = 14;
        for (int i = 0; i < flaps; i++)
        {
            float a0 = MathF.Tau * i / flaps, a1 = MathF.Tau * (i + 1) / flaps, am = (a0 + a1) * 0.5f;
            Vector3 Rim(float a) => top + new Vector3(Edge(MathF.Cos(a)) * hw, 0f, Edge(MathF.Sin(a)) * hd);
            var outward = Vector3.Normalize(new Vector3(MathF.Cos(am) / hw, 0f, MathF.Sin(am) / hd));
            float len = MathF.Min(hw, hd) * F(0.25f, 0.6f);
            Flap(b, Rim(a0) - Vector3.UnitY * 0.01f, Rim(a1) - Vector3.UnitY * 0.01f, Rim(am) + Vector3.UnitY * len + outward * (len * 0.3f), skin, outward);
        }
        // Blood run down the sides from the rim.
        for (int i = 0; i < 6; i++)
        {
            float a = F(0f, MathF.Tau), len = F(0.06f, 0.14f);
            var at = top + new Vector3(MathF.Cos(a) * (hw + 0.004f), -len * 0.5f, MathF.Sin(a) * (hd + 0.004f));
            b.AddBox(at, new Vector3(0.014f, len, 0.014f), i % 2 == 0 ? dark : blood);
        }
        return b;
    }

    // Pushes a circle's coordinate out towards the edge of a box, so a ring round a box face follows its sides.
    static float Edge(float c) => MathF.Sign(c) * MathF.Min(1f, MathF.Abs(c) * 1.3f);

    /// <summary>A tear through the skin (or shirt and skin) on a front face at <paramref name="center"/>, the ribs behind it showing.</summary>
    public static MeshBuilder ExposedRibs(this MeshBuilder b, Vector3 center, float width, float height, float lean = 10f, Color[]? under = null)
    {
        b.AddBox(center, new Vector3(width * 1.12f, height * 1.1f, 0.012f), P.Untinted(P.Muscle, under));
        b.AddBox(center + new Vector3(0, 0, 0.004f), new Vector3(width, height, 0.012f), P.Untinted(P.BloodDark, under));
        int ribs = Math.Max(3, (int)(height / 0.035f));
        for (int i = 0; i < ribs; i++)
        {
            float y = -height * 0.5f + height * (i + 0.5f) / ribs;
            b.AddBox(center + new Vector3(0, y, 0.012f), new Vector3(width * 0.92f, height / ribs * 0.42f, 0.02f), P.Untinted(P.Bone, under),
                Quaternion.CreateFromAxisAngle(Vector3.UnitZ, lean * MathF.PI / 180f));
        }
        return b;
    }

    /// <summary>A thin torn flap p0–p1 with its point at <paramref name="tip"/>, seen from both sides.</summary>
    static void Flap(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 tip, Color color, Vector3 outward)
    {
        b.AddTriangle(p0, p1, tip, color, outward);
        b.AddTriangle(p0 - outward * 0.002f, p1 - outward * 0.002f, tip - outward * 0.002f, color, -outward);
    }

    // A unit vector square to dir at angle a round it.
    static Vector3 Around(Vector3 dir, float a)
    {
        var u = Vector3.Normalize(Vector3.Cross(dir, MathF.Abs(dir.Y) > 0.9f ? Vector3.UnitZ : Vector3.UnitY));
        var v = Vector3.Cross(dir, u);
        return u * MathF.Cos(a) + v * MathF.Sin(a);
    }

    // The side of the ring facing most downwards, leaning by k towards one side.
    static Vector3 Across(Vector3 dir, float k)
    {
        var down = -Vector3.UnitY - dir * Vector3.Dot(-Vector3.UnitY, dir);
        if (down.LengthSquared() < 1e-6f) down = Vector3.UnitZ;
        down = Vector3.Normalize(down);
        var side = Vector3.Normalize(Vector3.Cross(dir, down));
        return Vector3.Normalize(down + side * k * 0.6f);
    }
}
