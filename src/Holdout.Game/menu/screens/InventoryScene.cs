using System.Globalization;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;
using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Profile;

namespace Holdout.Game.Menu;

/// <summary>
/// What the player carries into the mission: the two equipped guns (tap a slot for the next gun owned, swap
/// the two), the six boosts to switch on, grenades and medkits, the armour with its repair and upgrade, the
/// way to the gun shop, and Fight.
/// </summary>
public partial class InventoryScene : MenuScreen
{
    public const int SLOT_COUNT = 2;
    public const string GUN_IMAGE = "GunImage";
    public const string NAME = "Name";
    public const string STARS = "Stars";
    public const string AMMO = "Ammo";

    public Image?[] slotImages = new Image?[SLOT_COUNT];
    public Text?[] slotNames = new Text?[SLOT_COUNT];
    public Button?[] slotButtons = new Button?[SLOT_COUNT];
    public Transform? slot1, slot2;
    public Button? btnSwap, btnChange, btnFight;

    protected override void Start()
    {
        for (int i = 0; i < SLOT_COUNT; i++)
        {
            int slot = i + 1;
            Wire(slotButtons[i], () => NextGun(slot));
        }
        Wire(btnSwap, Swap);
        Wire(btnChange, () => EventManager.fire(YLEvent.UI_Click_Inventory_Change));
        // Not through Wire: the guide replaces nothing here, it presses Fight through its own ring.
        btnFight?.OnClick.AddListener(() =>
        {
            SoundPlayer.PlayAtPath(Shell.BasePanel.BUTTON_SOUND);
            OnClickFight();
        });
    }

    protected override void OnShown()
    {
        fighting = false;
        if (btnFight != null) btnFight.Interactable = true;
        InitWeapon();
        InitItem();
    }

    /// <summary>The two slots exchange their guns.</summary>
    public void Swap()
    {
        var save = PlayerSave.Ins;
        var second = save.GetGunAtSlot(2);
        if (second != YLGun.None) save.SetEquipGun(second, 1);
        else if (save.GetGunAtSlot(1) is var first and not YLGun.None) save.GetGunSave(first)!.equipSlot = 2;
        save.Save();
        InitWeapon();
        InitItem();
    }

    /// <summary>The slot takes the next owned gun after the one it holds (the other slot's gun moves over).</summary>
    public void NextGun(int slot)
    {
        var save = PlayerSave.Ins;
        var owned = save.listOwnedGun;
        if (owned.Count == 0) return;
        var current = save.GetGunAtSlot(slot);
        int at = owned.FindIndex(g => g.name == current);
        var next = owned[(at + 1) % owned.Count].name;
        if (next == current) return;
        save.SetEquipGun(next, slot);
        save.Save();
        InitWeapon();
    }

    /// <summary>Both gun panels from the profile; the swap is offered only while slot 2 holds a gun.</summary>
    public void InitWeapon()
    {
        var save = PlayerSave.Ins;
        for (int i = 0; i < SLOT_COUNT; i++)
        {
            var gun = save.GetGunAtSlot(i + 1);
            var gs = save.GetGunSave(gun);
            var cfg = Configurator.Ins.GetGunConfig(gun);
            SetSlotInfo(i, gun, gun == YLGun.None ? Pick("Empty", "空") : Mapping.GetGunName(gun),
                gs?.currentStarIdx ?? 0, cfg?.clipSize ?? 0, gs?.currentBullet ?? 0);
        }
        btnSwap?.GameObject.SetActive(save.GetGunAtSlot(2) != YLGun.None);
    }

    /// <summary>One gun panel: picture, name (not translated), the first <paramref name="star"/> stars, and clip over reserve.</summary>
    public void SetSlotInfo(int index, YLGun gun, string name, int star, int curAmmo, int maxAmmo)
    {
        if (slotImages[index] is { } img)
        {
            img.Sprite = gun == YLGun.None ? null
                : Holdout.Engine.Assets.Resources.Load<Sprite>(ResourceFolders.GUN_SPRITES + Mapping.GetGunSprite(gun));
            img.Enabled = img.Sprite != null;
        }
        if (slotNames[index] is { } t) t.Value = name;
        var panel = index == 0 ? slot1 : slot2;
        if (panel == null) return;
        if (Core.Utils.FindDeepChild(panel, STARS) is { } stars)
        {
            var kids = stars.Children;
            for (int k = 0; k < kids.Count; k++) kids[k].GameObject.SetActive(k < star);
        }
        if (Core.Utils.FindDeepChild(panel, AMMO)?.GameObject.GetComponent<Text>() is { } ammo)
            ammo.Value = gun == YLGun.None ? "" : curAmmo.ToString(CultureInfo.InvariantCulture) + "/" + maxAmmo.ToString(CultureInfo.InvariantCulture);
    }
}
