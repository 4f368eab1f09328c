using System.Numerics;
using Holdout.Engine.SceneGraph;

namespace Holdout.Engine.Rendering;

/// <summary>
/// A perspective view along its object's forward (+Z), right is +X and up is +Y. Screen points are in
/// pixels from the bottom-left corner (y up); viewport points run 0..1 the same way; the z of a screen or
/// viewport point is the distance in front of the camera in world units.
/// </summary>
public sealed class Camera : Component, IRegisteredComponent
{
    public const string MainCameraTag = "MainCamera";

    float fieldOfView = 60f;

    /// <summary>The main camera of the current world (see <see cref="RenderRegistry.MainCamera"/>).</summary>
    public static Camera? Main => World.Current.Renderables.MainCamera;

    /// <summary>Vertical field of view in degrees (clamped to 1..179).</summary>
    public float FieldOfView
    {
        get => fieldOfView;
        set => fieldOfView = Math.Clamp(value, 1f, 179f);
    }

    public float NearClipPlane { get; set; } = 0.1f;
    public float FarClipPlane { get; set; } = 500f;
    /// <summary>Size of the picture in pixels; the backend sets it to the window's every drawn frame.</summary>
    public int PixelWidth { get; set; } = Screen.Width;
    public int PixelHeight { get; set; } = Screen.Height;
    public float Aspect => PixelHeight > 0 ? (float)PixelWidth / PixelHeight : 1f;
    /// <summary>Cameras draw in rising depth; later ones draw over earlier ones.</summary>
    public int Depth { get; set; }
    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;
    /// <summary>Layers this camera draws.</summary>
    public int CullingMask { get; set; } = LayerMask.Everything;
    /// <summary>
    /// Where the camera draws: the screen when none, else this picture (drawn before the screen's cameras,
    /// at the picture's size, with <see cref="Environment"/> when set).
    /// </summary>
    public RenderTexture? TargetTexture { get; set; }
    /// <summary>Ambient light, fog and clear colour of this camera's picture instead of the scene's (a showroom inside a menu).</summary>
    public RenderSettings? Environment { get; set; }
    /// <summary>Full-screen effects run on this camera's picture, in order.</summary>
    public List<PostProcessEffect> PostEffects { get; } = new();

    int IRegisteredComponent.RegistryIndex { get; set; } = -1;

    protected override void OnEnable() => GameObject.World.Renderables.Cameras.Add(this);
    protected override void OnDisable() => GameObject.World.Renderables.Cameras.Remove(this);

    float TanHalf => MathF.Tan(fieldOfView * MathUtil.Deg2Rad * 0.5f);

    /// <summary>World to camera space (x right, y up, z forward), ignoring the object's scale.</summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            var m = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            Matrix4x4.Invert(m, out var inv);
            return inv;
        }
    }

    /// <summary>The ray from the near plane through a viewport point (0..1 from the bottom-left).</summary>
    public Ray ViewportPointToRay(Vector2 viewport)
    {
        float t = TanHalf;
        var local = new Vector3((viewport.X * 2f - 1f) * t * Aspect, (viewport.Y * 2f - 1f) * t, 1f);
        var rot = Transform.Rotation;
        var dir = Vector3.Transform(local, rot);
        return new Ray(Transform.Position + dir * NearClipPlane, dir);
    }

    public Ray ViewportPointToRay(Vector3 viewport) => ViewportPointToRay(new Vector2(viewport.X, viewport.Y));

    /// <summary>The ray from the near plane through a screen point in pixels (bottom-left origin).</summary>
    public Ray ScreenPointToRay(Vector2 screen) =>
        ViewportPointToRay(new Vector2(screen.X / Math.Max(1, PixelWidth), screen.Y / Math.Max(1, PixelHeight)));

    public Ray ScreenPointToRay(Vector3 screen) => ScreenPointToRay(new Vector2(screen.X, screen.Y));

    /// <summary>Viewport x, y (0..1 from the bottom-left) and the distance in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var c = Vector3.Transform(world, WorldToCameraMatrix);
        if (MathF.Abs(c.Z) < 1e-9f) c.Z = 1e-9f;
        float t = TanHalf;
        float x = c.X / (c.Z * t * Aspect);
        float y = c.Y / (c.Z * t);
        return new Vector3((x + 1f) * 0.5f, (y + 1f) * 0.5f, c.Z);
    }

    /// <summary>Screen pixels (bottom-left origin) and the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return new Vector3(v.X * PixelWidth, v.Y * PixelHeight, v.Z);
    }

    /// <summary>The world point at screen pixel (x, y) and distance z in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        float t = TanHalf;
        float vx = screen.X / Math.Max(1, PixelWidth) * 2f - 1f, vy = screen.Y / Math.Max(1, PixelHeight) * 2f - 1f;
        var local = new Vector3(vx * t * Aspect * screen.Z, vy * t * screen.Z, screen.Z);
        return Vector3.Transform(local, Transform.Rotation) + Transform.Position;
    }

    /// <summary>False when a sphere lies wholly outside the view (cheap culling).</summary>
    public bool CanSee(Vector3 center, float radius)
    {
        var c = Vector3.Transform(center, WorldToCameraMatrix);
        return IsInView(c, radius, TanHalf, Aspect, NearClipPlane, FarClipPlane);
    }

    /// <summary>The sphere test of <see cref="CanSee"/> on a point already in camera space.</summary>
    public static bool IsInView(Vector3 c, float radius, float tanHalf, float aspect, float near, float far)
    {
        if (c.Z + radius < near || c.Z - radius > far) return false;
        // Distance to the side planes: each plane through the eye with its normal tilted by the half angle.
        float ty = tanHalf, tx = tanHalf * aspect;
        float invY = 1f / MathF.Sqrt(1 + ty * ty), invX = 1f / MathF.Sqrt(1 + tx * tx);
        if ((MathF.Abs(c.Y) - c.Z * ty) * invY > radius) return false;
        if ((MathF.Abs(c.X) - c.Z * tx) * invX > radius) return false;
        return true;
    }
}
