using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Rendering;
using Holdout.Raylib.Shaders;
using R = Raylib_cs;
using static Raylib_cs.Raylib;

namespace Holdout.Raylib.Rendering;

/// <summary>
/// The glow effect: the world is drawn into a texture; its bright parts (and whatever is drawn into the glow
/// at full strength) are cut out into the second of two small square targets, blurred back and forth
/// between them (one pass fewer than the effect's iterations, the cut-out counting as the first), and the
/// target that took the last pass is added onto the picture.
/// </summary>
sealed class GlowPass : IDisposable
{
    R.RenderTexture2D scene, a, b;
    int sceneW, sceneH, size;
    R.Shader bright, blur, combine;
    int thresholdLoc, texelLoc, reachLoc, tintLoc, strengthLoc;
    bool loaded, failed;

    /// <summary>Makes sure targets of the right sizes exist; false if the shaders are unusable.</summary>
    public bool Ready(int w, int h, PostProcessEffect fx)
    {
        if (failed) return false;
        if (!loaded) Load();
        if (failed) return false;
        int n = Math.Clamp(fx.GetInt(PostProcessShaders.GlowDownsampleSize, 256), 16, 2048);
        if (w != sceneW || h != sceneH)
        {
            if (sceneW > 0) UnloadRenderTexture(scene);
            scene = LoadRenderTexture(w, h);
            SetTextureFilter(scene.Texture, R.TextureFilter.Bilinear);
            sceneW = w; sceneH = h;
        }
        if (n != size)
        {
            if (size > 0) { UnloadRenderTexture(a); UnloadRenderTexture(b); }
            a = LoadRenderTexture(n, n);
            b = LoadRenderTexture(n, n);
            SetTextureFilter(a.Texture, R.TextureFilter.Bilinear);
            SetTextureFilter(b.Texture, R.TextureFilter.Bilinear);
            SetTextureWrap(a.Texture, R.TextureWrap.Clamp);
            SetTextureWrap(b.Texture, R.TextureWrap.Clamp);
            size = n;
        }
        return true;
    }

    void Load()
    {
        loaded = true;
        bright = LoadShaderFromMemory(null, PostShaderSource.Bright);
        blur = LoadShaderFromMemory(null, PostShaderSource.BlurStep);
        combine = LoadShaderFromMemory(null, PostShaderSource.Combine);
        uint def = R.Rlgl.GetShaderIdDefault();
        if (bright.Id == def || blur.Id == def || combine.Id == def)
        {
            failed = true;
            Log.Warning("Glow shaders did not compile; the glow effect is off.");
            return;
        }
        thresholdLoc = GetShaderLocation(bright, "threshold");
        texelLoc = GetShaderLocation(blur, "texel");
        reachLoc = GetShaderLocation(blur, "reach");
        tintLoc = GetShaderLocation(combine, "glowTint");
        strengthLoc = GetShaderLocation(combine, "glowStrength");
    }

    public void BeginScene() => Gfx.BeginTextureMode(scene);

    /// <summary>
    /// Ends the scene texture and lays the glow over the screen. <paramref name="drawSources"/>, when given,
    /// draws what glows whatever its brightness (renderers in the glow pass) into the glow target.
    /// </summary>
    public void EndSceneAndComposite(PostProcessEffect fx, int w, int h, Action? drawSources)
    {
        Gfx.EndTextureMode();
        float threshold = fx.GetFloat(PostProcessShaders.GlowThreshold, 0.75f);
        int iterations = Math.Clamp(fx.GetInt(PostProcessShaders.GlowBlurIterations, 4), 1, 16);
        float spread = fx.GetFloat(PostProcessShaders.GlowBlurSpread, 1f);
        float strength = fx.GetFloat(PostProcessShaders.GlowStrength, 1.2f);
        var tint = fx.GetColor(PostProcessShaders.GlowColorMultiplier, Color.White);

        Gfx.Uniform(bright, thresholdLoc, threshold);
        Pass(scene, b, bright, sceneW, sceneH);
        if (drawSources != null)
        {
            Gfx.BeginTextureMode(a);
            Gfx.ClearBackground(R.Color.Black);
            drawSources();
            Gfx.EndTextureMode();
            Gfx.BeginTextureMode(b);
            Gfx.BeginBlendMode(R.BlendMode.Additive);
            Blit(a.Texture, size, size, size, size);
            Gfx.EndBlendMode();
            Gfx.EndTextureMode();
        }
        Gfx.Uniform(blur, texelLoc, new Vector2(1f / size, 1f / size));
        for (int i = 1; i < iterations; i++)
        {
            // Odd steps land in the first target, even ones in the second.
            Gfx.Uniform(blur, reachLoc, (i - 0.5f) * spread);
            if (i % 2 == 1) Pass(b, a, blur, size, size);
            else Pass(a, b, blur, size, size);
        }
        var glowTarget = iterations % 2 == 0 ? a : b;

        // The scene replaces the screen (no blending: its alpha is not coverage), then the glow is added.
        Gfx.FlushBatch();
        Gfx.ColorBlend(false);
        Blit(scene.Texture, sceneW, sceneH, w, h);
        Gfx.FlushBatch();
        Gfx.ColorBlend(true);
        Gfx.Uniform(combine, tintLoc, new Vector3(tint.R, tint.G, tint.B));
        Gfx.Uniform(combine, strengthLoc, strength);
        Gfx.BeginShaderMode(combine);
        Gfx.BeginBlendMode(R.BlendMode.Additive);
        Blit(glowTarget.Texture, size, size, w, h);
        Gfx.EndBlendMode();
        Gfx.EndShaderMode();
    }

    static void Pass(R.RenderTexture2D src, R.RenderTexture2D dst, R.Shader sh, int sw, int shh)
    {
        Gfx.BeginTextureMode(dst);
        Gfx.BeginShaderMode(sh);
        Gfx.ColorBlend(false);
        Blit(src.Texture, sw, shh, dst.Texture.Width, dst.Texture.Height);
        Gfx.FlushBatch();
        Gfx.ColorBlend(true);
        Gfx.EndShaderMode();
        Gfx.EndTextureMode();
    }

    // Render textures are stored bottom-up: a negative source height flips them upright.
    static void Blit(R.Texture2D t, int w, int h, int dw, int dh) =>
        Gfx.DrawTexturePro(t, new R.Rectangle(0, 0, w, -h), new R.Rectangle(0, 0, dw, dh), Vector2.Zero, 0, R.Color.White);

    public void Dispose()
    {
        if (sceneW > 0) UnloadRenderTexture(scene);
        if (size > 0) { UnloadRenderTexture(a); UnloadRenderTexture(b); }
        if (loaded && !failed) { UnloadShader(bright); UnloadShader(blur); UnloadShader(combine); }
    }
}
