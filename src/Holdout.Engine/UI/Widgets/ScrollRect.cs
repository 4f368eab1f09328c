using System.Numerics;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.Timing;

namespace Holdout.Engine.UI;

/// <summary>
/// A scroll list: <see cref="Content"/> (usually taller than the viewport) moves inside
/// <see cref="Viewport"/> by drag or wheel, held so that it never leaves a gap at either end, and coasts
/// after a flick. Put a <see cref="RectMask"/> on the viewport to clip the content.
/// </summary>
public sealed class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    Vector2 velocity;
    bool dragging;
    int dragPointer;

    public RectTransform? Content { get; set; }
    /// <summary>The visible window; the scroll rect's own rect unless set.</summary>
    public RectTransform? Viewport { get; set; }
    public bool Vertical { get; set; } = true;
    public bool Horizontal { get; set; }
    /// <summary>Canvas units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 40f;
    public bool Inertia { get; set; } = true;
    /// <summary>Fraction of the coasting speed left after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;
    public Vector2 Velocity => velocity;

    RectTransform View => Viewport ?? RectTransform.GetOrAdd(GameObject);

    protected override void Awake() => RectTransform.GetOrAdd(GameObject);

    /// <summary>1 with the content's top showing, 0 with its bottom showing.</summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            if (!Extent(out var view, out var content)) return 1f;
            float spare = content.Height - view.Height;
            return spare <= 0 ? 1f : Math.Clamp((view.YMin - content.YMin) / spare, 0f, 1f);
        }
        set
        {
            if (!Extent(out var view, out var content)) return;
            float spare = MathF.Max(0f, content.Height - view.Height);
            float wantedMin = view.YMin - Math.Clamp(value, 0f, 1f) * spare;
            MoveContent(new Vector2(0f, wantedMin - content.YMin));
            velocity = Vector2.Zero;
        }
    }

    /// <summary>Scrolls just far enough that a screen rect inside the content shows in the viewport (the keyboard's focus moved there).</summary>
    public void ScrollToShow(Rect screen)
    {
        if (!Extent(out var view, out _)) return;
        var d = Vector2.Zero;
        if (Vertical)
        {
            if (screen.YMax > view.YMax) d.Y = view.YMax - screen.YMax;
            else if (screen.YMin < view.YMin) d.Y = view.YMin - screen.YMin;
        }
        if (Horizontal)
        {
            if (screen.XMin < view.XMin) d.X = view.XMin - screen.XMin;
            else if (screen.XMax > view.XMax) d.X = view.XMax - screen.XMax;
        }
        if (d == Vector2.Zero) return;
        MoveContent(d);
        velocity = Vector2.Zero;
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.Button != Devices.MouseButton.Left) return;
        dragging = true;
        dragPointer = eventData.PointerId;
        velocity = Vector2.Zero;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || eventData.PointerId != dragPointer) return;
        var d = Axes(eventData.Delta);
        MoveContent(d);
        float dt = Time.UnscaledDeltaTime;
        if (dt > 0) velocity = Vector2.Lerp(velocity, ToCanvas(d) / dt, 0.5f);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (eventData.PointerId == dragPointer) dragging = false;
    }

    public void OnScroll(PointerEventData eventData)
    {
        var s = eventData.ScrollDelta;
        // The wheel scrolls the content's visible window: rolling away from the player shows what lies above.
        var delta = Vertical ? new Vector2(0f, -s.Y) : new Vector2(s.Y, 0f);
        MoveContentCanvas(delta * ScrollSensitivity);
        velocity = Vector2.Zero;
    }

    protected override void LateUpdate()
    {
        if (dragging || !Inertia || velocity == Vector2.Zero || Content == null) return;
        float dt = Time.UnscaledDeltaTime;
        velocity *= MathF.Pow(DecelerationRate, dt);
        if (velocity.LengthSquared() < 1f) { velocity = Vector2.Zero; return; }
        var before = Content.AnchoredPosition;
        MoveContentCanvas(velocity * dt);
        var moved = Content.AnchoredPosition - before;
        // Stopped by an end: the coasting is over.
        if (Vertical && MathF.Abs(moved.Y) < 1e-4f) velocity.Y = 0;
        if (Horizontal && MathF.Abs(moved.X) < 1e-4f) velocity.X = 0;
    }

    Vector2 Axes(Vector2 d) => new(Horizontal ? d.X : 0f, Vertical ? d.Y : 0f);

    Vector2 ToCanvas(Vector2 screenDelta)
    {
        if (Content?.ParentRect is not { } p || !Matrix3x2.Invert(p.LocalToScreen, out var inv)) return screenDelta;
        return Vector2.TransformNormal(screenDelta, inv);
    }

    void MoveContentCanvas(Vector2 canvasDelta)
    {
        if (Content == null) return;
        Content.AnchoredPosition += Axes(canvasDelta);
        Clamp();
    }

    /// <summary>Moves the content by a screen-pixel delta, then holds it within the viewport.</summary>
    void MoveContent(Vector2 screenDelta)
    {
        if (Content == null) return;
        Content.AnchoredPosition += ToCanvas(Axes(screenDelta));
        Clamp();
    }

    void Clamp()
    {
        if (!Extent(out var view, out var content)) return;
        var fix = Vector2.Zero;
        if (Vertical) fix.Y = Fit(view.YMin, view.YMax, content.YMin, content.YMax, topFirst: true);
        if (Horizontal) fix.X = Fit(view.XMin, view.XMax, content.XMin, content.XMax, topFirst: false);
        if (fix != Vector2.Zero) Content!.AnchoredPosition += ToCanvas(fix);
    }

    /// <summary>How far to move content [cMin, cMax] so it covers view [vMin, vMax], or, when shorter, sits at the start.</summary>
    static float Fit(float vMin, float vMax, float cMin, float cMax, bool topFirst)
    {
        if (cMax - cMin <= vMax - vMin) return topFirst ? vMax - cMax : vMin - cMin;
        if (cMax < vMax) return vMax - cMax;
        if (cMin > vMin) return vMin - cMin;
        return 0f;
    }

    bool Extent(out Rect view, out Rect content)
    {
        view = View.ScreenRect;
        content = Content?.ScreenRect ?? default;
        return Content != null;
    }
}
