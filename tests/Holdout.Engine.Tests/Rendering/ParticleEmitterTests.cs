/*
 * Checks how the particle emitter fills and reuses its pool, emits by rate, ages particles in game
 * time, and shapes their motion, size, colour and spray. Each test opens a HeadlessHost before
 * MakeEmitter, because the new GameObject needs that host's world. It then steps frames or seconds
 * and reads the emitter's counters and particles.
 */
using System.Numerics;
using Holdout.Engine.Hosting;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;

namespace Holdout.Engine.Tests.Rendering;

public class ParticleEmitterTests
{
    /// <summary>
    /// Runs setup inside a batch, so Awake is held back until the batch is disposed and the emitter
    /// wakes with its final settings.
    /// </summary>
    static ParticleEmitter MakeEmitter(Action<ParticleEmitter> setup)
    {
        var go = new GameObject("sparks");
        ParticleEmitter e;
        using (go.World.BeginBatch())
        {
            e = go.AddComponent<ParticleEmitter>();
            setup(e);
        }
        return e;
    }

    [Fact]
    public void Burst_lives_its_lifetime_then_the_pool_is_reused()
    {
        using var host = new HeadlessHost();
        var e = MakeEmitter(e => { e.PlayOnAwake = false; e.LifetimeMin = e.LifetimeMax = 1f; e.MaxParticles = 16; });

        Assert.Equal(10, e.Emit(10));
        // With 60 frames to the second, 58 frames are about 0.97 s, just inside the lifetime of 1
        // s, and three more make about 1.02 s.
        host.RunFrames(58);
        Assert.Equal(10, e.AliveCount);
        host.RunFrames(3);
        Assert.Equal(0, e.AliveCount);

        Assert.Equal(16, e.Emit(40));   // capped by the pool, never grown
        Assert.Equal(16, e.AliveCount);
        // The total counts particles really born, 10 + 16, not the 50 asked for.
        Assert.Equal(26, e.EmittedCount);
    }

    /// <summary>
    /// Emitted is rate × seconds, and alive is rate × the shorter of life and seconds: 30 × 0.5 =
    /// 15, but 12 × 1 = 12 where a life of 10 s outlasts the run.
    /// </summary>
    [Theory]
    [InlineData(30f, 0.5f, 2f, 60, 15)]
    [InlineData(12f, 10f, 1f, 12, 12)]
    [InlineData(100f, 0.1f, 0.5f, 50, 10)]
    public void Rate_emits_per_game_second_and_alive_count_settles(float rate, float life, float seconds, int emitted, int alive)
    {
        using var host = new HeadlessHost();
        var e = MakeEmitter(e => { e.EmissionRate = rate; e.LifetimeMin = e.LifetimeMax = life; e.MaxParticles = 512; });

        host.RunSeconds(seconds);

        Assert.InRange(e.EmittedCount, emitted - 1, emitted);
        Assert.InRange(e.AliveCount, alive - 1, alive + 1);
    }

    [Fact]
    public void Game_time_drives_particles_so_slow_motion_slows_them()
    {
        using var host = new HeadlessHost();
        var e = MakeEmitter(e => { e.PlayOnAwake = false; e.LifetimeMin = e.LifetimeMax = 1f; });
        host.World.Clock.TimeScale = 0.5f;
        e.Emit(5);
        // 1.5 s at half speed age the particles by 0.75 s; 0.6 s more bring them to 1.05 s, past
        // their lifetime of 1 s.
        host.RunSeconds(1.5f);
        Assert.Equal(5, e.AliveCount);
        host.RunSeconds(0.6f);
        Assert.Equal(0, e.AliveCount);
    }

    [Fact]
    public void Gravity_pulls_and_size_and_colour_follow_age()
    {
        using var host = new HeadlessHost();
        var e = MakeEmitter(e =>
        {
            e.PlayOnAwake = false;
            e.SpeedMin = e.SpeedMax = 0f;
            e.Gravity = new Vector3(0, -10, 0);
            e.LifetimeMin = e.LifetimeMax = 2f;
            e.StartSize = 1f; e.EndSize = 0f;
            e.StartColor = Color.Red; e.EndColor = Color.Black;
        });
        e.Transform.LocalPosition = new Vector3(0, 20, 0);
        e.Emit(1);
        host.RunSeconds(1f);

        var p = e.Particles[0];
        // After 1 s the fall is about ½ · 10 · 1² = 5; the wider upper margin leaves room for
        // stepping frame by frame. Age 1 of 2 is halfway, hence 0.5 for size and red below.
        Assert.InRange(20 - p.Position.Y, 4.9f, 5.2f);   // ½·g·t²
        Assert.Equal(0.5f, e.SizeOf(p), 2);
        Assert.Equal(0.5f, e.ColorOf(p).R, 2);
    }

    [Fact]
    public void Same_seed_gives_the_same_spray_inside_the_cone()
    {
        // Each call has its own host, so the seed is what the two sprays have in common.
        Vector3[] Spray()
        {
            using var host = new HeadlessHost();
            var e = MakeEmitter(e => { e.PlayOnAwake = false; e.Seed = 42; e.ConeAngle = 20f; e.SpeedMin = e.SpeedMax = 1f; });
            e.Emit(20);
            return e.Particles.ToArray().Select(p => p.Velocity).ToArray();
        }

        var a = Spray();
        Assert.Equal(a, Spray());
        float cos20 = MathF.Cos(20f * MathUtil.Deg2Rad);
        // Speed is fixed at 1, so Z of the velocity is the cosine of its angle to the +Z axis.
        Assert.All(a, v => Assert.True(v.Z >= cos20 - 1e-4f, $"{v} leaves the cone"));
    }
}
