using Holdout.Engine.Devices;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;
using Holdout.Game.Menu;

namespace Holdout.Game.Mission;

/// <summary>
/// "Tap to start" in the words of the device in hand: a touch screen's tap, the desktop's click or key (as
/// bound), the pad's A once the pad was used.
/// </summary>
public class StartPrompt : Component
{
    public Text? text;
    public bool upperCase;

    int shown = -1;

    protected override void Start() => Refresh();

    protected override void OnEnable() => LanguageManager.Changed += OnLanguage;

    protected override void OnDisable() => LanguageManager.Changed -= OnLanguage;

    // The words are the same device's in the other language.
    void OnLanguage(Language _) => shown = -1;

    protected override void Update() => Refresh();

    void Refresh()
    {
        int mode = Input.PadUsedLast ? 2 : Input.TouchSupported && !Input.MousePresent ? 0 : 1;
        if (mode == shown || text == null) return;
        shown = mode;
        var v = Words(mode, LanguageManager.mLanguage == Language.Chinese);
        text.Value = upperCase ? v.ToUpperInvariant() : v;
    }

    public static string Words(int mode, bool chinese)
    {
        var bindings = ControlBindings.Current;
        switch (mode)
        {
            case 0: return chinese ? "点击开始" : "Tap to start";
            case 2:
                var pad = bindings.Pad(HudAction.Start);
                var glyph = pad.IsNone ? "A" : InputLabels.Of(pad, chinese);
                return chinese ? $"按 {glyph} 键开始" : $"Press {glyph} to start";
            default:
                var key = bindings.Desktop(HudAction.Start);
                var name = key.IsNone ? "Enter" : InputLabels.Of(key, chinese);
                return chinese ? $"点击或按{name}键开始" : $"Click or press {name} to start";
        }
    }
}
