using Holdout.Engine;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;
using Holdout.Game.Core;
using Holdout.Game.Profile;

namespace Holdout.Game.Menu;

/// <summary>The menu's top bar: gold and dollars counting to their new values, the rank and five buttons.</summary>
public class TopMenu : Component
{
    public const float COUNT_SECONDS = 1f;
    /// <summary>Real seconds the waiting overlay of the free-gold button may stay up.</summary>
    public const float FREE_GOLD_WAIT = 10f;

    static readonly StaticSlot<TopMenu> slot = new(nameof(TopMenu));

    public Text? txtDollar, txtGold, txtRank;
    public Button? btnBack, btnSetting, btnFreeGold, btnRank, btnPlusDollar, btnPlusGold;
    public int previousGold, previousDollar;

    /// <summary>Where the free-gold button's waiting overlay goes; the dialog layer puts itself here.</summary>


    public static TopMenu? ins => slot.Current is { IsAlive: true } t ? t : null;

    public static TopMenu? Ins => ins;

    protected override void Awake()
    {
        slot.Set(this);
        Wire(btnBack, () => EventManager.fire(YLEvent.UI_Click_TopMenuBack));
        Wire(btnSetting, () => EventManager.fire(YLEvent.OnPressSetting));
        Wire(btnFreeGold, () => DialogMan.Ins.ShowWaiting(true, FREE_GOLD_WAIT));
        Wire(btnPlusDollar, () => EventManager.fire(YLEvent.UI_ToStoreScene, "cash"));
        Wire(btnPlusGold, () => EventManager.fire(YLEvent.UI_ToStoreScene, GameUtils.STORE_GOLD));
        EventManager.registerIfNotRegister(YLEvent.RewardVideoAvailable, OnRewardVideoAvailable);
        // No rewarded videos for gold on the desktop: the button stays hidden.
        btnFreeGold?.GameObject.SetActive(false);
    }

    protected override void Start() => UpdateView();

    protected override void OnDestroy()
    {
        EventManager.removeListener(YLEvent.RewardVideoAvailable, OnRewardVideoAvailable);
        slot.Release(this);
    }

    void OnRewardVideoAvailable(object? data)
    {
        if (btnFreeGold != null) btnFreeGold.Interactable = data is true;
    }

    static void Wire(Button? b, Action a) => b?.OnClick.AddListener(() =>
    {
        SoundPlayer.PlayInterface(Shell.BasePanel.BUTTON_SOUND);
        a();
    });

    /// <summary>Balances count from what was shown last to the profile's; the rank in the display language.</summary>
    public void UpdateView()
    {
        var save = PlayerSave.Ins;
        int gold = (int)save.gold, dollar = (int)save.dollar;
        if (txtGold != null && gold != previousGold) Fx.SetValue(txtGold, gold, COUNT_SECONDS, previousGold, commaSep: true);
        if (txtDollar != null && dollar != previousDollar) Fx.SetValue(txtDollar, dollar, COUNT_SECONDS, previousDollar, commaSep: true);
        bool zh = LanguageManager.mLanguage == Language.Chinese;
        txtRank?.GetComponent<CText>()?.SetText(zh ? "等级 {0}" : "Rank {0}", new[] { save.GetRank().ToString() });
        previousGold = gold;
        previousDollar = dollar;
    }

    /// <summary>The top bar of the menu, if the menu is up; every part that changes a balance calls this after.</summary>
    public static void Refresh() => ins?.UpdateView();
}
