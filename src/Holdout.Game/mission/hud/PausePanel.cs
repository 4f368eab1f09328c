using Holdout.Engine.SceneLoading;
using Holdout.Engine.Timing;
using Holdout.Engine.UI;
using Holdout.Game.Shell;

namespace Holdout.Game.Mission;

/// <summary>
/// What the HUD's pause button opens: the game all but stops and the HUD takes no input until the player
/// resumes (the button or Esc again) or leaves for the menu.
/// </summary>
public class PausePanel : BasePanel
{
    public const float PAUSE_TIME_SCALE = 0.0001f;

    public Button? resumeBtn;
    public Button? settingsBtn;
    public Button? menuBtn;

    public override void Init()
    {
        resumeBtn?.OnClick.AddListener(Resume);
        menuBtn?.OnClick.AddListener(ToMenu);
        settingsBtn?.OnClick.AddListener(OpenSettings);
        bool menu = SceneManager.IsRegistered(SceneNames.Menu);
        menuBtn?.GameObject.SetActive(menu);
        // Without the menu, the other two share the middle.
        if (!menu)
        {
            if (resumeBtn?.GetComponent<RectTransform>() is { } rt) rt.AnchoredPosition = rt.AnchoredPosition with { X = -120f };
            if (settingsBtn?.GetComponent<RectTransform>() is { } st) st.AnchoredPosition = st.AnchoredPosition with { X = 120f };
        }
    }

    int shownFrame = -1;

    public override void ShowPanel()
    {
        base.ShowPanel();
        shownFrame = Time.FrameCount;
        Time.TimeScale = PAUSE_TIME_SCALE;
        IngameHUD.ins?.EnableInput(false);
    }

    protected override void Update()
    {
        // The key that opened the panel must not close it in the same frame.
        if (Time.FrameCount == shownFrame) return;
        // Esc belongs to the settings (the dialog or the screen) while they are open over the pause.
        if (Menu.DialogMan.IsHoldingPointer || PanelRegistry.Ins.panels.ContainsKey(nameof(SettingPanel))) return;
        if (Holdout.Engine.Devices.Input.GetKeyDown(Holdout.Engine.Devices.Key.Escape)
            || Holdout.Engine.Devices.Input.GetGamepadButtonDown(Holdout.Engine.Devices.GamepadButton.Start))
            Resume();
    }

    public void Resume()
    {
        PlayButtonSound();
        Time.TimeScale = 1f;
        IngameHUD.ins?.EnableInput(true);
        PanelRegistry.Ins.HidePanel<PausePanel>();
    }

    /// <summary>The settings over the pause; the game stays paused until Resume.</summary>
    void OpenSettings()
    {
        PlayButtonSound();
        Menu.DialogMan.Ins.CreateDialogSeting();
    }

    void ToMenu()
    {
        PlayButtonSound();
        Time.TimeScale = 1f;
        PanelRegistry.Ins.HidePanel<PausePanel>();
        SceneManager.LoadScene(SceneNames.Menu);
    }
}
