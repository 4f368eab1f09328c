/*
 * Builds the moving effects of the scene: smoke and embers over the first wrecked car, and the
 * tracer with its line, muzzle flash and sound. The emitters need no further handling once
 * configured. The tracer is returned because DemoScene.Build passes it on to ClickToShoot and to
 * the fire hook of the UI.
 */
using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Engine.Scene;

namespace Holdout.Demo;

static partial class DemoScene
{
    static TracerDemo BuildEffects(Vector3 muzzle)
    {
        var smoke = new GameObject("Car smoke");
        // X and Z repeat the position of the first BuildCar call in BuildStreet, so the car and
        // both emitters must be moved together.
        smoke.Transform.LocalPosition = new Vector3(2.4f, 1.4f, 11f);
        smoke.Transform.LocalEulerAngles = new Vector3(-90, 0, 0);
        var s = smoke.AddComponent<ParticleEmitter>();
        s.Seed = 5;
        s.EmissionRate = 14;
        // At 14 particles a second living at most 4 seconds, about 56 are alive at once, well
        // under this cap.
        s.MaxParticles = 128;
        s.LifetimeMin = 2.5f; s.LifetimeMax = 4f;
        s.SpeedMin = 0.4f; s.SpeedMax = 0.9f;
        s.ConeAngle = 18;
        // The positive Y makes this pull lift the smoke while X drifts it sideways; the embers get
        // a negative Y and sink.
        s.Gravity = new Vector3(0.25f, 0.1f, 0);
        s.StartSize = 0.5f; s.EndSize = 2.4f;
        s.StartColor = new Color(0.16f, 0.15f, 0.15f, 0.55f);
        s.EndColor = new Color(0.1f, 0.1f, 0.11f, 0f);

        var embers = new GameObject("Car embers");
        embers.Transform.LocalPosition = new Vector3(2.4f, 1.3f, 11f);
        embers.Transform.LocalEulerAngles = new Vector3(-90, 0, 0);
        var e = embers.AddComponent<ParticleEmitter>();
        e.Seed = 9;
        e.EmissionRate = 10;
        e.MaxParticles = 64;
        e.LifetimeMin = 0.6f; e.LifetimeMax = 1.4f;
        e.SpeedMin = 0.8f; e.SpeedMax = 2f;
        e.ConeAngle = 35;
        e.Gravity = new Vector3(0, -0.6f, 0);
        e.StartSize = 0.07f; e.EndSize = 0.02f;
        e.StartColor = new Color(1f, 0.55f, 0.15f, 1f);
        e.EndColor = new Color(0.8f, 0.15f, 0.05f, 0f);
        e.Additive = true;

        var gun = new GameObject("Tracer");
        var line = gun.AddComponent<LineRenderer>();
        line.StartWidth = 0.03f;
        line.EndWidth = 0.012f;
        line.StartColor = new Color(1f, 0.9f, 0.6f, 0.9f);
        line.EndColor = new Color(1f, 0.55f, 0.15f, 0f);
        line.Material = new Material("Tracer") { Additive = true, Unlit = true };
        var flash = new GameObject("Muzzle flash");
        flash.Transform.LocalPosition = muzzle + new Vector3(0, 0, 0.05f);
        var fb = flash.AddComponent<Billboard>();
        fb.Color = new Color(1f, 0.8f, 0.45f, 0.9f);
        fb.Size = new Vector2(0.35f, 0.35f);
        fb.Additive = true;
        var tracer = gun.AddComponent<TracerDemo>();
        tracer.Line = line;
        tracer.Flash = fb;
        tracer.Muzzle = muzzle;
        tracer.Sound = DemoSounds.Shot();
        return tracer;
    }
}
