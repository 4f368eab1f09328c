using System.Numerics;
using Holdout.Engine.Simulation;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.Tweening;
using Holdout.Game.Core;

namespace Holdout.Game.Combat.Zombies;

/// <summary>
/// A training board: rises out of its pit, stands for a while and sinks again; a hit knocks it flying. It only
/// reports: <see cref="YLEvent.OnBiaGetHit"/> at its first hit and <see cref="YLEvent.OnBiaShowedDown"/> once it
/// is gone from view, both with itself as payload. The trainer keeps the score and removes it.
/// </summary>
public sealed class Bia : Component
{
    public const float SINK_SECONDS = 0.5f;
    public const float FLY_SECONDS = 1f;
    public const float HIT_IMPULSE = 1f;

    public float downPointY = -6.64f;
    public Transform? nub;
    public bool isHited;
    public bool showingDown;
    public bool isCivilian = true;
    public Rigidbody? objRid;
    public bool _isDestroyed;

    Collider? ownCollider;
    bool listening;
    bool reportedDown;

    protected override void Start()
    {
        ownCollider = GetComponentInChildren<Collider>();
        objRid = GetComponent<Rigidbody>();
        EventManager.registerIfNotRegister(YLEvent.GunHit, OnGunHit);
        listening = true;
    }

    // The board leaves with its scene; its listener goes with it so runs never pile listeners up.
    protected override void OnDestroy()
    {
        _isDestroyed = true;
        if (listening) EventManager.removeListener(YLEvent.GunHit, OnGunHit);
        listening = false;
    }

    /// <summary>Rises to the ground over <paramref name="animateTime"/> and sinks again <paramref name="stayTime"/> seconds later.</summary>
    public void SetShow(float animateTime, float stayTime, bool civilian)
    {
        Tweens.MoveY(Transform, 0f, animateTime).SetEase(Ease.OutBack);
        isCivilian = civilian;
        Invoke(nameof(ShowDown), stayTime);
    }

    public void ShowDown()
    {
        CancelInvoke(nameof(ShowDown));
        if (isCivilian && isHited) return;
        Tweens.MoveY(Transform, downPointY, SINK_SECONDS).SetEase(Ease.InQuad).OnComplete(ReportDown);
    }

    public void OnGunHit(object? data)
    {
        if (_isDestroyed || isHited || showingDown || data is not HitInfo hit) return;
        if (ownCollider == null || hit.rayCastInfo.Collider != ownCollider) return;
        isHited = true;
        EventManager.fire(YLEvent.OnBiaGetHit, this);
        FlyOff(hit.rayCastInfo.Normal, hit.rayCastInfo.Point);
    }

    void FlyOff(Vector3 normal, Vector3 at)
    {
        if (_isDestroyed) return;
        CancelInvoke(nameof(ShowDown));
        Tweens.Cancel(Transform);
        if (objRid != null)
        {
            objRid.IsKinematic = false;
            objRid.UseGravity = true;
            // At the hit point, so a board hit high topples backwards as it goes.
            objRid.AddImpulseAtPosition(-normal * HIT_IMPULSE, at);
        }
        Invoke(nameof(ReportDown), FLY_SECONDS);
    }

    void ReportDown()
    {
        if (_isDestroyed || reportedDown) return;
        reportedDown = true;
        EventManager.fire(YLEvent.OnBiaShowedDown, this);
    }

    public void SetParentNub(Transform stand) => nub = stand;
    public Transform? GetNub() => nub;
    public bool IsHitted() => isHited;
    public bool IsCivilian() => isCivilian;
}
