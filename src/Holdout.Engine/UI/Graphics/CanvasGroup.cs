using Holdout.Engine.SceneGraph;

namespace Holdout.Engine.UI;

/// <summary>Fades, disables or makes click-through a whole subtree at once (multiplied down through nested groups).</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;
    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;
    /// <summary>Groups above this one stop counting.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>Whether every group over <paramref name="go"/> (itself included) leaves it interactable.</summary>
    public static bool AllowsInteraction(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            var g = t.GameObject.GetComponent<CanvasGroup>();
            if (g == null || !g.IsActiveAndEnabled) continue;
            if (!g.Interactable) return false;
            if (g.IgnoreParentGroups) break;
        }
        return true;
    }
}
