using Holdout.Engine.SceneGraph;

namespace Holdout.Game.Combat;

/// <summary>Draws a shot's tracer and bullet hole; sits on each bullet gun (the gun model's root).</summary>
public interface IBulletRenderer
{
    /// <summary>One shot along <paramref name="ray"/>; <paramref name="hitInfo"/> is none for a miss.</summary>
    void Render(Ray ray, HitInfo? hitInfo);
}
