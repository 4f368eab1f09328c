using System.Numerics;
using Holdout.Engine.Audio;
using Holdout.Engine.Rendering;
using Holdout.Engine.Scene;

namespace Holdout.Demo;

/// <summary>Fires a fading tracer from a muzzle into the street every so often, with a flash at the muzzle.</summary>
sealed class TracerDemo : Component
{
    public LineRenderer? Line;
    public Billboard? Flash;
    public Vector3 Muzzle;
    public float Interval = 0.9f;
    public AudioClip? Sound;
    Random rnd = new(3);
    float shotAt = -10f;
    Vector3 target;

    /// <summary>Shoots on the next frame, whatever the interval says.</summary>
    public void FireNow() => shotAt = -10f;

    /// <summary>Shoots now along an aim ray (the tracer ends five units out, as in the game).</summary>
    public void FireAt(Ray aim)
    {
        shotAt = GameObject.World.Clock.Time;
        target = aim.GetPoint(20f);
        aimed = true;
        if (Sound != null) Audio.Backend.PlayOneShot(Sound, AudioChannel.Effects, 0.5f, 1f);
    }

    bool aimed;

    protected override void Update()
    {
        float t = GameObject.World.Clock.Time;
        if (t - shotAt >= Interval && !aimed)
        {
            shotAt = t;
            if (Sound != null) Audio.Backend.PlayOneShot(Sound, AudioChannel.Effects, 0.5f, 0.9f + (float)rnd.NextDouble() * 0.2f);
            target = new Vector3(-1.5f + (float)rnd.NextDouble() * 3f, 0.8f + (float)rnd.NextDouble() * 1.2f, 14f + (float)rnd.NextDouble() * 4f);
        }
        float k = (t - shotAt) / 0.2f;
        if (k >= 1f) aimed = false;
        if (Line == null) return;
        Line.Enabled = k < 1f;
        if (Flash != null) Flash.Enabled = k < 0.3f;
        if (k >= 1f) return;
        Line.SetPosition(0, Muzzle);
        Line.SetPosition(1, Muzzle + Vector3.Normalize(target - Muzzle) * 5f);
        // The far end fades towards the near colour as the tracer dies.
        Line.EndColor = Color.Lerp(new Color(1f, 0.55f, 0.15f, 0f), new Color(1f, 0.9f, 0.6f, 0.9f), k);
    }
}
