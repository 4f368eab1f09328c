namespace Holdout.Engine.Rendering;

public enum CameraClearFlags
{
    /// <summary>Starts from the scene's clear colour.</summary>
    SolidColor,
    /// <summary>Keeps the picture of cameras drawn before and clears depth only (a gun drawn over the world).</summary>
    DepthOnly,
}
