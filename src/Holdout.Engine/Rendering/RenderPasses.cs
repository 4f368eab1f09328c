namespace Holdout.Engine.Rendering;

/// <summary>Which passes draw a renderer.</summary>
[Flags]
public enum RenderPasses
{
    None = 0,
    /// <summary>The camera's normal picture.</summary>
    Scene = 1,
    /// <summary>Also fed to the glow effect at full strength, whatever its brightness.</summary>
    Glow = 2,
    All = Scene | Glow,
}
