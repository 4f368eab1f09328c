namespace Holdout.Engine.Rendering;

public enum LightType
{
    /// <summary>Parallel rays along the light object's forward (moon, street glow).</summary>
    Directional,
    /// <summary>Shines in every direction from its position, fading to nothing at its range.</summary>
    Point,
}
