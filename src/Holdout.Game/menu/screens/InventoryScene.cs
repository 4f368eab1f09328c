using Holdout.Engine.Rendering;
using Holdout.Engine.UI;
using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Profile;

namespace Holdout.Game.Menu;

/// <summary>
/// What the player carries into the mission: the two equipped guns (tap a slot for the next gun owned, swap
/// the two), the way to the gun shop, and Fight.
/// </summary>
public class InventoryScene : MenuScreen
{
    public const int SLOT_COUNT = 2;

    public Image?[] slotImages = new Image?[SLOT_COUNT];
    public Text?[] slotNames = new Text?[SLOT_COUNT];
    public Button?[] slotButtons = new Button?[SLOT_COUNT];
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
            SoundPlayer.PlayInterface(Shell.BasePanel.BUTTON_SOUND);
            PlayerSave.Ins.Save();
            EventManager.fire(YLEvent.UI_Click_Fight);
        });
    }

    protected override void OnShown() => ShowSlots();

    /// <summary>The two slots exchange their guns.</summary>
    public void Swap()
    {
        var save = PlayerSave.Ins;
        var second = save.GetGunAtSlot(2);
        if (second != YLGun.None) save.SetEquipGun(second, 1);
        else if (save.GetGunAtSlot(1) is var first and not YLGun.None) save.GetGunSave(first)!.equipSlot = 2;
        save.Save();
        ShowSlots();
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
        ShowSlots();
    }

    void ShowSlots()
    {
        var save = PlayerSave.Ins;
        for (int i = 0; i < SLOT_COUNT; i++)
        {
            var gun = save.GetGunAtSlot(i + 1);
            if (slotImages[i] is { } img)
            {
                img.Sprite = gun == YLGun.None ? null
                    : Holdout.Engine.Assets.Resources.Load<Sprite>(ResourceFolders.GUN_SPRITES + Mapping.GetGunSprite(gun));
                img.Enabled = img.Sprite != null;
            }
            if (slotNames[i] is { } t) t.Value = gun == YLGun.None ? Pick("Empty", "空") : Mapping.GetGunName(gun);
        }
    }
}
