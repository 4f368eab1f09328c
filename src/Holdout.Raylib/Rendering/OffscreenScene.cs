using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Rendering;
using Holdout.Raylib.Shaders;
using R = Raylib_cs;
using static Raylib_cs.Raylib;

namespace Holdout.Raylib.Rendering;

/// <summary>
/// The 3D picture drawn off screen, at the internal resolution of the render quality, when it is smaller than
/// the window or the post pass has work: glow, FXAA, the scene's grade. One full-screen pass then lays it on the
/// window with all of them and the player's brightness, so the window is written once however many effects there are;
/// a smaller picture has that pass at its own size and is then copied up filtered.
/// </summary>
sealed class OffscreenScene : IDisposable
{
    /// <summary>One compiled present program per combination of parts, made at its first use.</summary>
    sealed class Variant
    {
        public R.Shader Shader;
        public bool Failed;
        public int Glow, Tint, Strength, Texel, Lift, Mids, Gain, Saturation, Brightness, Vignette, VignetteShade;
    }

    R.RenderTexture2D target;
    R.RenderTexture2D finished;
    int finishedW, finishedH;
    readonly MultisampleTarget msaa = new();
    bool multisampled;
    readonly Variant?[] variants = new Variant?[PostShaderSource.PresentVariants];
    bool loaded, failed;

    public int Width { get; private set; }
    public int Height { get; private set; }
    public R.Texture2D Texture => target.Texture;
    /// <summary>True once the present pass is known unable to lay the vignette (its program did not compile).</summary>
    public bool VignetteUnavailable => failed || vignetteFailed;
    bool vignetteFailed;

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
        // The plain program stands for all: without it the picture goes straight to the window.
        if (VariantFor(0) == null)
        {
            failed = true;
            Log.Warning("Scene present shader did not compile; the 3D picture is drawn straight to the window.");
        }
    }

    Variant? VariantFor(int parts)
    {
        var v = variants[parts];
        if (v == null)
        {
            v = variants[parts] = new Variant();
            v.Shader = LoadShaderFromMemory(null, PostShaderSource.Present(parts));
            if (v.Shader.Id == R.Rlgl.GetShaderIdDefault())
            {
                v.Failed = true;
                if ((parts & PostShaderSource.PresentVignette) != 0) vignetteFailed = true;
                if (parts != 0) Log.Warning($"Scene present shader (parts {parts}) did not compile; those effects are off.");
                return null;
            }
            v.Glow = GetShaderLocation(v.Shader, "glowTexture");
            v.Tint = GetShaderLocation(v.Shader, "glowTint");
            v.Strength = GetShaderLocation(v.Shader, "glowStrength");
            v.Texel = GetShaderLocation(v.Shader, "texel");
            v.Lift = GetShaderLocation(v.Shader, "lift");
            v.Mids = GetShaderLocation(v.Shader, "mids");
            v.Gain = GetShaderLocation(v.Shader, "gain");
            v.Saturation = GetShaderLocation(v.Shader, "saturation");
            v.Brightness = GetShaderLocation(v.Shader, "brightness");
            v.Vignette = GetShaderLocation(v.Shader, "vignette");
            v.VignetteShade = GetShaderLocation(v.Shader, "vignetteShade");
        }
        return v.Failed ? null : v;
    }

    /// <summary>
    /// Starts drawing the picture: into the multisampled target when <paramref name="samples"/> asks for one and
    /// it can be had (false otherwise), else straight into the plain one.
    /// </summary>
    public bool Begin(int samples)
    {
        multisampled = samples > 1 && msaa.Ready(Width, Height, samples);
        Gfx.BeginTextureMode(multisampled ? msaa.Target : target);
        return multisampled;
    }

    /// <summary>Ends the picture; a multisampled one is resolved into the plain target the later passes read.</summary>
    public void End()
    {
        Gfx.EndTextureMode();
        if (multisampled) msaa.ResolveInto(target);
    }

    /// <summary>
    /// Lays the picture over the whole window (replacing, not blending: its alpha is not coverage) with what
    /// <paramref name="post"/> asks for; a part whose program does not compile is left out.
    /// </summary>
    public void Present(int w, int h, in PostPass post)
    {
        int parts = (post.Glow != null ? PostShaderSource.PresentGlow : 0) | (post.Fxaa ? PostShaderSource.PresentFxaa : 0)
            | (post.Grade != null ? PostShaderSource.PresentGrade : 0) | (post.Vignette > 0f ? PostShaderSource.PresentVignette : 0);
        // A picture smaller than the window has its effects done at its own size (a quarter of the pixels at half
        // size) into a second target, which a plain filtered copy then lays on the window: under software GL the
        // effects cost far more a pixel than the copy and the one more target switch.
        bool finish = FinishesApart(Width, Height, w, h, parts, post.Brightness) && FinishedReady();
        if (finish || (Width == w && Height == h)) parts |= PostShaderSource.PresentExact;
        // A vignette that will not compile leaves the grade and the rest in (the HUD then draws the shade).
        // The plain program reads filtered, right at any size.
        var v = VariantFor(parts) ?? VariantFor(parts & ~PostShaderSource.PresentVignette) ?? VariantFor(0)!;
        Gfx.FlushBatch();
        Gfx.ColorBlend(false);
        Gfx.Uniform(v.Shader, v.Brightness, post.Brightness);
        if (post.Glow is { } g)
        {
            Gfx.Uniform(v.Shader, v.Tint, post.GlowTint);
            Gfx.Uniform(v.Shader, v.Strength, post.GlowStrength);
        }
        if (post.Fxaa || (parts & PostShaderSource.PresentExact) != 0) Gfx.Uniform(v.Shader, v.Texel, new Vector2(1f / Width, 1f / Height));
        if (post.Grade is { } grade)
        {
            Gfx.Uniform(v.Shader, v.Lift, grade.Lift);
            Gfx.Uniform(v.Shader, v.Mids, grade.Mids);
            Gfx.Uniform(v.Shader, v.Gain, grade.Gain);
            Gfx.Uniform(v.Shader, v.Saturation, grade.Saturation);
        }
        if (post.Vignette > 0f)
        {
            Gfx.Uniform(v.Shader, v.Vignette, post.Vignette);
            Gfx.Uniform(v.Shader, v.VignetteShade, new Vector3(SceneVignette.Shade.R, SceneVignette.Shade.G, SceneVignette.Shade.B));
        }
        if (finish) Gfx.BeginTextureMode(finished);
        Gfx.BeginShaderMode(v.Shader);
        if (post.Glow is { } glow) Gfx.UniformTexture(v.Shader, v.Glow, glow);
        var src = new R.Rectangle(0, 0, Width, -Height);
        Gfx.DrawTexturePro(target.Texture, src, finish ? new R.Rectangle(0, 0, Width, Height) : new R.Rectangle(0, 0, w, h), Vector2.Zero, 0, R.Color.White);
        Gfx.FlushBatch();
        Gfx.EndShaderMode();
        if (finish)
        {
            Gfx.EndTextureMode();
            Gfx.DrawTexturePro(finished.Texture, src, new R.Rectangle(0, 0, w, h), Vector2.Zero, 0, R.Color.White);
            Gfx.FlushBatch();
        }
        Gfx.ColorBlend(true);
    }

    /// <summary>
    /// True when a <paramref name="pw"/>×<paramref name="ph"/> picture has its effects done at its own size before it
    /// is laid on a <paramref name="w"/>×<paramref name="h"/> window: it is smaller and there is something to do.
    /// </summary>
    internal static bool FinishesApart(int pw, int ph, int w, int h, int parts, float brightness) =>
        (pw != w || ph != h) && (parts != 0 || brightness != 1f);

    /// <summary>The target the effects of a smaller picture are done in, at the picture's size; false if it cannot be had.</summary>
    bool FinishedReady()
    {
        if (finishedW == Width && finishedH == Height) return true;
        if (finishedW > 0) UnloadRenderTexture(finished);
        finished = LoadRenderTexture(Width, Height);
        if (finished.Id == 0)
        {
            finishedW = finishedH = 0;
            return false;
        }
        SetTextureFilter(finished.Texture, R.TextureFilter.Bilinear);
        SetTextureWrap(finished.Texture, R.TextureWrap.Clamp);
        finishedW = Width;
        finishedH = Height;
        return true;
    }

    public void Dispose()
    {
        msaa.Dispose();
        if (Width > 0) UnloadRenderTexture(target);
        if (finishedW > 0) UnloadRenderTexture(finished);
        foreach (var v in variants)
            if (v is { Failed: false }) UnloadShader(v.Shader);
    }
}

/// <summary>What the present pass does this frame.</summary>
readonly record struct PostPass(R.Texture2D? Glow, Vector3 GlowTint, float GlowStrength, bool Fxaa, ColorGrade? Grade, float Brightness, float Vignette = 0f);
