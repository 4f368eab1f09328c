using Holdout.Raylib.Shaders;

namespace Holdout.Raylib.Rendering;

/// <summary>
/// The lit shader's variants for one vertex stage (per draw or instanced, textured or not), one per lamp count, each compiled when first asked for. The
/// renderer asks for the quality's count (the lamps it keeps are padded with dark ones), so a new variant is
/// built, and the frame that first draws with it stalls, only when the quality changes.
/// </summary>
sealed class LitShaderSet : IDisposable
{
    readonly string vertex;
    readonly bool instanced, textured;
    readonly LitShader?[] variants = new LitShader?[LitShaderSource.MaxPointLights + 1];

    public LitShaderSet(bool instanced, bool textured = false)
    {
        vertex = instanced
            ? textured ? LitShaderSource.VertexInstancedTextured : LitShaderSource.VertexInstanced
            : textured ? LitShaderSource.VertexTextured : LitShaderSource.Vertex;
        this.instanced = instanced;
        this.textured = textured;
    }

    /// <summary>The variant that shades exactly <paramref name="points"/> lamps (clamped to the most there can be).</summary>
    public LitShader For(int points)
    {
        int n = Math.Clamp(points, 0, LitShaderSource.MaxPointLights);
        return variants[n] ??= new LitShader(vertex, instanced, n, textured);
    }

    public void Dispose()
    {
        foreach (var v in variants) v?.Dispose();
    }
}
