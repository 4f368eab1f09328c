using Holdout.Engine.UI;
using Holdout.Game.Bridges;
using Holdout.Game.Core;
using Holdout.Game.Mission;
using Holdout.Game.Profile;

namespace Holdout.Game.Menu;

/// <summary>
/// All three training plays are taken: shows how long until the oldest comes back, or offers a rewarded
/// video for a play that takes no slot.
/// </summary>
public sealed class DialogTrainingCountDown : DialogBase
{
    public const string VIDEO_LABEL = "FreeT";

    public CText? countDownTime;
    public Button? btnOK;
    public Button? btnWatchVideo;

    protected override void Start()
    {
        InvokeRepeating(nameof(UpdateCountDown), 0.1f, 1f);
        UpdateCountDown();
        btnOK?.OnClick.AddListener(() => { PlayButtonSound(); Close(); });
        btnWatchVideo?.OnClick.AddListener(WatchVideo);
    }

    public void UpdateCountDown()
    {
        var slots = PlayerSave.Ins.listTrainingMileStone;
        if (slots.Count == 0 || countDownTime == null) return;
        // Once the wait is over the text stays as it was.
        if (Controller.TrainingWaitText(slots[0] - Utils.GetSecondSineEpoch()) is { } text) countDownTime.SetText(text, false);
    }

    void WatchVideo()
    {
        PlayButtonSound();
        var bridge = ChannelBridge.Current;
        bridge.ShowVideo(VIDEO_LABEL, true, watched =>
        {
            if (!watched)
            {
                bridge.Alert("观看完整视频才能获得奖励!", "Watch the full video to get rewarded!");
                return;
            }
            Close();
            SceneHandler.ToTraining();   // a watched video takes no slot
        });
    }
}
