using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.Timing;
using Holdout.Game.Combat;

namespace Holdout.Game.Mission.Autoplay;

/// <summary>
/// A debug aid: while <see cref="firing"/> is held it shoots through the centre of the main camera at a fixed
/// rate and damage, with no gun, no clip and no spread; the hit goes out as <c>GunHit</c> like any shot. Pilots
/// fall back to it when the player carries no gun.
/// </summary>
public sealed class DebugShooter : Component
{
    public bool firing;
    /// <summary>Seconds between shots.</summary>
    public float fireRate = 0.25f;
    public float damage = 20f;
    public float maxDistance = 100f;
    public int shotsFired;

    BulletTracing? trace;
    float coolDown;

    /// <summary>The next held frame shoots.</summary>
    public bool IsCool => coolDown <= 0f;

    protected override void Awake()
    {
        trace = GetComponent<BulletTracing>() ?? AddComponent<BulletTracing>();
    }

    protected override void Update()
    {
        coolDown = MathF.Max(0f, coolDown - Time.DeltaTime);
        if (!firing || coolDown > 0f || GameOverFlag.IsGameOver) return;
        var cam = Camera.Main;
        if (cam == null || trace == null) return;
        coolDown = fireRate;
        shotsFired++;
        var ray = cam.ScreenPointToRay(new Vector2(cam.PixelWidth * 0.5f, cam.PixelHeight * 0.5f));
        trace.Trace(ray, maxDistance, damage, null);
    }
}
