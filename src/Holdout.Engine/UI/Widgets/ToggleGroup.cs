using Holdout.Engine.SceneGraph;

namespace Holdout.Engine.UI;

/// <summary>At most one of its toggles is on; with <see cref="AllowSwitchOff"/> false the last one cannot be switched off by hand.</summary>
public sealed class ToggleGroup : Component
{
    readonly List<Toggle> toggles = new();

    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => toggles;
    public bool AnyTogglesOn() => toggles.Exists(static t => t.IsOn);
    public Toggle? ActiveToggle() => toggles.Find(static t => t.IsOn);

    internal void Add(Toggle t) { if (!toggles.Contains(t)) toggles.Add(t); }
    internal void Remove(Toggle t) => toggles.Remove(t);
    internal bool OnlyOn(Toggle t) => t.IsOn && toggles.TrueForAll(o => o == t || !o.IsOn);

    internal void NotifyOn(Toggle on)
    {
        foreach (var t in toggles.ToArray())
            if (t != on && t.IsOn) t.ForceOff();
    }
}
