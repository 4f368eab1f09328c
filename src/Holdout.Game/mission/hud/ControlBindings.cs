using Holdout.Engine;
using Holdout.Engine.Preferences;

namespace Holdout.Game.Mission;

/// <summary>
/// The player's controls: per HUD action a key or mouse button and a pad button, kept in the preferences
/// as "controls.Fire" = "Mouse.Left|Pad.RightTrigger". A stored value that does not read gives that action its
/// defaults, with one log line.
/// </summary>
public sealed class ControlBindings
{
    public const string PREF_PREFIX = "controls.";

    static readonly StaticSlot<ControlBindings> slot = new(nameof(ControlBindings));

    /// <summary>The bindings in use, read from the preferences on first use.</summary>
    public static ControlBindings Current
    {
        get
        {
            var b = slot.Current;
            if (b == null) { b = Load(); slot.Set(b); }
            return b;
        }
    }

    readonly Dictionary<HudAction, (InputCode desktop, InputCode pad)> map = new();

    /// <summary>Raised after any change (the legend and badges redraw).</summary>
    public event Action? Changed;

    ControlBindings() => ResetToDefaults(notify: false);

    public InputCode Desktop(HudAction a) => map[a].desktop;
    public InputCode Pad(HudAction a) => map[a].pad;

    /// <summary>The slot of <paramref name="a"/> for <paramref name="code"/>'s device takes it (a pad button goes to the pad slot).</summary>
    public void Bind(HudAction a, InputCode code, bool padSlot)
    {
        var (d, p) = map[a];
        map[a] = padSlot ? (d, code) : (code, p);
        Save();
        Changed?.Invoke();
    }

    public void ResetToDefaults() => ResetToDefaults(notify: true);

    void ResetToDefaults(bool notify)
    {
        foreach (var b in DesktopBindings.All) map[b.Action] = (b.Desktop, b.Pad);
        if (!notify) return;
        Save();
        Changed?.Invoke();
    }

    /// <summary>Every input bound to more than one action, with those actions (in the table's order).</summary>
    public IReadOnlyList<(InputCode code, HudAction[] actions)> Conflicts()
    {
        var by = new Dictionary<InputCode, List<HudAction>>();
        foreach (var b in DesktopBindings.All)
        {
            var (d, p) = map[b.Action];
            foreach (var c in new[] { d, p })
            {
                if (c.IsNone) continue;
                if (!by.TryGetValue(c, out var list)) by[c] = list = new List<HudAction>();
                list.Add(b.Action);
            }
        }
        return by.Where(kv => kv.Value.Count > 1).Select(kv => (kv.Key, kv.Value.ToArray())).ToList();
    }

    /// <summary>The actions other than <paramref name="a"/> that <paramref name="code"/> also works.</summary>
    public IEnumerable<HudAction> OthersOn(InputCode code, HudAction a)
    {
        if (code.IsNone) yield break;
        foreach (var b in DesktopBindings.All)
            if (b.Action != a && (map[b.Action].desktop == code || map[b.Action].pad == code)) yield return b.Action;
    }

    /// <summary>The short label of what works <paramref name="a"/>: its pad button when <paramref name="pad"/>, else its key or mouse button.</summary>
    public string Label(HudAction a, bool chinese, bool pad)
    {
        var def = DesktopBindings.For(a);
        var code = pad ? map[a].pad : map[a].desktop;
        if (code.IsNone)
        {
            if (pad && def.FixedPad.Length > 0) return InputLabels.Pad(def.FixedPad[0]);
            if (!pad && def.FixedKeys.Length > 0) return InputLabels.Of(InputCode.Of(def.FixedKeys[0]), chinese);
        }
        var label = InputLabels.Of(code, chinese);
        if (!pad && a == HudAction.Switch) label += chinese ? " / 滚轮" : " / Wheel";
        if (!pad && def.FixedKeys.Length > 0 && code != InputCode.Of(def.FixedKeys[0])) label += " / " + InputLabels.Of(InputCode.Of(def.FixedKeys[0]), chinese);
        return label;
    }

    /// <summary>The one input a button's small badge names: the bound one, else the one that always works it.</summary>
    public string BadgeLabel(HudAction a, bool pad)
    {
        var def = DesktopBindings.For(a);
        var code = pad ? map[a].pad : map[a].desktop;
        if (code.IsNone && pad && def.FixedPad.Length > 0) code = InputCode.Of(def.FixedPad[0]);
        if (code.IsNone && !pad && def.FixedKeys.Length > 0) code = InputCode.Of(def.FixedKeys[0]);
        var label = InputLabels.Of(code, chinese: false);
        return label.StartsWith("D-pad ", StringComparison.Ordinal) ? "D-" + label[6..7] : label;
    }

    static ControlBindings Load()
    {
        var b = new ControlBindings();
        foreach (var d in DesktopBindings.All)
        {
            var key = PREF_PREFIX + d.Action;
            if (!PlayerPrefs.HasKey(key)) continue;
            var text = PlayerPrefs.GetString(key, "\u0000");
            if (TryRead(text, out var desktop, out var pad)) b.map[d.Action] = (desktop, pad);
            else Log.Warning($"The stored controls for {d.Action} ('{Shorten(text)}') do not read; using the defaults.");
        }
        return b;
    }

    static string Shorten(string s) => s.Length > 40 ? s[..40] + "…" : s.Replace("\u0000", "");

    static bool TryRead(string text, out InputCode desktop, out InputCode pad)
    {
        desktop = pad = InputCode.None;
        var parts = text.Split('|');
        if (parts.Length != 2) return false;
        if (!InputCode.TryParse(parts[0], out desktop) || !InputCode.TryParse(parts[1], out pad)) return false;
        // A pad button in the key slot, or a key in the pad slot, is not something this screen writes.
        return !desktop.IsPad && (pad.IsNone || pad.IsPad);
    }

    void Save()
    {
        foreach (var b in DesktopBindings.All)
        {
            var (d, p) = map[b.Action];
            PlayerPrefs.SetString(PREF_PREFIX + b.Action, d + "|" + p);
        }
        PlayerPrefs.Save();
    }
}
