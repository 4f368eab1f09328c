/*
 * Holds an on/off state that clicks flip through IsOn, and works with its ToggleGroup so that
 * switching one on switches the others off. Set asks the group for leave to go off and tells it
 * after going on; the group answers through ForceOff.
 */
namespace Holdout.Engine.UI;

/// <summary>An on/off switch. Its <see cref="Graphic"/> (the check mark) is shown while on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    bool isOn;
    ToggleGroup? group;
    Graphic? graphic;

    public UIEvent<bool> OnValueChanged { get; } = new();

    public Graphic? Graphic
    {
        get => graphic;
        set { graphic = value; ShowState(); }
    }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            group?.Remove(this);
            group = value;
            group?.Add(this);
            if (isOn) group?.NotifyOn(this);
        }
    }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    void Set(bool value, bool notify)
    {
        if (isOn == value) return;
        // The only toggle on in a group that forbids switching off stays on, and no event is
        // raised.
        if (!value && group != null && !group.AllowSwitchOff && group.OnlyOn(this)) return;
        isOn = value;
        ShowState();
        // The others go off first, so their listeners run before this toggle's own.
        if (isOn) group?.NotifyOn(this);
        if (notify) OnValueChanged.Invoke(isOn);
    }

    void ShowState()
    {
        if (graphic != null) graphic.Enabled = isOn;
    }

    /// <summary>
    /// Skips the group's check in Set, which is meant for switching off by hand.
    /// </summary>
    internal void ForceOff()
    {
        isOn = false;
        ShowState();
        OnValueChanged.Invoke(false);
    }

    protected override void OnDestroy() => group?.Remove(this);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != Devices.MouseButton.Left || !IsActiveAndEnabled || !IsInteractable()) return;
        IsOn = !IsOn;
    }
}
