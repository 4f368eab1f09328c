using System.Numerics;
using Holdout.Engine.Assets;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.Tweening;
using Holdout.Engine.UI;
using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Profile;

namespace Holdout.Game.Menu;

/// <summary>
/// Chests: one closed chest per prize of the chest table. Three open for free, each drawing a prize by its
/// chance and paying it at once; after the third the offer below asks 5 gold for three more (too little gold
/// opens the store's gold tab) or leads back to the map. A visit's openings live only here, so every new menu
/// (one after each mission) brings three free ones again.
/// </summary>
public partial class OpenChestScene : MenuScreen
{
    public const string CHEST_PREFAB = "UI/Chest";
    public const string OPENED_SUFFIX = "_opened";
    public const string CHEST_IMG = "ChestImg", GLOW = "Glow", ICON = "Icon", AMOUNT = "Amount";
    public const string BTN_WATCH_VIDEO = "btnWatchVideo", BTN_OPEN_GOLD = "btnOpenGold", BTN_NO = "btnNo";
    public const string STATUS = "Status";
    public const int FREE_OPENINGS = 3;
    public const int EXTRA_OPENINGS = 3;
    public const long EXTRA_GOLD = 5;
    public const float LEAVE_SECONDS = 1f;
    public const float GLOW_TURN_SECONDS = 15f;
    public const float GLOW_FADE_SECONDS = 2f;
    public const float GLOW_MIN_ALPHA = 0.1f;
    const string BACK_BUTTON = "Canvas/StaticLayer/TopMenu/btnBack";

    public Transform? chestContainer;
    public GameObject? bottomMenu;
    public Button? btnWathVid, btnOpenByGold, btnNo, btnClose;
    public Text? txtStatus;
    public int chestOpened;
    public int maxChestCanOpen = FREE_OPENINGS;
    public readonly List<float> percents = new();
    /// <summary>The prizes of this visit, in the order the chests were opened.</summary>
    public readonly List<ChestRewardItem> prizes = new();

    bool wired;

    protected override void Start()
    {
        WireOnce();
        SetUpVisit();
        ShowStatus();
    }

    void WireOnce()
    {
        if (wired) return;
        wired = true;
        btnWathVid ??= ButtonAt(BTN_WATCH_VIDEO);
        btnOpenByGold ??= ButtonAt(BTN_OPEN_GOLD);
        btnNo ??= ButtonAt(BTN_NO);
        // The outside video offer: the grant arrives later, through its completion event.
        Wire(btnWathVid, () => DialogMan.Ins.ShowWaiting(true, 10f));
        Wire(btnOpenByGold, OpenMoreForGold);
        Wire(btnNo, Leave);
        Wire(btnClose, Leave);
        EventManager.registerIfNotRegister(YLEvent.TapjoyOpenChestComplete, OnVideoOfferComplete);
        // This distribution shows no video offer.
        btnWathVid?.GameObject.SetActive(false);
    }

    protected override void OnDestroy() => EventManager.removeListener(YLEvent.TapjoyOpenChestComplete, OnVideoOfferComplete);

    protected override void OnShown()
    {
        SetBackShown(false);
        ShowStatus();
    }

    protected override void OnHidden() => SetBackShown(true);

    static void SetBackShown(bool shown)
    {
        if (TopMenu.ins?.btnBack is { IsAlive: true } back) back.GameObject.SetActive(shown);
        else GameObject.Find(BACK_BUTTON)?.SetActive(shown);
    }

    /// <summary>Runs the visit's set-up again: every chest closed, three free openings.</summary>
    public void Init()
    {
        WireOnce();
        SetUpVisit();
        ShowStatus();
    }

    void SetUpVisit()
    {
        bottomMenu?.SetActive(false);
        if (chestContainer != null)
            foreach (var child in chestContainer.Children.ToArray()) GameObject.Destroy(child.GameObject);
        chestOpened = 0;
        maxChestCanOpen = FREE_OPENINGS;
        prizes.Clear();
        var table = Configurator.Ins.GetListChestItemConfig();
        BuildPercents(table, percents);
        if (chestContainer == null) return;
        var prefab = Resources.Load<Prefab>(CHEST_PREFAB);
        if (prefab == null) return;
        for (int i = 0; i < table.Count; i++)
        {
            var chest = prefab.Instantiate(chestContainer);
            chest.Name = "Chest" + i;
            chest.Transform.LocalPosition = Vector3.Zero;
            chest.Transform.LocalScale = Vector3.One;
            if (chest.GetComponent<Button>() is { } b) Wire(b, () => OnClickChest(chest));
        }
    }

    /// <summary>The running sum of the chances, one entry per prize, in table order.</summary>
    public static void BuildPercents(IReadOnlyList<ChestRewardItem> table, List<float> into)
    {
        into.Clear();
        float sum = 0f;
        foreach (var item in table)
        {
            sum += item.chance;
            into.Add(sum);
        }
    }

    /// <summary>
    /// The prize a draw <paramref name="r"/> in [0, total] lands on: the first entry whose running sum is above
    /// it, so a prize of chance 0 (a sum equal to the one before) is never drawn; the total itself gives the last
    /// prize that has a chance. −1 for an empty table.
    /// </summary>
    public static int PickIndex(IReadOnlyList<float> percents, float r)
    {
        for (int i = 0; i < percents.Count; i++)
            if (r < percents[i]) return i;
        // r equals the total (or lies past it): the last prize whose share is not empty.
        for (int i = percents.Count - 1; i >= 0; i--)
            if (percents[i] > (i > 0 ? percents[i - 1] : 0f)) return i;
        return percents.Count - 1;
    }

    /// <summary>Opens a closed chest while openings are left: a prize drawn, shown and paid at once.</summary>
    public void OnClickChest(GameObject chest)
    {
        if (chest.IsDestroyed || chest.Name.Contains(OPENED_SUFFIX, StringComparison.Ordinal) || chestOpened >= maxChestCanOpen) return;
        var table = Configurator.Ins.GetListChestItemConfig();
        if (percents.Count != table.Count) BuildPercents(table, percents);
        if (percents.Count == 0) return;
        SoundPlayer.Play(YLSound.OpenChest);
        float total = percents[^1];
        var record = table[PickIndex(percents, GameRandom.Range(0f, total))];
        SetChestReward(chest, record);
        AddItemToPlayer(record);
        prizes.Add(record);
        PlayerSave.Ins.Save();
        TopMenu.Refresh();
        chestOpened++;
        chest.Name += OPENED_SUFFIX;
        if (chestOpened == FREE_OPENINGS)
        {
            bottomMenu?.SetActive(true);
            btnWathVid?.GameObject.SetActive(false);
        }
        else if (chestOpened == maxChestCanOpen)
            Invoker.invoke(() => EventManager.fire(YLEvent.ToWordMapScene), LEAVE_SECONDS);
        ShowStatus();
    }

    /// <summary>The opened look: the glow turning and breathing behind the prize's icon and amount.</summary>
    public void SetChestReward(GameObject chest, ChestRewardItem record)
    {
        var t = chest.Transform;
        var glow = t.Find(GLOW);
        glow?.GameObject.SetActive(true);
        t.Find(CHEST_IMG)?.GameObject.SetActive(false);
        var icon = t.Find(ICON);
        icon?.GameObject.SetActive(true);
        t.Find(AMOUNT)?.GameObject.SetActive(true);
        var item = record.rewardItem;
        if (icon?.GameObject.GetComponent<Image>() is { } img)
        {
            img.Sprite = Resources.Load<Sprite>(ResourceFolders.ITEM_SPRITES + Mapping.GetItemSpriteName(item.itemType, item.subType)) ?? img.Sprite;
            // The prize pictures carry their own colours.
            img.Color = Color.White;
        }
        if (t.Find(AMOUNT)?.GameObject.GetComponent<Text>() is { } amount) amount.Value = record.amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (glow != null)
        {
            Tweens.Cancel(glow);
            Tweens.LocalRotate(glow, new Vector3(0f, 0f, 360f), GLOW_TURN_SECONDS).SetEase(Ease.Linear).SetLoops(-1).SetTarget(glow);
            if (glow.GameObject.GetComponent<Image>() is { } g)
            {
                var c = g.Color;
                Tweens.Value(1f, GLOW_MIN_ALPHA, GLOW_FADE_SECONDS, a => { if (g.IsAlive) g.Color = c with { A = a }; })
                    .SetLoops(-1, LoopType.PingPong).SetTarget(g);
            }
        }
        if (icon != null) Fx.SetBounce(icon.GameObject);
    }

    /// <summary>Pays a prize into the profile by its kind and amount.</summary>
    public static void AddItemToPlayer(ChestRewardItem record) =>
        Utils.AddItemForPlayer(record.rewardItem.itemType, record.rewardItem.subType, record.amount);

    /// <summary>The outside offers of this distribution show nothing.</summary>
    public void ShowAd() { }

    void OpenMoreForGold()
    {
        var save = PlayerSave.Ins;
        if (save.gold < EXTRA_GOLD)
        {
            EventManager.fire(YLEvent.UI_ToStoreScene, GameUtils.STORE_GOLD);
            return;
        }
        save.SubGold(EXTRA_GOLD);
        save.Save();
        TopMenu.Refresh();
        GrantMore();
    }

    void OnVideoOfferComplete(object? _)
    {
        if (!IsAlive) return;
        DialogMan.ins?.ShowWaiting(false, 10f);
        GrantMore();
    }

    void GrantMore()
    {
        maxChestCanOpen += EXTRA_OPENINGS;
        bottomMenu?.SetActive(false);
        ShowStatus();
    }

    static void Leave() => EventManager.fire(YLEvent.ToWordMapScene);
}
