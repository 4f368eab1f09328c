using System.Numerics;

namespace Holdout.Engine.UI;

/// <summary>The topmost UI element under a screen point, if any.</summary>
public readonly record struct RaycastResult(Graphic? Graphic, Vector2 ScreenPosition, int SortingOrder)
{
    public SceneGraph.GameObject? GameObject => Graphic?.GameObject;
    public bool IsValid => Graphic != null;
}
