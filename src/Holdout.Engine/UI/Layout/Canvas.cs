using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;

namespace Holdout.Engine.UI;

/// <summary>
/// The root of a screen-space overlay UI tree. Its layout space is the reference resolution (1280×720 by
/// default) scaled to the window by <see cref="ScaleMode"/>, y up, origin at the bottom-left. Canvases
/// draw in <see cref="SortingOrder"/> (higher on top); a canvas under another canvas is an ordinary rect
/// unless it sets <see cref="OverrideSorting"/>.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 DefaultReferenceResolution = new(1280f, 720f);

    internal int RegistrationIndex { get; set; }

    public int SortingOrder { get; set; }
    public bool OverrideSorting { get; set; }
    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenSpaceOverlay;
    public Vector2 ReferenceResolution { get; set; } = DefaultReferenceResolution;
    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.Expand;
    /// <summary>Used by <see cref="CanvasScaleMode.MatchWidthOrHeight"/>: 0 follows the width, 1 the height.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;
    /// <summary>The player's own scale on top of the fitted one (root canvases only), so the layout stays kept to the window's edges.</summary>
    public float ScaleMultiplier { get; set; } = 1f;

    /// <summary>The window size in pixels (the backend keeps <see cref="Screen"/> current).</summary>
    public static Vector2 ScreenSize => new(Math.Max(1, Screen.Width), Math.Max(1, Screen.Height));

    public RectTransform RectTransform => RectTransform.GetOrAdd(GameObject);

    /// <summary>No canvas above this one.</summary>
    public bool IsRootCanvas
    {
        get
        {
            for (var t = Transform.Parent; t != null; t = t.Parent)
                if (t.GameObject.GetComponent<Canvas>() != null) return false;
            return true;
        }
    }

    /// <summary>Draws and hit-tests as a layer of its own (a root, or a nested canvas with its own sorting).</summary>
    public bool IsLayer => IsRootCanvas || OverrideSorting;

    /// <summary>Pixels per canvas unit.</summary>
    public float ScaleFactor
    {
        get
        {
            if (!IsRootCanvas) return Transform.Parent!.GameObject.GetComponentInParent<Canvas>()!.ScaleFactor;
            return ComputeScale(ScreenSize, ReferenceResolution, ScaleMode, MatchWidthOrHeight) * ScaleMultiplier;
        }
    }

    public static float ComputeScale(Vector2 screen, Vector2 reference, CanvasScaleMode mode, float match)
    {
        if (mode == CanvasScaleMode.ConstantPixelSize || reference.X <= 0 || reference.Y <= 0) return 1f;
        float wx = screen.X / reference.X, hy = screen.Y / reference.Y;
        return mode switch
        {
            CanvasScaleMode.Expand => MathF.Min(wx, hy),
            CanvasScaleMode.Shrink => MathF.Max(wx, hy),
            _ => MathF.Pow(2f, float.Lerp(MathF.Log2(wx), MathF.Log2(hy), Math.Clamp(match, 0f, 1f))),
        };
    }

    protected override void Awake() => RectTransform.GetOrAdd(GameObject);

    protected override void OnEnable() => GameObject.World.GetSystem<EventSystem>().Register(this);

    protected override void OnDisable() => GameObject.World.GetSystem<EventSystem>().Unregister(this);
}
