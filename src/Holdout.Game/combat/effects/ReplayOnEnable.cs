using Holdout.Engine.Animation;
using Holdout.Engine.SceneGraph;

namespace Holdout.Game.Combat.Effects;

/// <summary>Starts its animator's default state from the beginning each time the object is switched on (the throwing hand).</summary>
public sealed class ReplayOnEnable : Component
{
    protected override void OnEnable() => GetComponent<Animator>()?.Rebind();
}
