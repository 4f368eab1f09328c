/*
 * Shows the pay of a finished mission or training run on one shared set of rows. The caller fills
 * it through SetKillZombieInfo or SetKillDummyInfo; each sets the visibility of the rows it shares
 * with the other, so either may follow the other. Start runs apart from them: it clears the scene
 * history, slides the row titles in and wires OK to the action held in actionWhenPressOK.
 */
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.Tweening;
using Holdout.Engine.UI;
using Holdout.Game.Core;

namespace Holdout.Game.Menu;

/// <summary>What the mission or training run just finished paid, its rows sliding in and counting up.</summary>
public class MissionResultScene : MenuScreen
{
    /// <summary>
    /// Count-up lengths grow down the screen, so kills settle first, then the mission's pay, then
    /// the totals.
    /// </summary>
    public const float KILLS_SECONDS = 1f;
    public const float MISSION_ROW_SECONDS = 1.5f;
    public const float TOTAL_ROW_SECONDS = 2f;

    public CText? txtMissionSuccess, txtMission;
    public Text? txtZombieKilled, txtHeadShots;
    public Text? missionGold, missionDollar, missionExp;
    public GameObject? totalGold, totalDollar, totalExp;
    public Button? btnOK;
    public GameObject? item1, item2, item3;
    /// <summary>
    /// Read when OK is pressed, so it may be set after Start; while null, a press only plays the
    /// sound.
    /// </summary>
    public Action? actionWhenPressOK;
    /// <summary>The first row's labels, and the pictures of what the pay is paid in: dollars for a mission, the
    /// coin purse for a training run (its boards are paid as coins).</summary>
    public Text? killedLabel, headLabel;
    public Sprite? dollarIcon, coinIcon;

    protected override void Start()
    {
        SceneHandler.ClearSceneHistory();
        // With the 0.1 s wait the slides begin at about 0.1, 0.3 and 0.5 s. Each lasts 0.2 s, so
        // one title lands as the next sets off.
        Invoke("rows", () =>
        {
            Slide(item1, 0f);
            Slide(item2, 0.2f);
            Slide(item3, 0.4f);
        }, 0.1f);
        btnOK?.OnClick.AddListener(() =>
        {
            SoundPlayer.PlayAtPath(Shell.BasePanel.BUTTON_SOUND);
            actionWhenPressOK?.Invoke();
        });
    }

    /// <summary>The row's title slides onto its nail with a bounce.</summary>
    static void Slide(GameObject? row, float delay)
    {
        var title = row?.Transform.Find("Title");
        var nail = row?.Transform.Find("Nail");
        if (title == null || nail == null) return;
        Tweens.Cancel(title);
        // Title and nail are both children of the row, so the nail's local position serves
        // directly as the title's target. Ignoring the time scale keeps the slide moving while
        // game time is slowed or stopped.
        Tweens.LocalMove(title, nail.LocalPosition, 0.2f).SetEase(Ease.InBounce).SetDelay(delay).SetIgnoreTimeScale().SetTarget(title);
    }

    public void SetKillZombieInfo(bool success, int missionNum, int zombieKilled, int headShots, int rewardGold, int rewardDollar,
        int rewardExp, int totalGold, int totalDollar, int totalExp)
    {
        item1?.SetActive(true);
        item2?.SetActive(true);
        item3?.SetActive(true);
        txtMissionSuccess?.GameObject.SetActive(true);
        txtMissionSuccess?.SetText(success ? Pick("Mission Success", "任务胜利") : Pick("Mission Failed", "任务失败"), true);
        txtMission?.SetText(Pick("Mission    {0}", "任务    {0}"), new[] { missionNum.ToString() });
        ShowAsTraining(false);
        // Kills and head shots stay visible at 0, unlike the pay rows below, which Row hides.
        if (txtZombieKilled != null) Fx.SetValue(txtZombieKilled, zombieKilled, KILLS_SECONDS, 0);
        if (txtHeadShots != null) Fx.SetValue(txtHeadShots, headShots, KILLS_SECONDS, 0);
        Row(missionGold?.GameObject, missionGold, rewardGold, MISSION_ROW_SECONDS);
        Row(missionDollar?.GameObject, missionDollar, rewardDollar, MISSION_ROW_SECONDS);
        Row(missionExp?.GameObject, missionExp, rewardExp, MISSION_ROW_SECONDS);
        // The total parameters share their names with the row fields, so "this." picks the row
        // object and the bare name the number.
        Row(this.totalDollar, Price(this.totalDollar), totalDollar, TOTAL_ROW_SECONDS);
        Row(this.totalGold, Price(this.totalGold), totalGold, TOTAL_ROW_SECONDS);
        Row(this.totalExp, Price(this.totalExp), totalExp, TOTAL_ROW_SECONDS);
    }

    /// <summary>
    /// A training run has no separate total: rewardDollar goes into both the mission and the total
    /// row, written at once without counting up.
    /// </summary>
    public void SetKillDummyInfo(int dummyShoted, int rewardDollar)
    {
        txtMissionSuccess?.GameObject.SetActive(false);
        item1?.SetActive(true);
        item2?.SetActive(false);
        item3?.SetActive(true);
        missionDollar?.GameObject.SetActive(true);
        totalDollar?.SetActive(true);
        missionGold?.GameObject.SetActive(false);
        missionExp?.GameObject.SetActive(false);
        totalExp?.SetActive(false);
        totalGold?.SetActive(false);
        txtMission?.SetText(Pick("Mission Training", "训练任务"), true);
        ShowAsTraining(true);
        // A count-up still running on a label would overwrite the number written here, so its
        // tweens are cancelled first.
        if (txtZombieKilled != null) { Tweens.Cancel(txtZombieKilled); txtZombieKilled.Value = dummyShoted.ToString(); }
        if (missionDollar != null) { Tweens.Cancel(missionDollar); missionDollar.Value = rewardDollar.ToString(); }
        if (Price(totalDollar) is { } p) { Tweens.Cancel(p); p.Value = rewardDollar.ToString(); }
    }

    public void SetOKAction(Action action) => actionWhenPressOK = action;

    // A run counts boards, not zombies, has no head hits, and pays coins.
    void ShowAsTraining(bool training)
    {
        if (killedLabel != null) killedLabel.Value = training ? Pick("Boards hit", "命中靶子") : Pick("Zombies killed", "击杀丧尸");
        headLabel?.GameObject.SetActive(!training);
        txtHeadShots?.GameObject.SetActive(!training);
        var icon = training ? coinIcon : dollarIcon;
        // Without a picture for this mode the rows keep the icon they already have.
        if (icon == null) return;
        foreach (var row in new[] { missionDollar?.GameObject, totalDollar })
            if (row?.Transform.Find("Icon")?.GameObject.GetComponent<Image>() is { } img) img.Sprite = icon;
    }

    static Text? Price(GameObject? row) => row?.Transform.Find("Price")?.GameObject.GetComponent<Text>();

    /// <summary>A row shown and counting up from 0 when it has something to show, hidden otherwise.</summary>
    static void Row(GameObject? row, Text? text, int value, float seconds)
    {
        if (row == null) return;
        // Zero or less hides the row: a reward of 0 gold leaves no gold line, while 250 runs from
        // 0 to 250 over the given seconds.
        row.SetActive(value > 0);
        if (value > 0 && text != null) Fx.SetValue(text, value, seconds, 0);
    }
}
