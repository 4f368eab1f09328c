namespace Holdout.Engine.Rendering;

/// <summary>
/// How edges are smoothed. The numbers are the stored setting's: 1 was the old "4× MSAA on" switch and keeps
/// meaning multisampling, so a player who had it on still has it.
/// </summary>
public enum AntiAliasing
{
    Off = 0,
    /// <summary>
    /// The 3D picture drawn multisampled 4× off screen and resolved (FXAA instead where the driver cannot), applied
    /// at once; the window itself multisampled from the next start, for what is drawn straight to it.
    /// </summary>
    Msaa4x = 1,
    /// <summary>An edge-aware smoothing of the 3D picture in the pass that lays it on the window.</summary>
    Fxaa = 2,
}
