using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Rendering;
using Holdout.Engine.Timing;
using Holdout.Raylib.Rendering.Capture;
using Holdout.Raylib.Shaders;
using Holdout.Raylib.UI;
using R = Raylib_cs;
using static Raylib_cs.Raylib;

namespace Holdout.Raylib.Rendering;

/// <summary>
/// Draws the world's cameras: lit meshes grouped by mesh and material into instanced draws, then
/// transparent meshes far to near, then particles, billboards and lines, then full-screen effects and
/// finally whatever overlay (the UI) is hooked in. Runs in the render phase of drawn frames.
/// </summary>
public sealed partial class RaylibRenderer : IFrameSystem, IDisposable
{
    readonly GpuMeshCache meshes = new();
    readonly TextureCache textures = new();
    readonly RenderTargetCache targets = new();
    readonly LitShaderSet litSet = new(instanced: false);
    readonly LitShaderSet litInstancedSet = new(instanced: true);
    readonly LitShaderSet litTexturedSet = new(instanced: false, LitSurface.Textured);
    readonly LitShaderSet litTexturedInstancedSet = new(instanced: true, LitSurface.Textured);
    readonly LitShaderSet litPaintedSet = new(instanced: false, LitSurface.Painted);
    readonly LitShaderSet litPaintedInstancedSet = new(instanced: true, LitSurface.Painted);
    // The variants for the camera being drawn: the ones for its lamp count. The textured and painted ones are
    // looked up (and given the camera's lights) only when the camera draws such a surface.
    LitShader lit;
    LitShader litInstanced;
    LitShader? litTextured, litTexturedInstanced, litPainted, litPaintedInstanced;
    readonly SceneLighting lighting = new();
    readonly GlowPass glow = new();
    readonly OffscreenScene scene = new();
    int maxLights = LitShaderSource.MaxPointLights;
    float particleScale = 1f;
    readonly List<Camera> cameras = new();
    readonly List<Camera> targetCameras = new();
    readonly Dictionary<(Mesh, Material), MeshBatch> batches = new();
    readonly List<MeshBatch> activeBatches = new();
    readonly List<(float dist, MeshRenderer r)> blended = new();
    readonly List<MeshRenderer> glowSources = new();
    Camera? glowCamera;
    readonly Action drawGlowSources;
    int framesDrawn;

    readonly CanvasDrawer canvas;

    public RaylibRenderer()
    {
        canvas = new CanvasDrawer(textures, targets);
        drawGlowSources = DrawGlowSources;
        lit = litSet.For(0);
        litInstanced = litInstancedSet.For(0);
    }

    public FramePhase Phase => FramePhase.Render;
    /// <summary>Group equal mesh+material renderers into one instanced draw (off: one draw per object).</summary>
    public bool Instancing { get; set; } = true;
    /// <summary>Drawn after the world and its effects, in screen pixels (the UI canvas, debug text).</summary>
    public List<Action> Overlays { get; } = new();
    public RenderStats Stats { get; private set; }
    /// <summary>Measures text with the UI font (the host installs it for the UI layout).</summary>
    internal Holdout.Raylib.UI.UiFont Font => canvas.Font;

    public Holdout.Engine.UI.ITextMeasurer TextMeasurer => measurer ??= new RaylibTextMeasurer(() => canvas.Font);
    Holdout.Engine.UI.ITextMeasurer? measurer;
    public int UploadedMeshes => meshes.Count;

    DrawRecording? recordNext;

    /// <summary>Copies every raylib call of the next drawn frame into <paramref name="recording"/> (cleared first).</summary>
    public void RecordNextFrame(DrawRecording recording)
    {
        recording.Clear();
        recordNext = recording;
    }

    public void Tick(World world) => Draw(world);

    /// <summary>Draws one picture of <paramref name="world"/> (inside BeginDrawing/EndDrawing).</summary>
    public void Draw(World world)
    {
        Gfx.Recording = recordNext;
        recordNext = null;
        try { DrawFrame(world); }
        finally { Gfx.Recording = null; }
    }

    void DrawFrame(World world)
    {
        int w = Math.Max(1, GetRenderWidth()), h = Math.Max(1, GetRenderHeight());
        Screen.Width = w;
        Screen.Height = h;
        var stats = new RenderStats();
        var reg = world.Renderables;
        var settings = world.RenderSettings;

        cameras.Clear();
        targetCameras.Clear();
        for (int i = 0; i < reg.Cameras.Count; i++)
            (reg.Cameras[i].TargetTexture != null ? targetCameras : cameras).Add(reg.Cameras[i]);
        cameras.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
        glowSources.Clear();
        glowCamera = cameras.Count > 0 ? cameras[0] : null;
        // The quality is read every frame: a change in the settings shows on the next picture.
        var quality = RenderQuality.Current;
        maxLights = Math.Clamp(quality.MaxLightsPerPixel, 0, LitShaderSource.MaxPointLights);
        // Pictures first, so the UI that shows them this frame shows this frame's.
        for (int i = 0; i < targetCameras.Count; i++) DrawIntoTarget(world, targetCameras[i], ref stats);

        var (sw, sh) = OffscreenScene.SizeFor(w, h, quality.Internal3DScale);
        var glowFx = quality.Glow ? FindEffect(PostProcessShaders.Glow) : null;
        var adjust = ScreenAdjust.Current;
        bool msaa = adjust.AntiAliasing == AntiAliasing.Msaa4x && cameras.Count > 0;
        bool fxaa = adjust.AntiAliasing != AntiAliasing.Off && cameras.Count > 0;
        var grade = quality.ColorGrade ? GradeOf(FindEffect(PostProcessShaders.Grade)) : null;
        // The corner shade is not a quality choice: it is there whenever the scene asks for it.
        float vignette = Math.Clamp(FindEffect(PostProcessShaders.Vignette)?.GetFloat(PostProcessShaders.VignetteStrength, SceneVignette.Strength) ?? 0f, 0f, 1f);
        bool offscreen = (sw != w || sh != h || glowFx != null || fxaa || grade != null || vignette > 0f) && scene.Ready(sw, sh);
        bool glowOn = offscreen && glowFx != null && glow.Ready(sw, sh, glowFx);
        particleScale = quality.ParticleScale;
        // Multisampled where the driver allows; FXAA then only where it does not.
        if (offscreen && scene.Begin(msaa ? 4 : 1)) fxaa = false;
        else if (offscreen && msaa) adjust.MultisamplingUnavailable = true;
        Gfx.ClearBackground(ToRaylib(settings.ClearColor));
        for (int i = 0; i < cameras.Count; i++)
        {
            var cam = cameras[i];
            cam.PixelWidth = w;
            cam.PixelHeight = h;
            DrawCamera(world, cam, settings, overlay: i > 0 && cam.ClearFlags == CameraClearFlags.DepthOnly, ref stats);
        }
        if (offscreen)
        {
            scene.End();
            R.Texture2D? tex = glowOn ? glow.Build(glowFx!, scene, glowSources.Count > 0 ? drawGlowSources : null) : null;
            var tint = glowFx?.GetColor(PostProcessShaders.GlowColorMultiplier, Color.White) ?? Color.White;
            scene.Present(w, h, new PostPass(tex, new Vector3(tint.R, tint.G, tint.B), glowFx?.GetFloat(PostProcessShaders.GlowStrength, 1.2f) ?? 0f,
                fxaa, grade, adjust.Brightness, vignette));
        }
        // The present pass applies the brightness itself.
        else if (cameras.Count > 0) BrightnessPass.Draw(w, h, adjust.Brightness);
        // Read by the HUD's next update: it draws its own shade only while this pass cannot.
        adjust.VignetteInPresent = !scene.VignetteUnavailable;
        canvas.Draw(world);

        for (int i = 0; i < Overlays.Count; i++)
        {
            try { Overlays[i](); }
            catch (Exception e) { Log.Error($"Overlay: {e}"); }
        }
        meshes.EndFrame();
        textures.EndFrame();
        targets.EndFrame();
        // Past the start (its thread pool already made), long before a cache first lets anything go.
        if (++framesDrawn == 30) NativeBinding.BindAhead();
        Stats = stats;
    }

    PostProcessEffect? FindEffect(string shader)
    {
        for (int i = 0; i < cameras.Count; i++)
        {
            var fx = cameras[i].PostEffects;
            for (int k = 0; k < fx.Count; k++)
                if (fx[k].Enabled && fx[k].Shader == shader) return fx[k];
        }
        return null;
    }

    PostProcessEffect? gradeFx;
    int gradeVersion;
    ColorGrade? gradeRead;

    /// <summary>The grade an effect holds, read again only when it changed (no allocation per frame).</summary>
    ColorGrade? GradeOf(PostProcessEffect? fx)
    {
        if (fx == null) return null;
        if (!ReferenceEquals(fx, gradeFx) || fx.Version != gradeVersion)
        {
            gradeFx = fx;
            gradeVersion = fx.Version;
            gradeRead = ColorGrade.FromEffect(fx);
        }
        return gradeRead;
    }

    void DrawIntoTarget(World world, Camera cam, ref RenderStats stats)
    {
        var rt = cam.TargetTexture!;
        var target = targets.Get(rt);
        var settings = cam.Environment ?? world.RenderSettings;
        cam.PixelWidth = rt.Width;
        cam.PixelHeight = rt.Height;
        Gfx.BeginTextureMode(target);
        Gfx.ClearBackground(ToRaylib(settings.ClearColor));
        DrawCamera(world, cam, settings, overlay: false, ref stats);
        Gfx.EndTextureMode();
    }

    void DrawCamera(World world, Camera cam, RenderSettings settings, bool overlay, ref RenderStats stats)
    {
        Begin3D(cam, overlay);
        lighting.Gather(world.Renderables, settings, cam, maxLights);
        // One variant per quality, not per lamp count: building a variant stalls the frame that first draws with it.
        lit = litSet.For(maxLights);
        litInstanced = litInstancedSet.For(maxLights);
        lit.SetScene(lighting);
        litInstanced.SetScene(lighting);
        litTextured = litTexturedInstanced = litPainted = litPaintedInstanced = null;
        CollectMeshes(world.Renderables, cam, ref stats);
        DrawOpaque(cam.Transform.Position, ref stats);
        DrawBlended(ref stats);
        DrawEffects(world.Renderables, cam);
        Gfx.End3D();
    }

    static void Begin3D(Camera cam, bool overlay)
    {
        Gfx.Begin3D(Matrix4x4.Transpose(ViewMatrices.Projection(cam, overlay)), Matrix4x4.Transpose(ViewMatrices.View(cam)));
    }

    internal static R.Color ToRaylib(Color c) => new(
        (byte)Math.Clamp((int)(c.R * 255f + 0.5f), 0, 255), (byte)Math.Clamp((int)(c.G * 255f + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.B * 255f + 0.5f), 0, 255), (byte)Math.Clamp((int)(c.A * 255f + 0.5f), 0, 255));

    public void Dispose()
    {
        canvas.Dispose();
        meshes.Dispose();
        textures.Dispose();
        targets.Dispose();
        glow.Dispose();
        scene.Dispose();
        litSet.Dispose();
        litInstancedSet.Dispose();
        litTexturedSet.Dispose();
        litTexturedInstancedSet.Dispose();
        litPaintedSet.Dispose();
        litPaintedInstancedSet.Dispose();
    }
}
