using System.Globalization;
using Holdout.Game.Data;

namespace Holdout.Game.Menu;

/// <summary>
/// The paths a script clicks in the gun shop and its slot dialog (the headless host's Click takes these paths
/// from the canvas; bare names work while no other screen shows the same name). The layout names its objects
/// from here.
/// </summary>
public static class WeaponShopButtons
{
    public const string SHOP = "Canvas/" + nameof(WeaponShopScene) + "/";
    public const string DETAILS = "Details";
    public const string LIST = "BottomGunContent";
    public const string STAND_NAME = "Stand";

    /// <summary>Buy (unowned), Equip (owned, opens the slot dialog) or Equiped (does nothing); <see cref="BtnEquip.State"/> says which.</summary>
    public const string EQUIP = SHOP + DETAILS + "/btnEquip";
    /// <summary>Upgrade one star, or Max (does nothing); hidden for an unowned gun.</summary>
    public const string UPGRADE = SHOP + DETAILS + "/btnUpgrade";
    /// <summary>One pack of rounds for the selected gun; hidden for an unowned gun.</summary>
    public const string BUY_AMMO = SHOP + DETAILS + "/AmmoRow/btnBuyAmmo";
    /// <summary>The drag area over the turning stand.</summary>
    public const string STAND = SHOP + STAND_NAME + "/GunRotationInput";

    /// <summary>A gun's entry in the row: a click selects it.</summary>
    public static string Gun(YLGun gun) => SHOP + LIST + "/" + GunInShop.NAME_PREFIX + gun;

    /// <summary>The slot dialog's slot buttons and its Done.</summary>
    public static string DialogSlot(int slot) => "btnSlot" + slot.ToString(CultureInfo.InvariantCulture);
    public const string DIALOG_DONE = "btnOK";
}
