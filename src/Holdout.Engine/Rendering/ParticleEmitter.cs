using System.Numerics;
using Holdout.Engine.SceneGraph;

namespace Holdout.Engine.Rendering;

/// <summary>
/// A small CPU particle system in game time: bursts and a steady rate, lifetime, speed in a cone around the
/// object's forward, gravity, and size and colour over life. Particles live in one array made up front,
/// so emitting never allocates; when it is full, new particles are dropped.
/// </summary>
public sealed partial class ParticleEmitter : Component, IRegisteredComponent
{
    Particle[] particles = Array.Empty<Particle>();
    int alive;
    float rateCarry;
    Random? random;
    int maxParticles = 256;

    public int MaxParticles
    {
        get => maxParticles;
        set
        {
            maxParticles = Math.Max(1, value);
            if (particles.Length != 0 && particles.Length != maxParticles) Resize();
        }
    }

    /// <summary>Particles per game second while playing.</summary>
    public float EmissionRate { get; set; } = 10f;
    public float LifetimeMin { get; set; } = 1f;
    public float LifetimeMax { get; set; } = 1f;
    public float SpeedMin { get; set; } = 1f;
    public float SpeedMax { get; set; } = 1f;
    /// <summary>Half-angle of the cone around forward in degrees (180 = every direction).</summary>
    public float ConeAngle { get; set; } = 25f;
    /// <summary>Acceleration in world units per second squared.</summary>
    public Vector3 Gravity { get; set; }
    /// <summary>Share of the velocity lost per second (air drag), 0..1.</summary>
    public float Drag { get; set; }
    public float StartSize { get; set; } = 0.2f;
    public float EndSize { get; set; } = 0.2f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);
    /// <summary>Particles stay where they were born when the emitter moves; otherwise they move with it.</summary>
    public bool WorldSpace { get; set; } = true;
    public bool Additive { get; set; }
    public Sprite? Sprite { get; set; }
    public bool PlayOnAwake { get; set; } = true;
    /// <summary>Fixes the randomness; 0 derives a stable seed from the object's path.</summary>
    public int Seed { get; set; }

    public bool IsPlaying { get; private set; }
    public int AliveCount => alive;
    /// <summary>Total particles ever emitted (dropped ones not counted).</summary>
    public long EmittedCount { get; private set; }
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, alive);

    int IRegisteredComponent.RegistryIndex { get; set; } = -1;

    protected override void Awake()
    {
        EnsurePool();
        if (PlayOnAwake) IsPlaying = true;
    }

    protected override void OnEnable() => GameObject.World.Renderables.ParticleEmitters.Add(this);
    protected override void OnDisable() => GameObject.World.Renderables.ParticleEmitters.Remove(this);

    public void Play() => IsPlaying = true;

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        rateCarry = 0;
        if (clear) Clear();
    }

    public void Clear() => alive = 0;

    protected override void Update() => Simulate(GameObject.World.Clock.DeltaTime);

    /// <summary>Ages and moves the live particles by <paramref name="dt"/>, then emits at the rate.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0f) return;
        EnsurePool();
        float drag = Math.Clamp(1f - Drag * dt, 0f, 1f);
        var g = Gravity * dt;
        for (int i = 0; i < alive;)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime - 1e-5f)
            {
                particles[i] = particles[--alive];
                continue;
            }
            p.Velocity = (p.Velocity + g) * drag;
            p.Position += p.Velocity * dt;
            i++;
        }
        if (!IsPlaying || EmissionRate <= 0f) return;
        rateCarry += EmissionRate * dt;
        int n = (int)rateCarry;
        rateCarry -= n;
        Emit(n);
    }

    public float SizeOf(in Particle p) => MathUtil.LerpUnclamped(StartSize, EndSize, p.NormalizedAge);
    public Color ColorOf(in Particle p) => Color.Lerp(StartColor, EndColor, p.NormalizedAge);

    /// <summary>World position of a particle, whichever space it lives in.</summary>
    public Vector3 WorldPositionOf(in Particle p) => WorldSpace ? p.Position : Vector3.Transform(p.Position, Transform.LocalToWorldMatrix);
}
