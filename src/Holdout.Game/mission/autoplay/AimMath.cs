using System.Numerics;
using Holdout.Engine.Simulation;
using Holdout.Engine.Rendering;

namespace Holdout.Game.Mission.Autoplay;

/// <summary>The geometry a pilot aims by: aim angles of a direction, and how big a spot looks on the screen.</summary>
public static class AimMath
{
    const float Rad2Deg = 180f / MathF.PI;

    /// <summary>
    /// The absolute aim angle (degrees, as the aim surface keeps it) that turns a view which started looking
    /// along <paramref name="initFwd"/> to look along <paramref name="dir"/>: x turns about the world's up
    /// axis, y raises the view.
    /// </summary>
    public static Vector2 AngleFor(Vector3 initFwd, Vector3 dir)
    {
        float x = WrapDegrees((MathF.Atan2(dir.X, dir.Z) - MathF.Atan2(initFwd.X, initFwd.Z)) * Rad2Deg);
        float y = (Elevation(dir) - Elevation(initFwd)) * Rad2Deg;
        return new Vector2(x, y);
    }

    static float Elevation(Vector3 v)
    {
        float len = v.Length();
        return len > 0f ? MathF.Asin(Math.Clamp(v.Y / len, -1f, 1f)) : 0f;
    }

    /// <summary>An angle brought into (-180, 180].</summary>
    public static float WrapDegrees(float a)
    {
        a %= 360f;
        if (a > 180f) a -= 360f;
        if (a <= -180f) a += 360f;
        return a;
    }

    /// <summary>The world-space centre of a collider.</summary>
    public static Vector3 CenterOf(Collider c) => c.Transform.TransformPoint(c.Center);

    /// <summary>The radius of the ball a collider fits round its centre, at its object's scale.</summary>
    public static float RadiusOf(Collider c)
    {
        var s = c.Transform.LossyScale;
        float scale = MathF.Min(MathF.Abs(s.X), MathF.Min(MathF.Abs(s.Y), MathF.Abs(s.Z)));
        float r = c switch
        {
            SphereCollider sphere => sphere.Radius,
            CapsuleCollider capsule => capsule.Radius,
            BoxCollider box => MathF.Min(box.Size.X, MathF.Min(box.Size.Y, box.Size.Z)) * 0.5f,
            _ => 0.1f,
        };
        return r * scale;
    }

    /// <summary>Pixels a length at a world point spans on the screen, or 0 behind the camera.</summary>
    public static float PixelsAt(Camera cam, Vector3 point, float length)
    {
        float depth = Vector3.Dot(point - cam.Transform.Position, cam.Transform.Forward);
        if (depth <= cam.NearClipPlane) return 0f;
        float focal = cam.PixelHeight * 0.5f / MathF.Tan(cam.FieldOfView * 0.5f * MathF.PI / 180f);
        return length / depth * focal;
    }
}
