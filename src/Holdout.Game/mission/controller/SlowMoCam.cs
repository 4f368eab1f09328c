using System.Numerics;
using Holdout.Engine.SceneGraph;

namespace Holdout.Game.Mission;

/// <summary>
/// The slow-motion camera of the finishing shot. It keeps its fields but does nothing: the finishing shot
/// plays at normal speed from the player's own view.
/// </summary>
public sealed class SlowMoCam : Component
{
    public Vector3 basePos;
    public Vector3 destination;
    public Vector3 moveDir;
    public Transform? target;
    public float maxHopAmount;
    public float bulletMaxDst;
    public float t;
    public bool startSlowMo;
    public Transform? lookAt;
    public Transform? newTargetToLookAt;

    public void SlowMo(Vector3 destination, Transform? target) { }
    public void StopSlowMoAndLookAt(float t) { }
    public void StopSlowMo() { }
    public void SnapBack() { }
    public float GetT() => t;
}
