using System.Numerics;
using Holdout.Engine;
using Holdout.Raylib.Shaders;
using R = Raylib_cs;
using static Raylib_cs.Raylib;

namespace Holdout.Raylib.Rendering;

/// <summary>
/// The 3D picture drawn off screen, at the internal resolution of the render quality, when it is smaller than
/// the window or the glow needs to read it back. One full-screen pass then lays it on the window, the glow
/// added in the same pass, so the window is written once however many effects there are.
/// </summary>
sealed class OffscreenScene : IDisposable
{
    R.RenderTexture2D target;
    R.Shader present;
    int glowLoc, tintLoc, strengthLoc;
    bool loaded, failed;

    public int Width { get; private set; }
    public int Height { get; private set; }
    public R.Texture2D Texture => target.Texture;

    /// <summary>The size the 3D picture is drawn at for a window of <paramref name="w"/>×<paramref name="h"/>.</summary>
    public static (int w, int h) SizeFor(int w, int h, float scale)
    {
        float s = Math.Clamp(float.IsFinite(scale) ? scale : 1f, 0.25f, 1f);
        return (Math.Max(1, (int)MathF.Round(w * s)), Math.Max(1, (int)MathF.Round(h * s)));
    }

    /// <summary>Makes sure the target has the size; false when the present shader is unusable.</summary>
    public bool Ready(int w, int h)
    {
        if (!loaded) Load();
        if (failed) return false;
        if (w == Width && h == Height) return true;
        if (Width > 0) UnloadRenderTexture(target);
        target = LoadRenderTexture(w, h);
        SetTextureFilter(target.Texture, R.TextureFilter.Bilinear);
        SetTextureWrap(target.Texture, R.TextureWrap.Clamp);
        Width = w;
        Height = h;
        return true;
    }

    void Load()
    {
        loaded = true;
        present = LoadShaderFromMemory(null, PostShaderSource.Present);
        if (present.Id == R.Rlgl.GetShaderIdDefault())
        {
            failed = true;
            Log.Warning("Scene present shader did not compile; the 3D picture is drawn straight to the window.");
            return;
        }
        glowLoc = GetShaderLocation(present, "glowTexture");
        tintLoc = GetShaderLocation(present, "glowTint");
        strengthLoc = GetShaderLocation(present, "glowStrength");
    }

    public void Begin() => Gfx.BeginTextureMode(target);

    public void End() => Gfx.EndTextureMode();

    /// <summary>
    /// Lays the picture over the whole window (replacing, not blending: its alpha is not coverage), with
    /// <paramref name="glow"/> added at <paramref name="strength"/> when there is one.
    /// </summary>
    public void Present(int w, int h, R.Texture2D? glow, Vector3 tint, float strength)
    {
        Gfx.FlushBatch();
        Gfx.ColorBlend(false);
        if (glow is { } g)
        {
            Gfx.Uniform(present, tintLoc, tint);
            Gfx.Uniform(present, strengthLoc, strength);
            Gfx.BeginShaderMode(present);
            Gfx.UniformTexture(present, glowLoc, g);
        }
        Gfx.DrawTexturePro(target.Texture, new R.Rectangle(0, 0, Width, -Height), new R.Rectangle(0, 0, w, h), Vector2.Zero, 0, R.Color.White);
        Gfx.FlushBatch();
        if (glow != null) Gfx.EndShaderMode();
        Gfx.ColorBlend(true);
    }

    public void Dispose()
    {
        if (Width > 0) UnloadRenderTexture(target);
        if (loaded && !failed) UnloadShader(present);
    }
}
