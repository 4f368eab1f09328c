using System.Numerics;
using Holdout.Engine.Rendering;

namespace Holdout.Game.Content.Scenes;

/// <summary>
/// The glow a lamp leaves on the ground, as light added over whatever lies there (road, puddles, litter):
/// a flat disc under each baked pool, brightest below the lamp and gone at its rim, faded as the fog would fade
/// it from the firing position. One additive mesh for the whole scene, so it costs one draw.
/// </summary>
public sealed class LightSpill
{
    public static readonly Material Material = new("Scenery light", Color.White) { Additive = true, Unlit = true, IgnoreFog = true };

    const int RINGS = 5, SEGMENTS = 20, BEAM_SEGMENTS = 14;

    readonly MeshBuilder discs = new();
    readonly List<(int firstVertex, LightBake.Pool pool)> owners = new();
    readonly MeshBuilder beams = new();
    readonly List<(int firstVertex, Vector3 top, float height, Color color)> beamOwners = new();
    readonly MeshBuilder sheens = new();
    readonly List<(int firstVertex, Vector3 lamp, Color color)> sheenOwners = new();

    public int DiscCount => owners.Count;
    public int BeamCount => beamOwners.Count;
    public int ReflectionCount => sheenOwners.Count;

    /// <summary>
    /// The lamp at <paramref name="lamp"/> mirrored in <paramref name="puddle"/> as seen from the view's eye: a soft
    /// streak of <paramref name="color"/> through the point where the mirror image shows, drawn out towards the eye
    /// as on rippled water, and only where the puddle is.
    /// </summary>
    public void Reflection(Puddle puddle, Vector3 lamp, Color color)
    {
        sheenOwners.Add((sheens.VertexCount, lamp, color));
        puddle.AddTo(sheens, Color.White, 0.0015f);
    }

    /// <summary>How much of a lamp at <paramref name="lamp"/> a puddle at <paramref name="p"/> mirrors to <paramref name="eye"/>, 0 to 1.</summary>
    public static float Streak(Vector3 p, Vector3 lamp, Vector3 eye)
    {
        float up = eye.Y - p.Y, down = lamp.Y - p.Y;
        if (up <= 0f || down <= 0f) return 0f;
        var e = new Vector2(eye.X, eye.Z);
        var mirror = e + (new Vector2(lamp.X, lamp.Z) - e) * (up / (up + down));
        var toward = mirror - e;
        float dist = toward.Length();
        if (dist < 1e-3f) return 0f;
        toward /= dist;
        var d = new Vector2(p.X, p.Z) - mirror;
        float along = Vector2.Dot(d, toward), across = d.X * toward.Y - d.Y * toward.X;
        // Ripples smear the image along the line of sight, most of it on the near side.
        float length = along < 0f ? 0.9f * dist : 0.25f * dist, width = 0.09f + 0.014f * dist;
        return MathF.Exp(-(along * along) / (length * length) - (across * across) / (width * width));
    }

    /// <summary>
    /// A faint cone of light in the haze from a lamp at <paramref name="top"/> down to the ground, widening to
    /// <paramref name="radius"/>; <paramref name="color"/> is its brightness just under the lamp.
    /// </summary>
    public void Beam(Vector3 top, float height, float topRadius, float radius, Color color)
    {
        beamOwners.Add((beams.VertexCount, top, height, color));
        const int rings = 3;
        Vector3 At(int ring, int seg)
        {
            float t = (float)ring / rings, a = seg * MathF.Tau / BEAM_SEGMENTS;
            float r = topRadius + (radius - topRadius) * t;
            return top + new Vector3(MathF.Cos(a) * r, -height * t, MathF.Sin(a) * r);
        }
        for (int seg = 0; seg < BEAM_SEGMENTS; seg++)
            for (int ring = 0; ring < rings; ring++)
            {
                float a = (seg + 0.5f) * MathF.Tau / BEAM_SEGMENTS;
                beams.AddQuad(At(ring, seg), At(ring + 1, seg), At(ring + 1, seg + 1), At(ring, seg + 1), Color.White,
                    new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)));
            }
    }

    /// <summary>A disc on the ground at <paramref name="groundY"/> under <paramref name="pool"/>, as wide as the pool reaches there.</summary>
    public void Disc(LightBake.Pool pool, float groundY) =>
        Disc(pool, new Vector3(pool.At.X, groundY, pool.At.Z), Vector3.UnitY);

    /// <summary>
    /// A disc on the plane through <paramref name="onPlane"/> facing <paramref name="normal"/> (a wall beside a
    /// sign), as wide as <paramref name="pool"/> reaches there.
    /// </summary>
    public void Disc(LightBake.Pool pool, Vector3 onPlane, Vector3 normal)
    {
        normal = Vector3.Normalize(normal);
        float h = MathF.Abs(Vector3.Dot(pool.At - onPlane, normal));
        if (h >= pool.Radius) return;
        float reach = MathF.Sqrt(pool.Radius * pool.Radius - h * h);
        owners.Add((discs.VertexCount, pool));
        var c = pool.At - normal * Vector3.Dot(pool.At - onPlane, normal);
        var u = Vector3.Normalize(Vector3.Cross(normal, MathF.Abs(normal.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
        var v = Vector3.Cross(normal, u);
        Vector3 At(int ring, int seg)
        {
            float a = seg * MathF.Tau / SEGMENTS, r = reach * ring / RINGS;
            return c + u * (MathF.Cos(a) * r) + v * (MathF.Sin(a) * r);
        }
        for (int seg = 0; seg < SEGMENTS; seg++)
        {
            discs.AddTriangle(c, At(1, seg), At(1, seg + 1), Color.White, normal);
            for (int ring = 1; ring < RINGS; ring++)
                discs.AddQuad(At(ring, seg), At(ring + 1, seg), At(ring + 1, seg + 1), At(ring, seg + 1), Color.White, normal);
        }
    }

    /// <summary>
    /// The discs as one mesh, each vertex the light of its own pool times <paramref name="strength"/>, faded
    /// between <paramref name="fogStart"/> and <paramref name="fogEnd"/> from <paramref name="eye"/>; none without discs.
    /// </summary>
    public Mesh? Build(string name, float strength, Vector3 eye, float fogStart, float fogEnd)
    {
        if (owners.Count == 0 && beamOwners.Count == 0 && sheenOwners.Count == 0) return null;
        float Fade(Vector3 p) => 1f - Math.Clamp((Vector3.Distance(p, eye) - fogStart) / MathF.Max(fogEnd - fogStart, 1e-3f), 0f, 1f);
        var first0 = discs.VertexCount;
        if (beams.VertexCount > 0) discs.AddMesh(beams.Build(name), Matrix4x4.Identity);
        var first1 = discs.VertexCount;
        if (sheens.VertexCount > 0) discs.AddMesh(sheens.Build(name), Matrix4x4.Identity);
        var mesh = discs.Build(name);
        for (int b = 0; b < beamOwners.Count; b++)
        {
            var (first, top, height, color) = beamOwners[b];
            int end = b + 1 < beamOwners.Count ? beamOwners[b + 1].firstVertex : first1 - first0;
            for (int v = first0 + first; v < first0 + end; v++)
            {
                var p = mesh.Positions[v];
                float t = 1f - Math.Clamp((top.Y - p.Y) / height, 0f, 1f);
                float k = t * t * Fade(p);
                mesh.Colors[v] = Color32.From(new Color(color.R * k, color.G * k, color.B * k));
            }
        }
        for (int o = 0; o < sheenOwners.Count; o++)
        {
            var (first, lamp, color) = sheenOwners[o];
            int end = o + 1 < sheenOwners.Count ? sheenOwners[o + 1].firstVertex : mesh.VertexCount - first1;
            for (int v = first1 + first; v < first1 + end; v++)
            {
                var p = mesh.Positions[v];
                float k = Streak(p, lamp, eye) * Fade(p);
                mesh.Colors[v] = Color32.From(new Color(color.R * k, color.G * k, color.B * k));
            }
        }
        for (int o = 0; o < owners.Count; o++)
        {
            var (first, pool) = owners[o];
            int end = o + 1 < owners.Count ? owners[o + 1].firstVertex : first0;
            for (int v = first; v < end; v++)
            {
                var p = mesh.Positions[v];
                float r = Math.Min(1f, Vector3.Distance(p, pool.At) / pool.Radius);
                float att = (1f - r * r) * (1f - r * r);
                float k = att * strength * Fade(p);
                mesh.Colors[v] = Color32.From(new Color(pool.Color.R * k, pool.Color.G * k, pool.Color.B * k));
            }
        }
        mesh.MarkChanged();
        return mesh;
    }
}
