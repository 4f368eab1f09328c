using System.Collections;
using Holdout.Engine.SceneLoading;
using Holdout.Engine.UI;
using Holdout.Game.Core;
using Holdout.Game.Mission;
using Holdout.Game.Profile;

namespace Holdout.Game.Menu;

/// <summary>
/// Sound, music and aim sensitivity, the music variant and "Get data". Changes reach the profile at once;
/// Accept writes it (and hands the sensitivity to the aim in a mission), Cancel leaves the write to the
/// next save. Either runs the close action.
/// </summary>
public sealed class DialogSetting : DialogBase
{
    public const string STATE_TEXT = "text";
    public const string MUSIC_NAME_1 = "_1";
    public const string MUSIC_NAME_2 = "_2";

    public Button? btnSound;
    public Button? btnMusic;
    public Button? btnAccept;
    public Button? btnCancel;
    public Slider? sliderSensitive;
    public Action? actionOnClose;
    public Button? btnChangeMusic;
    public Button? btnGetData;
    /// <summary>The full settings screen (window, graphics, volumes, accessibility), over whatever opened this.</summary>
    public Button? btnAllSettings;
    /// <summary>Where "Get data" says how it went.</summary>
    public CText? txtDataStatus;

    protected override void Start()
    {
        var save = PlayerSave.Ins;
        ShowState(btnSound, save.soundOn);
        ShowState(btnMusic, save.musicOn);
        sliderSensitive?.SetValueWithoutNotify(save.sensitive);
        btnSound?.OnClick.AddListener(OnClickSound);
        btnMusic?.OnClick.AddListener(OnClickMusic);
        sliderSensitive?.OnValueChanged.AddListener(v => PlayerSave.Ins.sensitive = v);
        btnAccept?.OnClick.AddListener(OnClickAccept);
        btnCancel?.OnClick.AddListener(OnClickCancel);
        btnChangeMusic?.OnClick.AddListener(OnClickChangeMusic);
        btnGetData?.OnClick.AddListener(OnClickGetData);
        btnAllSettings?.OnClick.AddListener(OnClickAllSettings);
    }

    /// <summary>Keeps what was changed here as Accept does, then leaves for the settings screen.</summary>
    void OnClickAllSettings()
    {
        PlayButtonSound();
        PlayerSave.Ins.Save();
        actionOnClose?.Invoke();
        Close();
        Shell.PanelRegistry.Ins.ShowPanel<Shell.SettingPanel>();
    }

    public void SetOnCloseAction(Action action) => actionOnClose = action;

    static void ShowState(Button? btn, bool on)
    {
        if (btn == null) return;
        var text = Utils.FindDeepChild(btn.Transform, STATE_TEXT)?.GameObject.GetComponent<CText>();
        text?.SetText(on ? Pick("On", "开") : Pick("Off", "关"), true);
    }

    void OnClickSound()
    {
        var save = PlayerSave.Ins;
        save.soundOn = !save.soundOn;
        ShowState(btnSound, save.soundOn);
        SoundPlayer.ins?.muteSound(!save.soundOn);
        PlayButtonSound();
    }

    void OnClickMusic()
    {
        var save = PlayerSave.Ins;
        save.musicOn = !save.musicOn;
        ShowState(btnMusic, save.musicOn);
        SoundPlayer.ins?.muteMusic(!save.musicOn);
        PlayButtonSound();
    }

    void OnClickAccept()
    {
        PlayButtonSound();
        var save = PlayerSave.Ins;
        save.Save();
        if (SceneManager.ActiveSceneName != SceneNames.Menu)
            GameObject.World.FindObjectOfType<FPSAimInput>()?.SetSensitive(save.sensitive);
        actionOnClose?.Invoke();
        Close();
    }

    void OnClickCancel()
    {
        PlayButtonSound();
        actionOnClose?.Invoke();
        Close();
    }

    void OnClickChangeMusic()
    {
        if (btnChangeMusic == null) return;
        var go = btnChangeMusic.GameObject;
        go.Name = go.Name.Contains(MUSIC_NAME_1, StringComparison.Ordinal)
            ? go.Name.Replace(MUSIC_NAME_1, MUSIC_NAME_2, StringComparison.Ordinal)
            : go.Name.Replace(MUSIC_NAME_2, MUSIC_NAME_1, StringComparison.Ordinal);
        if (!go.Name.EndsWith(MUSIC_NAME_1, StringComparison.Ordinal) && !go.Name.EndsWith(MUSIC_NAME_2, StringComparison.Ordinal))
            go.Name += MUSIC_NAME_1;
        PlayButtonSound();
    }

    // ---- Get data ---------------------------------------------------------------------------

    /// <summary>The download under way, if any: a second press waits for it instead of starting another.</summary>
    public MapDownload? download;

    void OnClickGetData()
    {
        PlayButtonSound();
        if (download != null) return;
        download = new MapDownload(MapDownload.Url, MapDownload.TimeoutSeconds);
        txtDataStatus?.SetText(Pick("Downloading…", "正在下载…"), false);
        if (btnGetData != null) btnGetData.Interactable = false;
        // Waited for on the dialog layer, which outlives this dialog: closing the settings does not lose the answer.
        DialogMan.Ins.StartCoroutine(WaitForDownload(download));
    }

    IEnumerator WaitForDownload(MapDownload d)
    {
        while (!d.IsDone) yield return null;
        var result = d.Apply();
        string line = MapDownload.Describe(result, IsChinese);
        if (IsAlive)
        {
            download = null;
            if (btnGetData != null) btnGetData.Interactable = true;
            txtDataStatus?.SetText(line, false);
        }
        else Bridges.ChannelBridge.Current.Alert(MapDownload.Describe(result, true), MapDownload.Describe(result, false));
    }
}
