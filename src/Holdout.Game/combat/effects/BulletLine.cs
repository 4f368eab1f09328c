using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.Timing;

namespace Holdout.Game.Combat.Effects;

/// <summary>
/// One pooled tracer: a two-point line whose end colour fades towards its start colour, after which it goes
/// back to the renderer that drew it. The fade is counted here rather than by a tween, so a shot allocates nothing.
/// </summary>
public sealed class BulletLine : Component
{
    /// <summary>Seconds the tracer takes to fade out.</summary>
    public const float FADE_SECONDS = 0.2f;

    public LineRenderer? lineRenderer;

    BulletRenderer? owner;
    Color fadeFrom, fadeTo;
    float age;
    bool fading;

    protected override void Awake()
    {
        lineRenderer ??= GetComponent<LineRenderer>();
        if (lineRenderer != null) lineRenderer.PositionCount = 2;
    }

    /// <summary>Starts the fade of a tracer just drawn for <paramref name="renderer"/>.</summary>
    public void Fade(BulletRenderer renderer)
    {
        owner = renderer;
        age = 0f;
        fading = lineRenderer != null;
        if (!fading) return;
        fadeFrom = lineRenderer!.EndColor;
        fadeTo = lineRenderer.StartColor;
    }

    public bool IsFading => fading;

    protected override void Update()
    {
        if (!fading) return;
        age += Time.DeltaTime;
        float t = age / FADE_SECONDS;
        lineRenderer!.EndColor = Color.Lerp(fadeFrom, fadeTo, t);
        if (t < 1f) return;
        fading = false;
        if (owner != null && owner.IsAlive) owner.ReuseBullet(this);
        else GameObject.SetActive(false);
    }
}
