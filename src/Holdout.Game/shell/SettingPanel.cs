using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;
using Holdout.Game.Content.Art;

namespace Holdout.Game.Shell;

/// <summary>
/// The settings screen: display, graphics, sound, interface and accessibility, one tab each, every row
/// stored at once and put into force where it acts (<see cref="SettingsApplier"/>). "Controls" opens the
/// key and pad bindings.
/// </summary>
public class SettingPanel : BasePanel
{
    public const string TAB = "tab";
    public const string SECTION = "section";
    public const string TAB_MARK = "Mark";

    public Button[] tabs = [];
    public GameObject[] sections = [];
    public Text[] notes = [];
    public readonly List<SettingRowView> rows = new();
    public Button? controlsBtn, closeBtn;

    /// <summary>What "Controls" opens: the bindings and mouse screen.</summary>
    public static void OpenControls() => Menu.ControlsPanel.Open();

    public int ShownSection { get; private set; }
    int seenVersion = -1;

    public override void Init()
    {
        for (int i = 0; i < tabs.Length; i++)
        {
            int at = i;
            tabs[i].OnClick.AddListener(() => { PlayButtonSound(); ShowSection(at); });
        }
        foreach (var view in rows) Wire(view);
        controlsBtn?.OnClick.AddListener(() => { PlayButtonSound(); OpenControls(); });
        closeBtn?.OnClick.AddListener(() =>
        {
            PlayButtonSound();
            PanelRegistry.Ins.HidePanel<SettingPanel>();
        });
        // A tab asked for before the first frame (a preview, the pause menu) stays chosen.
        ShowSection(ShownSection);
    }

    void Wire(SettingRowView view)
    {
        view.Down.OnClick.AddListener(() => Step(view, -1));
        view.Up.OnClick.AddListener(() => Step(view, +1));
        view.Bar?.OnValueChanged.AddListener(v =>
        {
            if (view.Row.Locked?.Invoke() == true) return;
            view.Row.SetFraction?.Invoke(v);
            Refresh();
        });
    }

    void Step(SettingRowView view, int dir)
    {
        PlayButtonSound();
        if (view.Row.Locked?.Invoke() == true) return;
        view.Row.Step(dir);
        Refresh();
    }

    public void ShowSection(int index)
    {
        ShownSection = Math.Clamp(index, 0, sections.Length - 1);
        for (int i = 0; i < sections.Length; i++) sections[i].SetActive(i == ShownSection);
        for (int i = 0; i < tabs.Length; i++)
        {
            tabs[i].Transform.Find(TAB_MARK)?.GameObject.SetActive(i == ShownSection);
            if (tabs[i].Transform.Find("Label")?.GameObject.GetComponent<Text>() is { } label)
                label.Color = i == ShownSection ? HudPalette.Action : HudPalette.Text;
        }
        Refresh();
    }

    int shownFrame = -1;

    public override void ShowPanel()
    {
        base.ShowPanel();
        shownFrame = Holdout.Engine.Timing.Time.FrameCount;
    }

    public override void TakeOver(BasePanel old)
    {
        if (old is not SettingPanel was) return;
        shownFrame = was.shownFrame;
        ShowSection(was.ShownSection);
    }

    protected override void Update()
    {
        // Esc (or the pad's B) leaves the screen, but not in the frame whose key opened it.
        if (Holdout.Engine.Timing.Time.FrameCount != shownFrame
            && (Holdout.Engine.Devices.Input.GetKeyDown(Holdout.Engine.Devices.Key.Escape)
                || Holdout.Engine.Devices.Input.GetGamepadButtonDown(Holdout.Engine.Devices.GamepadButton.East)))
        {
            PanelRegistry.Ins.HidePanel<SettingPanel>();
            return;
        }
        // The window's own key (F11) or another screen may change a value while this one is open.
        if (seenVersion != GameSettings.Version) Refresh();
    }

    /// <summary>Every row's value, bar and lock, and each section's notes, from the stored settings.</summary>
    public void Refresh()
    {
        seenVersion = GameSettings.Version;
        foreach (var view in rows)
        {
            view.Value.Value = view.Row.Show();
            if (view.Bar != null && view.Row.Fraction != null) view.Bar.SetValueWithoutNotify(view.Row.Fraction());
            bool locked = view.Row.Locked?.Invoke() == true;
            view.Down.Interactable = !locked;
            view.Up.Interactable = !locked;
            view.Value.Color = view.Value.Color with { A = locked ? 0.4f : 1f };
        }
        var sectionsData = SettingRows.Sections;
        for (int i = 0; i < notes.Length && i < sectionsData.Count; i++)
        {
            var lines = new List<string>();
            foreach (var row in sectionsData[i].Rows)
                if (row.Note?.Invoke() is { } line) lines.Add(line);
            notes[i].Value = string.Join("\n", lines);
        }
    }
}
