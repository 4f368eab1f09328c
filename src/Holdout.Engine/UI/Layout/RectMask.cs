using Holdout.Engine.SceneGraph;

namespace Holdout.Engine.UI;

/// <summary>Clips everything below this object to its rect (its screen bounds): nothing outside draws or catches pointers.</summary>
public sealed class RectMask : Component
{
    protected override void Awake() => RectTransform.GetOrAdd(GameObject);
}
