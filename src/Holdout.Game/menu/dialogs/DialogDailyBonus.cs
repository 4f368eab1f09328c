using Holdout.Engine.Assets;
using System.Globalization;
using Holdout.Engine;
using Holdout.Engine.Rendering;
using Holdout.Engine.UI;
using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Profile;

namespace Holdout.Game.Menu;

/// <summary>
/// The login bonus: one card per day of the catalogue, the day of the current streak marked. OK claims it
/// once per streak day; Cancel leaves it for later.
/// </summary>
public sealed class DialogDailyBonus : DialogBase
{
    public const string ICON = "Icon";
    public const string DAY = "Day";
    public const string COUNT = "Count";
    public const string SELECTED = "Selected";

    public Holdout.Engine.SceneGraph.Transform? rewardContainer;
    public Button? btnOK;
    public Button? btnCancel;

    DailyBonusModel? current;
    Action? claimAction;

    /// <summary>OK runs <paramref name="claim"/> instead of the dialog's own claim (the sign-in calendar's, which also ticks its day).</summary>
    public void SetClaimAction(Action claim) => claimAction = claim;

    protected override void Start()
    {
        var save = PlayerSave.Ins;
        var days = Configurator.Ins.GetDailyBonusCfg();
        current = null;
        if (rewardContainer != null)
        {
            var kids = rewardContainer.Children;
            for (int i = 0; i < kids.Count && i < days.Count; i++)
            {
                var day = days[i];
                var card = kids[i];
                if (Utils.FindDeepChild(card, ICON)?.GameObject.GetComponent<Image>() is { } icon)
                    icon.Sprite = Resources.Load<Sprite>(ResourceFolders.ITEM_SPRITES + Mapping.GetItemSpriteName(day.itemType, day.subEnum)) ?? icon.Sprite;
                Utils.FindDeepChild(card, DAY)?.GameObject.GetComponent<CText>()?.SetText(Pick("Day {0}", "第{0}天"), new[] { day.dayNum.ToString(CultureInfo.InvariantCulture) });
                Utils.FindDeepChild(card, COUNT)?.GameObject.GetComponent<CText>()?.SetText("x" + day.count.ToString(CultureInfo.InvariantCulture), false);
                bool selected = day.dayNum == save.loginStreak;
                Utils.FindDeepChild(card, SELECTED)?.GameObject.SetActive(selected);
                if (selected) current = day;
            }
        }
        if (btnOK != null)
        {
            btnOK.Interactable = CanClaim(save);
            btnOK.OnClick.AddListener(OnClickOK);
        }
        btnCancel?.OnClick.AddListener(OnClickCancel);
    }

    /// <summary>A streak has begun and today's day of it is not claimed yet.</summary>
    public static bool CanClaim(PlayerSave save) => save.loginStreak > 0 && save.loginStreak != save.claimedLoginStreak;

    void OnClickOK()
    {
        if (!CanClaim(PlayerSave.Ins)) return;
        PlayButtonSound();
        if (claimAction != null) claimAction();
        else Claim();
        Close();
    }

    void OnClickCancel()
    {
        PlayButtonSound();
        Close();
    }

    /// <summary>Grants the current day's reward and marks the streak day claimed.</summary>
    public void Claim()
    {
        if (current == null)
        {
            Log.Error("error");
            return;
        }
        var save = PlayerSave.Ins;
        Utils.AddItemForPlayer(current.itemType, current.subEnum, current.count);
        save.claimedLoginStreak = save.loginStreak;
        save.Save();
    }
}
