using System.Numerics;
using Holdout.Engine;
using Holdout.Raylib.Shaders;
using R = Raylib_cs;
using static Raylib_cs.Raylib;

namespace Holdout.Raylib.Rendering;

/// <summary>One compiled variant of the lit shader (per-draw or instanced) with its uniform locations.</summary>
sealed class LitShader : IDisposable
{
    public R.Shader Shader;
    public R.Material Material;
    public readonly bool Valid;
    readonly int emission, unlit, ambient, dirDirection, dirColor, pointCount, pointPos, pointColor, pointRange,
        viewPos, fogColor, fogRange, fogOn;

    public unsafe LitShader(string vertex, bool instanced)
    {
        Shader = LoadShaderFromMemory(vertex, LitShaderSource.Fragment);
        Valid = Shader.Id != 0 && Shader.Id != R.Rlgl.GetShaderIdDefault();
        if (!Valid)
        {
            Log.Warning($"Lit shader ({(instanced ? "instanced" : "per draw")}) did not compile; drawing unlit.");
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
        pointCount = GetShaderLocation(Shader, "pointCount");
        pointPos = GetShaderLocation(Shader, "pointPos");
        pointColor = GetShaderLocation(Shader, "pointColor");
        pointRange = GetShaderLocation(Shader, "pointRange");
        viewPos = GetShaderLocation(Shader, "viewPos");
        fogColor = GetShaderLocation(Shader, "fogColor");
        fogRange = GetShaderLocation(Shader, "fogRange");
        fogOn = GetShaderLocation(Shader, "fogOn");
    }

    public void SetScene(SceneLighting l)
    {
        if (!Valid) return;
        Gfx.Uniform(Shader, ambient, l.Ambient);
        Gfx.Uniform(Shader, dirDirection, l.DirDirection);
        Gfx.Uniform(Shader, dirColor, l.DirColor);
        Gfx.Uniform(Shader, pointCount, l.PointCount);
        if (l.PointCount > 0)
        {
            Gfx.Uniform(Shader, pointPos, l.PointPos, l.PointCount);
            Gfx.Uniform(Shader, pointColor, l.PointColor, l.PointCount);
            Gfx.Uniform(Shader, pointRange, l.PointRange, l.PointCount);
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

    public void Dispose()
    {
        if (Valid) UnloadShader(Shader);
    }
}
