using Holdout.Raylib.Shaders;

namespace Holdout.Raylib.Rendering;

/// <summary>
/// The lit shader's variants for one vertex stage (per draw or instanced, and what its surfaces lay over their colours), one per lamp count, each compiled when first asked for. The
/// renderer asks for the quality's count (the lamps it keeps are padded with dark ones), so a new variant is
/// built, and the frame that first draws with it stalls, only when the quality changes.
/// </summary>
sealed class LitShaderSet : IDisposable
{
    readonly bool instanced;
    readonly LitSurface surface;
    readonly LitShader?[] variants = new LitShader?[LitShaderSource.MaxPointLights + 1];

    public LitShaderSet(bool instanced, LitSurface surface = LitSurface.Plain)
    {
        this.instanced = instanced;
        this.surface = surface;
    }

    /// <summary>The variant that shades exactly <paramref name="points"/> lamps (clamped to the most there can be).</summary>
    public LitShader For(int points)
    {
        int n = Math.Clamp(points, 0, LitShaderSource.MaxPointLights);
        return variants[n] ??= new LitShader(instanced, n, surface);
    }

    public void Dispose()
    {
        foreach (var v in variants) v?.Dispose();
    }
}
