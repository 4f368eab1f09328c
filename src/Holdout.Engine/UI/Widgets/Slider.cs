/*
 * Keeps a clamped number in step with the anchors of a fill and a handle, and turns pointer
 * positions into that number. Changes of value or bounds end in the private Set, which clamps,
 * rounds, calls UpdateVisuals and then raises OnValueChanged if asked. Presses and drags pass
 * Usable, then SetFromPointer writes NormalizedValue, which notifies through Value.
 */
using System.Numerics;

namespace Holdout.Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, shown by stretching
/// <see cref="FillRect"/> and placing <see cref="HandleRect"/>; pressing or dragging on it sets the value
/// under the pointer.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    float minValue, maxValue = 1f, value;
    bool wholeNumbers;

    public UIEvent<float> OnValueChanged { get; } = new();
    public RectTransform? FillRect { get; set; }
    public RectTransform? HandleRect { get; set; }
    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    /// <summary>
    /// Re-clamps the current value without raising OnValueChanged. Bounds belong before the value:
    /// 50 assigned while the maximum is still 1 is stored as 1.
    /// </summary>
    public float MinValue { get => minValue; set { minValue = value; Set(this.value, false); } }
    public float MaxValue { get => maxValue; set { maxValue = value; Set(this.value, false); } }
    public bool WholeNumbers { get => wholeNumbers; set { wholeNumbers = value; Set(this.value, false); } }

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public float NormalizedValue
    {
        // A zero-width range reads 0 instead of dividing by zero. Swapped bounds work too: from 10
        // to 0, a value of 7.5 gives -2.5 / -10 = 0.25.
        get => MathF.Abs(maxValue - minValue) < 1e-12f ? 0f : Math.Clamp((value - minValue) / (maxValue - minValue), 0f, 1f);
        set => Value = minValue + (maxValue - minValue) * value;
    }

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    void Set(float v, bool notify)
    {
        // Math.Clamp throws when its lower bound exceeds its upper one, so swapped bounds are
        // ordered first.
        float lo = MathF.Min(minValue, maxValue), hi = MathF.Max(minValue, maxValue);
        v = Math.Clamp(v, lo, hi);
        if (wholeNumbers) v = MathF.Round(v);
        // Compared before the field is overwritten, so that setting the same number again raises
        // no event.
        bool changed = v != value;
        value = v;
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(v);
    }

    bool Vertical => Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
    bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    void UpdateVisuals()
    {
        float n = NormalizedValue;
        int axis = Vertical ? 1 : 0;
        if (FillRect != null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            // At n = 0.25 the fill spans anchors 0 to 0.25, or 0.75 to 1 when reversed.
            if (Reversed) Set(ref min, axis, 1f - n); else Set(ref max, axis, n);
            FillRect.AnchorMin = min;
            FillRect.AnchorMax = max;
        }
        if (HandleRect != null)
        {
            var min = HandleRect.AnchorMin;
            var max = HandleRect.AnchorMax;
            float at = Reversed ? 1f - n : n;
            // Both anchors get the same point, so the handle travels along the track without
            // stretching.
            Set(ref min, axis, at);
            Set(ref max, axis, at);
            if (axis == 0) { min.Y = 0f; max.Y = 1f; } else { min.X = 0f; max.X = 1f; }
            HandleRect.AnchorMin = min;
            HandleRect.AnchorMax = max;
        }
    }

    static void Set(ref Vector2 v, int axis, float x)
    {
        if (axis == 0) v.X = x; else v.Y = x;
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (Usable(eventData)) SetFromPointer(eventData.Position);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public void OnDrag(PointerEventData eventData)
    {
        if (Usable(eventData)) SetFromPointer(eventData.Position);
    }

    bool Usable(PointerEventData e) => e.Button == Devices.MouseButton.Left && IsActiveAndEnabled && IsInteractable();

    /// <summary>The track the handle or the fill runs along: the parent of either, else the slider itself.</summary>
    RectTransform Track => HandleRect?.ParentRect ?? FillRect?.ParentRect ?? RectTransform.GetOrAdd(GameObject);

    void SetFromPointer(Vector2 screen)
    {
        var track = Track;
        var r = track.Resolve(out var m);
        // Without an inverse, as with a zero scale, the pointer cannot be mapped and the value
        // stays.
        if (!Matrix3x2.Invert(m, out var inv)) return;
        var local = Vector2.Transform(screen, inv);
        // With XMin -100 and width 200, local X 50 gives 150 / 200 = 0.75, which RightToLeft turns
        // into 0.25.
        float t = Vertical
            ? (r.Height <= 0 ? 0 : (local.Y - r.YMin) / r.Height)
            : (r.Width <= 0 ? 0 : (local.X - r.XMin) / r.Width);
        t = Math.Clamp(t, 0f, 1f);
        NormalizedValue = Reversed ? 1f - t : t;
    }
}
