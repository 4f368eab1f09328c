using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;

namespace Holdout.Game.Mission;

/// <summary>
/// A line-drawn bullet with a trail for a slow-motion finishing shot: the line runs from where the bullet
/// started to its trail point. Nothing in the mission flow drives it.
/// </summary>
public sealed class SlowMoBullet : Component
{
    public Transform? trail;
    public LineRenderer? lineRenderer;
    /// <summary>Draws the bullet; the trail's strength ("_Str") is its start opacity.</summary>
    public LineRenderer? renderer;
    public Action? updateAction;

    protected override void Awake()
    {
        lineRenderer = GetComponent<LineRenderer>();
        renderer = lineRenderer;
        if (lineRenderer != null && lineRenderer.PositionCount < 2) lineRenderer.PositionCount = 2;
    }

    public void Begin(System.Numerics.Vector3 startPos) => lineRenderer?.SetPosition(1, startPos);

    /// <summary>The trail's strength, 0 (gone) to 1.</summary>
    public void SetTrailOffset(float t)
    {
        if (renderer == null) return;
        var c = renderer.StartColor;
        renderer.StartColor = new Color(c.R, c.G, c.B, t);
    }

    public void SetUpdateAction(Action? action) => updateAction = action;

    protected override void Update()
    {
        updateAction?.Invoke();
        if (trail != null) lineRenderer?.SetPosition(0, trail.Position);
    }
}
