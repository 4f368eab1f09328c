using Holdout.Engine;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;
using Holdout.Game.Data;
using Holdout.Game.Menu;

namespace Holdout.Game.Shell;

/// <summary>
/// The kit's daily sign-in: a row of the login bonus days, today's marked, claimed days ticked, and a claim
/// button that is live only while today's day can be claimed.
/// </summary>
public class SignPanel : BasePanel
{
    /// <summary>
    /// How the daily bonus dialog is opened when a day is due, given the panel's claim as the dialog's OK
    /// (so one claim grants once and ticks the calendar). The game's <see cref="DialogDailyBonus"/> unless set.
    /// </summary>
    public static Action<Action>? openDailyBonusDialog
    {
        get => dialogSlot.Current;
        set => dialogSlot.Set(value);
    }

    static readonly StaticSlot<Action<Action>> dialogSlot = new("daily bonus dialog opener");

    public readonly List<GameObject> days = new();
    public Button? claimBtn, closeBtn;
    public Text? status;

    public override void Init()
    {
        SignInCalendar.Advance();
        claimBtn?.OnClick.AddListener(() => { PlayButtonSound(); Claim(); });
        closeBtn?.OnClick.AddListener(() => { PlayButtonSound(); PanelRegistry.Ins.HidePanel<SignPanel>(); });
        Refresh();
        if (SignInCalendar.CanClaim) (openDailyBonusDialog ?? OpenDailyBonus)(Claim);
    }

    static void OpenDailyBonus(Action claim) => DialogMan.Ins.CreateDialogDailyBonus()?.SetClaimAction(claim);

    public void Claim()
    {
        if (SignInCalendar.Claim()) Refresh();
    }

    void Refresh()
    {
        var p = Holdout.Game.Profile.PlayerSave.Ins;
        for (int i = 0; i < days.Count; i++)
        {
            int dayNum = i + 1;
            var t = days[i].Transform;
            t.Find("Today")?.GameObject.SetActive(dayNum == p.loginStreak);
            t.Find("Claimed")?.GameObject.SetActive(SignInCalendar.IsClaimed(dayNum));
        }
        bool can = SignInCalendar.CanClaim;
        if (claimBtn != null) claimBtn.Interactable = can;
        bool cn = LanguageManager.mLanguage == Language.Chinese;
        if (status != null)
            status.Value = can
                ? (cn ? $"第{p.loginStreak}天的奖励可以领取了！" : $"Day {p.loginStreak} is ready to claim!")
                : (cn ? "今天已签到，明天再来吧。" : "Signed in today. Come back tomorrow.");
    }

    /// <summary>What a bonus day gives, as the calendar shows it.</summary>
    public static string DayReward(DailyBonusModel d, Language lang)
    {
        bool cn = lang == Language.Chinese;
        string name = d.itemType switch
        {
            ItemType.Boost when d.subEnum == (int)BoostItem.Damage => cn ? "伤害加成" : "Damage boost",
            ItemType.Boost when d.subEnum == (int)BoostItem.FireRate => cn ? "射速加成" : "Fire-rate boost",
            ItemType.Boost => cn ? "加成" : "Boost",
            ItemType.Item when d.subEnum == (int)Item.Grenade => cn ? "手雷" : "Grenades",
            ItemType.Item => cn ? "医疗包" : "Medkits",
            ItemType.Money when d.subEnum == (int)MoneyType.Gold => cn ? "金条" : "Gold",
            _ => cn ? "美元" : "Dollars",
        };
        return name + " ×" + d.count;
    }
}
