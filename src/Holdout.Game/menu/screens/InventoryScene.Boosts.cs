using System.Globalization;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;
using Holdout.Game.Content.Art;
using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Profile;

namespace Holdout.Game.Menu;

public partial class InventoryScene
{
    public const string SELECTED = "Selected";
    public const string AMOUNT = "Amount";
    public const string INFINITE = "Infinite";
    public const string BTN_PLUS = "btnPlus";
    public const string STORE_BOOST = "boost";
    public const string STORE_ITEM = "item";
    /// <summary>Real seconds from Fight to the counted boosts being used up, then to the mission starting.</summary>
    public const float FIGHT_USE_DELAY = 0.1f;
    public const float FIGHT_START_DELAY = 1f;
    public const int FIGHT_WAIT_TIMEOUT = 10;

    /// <summary>Six tiles, children 0..5 in <see cref="BoostItem"/> order.</summary>
    public Transform? boostContainer;
    /// <summary>Two tiles: grenades, then medkits.</summary>
    public Transform? itemContainer;
    public Transform? armorContainer;
    public CText? boostDesc;
    public int repairDollar;
    public int upgradeGold;
    public Transform? touchedBoost;

    bool fighting;

    /// <summary>Boost, item and armour tiles from the profile.</summary>
    public void InitItem()
    {
        var save = PlayerSave.Ins;
        if (boostContainer != null)
            for (int i = 0; i < boostContainer.ChildCount && i <= (int)BoostItem.FireRate; i++)
            {
                var tile = boostContainer.GetChild(i);
                var boost = (BoostItem)i;
                SetBoostAmountAndAction(tile, OwnedAmount(save, boost), () => OnClickBoost(tile, boost));
            }
        if (itemContainer != null && itemContainer.ChildCount >= 2)
        {
            SetItem(itemContainer.GetChild(0), save.grenadeNum);
            SetItem(itemContainer.GetChild(1), save.medKitNum);
        }
        InitArmor();
    }

    /// <summary>−1 for a permanent boost owned, else the count (0 for a permanent one not owned).</summary>
    public static int OwnedAmount(PlayerSave save, BoostItem boost) => boost switch
    {
        BoostItem.InfiniteBullet => save.infiniteBullet ? -1 : 0,
        BoostItem.NoReload => save.noReload ? -1 : 0,
        BoostItem.X2Dollar => save.x2Dollar ? -1 : 0,
        BoostItem.X2Exp => save.x2Exp ? -1 : 0,
        BoostItem.Damage => save.boostDmgNum,
        BoostItem.FireRate => save.boostFRateNum,
        _ => 0,
    };

    /// <summary>"Infinite" alone for −1, else "x N" (red at 0); the tile's click replaced.</summary>
    public void SetBoostAmountAndAction(Transform tile, int amount, Action onBoostClick)
    {
        if (tile.GameObject.GetComponent<Button>() is { } b) Wire(b, onBoostClick);
        // The store's "+" shows only for the boost touched last while it is not owned; back from the store it may be.
        if (amount != 0) tile.Find(BTN_PLUS)?.GameObject.SetActive(false);
        var amountText = tile.Find(AMOUNT)?.GameObject;
        amountText?.SetActive(false);
        tile.Find(INFINITE)?.GameObject.SetActive(false);
        if (amount == -1)
        {
            tile.Find(INFINITE)?.GameObject.SetActive(true);
            return;
        }
        if (amountText?.GetComponent<Text>() is not { } t) return;
        amountText.SetActive(true);
        t.Value = "x " + amount.ToString(CultureInfo.InvariantCulture);
        t.Color = amount == 0 ? HudPalette.Alert : HudPalette.Text;
    }

    /// <summary>"x N" and the "+" that opens the store's items.</summary>
    public void SetItem(Transform tile, int amount)
    {
        if (tile.Find(AMOUNT)?.GameObject.GetComponent<Text>() is { } t)
        {
            t.Value = "x " + amount.ToString(CultureInfo.InvariantCulture);
            t.Color = amount <= 0 ? HudPalette.Alert : HudPalette.Text;
        }
        Wire(tile.Find(BTN_PLUS)?.GameObject.GetComponent<Button>(), () => EventManager.fire(YLEvent.UI_ToStoreScene, STORE_ITEM));
    }

    /// <summary>Switches a boost on or off; one not owned offers the store's "+" instead.</summary>
    public void OnClickBoost(Transform tile, BoostItem boost)
    {
        if (touchedBoost != null && touchedBoost != tile) touchedBoost.Find(BTN_PLUS)?.GameObject.SetActive(false);
        touchedBoost = tile;
        if (Configurator.Ins.GetBoostItemInfo(boost) is { } info) boostDesc?.SetText(info.description, true);
        var selected = tile.Find(SELECTED)?.GameObject;
        var plus = tile.Find(BTN_PLUS)?.GameObject;
        if (selected is { ActiveSelf: true })
        {
            selected.SetActive(false);
            return;
        }
        int amount = OwnedAmount(PlayerSave.Ins, boost);
        bool owned = boost <= BoostItem.X2Exp ? amount == -1 : amount > 0;
        selected?.SetActive(owned);
        plus?.SetActive(!owned);
        Wire(plus?.GetComponent<Button>(), () => EventManager.fire(YLEvent.UI_ToStoreScene, STORE_BOOST));
    }

    /// <summary>Whether the tile of <paramref name="boost"/> is switched on for the coming mission.</summary>
    public bool IsSelected(BoostItem boost) =>
        boostContainer != null && (int)boost < boostContainer.ChildCount
        && boostContainer.GetChild((int)boost).Find(SELECTED) is { } s && s.GameObject.ActiveSelf;

    /// <summary>Copies the tiles' marks into the coming mission's boosts.</summary>
    public void SetBoostInfo()
    {
        var b = Boosts.Ins;
        b.isInfinitedBullet = IsSelected(BoostItem.InfiniteBullet);
        b.isNoReload = IsSelected(BoostItem.NoReload);
        b.SetBoostDollar(IsSelected(BoostItem.X2Dollar));
        b.SetBoostExp(IsSelected(BoostItem.X2Exp));
        b.SetBoostDmg(IsSelected(BoostItem.Damage));
        b.SetBoostFireRate(IsSelected(BoostItem.FireRate));
    }

    /// <summary>
    /// Fight: the chosen boosts go into the mission, a counted one switched on is used up (never below 0) a
    /// tenth of a second later, and the mission starts a second after that. Pressed again meanwhile, nothing.
    /// </summary>
    public void OnClickFight()
    {
        if (fighting) return;
        fighting = true;
        if (btnFight != null) btnFight.Interactable = false;
        SetBoostInfo();
        DialogMan.Ins.ShowWaiting(true, FIGHT_WAIT_TIMEOUT);
        Invoker.invoke(() =>
        {
            UseCountedBoosts();
            SoundPlayer.ins?.playSound(YLSound.OnFight);
            Invoker.invoke(StartMission, FIGHT_START_DELAY);
        }, FIGHT_USE_DELAY);
    }

    /// <summary>One of each counted boost switched on for this mission is spent, and the profile written.</summary>
    public static void UseCountedBoosts()
    {
        var b = Boosts.Ins;
        var save = PlayerSave.Ins;
        if (b.boostFrate != 1f) save.boostFRateNum = Math.Max(0, save.boostFRateNum - 1);
        if (b.boostDmg != 1f) save.boostDmgNum = Math.Max(0, save.boostDmgNum - 1);
        save.Save();
    }

    static void StartMission()
    {
        // The mission's own loading takes over from the waiting overlay, which must not hold the pointer there.
        DialogMan.ins?.ShowWaiting(false, 0);
        EventManager.fire(YLEvent.UI_Click_Fight);
    }
}
