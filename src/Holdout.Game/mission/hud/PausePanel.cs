using Holdout.Engine.Preferences;
using Holdout.Engine.SceneLoading;
using Holdout.Engine.Timing;
using Holdout.Engine.UI;
using Holdout.Game.Shell;

namespace Holdout.Game.Mission;

/// <summary>
/// What the HUD's pause button, Esc, Start and a window left in the background open: the game all but stops
/// and the HUD takes no input until the player resumes (the button, Esc or Start again) or leaves: the same
/// level again for one unit of stamina, the main menu, or the desktop after a question.
/// </summary>
public class PausePanel : BasePanel
{
    public const float PAUSE_TIME_SCALE = 0.0001f;

    public Button? resumeBtn;
    public Button? restartBtn;
    public Button? settingsBtn;
    public Button? controlsBtn;
    public Button? menuBtn;
    public Button? quitBtn;

    public override void Init()
    {
        resumeBtn?.OnClick.AddListener(Resume);
        restartBtn?.OnClick.AddListener(Restart);
        menuBtn?.OnClick.AddListener(ToMenu);
        settingsBtn?.OnClick.AddListener(OpenSettings);
        quitBtn?.OnClick.AddListener(AskQuit);
        controlsBtn?.OnClick.AddListener(() => { PlayButtonSound(); Menu.ControlsPanel.Open(); });
        bool menu = SceneManager.IsRegistered(SceneNames.Menu);
        menuBtn?.GameObject.SetActive(menu);
        restartBtn?.GameObject.SetActive(SceneManager.IsRegistered(SceneNames.LoadScene));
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
        // Esc, Start, or the pad's B (its way back everywhere else).
        if (Holdout.Engine.Devices.Input.GetKeyDown(Holdout.Engine.Devices.Key.Escape)
            || Holdout.Engine.Devices.Input.GetGamepadButtonDown(Holdout.Engine.Devices.GamepadButton.Start)
            || Holdout.Engine.Devices.Input.GetGamepadButtonDown(Holdout.Engine.Devices.GamepadButton.East))
            Resume();
    }

    public void Resume()
    {
        PlayButtonSound();
        Time.TimeScale = 1f;
        IngameHUD.ins?.EnableInput(true);
        PanelRegistry.Ins.HidePanel<PausePanel>();
    }

    /// <summary>The settings over the pause (its "All settings…" leads to the full screen); the game stays paused until Resume.</summary>
    void OpenSettings()
    {
        PlayButtonSound();
        Menu.DialogMan.Ins.CreateDialogSeting();
    }

    /// <summary>This level from its start, as the result panels' restart: one unit of stamina, or the stamina panel.</summary>
    void Restart()
    {
        PlayButtonSound();
        if (!ResultPanels.SpendStamina()) return;
        Time.TimeScale = 1f;
        PanelRegistry.Ins.HidePanel<PausePanel>();
        PlayerPrefs.SetString(ShellPrefs.Levelname, SceneManager.ActiveSceneName);
        PlayerPrefs.Save();
        SceneManager.LoadScene(SceneNames.LoadScene);
    }

    void ToMenu()
    {
        PlayButtonSound();
        Time.TimeScale = 1f;
        PanelRegistry.Ins.HidePanel<PausePanel>();
        SceneManager.LoadScene(SceneNames.Menu);
    }

    void AskQuit()
    {
        PlayButtonSound();
        QuitPrompt.Ask();
    }
}
