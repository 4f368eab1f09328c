using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Raylib.Shaders;

namespace Holdout.Raylib.Rendering;

/// <summary>The lights and fog handed to the lit shader for one camera: the strongest sun and the nearest lamps
/// among those on a layer the camera draws.</summary>
sealed class SceneLighting
{
    public Vector3 Ambient, DirDirection = new(0, -1, 0), DirColor, ViewPos, FogColor;
    public Vector2 FogRange;
    public float FogOn;
    public int PointCount;
    public readonly Vector3[] PointPos = new Vector3[LitShaderSource.MaxPointLights];
    public readonly Vector3[] PointColor = new Vector3[LitShaderSource.MaxPointLights];
    public readonly float[] PointRange = new float[LitShaderSource.MaxPointLights];
    /// <summary>1 / range², what the shader's falloff reads.</summary>
    public readonly float[] PointInvRangeSq = new float[LitShaderSource.MaxPointLights];
    readonly List<(float key, Light light)> candidates = new();

    static Vector3 Rgb(Color c, float k = 1f) => new(c.R * k, c.G * k, c.B * k);

    /// <summary>
    /// Takes the scene's lights for <paramref name="cam"/>: lamps whose reach cannot touch anything in view (or only
    /// what the fog hides) are left out, and of the rest the <paramref name="maxPoint"/> nearest are shaded.
    /// </summary>
    public void Gather(RenderRegistry reg, RenderSettings settings, Camera cam, int maxPoint = LitShaderSource.MaxPointLights)
    {
        Ambient = Rgb(settings.AmbientLight);
        FogColor = Rgb(settings.FogColor);
        FogRange = new Vector2(settings.FogStart, settings.FogEnd);
        FogOn = settings.Fog ? 1f : 0f;
        ViewPos = cam.Transform.Position;
        DirColor = Vector3.Zero;
        float best = -1;
        candidates.Clear();
        var lights = reg.Lights;
        for (int i = 0; i < lights.Count; i++)
        {
            var l = lights[i];
            // A light lights what the cameras that draw its layer see (a showroom's lamps stay in the showroom).
            if (!Holdout.Engine.SceneGraph.LayerMask.Contains(cam.CullingMask, l.GameObject.Layer)) continue;
            if (l.Type == LightType.Directional)
            {
                if (l.Intensity <= best) continue;
                best = l.Intensity;
                DirDirection = Vector3.Normalize(l.Transform.Forward);
                DirColor = Rgb(l.Color, l.Intensity);
            }
            else if (l.Intensity > 0 && l.Range > 0)
            {
                // Lamps whose reach comes closest to the eye matter most.
                var at = l.Transform.Position;
                float d = Vector3.Distance(at, ViewPos) - l.Range;
                if (settings.Fog && d > settings.FogEnd) continue;
                if (!cam.CanSee(at, l.Range)) continue;
                candidates.Add((d, l));
            }
        }
        int cap = Math.Clamp(maxPoint, 0, PointPos.Length);
        if (candidates.Count > cap) candidates.Sort(static (a, b) => a.key.CompareTo(b.key));
        PointCount = Math.Min(candidates.Count, cap);
        for (int i = 0; i < PointCount; i++)
        {
            var l = candidates[i].light;
            PointPos[i] = l.Transform.Position;
            PointColor[i] = Rgb(l.Color, l.Intensity);
            PointRange[i] = l.Range;
            PointInvRangeSq[i] = 1f / (l.Range * l.Range);
        }
        // The shader shades a fixed number of lamps: the slots past the kept ones are dark.
        for (int i = PointCount; i < PointPos.Length; i++)
        {
            PointPos[i] = Vector3.Zero;
            PointColor[i] = Vector3.Zero;
            PointRange[i] = 1f;
            PointInvRangeSq[i] = 1f;
        }
    }
}
