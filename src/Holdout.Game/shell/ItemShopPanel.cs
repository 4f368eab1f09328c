using Holdout.Engine.Preferences;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;
using Holdout.Game.Bridges;

namespace Holdout.Game.Shell;

/// <summary>
/// What the shell's item panels share: the coin purse, a role tab and a gear tab of entries whose states
/// live in preference keys (a prefix and the entry's id), and the free-coins button.
/// </summary>
public abstract class ItemShopPanel : BasePanel, ICoinDisplay
{
    /// <summary>The bar under the open tab.</summary>
    public const string TAB_MARK = "Open";

    public Text? coins;
    public Button? CloseBtn, RoleBtn, WearBtn, GetCoinsBtn;
    public GameObject? RoleForm, WearForm;
    public SkinItem[] skinItems = Array.Empty<SkinItem>();
    public WearItem[] wearItems = Array.Empty<WearItem>();
    public string SaveSkinName = "RunItemSkin";
    public string SaveWearName = "RunItemWear";

    public override void Init()
    {
        ChangeCoins();
        CloseBtn?.OnClick.AddListener(() => { PlayButtonSound(); Close(); });
        GetCoinsBtn?.OnClick.AddListener(() => { PlayButtonSound(); PanelRegistry.Ins.ShowPanel<GetCoinsPanel>(); });
        RoleBtn?.OnClick.AddListener(() => { PlayButtonSound(); ChangeRoleForm(); });
        WearBtn?.OnClick.AddListener(() => { PlayButtonSound(); ChangeWearForm(); });
        RefItem();
        foreach (var w in wearItems) w.UpdateState(PlayerPrefs.GetInt(SaveWearName + w.id, 0));
    }

    protected abstract void Close();

    public override void ShowPanel()
    {
        base.ShowPanel();
        ChangeCoins();
        ChannelBridge.Current.Placement(AdPlacements.Common);
    }

    public override void HidePanel(Action? done)
    {
        base.HidePanel(done);
        ChannelBridge.Current.Placement(AdPlacements.Home);
    }

    /// <summary>The text a role entry shows for its id; none keeps the layout's own.</summary>
    public virtual string? RoleDescription(int id) => null;

    public abstract void Buy(int id);

    /// <summary>Moves the in-use mark to entry <paramref name="id"/>: whatever was in use is owned again.</summary>
    public virtual void Use(int id)
    {
        PlayButtonSound();
        if (Skin(id) is not { state: ItemState.Owned or ItemState.InUse }) return;
        foreach (var s in skinItems)
            if (PlayerPrefs.GetInt(SaveSkinName + s.id, 0) == ItemState.InUse) PlayerPrefs.SetInt(SaveSkinName + s.id, ItemState.Owned);
        PlayerPrefs.SetInt(SaveSkinName + id, ItemState.InUse);
        OnUsed(id);
        PlayerPrefs.Save();
        RefItem();
    }

    /// <summary>What a panel also records when an entry goes into use.</summary>
    protected virtual void OnUsed(int id) { }

    public virtual void BuyWear(int id) { }

    public virtual void UseWear(int id)
    {
        PlayButtonSound();
        if (Wear(id) is not { state: ItemState.Owned or ItemState.InUse }) return;
        foreach (var w in wearItems)
            if (PlayerPrefs.GetInt(SaveWearName + w.id, 0) == ItemState.InUse) PlayerPrefs.SetInt(SaveWearName + w.id, ItemState.Owned);
        PlayerPrefs.SetInt(SaveWearName + id, ItemState.InUse);
        PlayerPrefs.SetInt(ShellPrefs.CurrentWearNum, id);
        PlayerPrefs.Save();
        RefWearItem();
    }

    public void RefItem()
    {
        foreach (var s in skinItems) s.UpdateState(PlayerPrefs.GetInt(SaveSkinName + s.id, 0));
    }

    public virtual void RefWearItem()
    {
        foreach (var w in wearItems) w.Reflesh();
    }

    public void ChangeCoins()
    {
        if (coins != null) coins.Value = BrawnManager.Ins.Coins.ToString();
    }

    public void ChangeRoleForm() => ShowForm(role: true);

    public void ChangeWearForm() => ShowForm(role: false);

    void ShowForm(bool role)
    {
        RoleForm?.SetActive(role);
        WearForm?.SetActive(!role);
        // The tab that is open reads as pressed.
        if (RoleBtn != null) RoleBtn.Interactable = !role;
        if (WearBtn != null) WearBtn.Interactable = role;
        RoleBtn?.Transform.Find(TAB_MARK)?.GameObject.SetActive(role);
        WearBtn?.Transform.Find(TAB_MARK)?.GameObject.SetActive(!role);
        ChannelBridge.Current.Placement(AdPlacements.LevelChoose);
    }

    protected SkinItem? Skin(int id)
    {
        foreach (var s in skinItems) if (s.id == id) return s;
        return null;
    }

    protected WearItem? Wear(int id)
    {
        foreach (var w in wearItems) if (w.id == id) return w;
        return null;
    }

    /// <summary>Charges a role entry's price (or opens the free-coins panel); false when nothing was charged.</summary>
    protected bool Charge(int price)
    {
        if (!ShellCoins.CanPay(price)) return false;
        BrawnManager.Ins.DelCoins(price);
        ShellPanels.ShowCoins();
        return true;
    }

    /// <summary>A role entry not bought yet in this panel's keys becomes the one in use, free (the default outfit).</summary>
    protected void MakeDefault(int id, string currentKey)
    {
        if (PlayerPrefs.GetInt(SaveSkinName + id, 0) != ItemState.ForSale) return;
        PlayerPrefs.SetInt(SaveSkinName + id, ItemState.InUse);
        PlayerPrefs.SetInt(currentKey, id);
        PlayerPrefs.Save();
    }
}
