/*
 * Fills in the motion, size and colour of particle emitters. ShotFxPrefabs.Emitter creates an
 * emitter, sets its capacity, blending and emission, and calls one of these setups last, so a
 * setup could override those values. Drops, Mist, Sparks and Debris are setups themselves, while
 * Fire and Smoke take parameters and return one.
 */
using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Game.Content.Art.Guns;

namespace Holdout.Game.Content.Prefabs.Guns;

/// <summary>The looks of the effect emitters: blood, fire, smoke, sparks and debris.</summary>
static class ParticleSetup
{
    public static void Drops(ParticleEmitter e)
    {
        e.ConeAngle = 110f;
        e.SpeedMin = 1.2f; e.SpeedMax = 3.6f;
        e.LifetimeMin = 0.3f; e.LifetimeMax = 0.65f;
        e.Gravity = new Vector3(0f, -9f, 0f);
        e.StartSize = 0.07f; e.EndSize = 0.035f;
        e.StartColor = new Color(0.42f, 0.02f, 0.02f);
        // Alpha ends at zero, so a drop fades out instead of vanishing at the end of its life.
        e.EndColor = new Color(0.24f, 0.01f, 0.01f, 0f);
    }

    public static void Mist(ParticleEmitter e)
    {
        e.ConeAngle = 180f;
        e.SpeedMin = 0.2f; e.SpeedMax = 0.7f;
        e.LifetimeMin = 0.25f; e.LifetimeMax = 0.45f;
        e.Drag = 2f;
        e.StartSize = 0.18f; e.EndSize = 0.42f;
        e.StartColor = new Color(0.4f, 0.03f, 0.03f, 0.65f);
        e.EndColor = new Color(0.22f, 0.01f, 0.01f, 0f);
        e.Sprite = FxSprites.SmokePuff;
    }

    /// <summary>
    /// Scale stretches speed and size but not lifetime, drag or lift: at 2 the speeds are 6 to 16
    /// and the size grows from 2.2 to 6.8. The alpha of hot is ignored, as 0.8 replaces it.
    /// </summary>
    public static Action<ParticleEmitter> Fire(float scale, Color hot) => e =>
    {
        e.ConeAngle = 95f;
        e.SpeedMin = 3f * scale; e.SpeedMax = 8f * scale;
        e.LifetimeMin = 0.45f; e.LifetimeMax = 1f;
        e.Drag = 2.8f;
        e.Gravity = new Vector3(0f, 1.5f, 0f);
        e.StartSize = 1.1f * scale; e.EndSize = 3.4f * scale;
        e.StartColor = hot.WithAlpha(0.8f);
        e.EndColor = new Color(0.6f, 0.12f, 0.03f, 0f);
        e.Sprite = FxSprites.SmokePuff;
    };

    /// <summary>
    /// The shortest smoke life, 1.2, exceeds the longest fire life, 1, so smoke from the same burst
    /// outlasts the flames. At equal scale both grow to the same end size.
    /// </summary>
    public static Action<ParticleEmitter> Smoke(float scale) => e =>
    {
        e.ConeAngle = 95f;
        e.SpeedMin = 0.8f * scale; e.SpeedMax = 2.6f * scale;
        e.LifetimeMin = 1.2f; e.LifetimeMax = 1.9f;
        e.Drag = 1.1f;
        e.Gravity = new Vector3(0f, 0.9f, 0f);
        e.StartSize = 0.9f * scale; e.EndSize = 3.4f * scale;
        // Lit from inside by the fire at first, then cooling to the night's grey.
        e.StartColor = new Color(0.34f, 0.27f, 0.22f, 0.8f);
        e.EndColor = new Color(0.12f, 0.12f, 0.12f, 0f);
        e.Sprite = FxSprites.SmokePuff;
    };

    public static void Sparks(ParticleEmitter e)
    {
        e.ConeAngle = 180f;
        e.SpeedMin = 6f; e.SpeedMax = 14f;
        e.LifetimeMin = 0.45f; e.LifetimeMax = 1f;
        e.Gravity = new Vector3(0f, -9.8f, 0f);
        e.StartSize = 0.09f; e.EndSize = 0.02f;
        e.StartColor = new Color(1f, 0.86f, 0.5f);
        e.EndColor = new Color(1f, 0.35f, 0.08f, 0f);
    }

    public static void Debris(ParticleEmitter e)
    {
        e.ConeAngle = 70f;
        e.SpeedMin = 4f; e.SpeedMax = 9f;
        e.LifetimeMin = 0.8f; e.LifetimeMax = 1.4f;
        e.Gravity = new Vector3(0f, -9.8f, 0f);
        e.StartSize = 0.12f; e.EndSize = 0.08f;
        e.StartColor = new Color(0.1f, 0.09f, 0.08f);
        // Unlike the other setups, this one ends at alpha 0.4, so debris is still visible when its
        // life runs out.
        e.EndColor = new Color(0.08f, 0.07f, 0.06f, 0.4f);
    }
}
