using Holdout.Engine.SceneGraph;
using Holdout.Engine.Timing;

namespace Holdout.Game.Combat.Effects;

/// <summary>A pooled bullet hole on a wall; after its time it goes back to the renderer that placed it.</summary>
public sealed class BulletHole : Component
{
    /// <summary>Real seconds a hole stays on the wall.</summary>
    public const float STAY_SECONDS = 5f;

    BulletRenderer? owner;
    float left;

    public bool IsPlaced => left > 0f;

    public void Place(BulletRenderer renderer)
    {
        owner = renderer;
        left = STAY_SECONDS;
    }

    protected override void Update()
    {
        if (left <= 0f) return;
        left -= Time.UnscaledDeltaTime;
        if (left > 0f) return;
        if (owner != null && owner.IsAlive) owner.ReuseHole(this);
        else GameObject.SetActive(false);
    }
}
