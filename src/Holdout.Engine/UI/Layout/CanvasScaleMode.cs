namespace Holdout.Engine.UI;

/// <summary>How a canvas maps its reference resolution to the window.</summary>
public enum CanvasScaleMode
{
    /// <summary>One canvas unit is one pixel.</summary>
    ConstantPixelSize,
    /// <summary>
    /// The whole reference area always fits: scale = min(width ratio, height ratio); the spare room of a
    /// wider or taller window goes to the side anchors.
    /// </summary>
    Expand,
    /// <summary>The reference area always fills the window: scale = max of the ratios (parts may fall outside).</summary>
    Shrink,
    /// <summary>A logarithmic blend of the width ratio (match 0) and the height ratio (match 1).</summary>
    MatchWidthOrHeight,
}
