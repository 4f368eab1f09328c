using System.Numerics;
using Holdout.Engine;
using Holdout.Raylib.Shaders;
using R = Raylib_cs;
using static Raylib_cs.Raylib;

namespace Holdout.Raylib.Rendering;

/// <summary>One compiled variant of the lit shader (per-draw or instanced, textured or not, a fixed lamp count) with its uniform locations.</summary>
sealed class LitShader : IDisposable
{
    public R.Shader Shader;
    public R.Material Material;
    public readonly bool Valid;
    /// <summary>The lamps this variant shades, always exactly this many.</summary>
    public readonly int Points;
    public readonly LitSurface Surface;
    readonly int texScale = -1, edgeWear = -1, paint = -1, paintColor = -1;
    readonly int emission, unlit, ambient, dirDirection, dirColor, pointPos, pointColor, pointInvRangeSq,
        viewPos, fogColor, fogRange, fogOn;

    public unsafe LitShader(bool instanced, int points, LitSurface surface = LitSurface.Plain)
    {
        Points = Math.Clamp(points, 0, LitShaderSource.MaxPointLights);
        Surface = surface;
        Shader = LoadShaderFromMemory(LitShaderSource.VertexFor(instanced, surface), LitShaderSource.Fragment(Points, surface));
        Valid = Shader.Id != 0 && Shader.Id != R.Rlgl.GetShaderIdDefault();
        if (!Valid)
        {
            Log.Warning($"Lit shader ({(instanced ? "instanced" : "per draw")}{(surface != LitSurface.Plain ? ", " + surface : "")}, {Points} lamps) did not compile; drawing unlit.");
            Material = LoadMaterialDefault();
            return;
        }
        if (instanced) Shader.Locs[(int)R.ShaderLocationIndex.MatrixModel] = GetShaderLocationAttrib(Shader, "instanceTransform");
        Material = LoadMaterialDefault();
        Material.Shader = Shader;
        emission = GetShaderLocation(Shader, "emission");
        unlit = GetShaderLocation(Shader, "unlit");
        ambient = GetShaderLocation(Shader, "ambient");
        dirDirection = GetShaderLocation(Shader, "dirDirection");
        dirColor = GetShaderLocation(Shader, "dirColor");
        pointPos = GetShaderLocation(Shader, "pointPos");
        pointColor = GetShaderLocation(Shader, "pointColor");
        pointInvRangeSq = GetShaderLocation(Shader, "pointInvRangeSq");
        viewPos = GetShaderLocation(Shader, "viewPos");
        fogColor = GetShaderLocation(Shader, "fogColor");
        fogRange = GetShaderLocation(Shader, "fogRange");
        fogOn = GetShaderLocation(Shader, "fogOn");
        if (surface != LitSurface.Plain) texScale = GetShaderLocation(Shader, "texScale");
        if (surface == LitSurface.Textured) edgeWear = GetShaderLocation(Shader, "edgeWear");
        if (surface == LitSurface.Painted)
        {
            paint = GetShaderLocation(Shader, "paint");
            paintColor = GetShaderLocation(Shader, "paintColor");
        }
    }

    /// <summary>The camera's lights and fog: the first <see cref="Points"/> lamp slots of <paramref name="l"/> (dark past its count).</summary>
    public void SetScene(SceneLighting l)
    {
        if (!Valid) return;
        Gfx.Uniform(Shader, ambient, l.Ambient);
        Gfx.Uniform(Shader, dirDirection, l.DirDirection);
        Gfx.Uniform(Shader, dirColor, l.DirColor);
        if (Points > 0)
        {
            Gfx.Uniform(Shader, pointPos, l.PointPos, Points);
            Gfx.Uniform(Shader, pointColor, l.PointColor, Points);
            Gfx.Uniform(Shader, pointInvRangeSq, l.PointInvRangeSq, Points);
        }
        Gfx.Uniform(Shader, viewPos, l.ViewPos);
        Gfx.Uniform(Shader, fogColor, l.FogColor);
        Gfx.Uniform(Shader, fogRange, l.FogRange);
        Gfx.Uniform(Shader, fogOn, l.FogOn);
    }

    public void SetSurface(Vector3 emissionColor, bool isUnlit, bool ignoreFog, float sceneFog)
    {
        if (!Valid) return;
        Gfx.Uniform(Shader, emission, emissionColor);
        Gfx.Uniform(Shader, unlit, isUnlit ? 1f : 0f);
        Gfx.Uniform(Shader, fogOn, ignoreFog ? 0f : sceneFog);
    }

    public unsafe void SetColor(R.Color c) => Material.Maps[(int)R.MaterialMapIndex.Diffuse].Color = c;

    /// <summary>The picture a textured variant lays over the faces, how often it repeats per unit and how wide edges rub.</summary>
    public unsafe void SetTexture(R.Texture2D texture, float scale, float wear)
    {
        if (!Valid || Surface != LitSurface.Textured) return;
        Material.Maps[(int)R.MaterialMapIndex.Diffuse].Texture = texture;
        Gfx.Uniform(Shader, texScale, scale);
        Gfx.Uniform(Shader, edgeWear, wear);
    }

    /// <summary>The paint layer a painted variant spreads over the faces, how often it repeats per unit and its colour.</summary>
    public unsafe void SetPaintLayer(R.Texture2D texture, float scale, Vector3 color)
    {
        if (!Valid || Surface != LitSurface.Painted) return;
        Material.Maps[(int)R.MaterialMapIndex.Diffuse].Texture = texture;
        Gfx.Uniform(Shader, texScale, scale);
        Gfx.Uniform(Shader, paintColor, color);
    }

    /// <summary>How far the paint has spread on the next single (not instanced) draw.</summary>
    public void SetPaint(float amount)
    {
        if (Valid && paint >= 0) Gfx.Uniform(Shader, paint, amount);
    }

    public void Dispose()
    {
        if (Valid) UnloadShader(Shader);
    }
}
