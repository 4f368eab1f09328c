/*
 * Sets up and refreshes the menu's main screen. Init writes the starting values on a first run,
 * asks the channel which buttons to show, wires the buttons and fills in the counters. After that
 * Update, in another part of the class, advances the stamina clock each frame and calls
 * ChangeBrawn when the count differs from shownBrawns. The background picture arrives through a
 * callback and is faded in.
 */
using Holdout.Engine.Assets;
using Holdout.Engine;
using Holdout.Engine.Preferences;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.Tweening;
using Holdout.Engine.UI;
using Holdout.Game.Bridges;

namespace Holdout.Game.Shell;

/// <summary>
/// The shell's home: coin purse, stamina with the time since its last grant, and the channel's buttons. It
/// keeps the stamina clock running every frame it exists.
/// </summary>
public partial class MainPanel : BasePanel, ICoinDisplay
{
    public const int CUSTOMIZE_IMG = 3;
    public const float BG_FADE_SECONDS = 1f;

    public Text? coins, brawns, brawnsTime;
    public Button? worldMapBtn, playBtn, privacyBtn, moveBtn, settingBtn, coinsBtn, brawnBtn, signBtn, shopBtn, turnBtn, trainBtn, weaponBtn, biggiftBtn;
    /// <summary>The kit's message board.</summary>
    public Button? messageBtn;
    public Image? bgImg;
    public TimeSpan timeSpan;
    public List<GameObject> sceneEntrance = new();
    public string firstValueName = ShellPrefs.FirstTestValue;

    public override void Init()
    {
        FirstRun();
        var bridge = ChannelBridge.Current;
        bridge.ChannelInfo(info =>
        {
            moveBtn?.GameObject.SetActive(info.moreGames);
            privacyBtn?.GameObject.SetActive(info.privacyPolicy);
        });
        bridge.ChannelInfo(info =>
        {
            // Stops at the shorter list, so surplus flags or surplus entrance objects are left
            // alone.
            for (int i = 0; i < info.entrances.Count && i < sceneEntrance.Count; i++)
                sceneEntrance[i].SetActive(info.entrances[i]);
        });
        WireButtons();
        ChangeCoins();
        ChangeBrawn();
    }

    void FirstRun()
    {
        // A non-zero flag means the starting values were written before; without this check each
        // new panel would refill stamina and set Levels back to 1.
        if (PlayerPrefs.GetInt(firstValueName, 0) != 0) return;
        var b = BrawnManager.Ins;
        b.Brawns = b.BrawnsMax;
        b.GetBrawnsTime = ShellClock.NowText();
        b.Levels = 1;
        PlayerPrefs.SetInt(firstValueName, 1);
        PlayerPrefs.SetInt(ShellPrefs.FirstGunOwned, 1);
        PlayerPrefs.Save();
    }

    public void ChangeCoins()
    {
        if (coins != null) coins.Value = BrawnManager.Ins.Coins.ToString();
    }

    /// <summary>
    /// Stamina count last written to the text. It starts at a value no real count has, so the first
    /// comparison sees a difference.
    /// </summary>
    int shownBrawns = int.MinValue;

    public void ChangeBrawn()
    {
        var b = BrawnManager.Ins;
        shownBrawns = b.Brawns;
        if (brawns != null) brawns.Value = shownBrawns + "/" + b.BrawnsMax;
        // The clock is hidden at full stamina: at 5/5 it disappears, at 4/5 it shows.
        brawnsTime?.GameObject.SetActive(shownBrawns < b.BrawnsMax);
    }

    public override void ShowPanel()
    {
        base.ShowPanel();
        if (bgImg == null) return;
        // Transparent until the channel answers, so no stale or empty picture flashes up.
        bgImg.Color = new Color(0f, 0f, 0f, 0f);
        var bridge = ChannelBridge.Current;
        bridge.CustomizeImg(CUSTOMIZE_IMG, ShowPicture);
        bridge.Placement(AdPlacements.Home);
    }

    void ShowPicture(Sprite? picture)
    {
        // The answer may come after the panel has been destroyed.
        if (bgImg == null || !bgImg.IsAlive) return;
        // A picture needs a white tint to show its own colours. Without one the tint stays black,
        // and the fade ends on a dark background.
        if (picture != null)
        {
            bgImg.Color = new Color(1f, 1f, 1f, 0f);
            bgImg.Sprite = picture;
        }
        else Log.Detail("未获得主菜单页面图片");
        // SetTarget below ties the fade to bgImg, which is how this call finds and stops an
        // earlier one before two fades run on the same image.
        Tweens.Cancel(bgImg);
        Tweens.Fade(bgImg, 1f, BG_FADE_SECONDS).SetEase(Ease.OutCirc).SetIgnoreTimeScale().SetTarget(bgImg);
    }

    public override void TakeOver(BasePanel old)
    {
        // A rebuilt panel is activated without ShowPanel, so it never requests the picture; the
        // old panel's sprite and colour are copied instead.
        if (old is not MainPanel { bgImg: { } was } || bgImg == null) return;
        bgImg.Sprite = was.Sprite;
        bgImg.Color = was.Color;
    }

    public override void HidePanel(Action? done)
    {
        // Deactivated before the base call, so the menu leaves the screen at once instead of
        // fading.
        GameObject.SetActive(false);
        base.HidePanel(done);
    }

    /// <summary>Shows the buttons whose panel or scene this build has; the others would open nothing.</summary>
    internal static bool Offers(string panel) => Resources.Contains(PanelRegistry.PANEL_FOLDER + panel);
}
