using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;

namespace Holdout.Engine.UI;

/// <summary>
/// Base of the widgets a pointer works: interactable switch and colour tint of the target graphic for the
/// normal, hovered, pressed and disabled states. A widget is interactable when its switch is on and no
/// canvas group above says otherwise.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    readonly HashSet<int> pressing = new();
    readonly HashSet<int> hovering = new();
    Graphic? targetGraphic;

    public bool Interactable { get; set; } = true;
    public ColorBlock Colors { get; set; } = ColorBlock.Default;
    /// <summary>Tint the target graphic by state (false leaves its colour alone).</summary>
    public bool TintTransition { get; set; } = true;

    /// <summary>The graphic tinted by state; the widget's own graphic unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic;
        set
        {
            if (targetGraphic != null && targetGraphic.TintOwner == this) targetGraphic.TintOwner = null;
            targetGraphic = value;
            if (value != null) value.TintOwner = this;
        }
    }

    public bool IsInteractable() => Interactable && CanvasGroup.AllowsInteraction(GameObject);

    /// <summary>
    /// The picture its graphic shows while held down (a button pressed in), or none to keep the picture and tint only.
    /// Asked for at the first press, so nothing is painted for buttons never pressed.
    /// </summary>
    public Func<Sprite?>? PressedSprite
    {
        get => pressedSprite;
        set { pressedSprite = value; pressedPicture = null; }
    }

    Func<Sprite?>? pressedSprite;
    Sprite? pressedPicture;

    /// <summary>The pressed picture while held down, else none.</summary>
    internal Sprite? PressedPicture =>
        pressedSprite != null && State == SelectionState.Pressed ? pressedPicture ??= pressedSprite() : null;

    public bool IsPressed => pressing.Count > 0;
    public bool IsHovered => hovering.Count > 0;

    public SelectionState State =>
        !IsInteractable() ? SelectionState.Disabled
        : IsPressed ? SelectionState.Pressed
        : IsHovered ? SelectionState.Highlighted
        : SelectionState.Normal;

    internal Color CurrentTint => TintTransition ? Colors.For(State) : Color.White;

    protected override void Awake()
    {
        RectTransform.GetOrAdd(GameObject);
        TargetGraphic ??= GetComponent<Graphic>();
    }

    protected override void OnDisable()
    {
        pressing.Clear();
        hovering.Clear();
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button == Devices.MouseButton.Left) pressing.Add(eventData.PointerId);
    }

    public virtual void OnPointerUp(PointerEventData eventData) => pressing.Remove(eventData.PointerId);
    public virtual void OnPointerEnter(PointerEventData eventData) => hovering.Add(eventData.PointerId);
    public virtual void OnPointerExit(PointerEventData eventData) => hovering.Remove(eventData.PointerId);
}
