/*
 * Shows one gun at a time from the gun table and sells guns and ammunition for shell coins. Init
 * wires the buttons and selects index 0; after that GetGun redraws the panel for whichever index
 * it is given, and the buy, ammunition and equip handlers act on that selection. Gun figures come
 * from Configurator, prices and bar values from the GunsItem entries, ownership from PlayerSave
 * and coins from BrawnManager. A purchase checks the purse, takes the coins, then changes and
 * saves the profile before the display is refreshed.
 */
using Holdout.Engine;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;
using Holdout.Game.Bridges;
using Holdout.Game.Data;
using Holdout.Game.Menu;
using Holdout.Game.Profile;

namespace Holdout.Game.Shell;

/// <summary>
/// The shell's gun panel: the guns of the gun table for shell coins, and ammunition for the guns owned.
/// Which guns are owned is the profile's own list, the same the weapon shop reads and writes.
/// </summary>
public partial class GunShopPanel : BasePanel, ICoinDisplay
{
    public const int AMMO_PRICE = 500;
    public const string HAVE_AMMO = "HaveAmmo";
    public const string GUN_DESC = "GunDesc";

    public YLGun selectedGun = YLGun.Glock;
    /// <summary>
    /// Set together with selectedGun in GetGun; an index with no record leaves both as they were.
    /// </summary>
    public int selectGunId;
    public GunsItem[] gunsItems = Array.Empty<GunsItem>();
    /// <summary>The list's buttons, one per entry, each calling <see cref="GetGun"/> with its index.</summary>
    public Button[] gunButtons = Array.Empty<Button>();
    /// <summary>The highlight of each list entry.</summary>
    public GameObject[] onclickButton2 = Array.Empty<GameObject>();
    public Button? buyBtn, equipBtn, ammoBtn, coinsBtn, closeBtn;
    public Text? GunName, GunPrice, GunAmmo, GunDesc, coins;
    public Image? damageBar, accuracyBar, fireRateBar, portablityBar, bulletsBar;
    public CText? txtGunAmmo, txtGunDesc;
    /// <summary>The ammunition button's "+N rounds"; the coin price picture hides while the gun is owned.</summary>
    public Text? ammoLabel;
    public GameObject? priceCoin;

    static bool Chinese => LanguageManager.mLanguage == Language.Chinese;

    public override void Init()
    {
        txtGunAmmo = Transform.FindDeep(HAVE_AMMO)?.GameObject.GetComponent<CText>();
        txtGunDesc = Transform.FindDeep(GUN_DESC)?.GameObject.GetComponent<CText>();
        for (int i = 0; i < gunButtons.Length; i++)
        {
            // Each handler needs its own copy: the loop variable is shared by the closures, so
            // capturing i would make every button pass gunButtons.Length.
            int id = i;
            gunButtons[i].OnClick.AddListener(() => { PlayButtonSound(); GetGun(id); });
        }
        GetGun(0);
        ChangeCoins();
        coinsBtn?.OnClick.AddListener(() => { PlayButtonSound(); PanelRegistry.Ins.ShowPanel<GetCoinsPanel>(); });
        closeBtn?.OnClick.AddListener(() => { PlayButtonSound(); PanelRegistry.Ins.HidePanel<GunShopPanel>(); });
        buyBtn?.OnClick.AddListener(() => { PlayButtonSound(); BuyGun(selectGunId); });
        equipBtn?.OnClick.AddListener(() => { PlayButtonSound(); Equip(); });
        ammoBtn?.OnClick.AddListener(OnClickBuyAmmo);
    }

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

    static GunConfigurator? Record(int id)
    {
        var list = Configurator.Ins.GetListGunConfig();
        return id >= 0 && id < list.Count ? list[id] : null;
    }

    /// <summary>
    /// Matches on the entry's id, not its place in the array, so the layout may list entries in any
    /// order; the first match wins.
    /// </summary>
    GunsItem? Entry(int id)
    {
        foreach (var g in gunsItems) if (g.id == id) return g;
        return null;
    }

    /// <summary>Owned means held in the profile. The first gun always is: a profile without it gets it back.</summary>
    static GunSave? Owned(int id, GunConfigurator cfg)
    {
        var save = PlayerSave.Ins;
        var gun = save.GetGunSave(cfg.gunName);
        // Only a missing gun at index 0 goes on to be restored; for other indexes null is the
        // answer, and GetGun reads it as not owned.
        if (gun != null || id != 0) return gun;
        Log.Warning($"Shell: the profile had no {cfg.gunName}, the gun every player holds; given back.");
        gun = new GunSave(cfg.gunName, false, 0, cfg.clipSize, 1);
        save.listOwnedGun.Add(gun);
        save.Save();
        return gun;
    }

    public void GetGun(int id)
    {
        var cfg = Record(id);
        if (cfg == null) { Log.Error("Can not get gun of index : " + id); return; }
        for (int i = 0; i < onclickButton2.Length; i++) onclickButton2[i].SetActive(i == id);
        var save = Owned(id, cfg);
        bool owned = save != null;
        selectGunId = id;
        selectedGun = cfg.gunName;
        var entry = Entry(id);
        if (entry != null) entry.state = owned ? 1 : 0;

        // Clip size, then rounds: the profile's count for an owned gun, the table's maxBullet
        // otherwise. A clip of 30 with 90 rounds reads "30/90".
        SetText(GunAmmo, txtGunAmmo, cfg.clipSize + "/" + (owned ? save!.currentBullet : cfg.maxBullet));
        ammoBtn?.GameObject.SetActive(owned);
        if (ammoLabel != null) ammoLabel.Value = Chinese ? "弹药 +" + cfg.bulletPack : "Ammo +" + cfg.bulletPack;
        SetText(GunDesc, txtGunDesc, Chinese ? cfg.description_CN : cfg.description);

        // With no entry for this index all the entries are hidden, the name falls back to Mapping,
        // the bars keep their values and an unowned gun's price is drawn from 0.
        foreach (var g in gunsItems) g.GameObject.SetActive(g.id == id);
        if (GunName != null) GunName.Value = entry == null ? Mapping.GetGunName(cfg.gunName) : Chinese ? entry.nameCh : entry.name;
        if (entry != null) FillBars(entry);

        priceCoin?.SetActive(!owned);
        if (GunPrice != null) GunPrice.Value = owned ? (Chinese ? "已拥有" : "Owned") : ShellCoins.Price(entry?.price ?? 0);
        buyBtn?.GameObject.SetActive(!owned);
        equipBtn?.GameObject.SetActive(owned);
        ChannelBridge.Current.Placement(AdPlacements.LevelChoose);
    }

    /// <summary>
    /// The CText wins when both exist; the plain Text is written only when Init found no CText
    /// child.
    /// </summary>
    static void SetText(Text? text, CText? ctext, string value)
    {
        if (ctext != null) ctext.SetText(value, false);
        else if (text != null) text.Value = value;
    }

    public void BuyGun(int id)
    {
        var cfg = Record(id);
        var entry = Entry(id);
        if (cfg == null || entry == null) return;
        // A second press while the panel catches up must not charge twice.
        if (PlayerSave.Ins.GetGunSave(cfg.gunName) != null) return;
        // A refusal ends here, before the purse or the profile has changed.
        if (!ShellCoins.CanPay(entry.price)) return;
        BrawnManager.Ins.DelCoins(entry.price);
        var save = PlayerSave.Ins;
        save.listOwnedGun.Add(new GunSave(cfg.gunName, false, 0, cfg.clipSize, 1));
        save.Save();
        // Redrawn after the gun is in the profile, so GetGun now finds it owned and swaps the buy
        // button for the equip and ammunition buttons.
        GetGun(id);
        ShellPanels.ShowCoins();
        ChannelBridge.Current.Alert("购买商品成功!", "Buy item successful!");
    }

    public void OnClickBuyAmmo()
    {
        var cfg = Record(selectGunId);
        var gun = cfg == null ? null : PlayerSave.Ins.GetGunSave(cfg.gunName);
        if (cfg == null || gun == null) return;
        if (!ShellCoins.CanPay(AMMO_PRICE)) return;
        BrawnManager.Ins.DelCoins(AMMO_PRICE);
        // Stops at the 32-bit limit instead of wrapping: 2147483640 rounds plus a pack of 30 gives
        // 2147483647.
        gun.currentBullet = Core.Saturating.Add(gun.currentBullet, cfg.bulletPack);
        PlayerSave.Ins.Save();
        // Only the ammunition text is redrawn; a full GetGun would empty the bars and fill them
        // again.
        SetText(GunAmmo, txtGunAmmo, cfg.clipSize + "/" + gun.currentBullet);
        ShellPanels.ShowCoins();
    }

    void Equip()
    {
        if (PlayerSave.Ins.GetGunSave(selectedGun) == null) return;
        DialogMan.Ins.CreateDialogEquipWeapon()?.SetAboutToEquipGunName(selectedGun);
    }

    public void ChangeCoins()
    {
        if (coins != null) coins.Value = BrawnManager.Ins.Coins.ToString();
    }
}
