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
        SetShaderValue(Shader, ambient, l.Ambient, R.ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, dirDirection, l.DirDirection, R.ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, dirColor, l.DirColor, R.ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, pointCount, l.PointCount, R.ShaderUniformDataType.Int);
        if (l.PointCount > 0)
        {
            SetShaderValueV(Shader, pointPos, l.PointPos, R.ShaderUniformDataType.Vec3, l.PointCount);
            SetShaderValueV(Shader, pointColor, l.PointColor, R.ShaderUniformDataType.Vec3, l.PointCount);
            SetShaderValueV(Shader, pointRange, l.PointRange, R.ShaderUniformDataType.Float, l.PointCount);
        }
        SetShaderValue(Shader, viewPos, l.ViewPos, R.ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, fogColor, l.FogColor, R.ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, fogRange, l.FogRange, R.ShaderUniformDataType.Vec2);
        SetShaderValue(Shader, fogOn, l.FogOn, R.ShaderUniformDataType.Float);
    }

    public void SetSurface(Vector3 emissionColor, bool isUnlit, bool ignoreFog, float sceneFog)
    {
        if (!Valid) return;
        SetShaderValue(Shader, emission, emissionColor, R.ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, unlit, isUnlit ? 1f : 0f, R.ShaderUniformDataType.Float);
        SetShaderValue(Shader, fogOn, ignoreFog ? 0f : sceneFog, R.ShaderUniformDataType.Float);
    }

    public unsafe void SetColor(R.Color c) => Material.Maps[(int)R.MaterialMapIndex.Diffuse].Color = c;

    public void Dispose()
    {
        if (Valid) UnloadShader(Shader);
    }
}
