using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Engine.Assets;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Core;
using Holdout.Game.Data;

namespace Holdout.Game.Combat.Effects;

/// <summary>
/// Draws each shot of its gun: a tracer from the muzzle to a point 5 units along the aim, fading over 0.2 s,
/// and a bullet hole where the shot met static scenery (the "Default" layer) that stays 5 s. Tracers and holes
/// come from the pool and go back to it, so a held trigger creates nothing once the pool is warm.
/// </summary>
public sealed class BulletRenderer : Component, IBulletRenderer
{
    /// <summary>How far along the aim the tracer ends: it never reaches the hit point.</summary>
    public const float TRACER_LENGTH = 5f;
    /// <summary>How far off the wall a hole sits, so it never fights the wall for depth.</summary>
    public const float HOLE_LIFT = 0.01f;
    public const int TRACERS_UP_FRONT = 5;
    public const int HOLES_UP_FRONT = 15;

    /// <summary>Stands for "not seen yet": the first tracer's designed end colour replaces it.</summary>
    static readonly Color Unseen = Color.Blue;

    public Prefab? resBullet;
    public Prefab? resBulletHole;
    public Transform? barrel;
    public LineRenderer? currentLineRenderer;
    public Color originalLineColor = Unseen;
    public bool hideBullet;

    protected override void Start()
    {
        resBullet ??= Load(YLResName.BulletLine);
        resBulletHole ??= Load(YLResName.BulletHole);
        barrel ??= Transform.FindDeep(GunNodes.Barrel);
        if (resBullet != null) Pool.initPool(resBullet, TRACERS_UP_FRONT);
        if (resBulletHole != null) Pool.initPool(resBulletHole, HOLES_UP_FRONT);
    }

    static Prefab? Load(YLResName name) =>
        ResourceLoader.HasInstance
            ? ResourceLoader.Ins.GetMiscResource<Prefab>(name)
            : YLResPaths.GetPath(name) is { } path ? Resources.Load<Prefab>(path) : null;

    /// <summary>Skips the next tracer.</summary>
    public void HideOneBullet() => hideBullet = true;

    /// <summary>One shot along <paramref name="ray"/>; <paramref name="hitInfo"/> is none for a miss.</summary>
    public void Render(Ray ray, HitInfo? hitInfo)
    {
        if (hideBullet)
        {
            hideBullet = false;
            return;
        }
        var end = ray.Origin + ray.Direction * TRACER_LENGTH;
        if (resBullet != null) DrawTracer(end);
        if (hitInfo != null && resBulletHole != null && hitInfo.rayCastInfo.Collider is { } c && c.GameObject.Layer == GameLayers.Default)
            PlaceHole(hitInfo.rayCastInfo.Point, hitInfo.rayCastInfo.Normal);
    }

    void DrawTracer(Vector3 end)
    {
        var go = Pool.getFromPool(resBullet!);
        var line = go.GetComponent<BulletLine>();
        var lr = line?.lineRenderer ?? go.GetComponent<LineRenderer>();
        if (lr == null) return;
        currentLineRenderer = lr;
        if (originalLineColor == Unseen) originalLineColor = lr.EndColor;
        lr.UseWorldSpace = true;
        lr.PositionCount = 2;
        lr.SetPosition(0, barrel != null ? barrel.Position : Transform.Position);
        lr.SetPosition(1, end);
        line?.Fade(this);
    }

    void PlaceHole(Vector3 point, Vector3 normal)
    {
        var go = Pool.getFromPool(resBulletHole!);
        go.Transform.SetPositionAndRotation(point + normal * HOLE_LIFT, MathUtil.LookRotation(normal,
            MathF.Abs(normal.Y) > 0.95f ? Vector3.UnitZ : Vector3.UnitY));
        go.GetComponent<BulletHole>()?.Place(this);
    }

    /// <summary>A tracer has faded: back to the pool with its designed end colour.</summary>
    public void ReuseBullet(BulletLine line)
    {
        if (line.lineRenderer != null && originalLineColor != Unseen) line.lineRenderer.EndColor = originalLineColor;
        if (resBullet != null) Pool.putBackInPool(resBullet, line.GameObject);
    }

    /// <summary>A hole's time is up: back to the pool.</summary>
    public void ReuseHole(BulletHole hole)
    {
        if (resBulletHole != null) Pool.putBackInPool(resBulletHole, hole.GameObject);
    }
}
