using Holdout.Engine.SceneGraph;
using Holdout.Game.Core;
using Holdout.Game.Data;

namespace Holdout.Game.Combat;

/// <summary>
/// The player's throwing hand: shows the grenade, lets it go along the camera's view after 1 s, and blows it up
/// 2 s after the throw began. The player shows the thrower only while a throw runs.
/// </summary>
public sealed class GrenadeThrower : Component
{
    public const float RELEASE_SECONDS = 1f;
    public const float EXPLODE_SECONDS = 2f;
    /// <summary>The held grenade's node under the thrower.</summary>
    public const string HELD_GRENADE = "Grenade";

    public GameObject? grenade;
    public GameObject? createdGrenade;

    protected override void Awake()
    {
        grenade ??= Transform.FindDeep(HELD_GRENADE)?.GameObject;
        grenade?.SetActive(false);
    }

    /// <summary>One throw; <paramref name="onEnd"/> runs at the blast.</summary>
    public void Throw(Action? onEnd)
    {
        SoundPlayer.Play(YLSound.FireInTheHole);
        grenade?.SetActive(true);
        Invoker.invoke(Release, RELEASE_SECONDS);
        Invoker.invoke(() =>
        {
            onEnd?.Invoke();
            Grenade.Explode(createdGrenade);
            createdGrenade = null;
        }, EXPLODE_SECONDS);
    }

    void Release()
    {
        if (IsDestroyed) return;
        var held = grenade != null ? grenade.Transform : Transform;
        createdGrenade = Grenade.Launch(held.Position, held.Rotation, held.LocalScale);
        grenade?.SetActive(false);
    }
}
