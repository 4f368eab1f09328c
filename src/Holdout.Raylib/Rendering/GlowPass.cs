using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Rendering;
using Holdout.Raylib.Shaders;
using R = Raylib_cs;
using static Raylib_cs.Raylib;

namespace Holdout.Raylib.Rendering;

/// <summary>
/// The glow effect's own passes, all on a small copy of the picture (a quarter of its width at most): its
/// bright parts (and whatever is drawn into the glow at full strength) are cut out into one small target (four
/// taps a pixel, a soft blur already) and blurred once more into the other: three small passes in all, each
/// a flush of the software rasteriser, which costs more than its pixels. The result is added onto the picture when the
/// off-screen scene is presented.
/// </summary>
sealed class GlowPass : IDisposable
{
    const int BlurSteps = 1;

    R.RenderTexture2D a, b;
    int w, h;
    R.Shader bright, blur;
    int thresholdLoc, srcTexelLoc, texelLoc, reachLoc;
    bool loaded, failed;

    /// <summary>
    /// Makes sure targets of the right size exist for a picture of <paramref name="sceneW"/>×<paramref name="sceneH"/>;
    /// false if the shaders are unusable.
    /// </summary>
    public bool Ready(int sceneW, int sceneH, PostProcessEffect fx)
    {
        if (failed) return false;
        if (!loaded) Load();
        if (failed) return false;
        // The effect's downsample size caps the copy; a quarter of the picture is plenty for a soft glow.
        int size = Math.Clamp(fx.GetInt(PostProcessShaders.GlowDownsampleSize, 256), 16, 2048);
        int gw = Math.Clamp(Math.Min(sceneW / 4, size * 5 / 4), 16, Math.Max(16, sceneW));
        int gh = Math.Max(8, (int)((long)gw * sceneH / Math.Max(1, sceneW)));
        if (gw == w && gh == h) return true;
        if (w > 0) { UnloadRenderTexture(a); UnloadRenderTexture(b); }
        a = LoadRenderTexture(gw, gh);
        b = LoadRenderTexture(gw, gh);
        foreach (var t in new[] { a, b })
        {
            SetTextureFilter(t.Texture, R.TextureFilter.Bilinear);
            SetTextureWrap(t.Texture, R.TextureWrap.Clamp);
        }
        w = gw;
        h = gh;
        return true;
    }

    void Load()
    {
        loaded = true;
        bright = LoadShaderFromMemory(null, PostShaderSource.Bright);
        blur = LoadShaderFromMemory(null, PostShaderSource.BlurStep);
        uint def = R.Rlgl.GetShaderIdDefault();
        if (bright.Id == def || blur.Id == def)
        {
            failed = true;
            Log.Warning("Glow shaders did not compile; the glow effect is off.");
            return;
        }
        thresholdLoc = GetShaderLocation(bright, "threshold");
        srcTexelLoc = GetShaderLocation(bright, "texel");
        texelLoc = GetShaderLocation(blur, "texel");
        reachLoc = GetShaderLocation(blur, "reach");
    }

    /// <summary>
    /// Makes the glow of <paramref name="scene"/> and returns the texture holding it. <paramref name="drawSources"/>,
    /// when given, draws what glows whatever its brightness (renderers in the glow pass) into it.
    /// </summary>
    public R.Texture2D Build(PostProcessEffect fx, OffscreenScene scene, Action? drawSources)
    {
        float threshold = fx.GetFloat(PostProcessShaders.GlowThreshold, 0.75f);
        int steps = Math.Clamp(fx.GetInt(PostProcessShaders.GlowBlurIterations, 4) - 1, 0, BlurSteps);
        float spread = fx.GetFloat(PostProcessShaders.GlowBlurSpread, 1f);

        Gfx.Uniform(bright, thresholdLoc, threshold);
        Gfx.Uniform(bright, srcTexelLoc, new Vector2(1f / scene.Width, 1f / scene.Height));
        Pass(scene.Texture, scene.Width, scene.Height, b, bright);
        if (drawSources != null)
        {
            // Drawn on black in the other target (its own depth), then added onto the cut-out.
            Gfx.BeginTextureMode(a);
            Gfx.ClearBackground(R.Color.Black);
            drawSources();
            Gfx.EndTextureMode();
            Gfx.BeginTextureMode(b);
            Gfx.BeginBlendMode(R.BlendMode.Additive);
            Gfx.DrawTexturePro(a.Texture, new R.Rectangle(0, 0, w, -h), new R.Rectangle(0, 0, w, h), Vector2.Zero, 0, R.Color.White);
            Gfx.EndBlendMode();
            Gfx.EndTextureMode();
        }
        Gfx.Uniform(blur, texelLoc, new Vector2(1f / w, 1f / h));
        for (int i = 1; i <= steps; i++)
        {
            // Odd steps land in the first target, even ones in the second; each reaches three times as far.
            Gfx.Uniform(blur, reachLoc, (i == 1 ? 1f : 3f) * spread);
            if (i % 2 == 1) Pass(b.Texture, w, h, a, blur);
            else Pass(a.Texture, w, h, b, blur);
        }
        return steps % 2 == 1 ? a.Texture : b.Texture;
    }

    static void Pass(R.Texture2D src, int sw, int sh, R.RenderTexture2D dst, R.Shader sh_)
    {
        Gfx.BeginTextureMode(dst);
        Gfx.BeginShaderMode(sh_);
        Gfx.ColorBlend(false);
        // Render textures are stored bottom-up: a negative source height flips them upright.
        Gfx.DrawTexturePro(src, new R.Rectangle(0, 0, sw, -sh), new R.Rectangle(0, 0, dst.Texture.Width, dst.Texture.Height),
            Vector2.Zero, 0, R.Color.White);
        Gfx.FlushBatch();
        Gfx.ColorBlend(true);
        Gfx.EndShaderMode();
        Gfx.EndTextureMode();
    }

    public void Dispose()
    {
        if (w > 0) { UnloadRenderTexture(a); UnloadRenderTexture(b); }
        if (loaded && !failed) { UnloadShader(bright); UnloadShader(blur); }
    }
}
