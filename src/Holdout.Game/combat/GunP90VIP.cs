/*
 * Adds a laser line to the P90 and keeps it in step with the gun's state. Start finds the line and
 * its origin, and Update redraws it on a timer from the aim ray of accProcessor. Showing the gun,
 * putting it away and the ThrowGrenade event switch the line's object on or off, partly through
 * delayed calls.
 */
using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.Timing;
using Holdout.Game.Core;

namespace Holdout.Game.Combat;

/// <summary>The upgraded P90 with a laser sight whose dot wanders within the current spread.</summary>
public class GunP90VIP : GunP90
{
    /// <summary>Seconds between two redraws of the laser.</summary>
    public const float LASER_REDRAW = 0.05f;
    /// <summary>How far along the aim ray the laser line ends.</summary>
    public const float LASER_LENGTH = 5f;
    public const float LASER_SHOW_DELAY = 1f;
    public const float LASER_HIDE_FOR_GRENADE = 2f;

    public LineRenderer? laserRenderer;
    public Transform? laserSource;
    public float aimElapse;

    protected override void SetUp()
    {
        base.SetUp();
        // Set after base.SetUp(), which would otherwise overwrite it with the plain P90's offset.
        offset = new Vector3(0.083f, -1.534f, 0.225f);
    }

    protected override void Start()
    {
        base.Start();
        var laser = Transform.FindDeep(GunNodes.Laser);
        laserRenderer = laser?.GameObject.GetComponent<LineRenderer>();
        laserSource = Transform.FindDeep(GunNodes.LaserSource) ?? barrel;
        EventManager.registerIfNotRegister(YLEvent.ThrowGrenade, OnThrowGrenade);
    }

    protected override void OnDestroy()
    {
        EventManager.removeListener(YLEvent.ThrowGrenade, OnThrowGrenade);
    }

    protected override void Update()
    {
        base.Update();
        aimElapse += Time.DeltaTime;
        if (aimElapse < LASER_REDRAW) return;
        // Restarts from zero and drops the excess: with 0.02 s frames the redraw comes on the
        // third, at 0.06 s.
        aimElapse = 0f;
        if (laserRenderer == null || laserSource == null || accProcessor == null) return;
        var ray = accProcessor.GetAimRay(false);
        laserRenderer.PositionCount = 2;
        laserRenderer.SetPosition(0, laserSource.Position);
        laserRenderer.SetPosition(1, ray.GetPoint(LASER_LENGTH));
    }

    public bool IsLaserShown() => laserRenderer != null && laserRenderer.GameObject.ActiveSelf;

    void ShowLaser(bool show) => laserRenderer?.GameObject.SetActive(show);

    public override bool PerformShowDown()
    {
        // A refused put-away leaves the laser as it was.
        if (!base.PerformShowDown()) return false;
        ShowLaser(false);
        return true;
    }

    public override void PerformShowUp()
    {
        base.PerformShowUp();
        // The gun may be destroyed during the delay, hence the IsAlive test inside the callback.
        Invoker.invoke(() => { if (IsAlive) ShowLaser(true); }, LASER_SHOW_DELAY);
    }

    /// <summary>The hands are busy with a grenade: the laser goes off for a while.</summary>
    public void OnThrowGrenade(object? data)
    {
        // A laser already off gets no timer, so a throw does not light one that was hidden for
        // another reason.
        if (!IsLaserShown()) return;
        ShowLaser(false);
        Invoker.invoke(() => { if (IsAlive) ShowLaser(true); }, LASER_HIDE_FOR_GRENADE);
    }
}
