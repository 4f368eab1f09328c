using Holdout.Engine.UI;
using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Profile;

namespace Holdout.Game.Mission;

public partial class IngameHUD
{
    /// <summary>Real seconds the insufficient-dollars message stays up.</summary>
    public const float DOLLAR_SHORT_SECONDS = 2.5f;

    /// <summary>Beside the buy button: what a pack for the gun in use costs, in dollars.</summary>
    public Text? txtAmmoPrice;
    /// <summary>Over the ammunition counter: why a purchase did not go through.</summary>
    public Text? txtDollarShort;

    int dollarShortShown;

    /// <summary>The price of a pack and the dollars the player has, in the display language.</summary>
    public static string DollarShortText(int price, long dollars, bool chinese) =>
        chinese ? $"弹药需要 {price} 美元，你只有 {dollars} 美元" : $"Ammo costs ${price}, you have ${dollars}";

    /// <summary>
    /// A purchase the profile's dollars do not cover: says so for a moment; a second refusal while it is up
    /// shows the new figures and starts its time again.
    /// </summary>
    public void ShowDollarShort(int price, long dollars)
    {
        if (txtDollarShort == null) return;
        txtDollarShort.Value = DollarShortText(price, dollars, IsChinese);
        var message = txtDollarShort.GameObject;
        message.SetActive(true);
        int shown = ++dollarShortShown;
        Invoker.invoke(() =>
        {
            if (!message.IsDestroyed && shown == dollarShortShown) message.SetActive(false);
        }, DOLLAR_SHORT_SECONDS);
    }

    /// <summary>The gun now in use: its pack price on the buy button, and the warning only when it has nothing to fire.</summary>
    void ShowGunInUse(YLGun gun, int clip)
    {
        bool infinite = Boosts.Ins.isInfinitedBullet;
        if (txtAmmoPrice != null)
        {
            int price = Configurator.HasInstance ? Configurator.Ins.GetGunConfig(gun)?.bulletPrice ?? 0 : 0;
            txtAmmoPrice.GameObject.SetActive(!infinite && price > 0);
            txtAmmoPrice.Value = "$" + price;
        }
        ShowOutOfAmmo(!infinite && clip <= 0 && UsingGunReserve() <= 0);
    }
}
