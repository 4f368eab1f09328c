using Holdout.Engine.Devices;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;
using Holdout.Game.Menu;

namespace Holdout.Game.Mission;

/// <summary>
/// The key legend's texts, kept to the bindings as they are now and to the device used last: the pad's
/// glyphs once the pad was touched, the keys again once a key or the mouse was.
/// </summary>
public class KeyLegend : Component
{
    public Text? title;
    public Text?[] keys = Array.Empty<Text?>();
    public Text?[] actions = Array.Empty<Text?>();

    bool shownPad;
    bool dirty = true;

    protected override void OnEnable()
    {
        ControlBindings.Current.Changed += MarkDirty;
        LanguageManager.Changed += OnLanguage;
        dirty = true;
    }

    protected override void OnDisable()
    {
        ControlBindings.Current.Changed -= MarkDirty;
        LanguageManager.Changed -= OnLanguage;
    }

    void MarkDirty() => dirty = true;

    void OnLanguage(Language _) => dirty = true;

    protected override void Update()
    {
        bool pad = Input.PadUsedLast;
        if (!dirty && pad == shownPad) return;
        dirty = false;
        shownPad = pad;
        Refresh(pad);
    }

    public void Refresh(bool pad)
    {
        bool chinese = LanguageManager.mLanguage == Language.Chinese;
        var rows = DesktopBindings.Legend(chinese, pad);
        for (int i = 0; i < rows.Count && i < keys.Length; i++)
        {
            if (keys[i] is { } k) k.Value = rows[i].keys;
            if (i < actions.Length && actions[i] is { } a) a.Value = rows[i].action;
        }
        if (title != null)
        {
            var toggle = ControlBindings.Current.Label(HudAction.Legend, chinese, pad);
            title.Value = (chinese ? "操作  (" : "CONTROLS  (") + toggle + ")";
        }
    }
}
