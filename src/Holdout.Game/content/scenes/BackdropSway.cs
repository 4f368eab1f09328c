using System.Numerics;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.Timing;

namespace Holdout.Game.Content.Scenes;

/// <summary>A slow drift of the backdrop's camera, on real time so it goes on under a stopped game clock.</summary>
public class BackdropSway : Component
{
    public float yawDegrees = 3f;
    public float period = 40f;

    Vector3 baseEuler;
    float t;

    protected override void Start() => baseEuler = Transform.LocalEulerAngles;

    protected override void Update()
    {
        t += Time.UnscaledDeltaTime;
        float a = MathF.Sin(t * MathF.Tau / period);
        Transform.LocalEulerAngles = baseEuler + new Vector3(0.6f * MathF.Sin(t * MathF.Tau / (period * 1.7f)), yawDegrees * a, 0f);
    }
}
