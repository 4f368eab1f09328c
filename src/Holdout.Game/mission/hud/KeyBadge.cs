using Holdout.Engine.Devices;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;

namespace Holdout.Game.Mission;

/// <summary>A HUD button's key badge: the key bound to its action now, or the pad's button once the pad was used last.</summary>
public class KeyBadge : Component
{
    public HudAction action;
    public Text? text;

    bool shownPad, dirty = true;

    protected override void OnEnable()
    {
        ControlBindings.Current.Changed += MarkDirty;
        dirty = true;
    }

    protected override void OnDisable() => ControlBindings.Current.Changed -= MarkDirty;

    void MarkDirty() => dirty = true;

    protected override void Update()
    {
        bool pad = Input.PadUsedLast;
        if (!dirty && pad == shownPad) return;
        dirty = false;
        shownPad = pad;
        if (text != null) text.Value = ControlBindings.Current.BadgeLabel(action, pad);
    }
}
