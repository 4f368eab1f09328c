using Holdout.Engine.UI;
using Holdout.Game.Mission;

namespace Holdout.Game.Menu;

/// <summary>
/// The controls screen: every HUD action with its key or mouse button and its pad button, each changed by
/// choosing it and pressing the new one; the mouse's sensitivity and its zoomed sensitivity with their numbers,
/// the inverts, a warning while one input works two actions, and a reset to the defaults. It sits on the dialog
/// layer, so it opens on top of whatever opened it (the settings, the pause panel).
/// </summary>
public sealed partial class ControlsPanel : DialogBase
{
    public const string RESOURCE = "UI/ControlsPanel";

    /// <summary>One action's row: its two slots and their labels.</summary>
    public sealed class Row
    {
        public HudAction action;
        public Button? keyBtn, padBtn;
        public Text? keyLabel, padLabel;
    }

    public Row[] rows = Array.Empty<Row>();
    public Slider? sensitivitySlider, zoomSlider;
    public Text? sensitivityValue, zoomValue;
    public Button? invertXBtn, invertYBtn;
    public Text? invertXText, invertYText;
    public Text? warning;
    public Button? resetBtn, closeBtn;

    /// <summary>Opens the controls screen over everything; the settings screen's "Controls" button calls this.</summary>
    public static ControlsPanel? Open() => DialogMan.Ins.Create<ControlsPanel>(RESOURCE, cached: false);

    protected override void Start()
    {
        foreach (var r in rows)
        {
            var row = r;
            row.keyBtn?.OnClick.AddListener(() => BeginCapture(row, pad: false));
            row.padBtn?.OnClick.AddListener(() => BeginCapture(row, pad: true));
        }
        var look = MouseLook.Current;
        sensitivitySlider?.SetValueWithoutNotify(ToSlider(look.Sensitivity));
        zoomSlider?.SetValueWithoutNotify(ToSlider(look.ZoomSensitivity));
        sensitivitySlider?.OnValueChanged.AddListener(v => { MouseLook.Current.SetSensitivity(FromSlider(v)); ShowLook(); });
        zoomSlider?.OnValueChanged.AddListener(v => { MouseLook.Current.SetZoomSensitivity(FromSlider(v)); ShowLook(); });
        invertXBtn?.OnClick.AddListener(() => { PlayButtonSound(); MouseLook.Current.SetInvertX(!MouseLook.Current.InvertX); ShowLook(); });
        invertYBtn?.OnClick.AddListener(() => { PlayButtonSound(); MouseLook.Current.SetInvertY(!MouseLook.Current.InvertY); ShowLook(); });
        resetBtn?.OnClick.AddListener(ResetAll);
        closeBtn?.OnClick.AddListener(() => { PlayButtonSound(); Close(); });
        ShowBindings();
        ShowLook();
    }

    protected override void OnDestroy() => EndCapture();

    /// <summary>The slider runs on a log scale, so the low end (a fine hand) has as much travel as the high.</summary>
    public static float ToSlider(float sensitivity) =>
        MathF.Log(sensitivity / MouseLook.MIN_SENSITIVITY) / MathF.Log(MouseLook.MAX_SENSITIVITY / MouseLook.MIN_SENSITIVITY);

    public static float FromSlider(float t) =>
        MathF.Round(MouseLook.MIN_SENSITIVITY * MathF.Pow(MouseLook.MAX_SENSITIVITY / MouseLook.MIN_SENSITIVITY, Math.Clamp(t, 0f, 1f)), 2);

    void ResetAll()
    {
        PlayButtonSound();
        EndCapture();
        ControlBindings.Current.ResetToDefaults();
        MouseLook.Current.ResetToDefaults();
        sensitivitySlider?.SetValueWithoutNotify(ToSlider(MouseLook.Current.Sensitivity));
        zoomSlider?.SetValueWithoutNotify(ToSlider(MouseLook.Current.ZoomSensitivity));
        ShowBindings();
        ShowLook();
    }

    void ShowLook()
    {
        var look = MouseLook.Current;
        if (sensitivityValue != null) sensitivityValue.Value = look.Sensitivity.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture);
        if (zoomValue != null) zoomValue.Value = look.ZoomSensitivity.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture);
        if (invertXText != null) invertXText.Value = OnOff(look.InvertX);
        if (invertYText != null) invertYText.Value = OnOff(look.InvertY);
    }

    static string OnOff(bool on) => on ? Pick("On", "开") : Pick("Off", "关");

    static readonly Holdout.Engine.Rendering.Color Clash = new(1f, 0.38f, 0.32f);
    static readonly Holdout.Engine.Rendering.Color Plain = new(0.94f, 0.94f, 0.94f);

    /// <summary>Every slot's label, clashing ones in red, and the warning naming the first clash.</summary>
    void ShowBindings()
    {
        var b = ControlBindings.Current;
        var clashes = b.Conflicts();
        foreach (var r in rows)
        {
            Show(r.keyLabel, b.Desktop(r.action), clashes);
            Show(r.padLabel, b.Pad(r.action), clashes);
        }
        if (capture is { } c) (c.pad ? c.row.padLabel : c.row.keyLabel)!.Value = Pick("Press…", "请按键…");
        if (warning == null) return;
        if (clashes.Count == 0) { warning.Value = ""; return; }
        var (code, actions) = clashes[0];
        var names = string.Join(Pick(" and ", "和"), actions.Select(a => IsChinese ? DesktopBindings.For(a).Chinese : DesktopBindings.For(a).English));
        warning.Value = Pick($"{InputLabels.Of(code, false)} works both {names}.", $"{InputLabels.Of(code, true)} 同时用于{names}。")
            + (clashes.Count > 1 ? Pick($" ({clashes.Count} clashes)", $"（共{clashes.Count}处冲突）") : "");
    }

    static void Show(Text? label, InputCode code, IReadOnlyList<(InputCode code, HudAction[] actions)> clashes)
    {
        if (label == null) return;
        label.Value = InputLabels.Of(code, IsChinese);
        label.Color = clashes.Any(c => c.code == code) ? Clash : Plain;
    }
}
