using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;

namespace Holdout.Engine.UI;

/// <summary>
/// Something drawn on a canvas: a colour and whether pointers can hit it. Hit-testing uses the rect alone,
/// so a fully transparent graphic still catches pointers (invisible touch areas rely on that).
/// </summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>Pointers stop at this graphic (false lets them through to what lies behind).</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => RectTransform.GetOrAdd(GameObject);

    internal Selectable? TintOwner { get; set; }

    /// <summary>The colour a button or toggle lays over this graphic for its state (white when none).</summary>
    public Color TintColor => TintOwner is { IsAlive: true } s ? s.CurrentTint : Color.White;

    /// <summary>A further test after the rect contains the point (shapes that fill less than their rect).</summary>
    public virtual bool IsRaycastHit(Vector2 localPoint, Rect localRect) => true;

    protected override void Awake()
    {
        RectTransform.GetOrAdd(GameObject);
        // A widget added before its graphic takes it now.
        if (GetComponent<Selectable>() is { TargetGraphic: null } s) s.TargetGraphic = this;
    }
}
