/*
 * Fills the particle pool that Simulate ages and compacts. Live particles occupy slots 0 to alive
 * - 1, so Emit appends at alive, and Resize keeps that packing when the capacity changes.
 */
using System.Numerics;
using Holdout.Engine.SceneGraph;

namespace Holdout.Engine.Rendering;

public sealed partial class ParticleEmitter
{
    /// <summary>Emits <paramref name="count"/> particles now (a burst); returns how many fitted.</summary>
    public int Emit(int count)
    {
        EnsurePool();
        // Seed is read only when the generator is first made; later bursts continue the same
        // sequence.
        var rnd = random ??= new Random(Seed != 0 ? Seed : StableSeed(Transform.GetPath()));
        var origin = WorldSpace ? Transform.Position : Vector3.Zero;
        var rot = WorldSpace ? Transform.Rotation : Quaternion.Identity;
        // Lower bound for z: at 60 degrees it is 0.5, so z spans 0.5 to 1; at 0 degrees z stays 1,
        // straight ahead.
        float cosMax = MathF.Cos(Math.Clamp(ConeAngle, 0f, 180f) * MathUtil.Deg2Rad);
        int made = 0;
        for (; made < count && alive < particles.Length; made++)
        {
            // Uniform over the spherical cap around +Z.
            float z = 1f - (float)rnd.NextDouble() * (1f - cosMax);
            float a = (float)rnd.NextDouble() * MathF.Tau;
            float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
            var dir = Vector3.Transform(new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z), rot);
            float speed = MathUtil.LerpUnclamped(SpeedMin, SpeedMax, (float)rnd.NextDouble());
            particles[alive++] = new Particle
            {
                Position = origin,
                Velocity = dir * speed,
                Age = 0f,
                Lifetime = MathF.Max(1e-3f, MathUtil.LerpUnclamped(LifetimeMin, LifetimeMax, (float)rnd.NextDouble())),
                Seed = (float)rnd.NextDouble(),
            };
        }
        EmittedCount += made;
        return made;
    }

    void EnsurePool()
    {
        if (particles.Length == 0) particles = new Particle[maxParticles];
    }

    void Resize()
    {
        var next = new Particle[maxParticles];
        // Clamp before copying, or a smaller array would overflow; particles past the new size are
        // lost.
        alive = Math.Min(alive, maxParticles);
        Array.Copy(particles, next, alive);
        particles = next;
    }

    /// <summary>
    /// FNV-1a over the characters, because string.GetHashCode differs between runs.
    /// </summary>
    static int StableSeed(string s)
    {
        uint h = 2166136261;
        foreach (char c in s) h = (h ^ c) * 16777619;
        // Clears the sign bit and sets the lowest, so the seed is positive and never 0.
        return (int)(h & 0x7FFFFFFF) | 1;
    }
}
