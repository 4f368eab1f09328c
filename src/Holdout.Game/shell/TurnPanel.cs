using System.Globalization;
using System.Numerics;
using Holdout.Engine.Preferences;
using Holdout.Engine.Timing;
using Holdout.Engine.UI;
using Holdout.Game.Bridges;
using Holdout.Game.Core;
using Holdout.Game.Menu;

namespace Holdout.Game.Shell;

/// <summary>
/// The kit's lucky wheel: eight weighted prizes of <see cref="ShellPrizes.Wheel"/>. One spin a day is free;
/// further spins cost a rewarded video. The prize is drawn when the spin starts and paid when the wheel stops.
/// </summary>
public class TurnPanel : BasePanel
{
    /// <summary>Preference: the local date ("yyyy/MM/dd") of the last free spin.</summary>
    public const string FreeSpinDayKey = "LuckyWheelFreeDay";
    public const float SPIN_SECONDS = 3.5f;
    public const int SPIN_TURNS = 5;

    public Holdout.Engine.SceneGraph.Transform? wheel;
    public Button? spinBtn, closeBtn;
    /// <summary>Opens the notice of the prizes' chances.</summary>
    public Button? oddsBtn;
    public Text? spinLabel, result;

    float elapsed, fromAngle, toAngle;
    int prizeIndex = -1;
    bool spinning;

    public bool IsSpinning => spinning;
    public int LastPrize { get; private set; } = -1;

    public static string Today => Utils.LocalNow().ToString("yyyy/MM/dd", CultureInfo.InvariantCulture);

    public static bool FreeSpinLeft => PlayerPrefs.GetString(FreeSpinDayKey, "") != Today;

    public override void Init()
    {
        spinBtn?.OnClick.AddListener(() => { PlayButtonSound(); Spin(); });
        closeBtn?.OnClick.AddListener(() => { PlayButtonSound(); if (!spinning) PanelRegistry.Ins.HidePanel<TurnPanel>(); });
        oddsBtn?.OnClick.AddListener(() => { PlayButtonSound(); PanelRegistry.Ins.ShowPanel<PPNPanel>(); });
        Refresh();
    }

    void Spin()
    {
        if (spinning) return;
        if (FreeSpinLeft)
        {
            PlayerPrefs.SetString(FreeSpinDayKey, Today);
            PlayerPrefs.Save();
            Begin();
            return;
        }
        ChannelBridge.Current.ShowVideo("wheel", true, watched =>
        {
            if (watched) Begin();
            else ChannelBridge.Current.Alert("奖励获取失败", "Watch videos to earn rewards");
        });
    }

    void Begin()
    {
        if (!IsAlive) return;
        prizeIndex = ShellPrize.Draw(ShellPrizes.Wheel);
        float seg = 360f / ShellPrizes.Wheel.Count;
        fromAngle = wheel?.LocalEulerAngles.Z ?? 0f;
        // Segment i sits i segments clockwise of the pointer at rest; turning the wheel back by as much brings it under.
        float rest = ((prizeIndex * seg) % 360f + 360f) % 360f;
        float start = ((fromAngle % 360f) + 360f) % 360f;
        toAngle = fromAngle + SPIN_TURNS * 360f + ((rest - start) % 360f + 360f) % 360f;
        elapsed = 0f;
        spinning = true;
        if (spinBtn != null) spinBtn.Interactable = false;
        if (result != null) result.Value = "";
    }

    protected override void Update()
    {
        if (!spinning) return;
        elapsed += Time.UnscaledDeltaTime;
        float k = Math.Min(1f, elapsed / SPIN_SECONDS);
        float eased = 1f - MathF.Pow(1f - k, 3f);
        SetAngle(fromAngle + (toAngle - fromAngle) * eased);
        if (k < 1f) return;
        spinning = false;
        SetAngle(toAngle % 360f);
        var prize = ShellPrizes.Wheel[prizeIndex];
        prize.Grant();
        LastPrize = prizeIndex;
        bool cn = LanguageManager.mLanguage == Language.Chinese;
        if (result != null) result.Value = (cn ? "恭喜获得：" : "You won: ") + prize.Label(LanguageManager.mLanguage);
        Refresh();
    }

    void SetAngle(float z)
    {
        if (wheel != null) wheel.LocalEulerAngles = new Vector3(0f, 0f, z);
    }

    void Refresh()
    {
        bool cn = LanguageManager.mLanguage == Language.Chinese;
        if (spinBtn != null) spinBtn.Interactable = !spinning;
        if (spinLabel != null)
            spinLabel.Value = FreeSpinLeft ? (cn ? "免费转一次" : "Free spin") : (cn ? "看视频再转" : "Video spin");
    }
}
