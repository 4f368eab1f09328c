using System.Numerics;
using Holdout.Engine.Rendering;

namespace Holdout.Raylib.Rendering;

/// <summary>
/// The engine's left-handed camera (x right, y up, z forward) as GL matrices. Built in System.Numerics'
/// row-vector order; raylib wants them transposed.
/// </summary>
static class ViewMatrices
{
    /// <summary>World to GL eye space: the camera's inverse, then z flipped so forward becomes −z.</summary>
    public static Matrix4x4 View(Camera cam) => cam.WorldToCameraMatrix * Matrix4x4.CreateScale(1, 1, -1);

    /// <summary>
    /// GL perspective. With <paramref name="overlay"/> the depth is squeezed into the nearest sliver of the
    /// range, so a camera drawn later (the gun in hand) lands in front of everything drawn before it.
    /// </summary>
    public static Matrix4x4 Projection(Camera cam, bool overlay)
    {
        float f = 1f / MathF.Tan(cam.FieldOfView * MathF.PI / 360f);
        float n = cam.NearClipPlane, fa = cam.FarClipPlane;
        float a = (fa + n) / (n - fa), b = 2f * fa * n / (n - fa);
        if (overlay) { a = 0.005f * a + 0.995f; b *= 0.005f; }
        return new Matrix4x4(
            f / cam.Aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, a, -1,
            0, 0, b, 0);
    }
}
