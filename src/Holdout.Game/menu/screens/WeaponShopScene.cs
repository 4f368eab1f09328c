using System.Numerics;
using Holdout.Engine.Assets;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;
using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Profile;

namespace Holdout.Game.Menu;

/// <summary>
/// The gun shop: the eight guns in a row, the selected one turning on its stand with five stat bars, its
/// name, stars, description and ammunition; buy it for dollars, equip it through the slot dialog, upgrade
/// it a star at a time and buy ammunition packs. Every gun can be bought at any rank. The profile's owned
/// guns are the one record of what the player has.
/// </summary>
public partial class WeaponShopScene : MenuScreen
{
    public const int STAT_COUNT = 5;

    public Transform? bottomGunContent;
    public Slider?[] listSlider = new Slider?[STAT_COUNT];
    public CText? txtGunName, txtGunAmmo, txtGunDesc, txtStarNum;
    public Button? btnBuyAmmo;
    /// <summary>The pack on the ammunition button: "+30 rounds"; its price is the button's "CText".</summary>
    public CText? txtAmmoPack;
    public BtnEquip? btnEquip;
    public BtnEquip? btnUpgrade;

    public YLGun selectedGun { get; private set; } = YLGun.Glock;
    public int selectedGunIdx { get; private set; }
    public GunTechnicalProperties? maxGunProp { get; private set; }
    public readonly List<GunInShop> listGunInShop = new();

    readonly Action<object?> onClickGunInShop;
    bool built;

    public WeaponShopScene() => onClickGunInShop = OnClickGunInShop;

    protected override void Start()
    {
        var guns = Configurator.Ins.GetListGunConfig();
        var prefab = LoadMisc(YLResName.GunInShop);
        for (int i = 0; i < guns.Count; i++)
        {
            var cfg = guns[i];
            if (prefab == null || bottomGunContent == null) break;
            var go = prefab.Instantiate(bottomGunContent);
            go.Name = GunInShop.NAME_PREFIX + cfg.gunName;
            go.Transform.LocalPosition = Vector3.Zero;
            go.Transform.LocalScale = Vector3.One;
            var item = go.GetComponent<GunInShop>();
            if (item == null) continue;
            var save = PlayerSave.Ins.GetGunSave(cfg.gunName);
            item.SetInfo(Mapping.GetGunName(cfg.gunName), GunSprite(cfg.gunName), i, save != null, save?.equipped ?? false);
            listGunInShop.Add(item);
        }
        if (selectedGunIdx < listGunInShop.Count) listGunInShop[selectedGunIdx].SetSelected(true);
        maxGunProp = GetMaxGunProp(guns);
        Wire(btnBuyAmmo, OnClickBuyAmmo);
        EventManager.registerIfNotRegister(YLEvent.UI_Click_GunInShop, onClickGunInShop);
        built = true;
        OnClickGun(selectedGun);
        StartTurntable();
    }

    static Prefab? LoadMisc(YLResName name) =>
        ResourceLoader.HasInstance && ResourceLoader.Ins.GetMiscResource<Prefab>(name) is { } p ? p
            : YLResPaths.GetPath(name) is { } path ? Resources.Load<Prefab>(path) : null;

    public static Sprite? GunSprite(YLGun gun) => Resources.Load<Sprite>(ResourceFolders.GUN_SPRITES + Mapping.GetGunSprite(gun));

    // Back from the equip dialog or another screen: ribbons and the button may have changed.
    protected override void OnShown()
    {
        if (!built) return;
        RefreshRibbons();
        OnClickGun(selectedGun);
        ShowTurntable(true);
    }

    protected override void OnHidden() => ShowTurntable(false);

    protected override void OnDestroy() => EventManager.removeListener(YLEvent.UI_Click_GunInShop, onClickGunInShop);

    void RefreshRibbons()
    {
        var save = PlayerSave.Ins;
        foreach (var item in listGunInShop)
        {
            var cfg = Configurator.Ins.GetListGunConfig()[item.gunIdx];
            var g = save.GetGunSave(cfg.gunName);
            item.SetStatus(g != null, g?.equipped ?? false);
        }
    }

    /// <summary>Per-stat maxima over every gun at its last star (also where smaller is better).</summary>
    public static GunTechnicalProperties GetMaxGunProp(IReadOnlyList<GunConfigurator> list)
    {
        var max = new GunTechnicalProperties(list[0].GetMaxUpgrade());
        for (int i = 1; i < list.Count; i++)
        {
            var p = list[i].GetMaxUpgrade();
            max.dmg = MathF.Max(max.dmg, p.dmg);
            max.acc = MathF.Max(max.acc, p.acc);
            max.fRate = MathF.Max(max.fRate, p.fRate);
            max.reCoil = MathF.Max(max.reCoil, p.reCoil);
            max.reloadTime = MathF.Max(max.reloadTime, p.reloadTime);
        }
        return max;
    }

    /// <summary>The five bars of a gun at a star, 0..1 against the maxima: spread and time between shots read the other way.</summary>
    public static GunTechnicalProperties GetGunPercent(YLGun gun, int star, GunTechnicalProperties max)
    {
        var p = Configurator.Ins.GetGunConfig(gun)!.GetGunConfig(star);
        return new GunTechnicalProperties(
            Ratio(p.dmg, max.dmg),
            1f - Ratio(p.acc, max.acc),
            1f - Ratio(p.fRate, max.fRate),
            Ratio(p.reloadTime, max.reloadTime),
            Ratio(p.reCoil, max.reCoil),
            0);
    }

    static float Ratio(float v, float max) => max > 0f ? v / max : 0f;

    public void OnClickGunInShop(object? gunIdx)
    {
        if (gunIdx is not int idx || idx < 0 || idx >= listGunInShop.Count) return;
        if (selectedGunIdx < listGunInShop.Count) listGunInShop[selectedGunIdx].SetSelected(false);
        selectedGunIdx = idx;
        listGunInShop[idx].SetSelected(true);
        selectedGun = Configurator.Ins.GetListGunConfig()[idx].gunName;
        OnClickGun(selectedGun);
        SoundPlayer.Play(YLSound.ChooseWeapon);
    }
}
