using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;

namespace Holdout.Game.Combat.Effects;

/// <summary>
/// The full-screen glow on the camera it sits on: bright parts of the picture are cut out into a small square
/// target, blurred back and forth and added back over the picture. Switching the component off switches the
/// glow off; the backend does the passes, this keeps their parameters.
/// </summary>
public sealed class AlphaGlowScreenFx : Component
{
    public int downsampleSize = 256;
    public int blurIterations = 4;
    public float prevBlurSpread = 1f;
    public float prevGlowStrength = 1.2f;
    public float blurSpread = 1f;
    public float glowStrength = 1.2f;
    public Color glowColorMultiplier = Color.White;
    /// <summary>Brightness (0..1) above which a pixel glows.</summary>
    public float threshold = 0.6f;

    /// <summary>The backend's glow step on this camera ("the material with the glow passes").</summary>
    public PostProcessEffect? glowMaterial;

    protected override void OnEnable()
    {
        var cam = GetComponent<Camera>();
        if (cam == null) return;
        glowMaterial ??= Find(cam) ?? Add(cam);
        glowMaterial.Enabled = true;
        Push();
    }

    protected override void OnDisable()
    {
        if (glowMaterial != null) glowMaterial.Enabled = false;
    }

    protected override void LateUpdate()
    {
        if (glowMaterial == null) return;
        if (blurSpread != prevBlurSpread || glowStrength != prevGlowStrength) Push();
    }

    void Push()
    {
        var m = glowMaterial!;
        m.SetInt(PostProcessShaders.GlowDownsampleSize, downsampleSize);
        m.SetInt(PostProcessShaders.GlowBlurIterations, blurIterations);
        m.SetFloat(PostProcessShaders.GlowBlurSpread, blurSpread);
        m.SetFloat(PostProcessShaders.GlowStrength, glowStrength);
        m.SetColor(PostProcessShaders.GlowColorMultiplier, glowColorMultiplier);
        m.SetFloat(PostProcessShaders.GlowThreshold, threshold);
        prevBlurSpread = blurSpread;
        prevGlowStrength = glowStrength;
    }

    static PostProcessEffect? Find(Camera cam)
    {
        foreach (var fx in cam.PostEffects)
            if (fx.Shader == PostProcessShaders.Glow) return fx;
        return null;
    }

    static PostProcessEffect Add(Camera cam)
    {
        var fx = new PostProcessEffect(PostProcessShaders.Glow);
        cam.PostEffects.Add(fx);
        return fx;
    }
}
