using System.Globalization;
using Holdout.Engine.Devices;
using Holdout.Engine.Timing;
using Holdout.Engine.UI;
using Holdout.Game.Menu;

namespace Holdout.Game.Bridges;

/// <summary>
/// The desktop's rewarded video: a sponsor card naming the reward and counting down on real time. Collect
/// (once the count-down is over) answers true, Skip or Esc answers false; the answer is given once, after
/// the card has gone. The time scale is the caller's: this never touches it.
/// </summary>
public sealed class SponsorScreen : DialogBase
{
    public const string RESOURCE = "UI/SponsorScreen";
    public const float COUNTDOWN_SECONDS = 5f;

    public CText? txtReward;
    public CText? txtCountdown;
    public Button? btnCollect;
    public Button? btnSkip;

    public string label = "";
    public float secondsLeft = COUNTDOWN_SECONDS;
    Action<bool>? done;
    int openedFrame;

    /// <summary>Opens the card for a video of this label; false when it cannot be shown.</summary>
    public static bool Open(string label, (string english, string chinese) reward, Action<bool> done)
    {
        var screen = DialogMan.Ins.Create<SponsorScreen>(RESOURCE, cached: false);
        if (screen == null) return false;
        screen.label = label;
        screen.done = done;
        screen.openedFrame = Time.FrameCount;
        screen.txtReward?.SetText(IsChinese ? reward.chinese : reward.english, false);
        screen.ShowCountdown();
        return true;
    }

    public bool CanCollect => secondsLeft <= 0f;

    protected override void Start()
    {
        btnCollect?.OnClick.AddListener(Collect);
        btnSkip?.OnClick.AddListener(Skip);
        if (btnCollect != null) btnCollect.Interactable = false;
    }

    protected override void Update()
    {
        if (secondsLeft > 0f)
        {
            secondsLeft = MathF.Max(0f, secondsLeft - Time.UnscaledDeltaTime);
            ShowCountdown();
            if (btnCollect != null) btnCollect.Interactable = CanCollect;
        }
        if (Time.FrameCount != openedFrame && Input.GetKeyDown(Key.Escape)) Skip();
    }

    void ShowCountdown()
    {
        string s = MathF.Ceiling(secondsLeft).ToString(CultureInfo.InvariantCulture);
        txtCountdown?.SetText(CanCollect ? Pick("Thanks for watching!", "感谢观看！") : Pick("Reward in " + s + " s", s + " 秒后可领取"), false);
    }

    public void Collect()
    {
        if (!CanCollect) return;
        Answer(true);
    }

    public void Skip() => Answer(false);

    void Answer(bool watched)
    {
        var d = done;
        done = null;
        if (d == null) return;
        PlayButtonSound();
        Close();
        d(watched);
    }
}
