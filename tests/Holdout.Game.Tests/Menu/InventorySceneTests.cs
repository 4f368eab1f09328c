using Holdout.Game.Data;
using Holdout.Game.Menu;
using Holdout.Game.Profile;

namespace Holdout.Game.Tests.Menu;

public class InventorySceneTests
{
    static MenuRig AtInventory()
    {
        var rig = new MenuRig();
        rig.EnterWorldMap();
        rig.Host.Click("Canvas/WorldMapScene/P_City/LevelChoose");
        rig.Host.Click("btnAccept");
        Assert.Equal(nameof(InventoryScene), rig.Active);
        return rig;
    }

    [Fact]
    public void Swap_exchanges_the_two_slots_and_shows_it()
    {
        using var rig = AtInventory();
        var save = PlayerSave.Ins;
        var (one, two) = (save.GetGunAtSlot(1), save.GetGunAtSlot(2));
        Assert.NotEqual(YLGun.None, two);
        rig.Host.Click("btnSwap");
        Assert.Equal(two, save.GetGunAtSlot(1));
        Assert.Equal(one, save.GetGunAtSlot(2));
        Assert.Equal(Mapping.GetGunName(two), rig.Handler.inventoryScene!.slotNames[0]!.Value);
    }

    [Fact]
    public void A_slot_tapped_takes_the_next_gun_owned_and_the_other_slot_keeps_a_gun()
    {
        using var rig = AtInventory();
        var save = PlayerSave.Ins;
        var before = save.GetGunAtSlot(1);
        rig.Host.Click("Slot1");
        Assert.NotEqual(before, save.GetGunAtSlot(1));
        Assert.NotEqual(YLGun.None, save.GetGunAtSlot(2));
        Assert.NotEqual(save.GetGunAtSlot(1), save.GetGunAtSlot(2));
    }
}
