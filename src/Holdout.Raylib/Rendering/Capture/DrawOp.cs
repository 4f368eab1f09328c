using System.Numerics;
using R = Raylib_cs;

namespace Holdout.Raylib.Rendering.Capture;

/// <summary>One recorded raylib call with its arguments copied (arrays and text are copies too).</summary>
struct DrawOp
{
    public DrawOpKind Kind;
    public bool On;
    public int I0, I1, I2, I3;
    public Vector4 V;
    public Matrix4x4 M0, M1;
    public R.Mesh Mesh;
    public R.Material Material;
    public R.Shader Shader;
    public R.Color Color;
    public R.Texture2D Texture;
    public R.Rectangle Src, Dst;
    public R.RenderTexture2D Target;
    public R.Font Font;
    public object? Data;
}
