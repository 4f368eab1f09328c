using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;

namespace Holdout.Game.Content.Art;

/// <summary>Dark blood pumping out of a stump: a particle fountain that starts when its object is shown.</summary>
public static class BloodFlowFx
{
    /// <summary>An inactive "fx_blood_flow_01" under <paramref name="parent"/>, spurting along the parent's up.</summary>
    public static GameObject Build(Transform parent, Vector3 localPosition)
    {
        var go = new GameObject(FigureBones.BloodFlow, parent);
        go.Transform.LocalPosition = localPosition;
        go.Transform.LocalEulerAngles = new Vector3(-90f, 0, 0);   // the emitter sprays along its forward: turn that up
        go.SetActive(false);
        var fx = go.AddComponent<ParticleEmitter>();
        fx.MaxParticles = 96;
        fx.EmissionRate = 55f;
        fx.LifetimeMin = 0.45f;
        fx.LifetimeMax = 0.8f;
        fx.SpeedMin = 0.9f;
        fx.SpeedMax = 1.8f;
        fx.ConeAngle = 22f;
        fx.Gravity = new Vector3(0, -6f, 0);
        fx.StartSize = 0.06f;
        fx.EndSize = 0.025f;
        fx.StartColor = ZombiePalette.BloodBright;
        fx.EndColor = ZombiePalette.BloodDark.WithAlpha(0.6f);
        fx.PlayOnAwake = true;
        return go;
    }
}
