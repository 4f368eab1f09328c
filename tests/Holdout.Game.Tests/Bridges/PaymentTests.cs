/*
 * Tests buying through the IAP facade, from the product id to what the profile gains. BuyProduct
 * opens a checkout dialog; confirming it calls the success handler, which credits the pack, and
 * cancelling calls the failure handler. Results also come in through ObjectMessages, addressed to
 * the VeltoPurchase object by name. Handlers must be installed before buying, and frames must run
 * before a dialog's text is read or its buttons are clicked. Amounts are compared with a balance
 * taken beforehand, so the starting profile may change.
 */
using Holdout.Game.Bridges;
using Holdout.Game.Data;
using Holdout.Game.Profile;
using Holdout.Game.Tests.Menu;

namespace Holdout.Game.Tests.Bridges;

public class PaymentTests
{
    /// <summary>The facade with the handlers a selling screen installs: credit the pack, or show why not.</summary>
    static (IAP iap, List<string> failures) Shop()
    {
        // IAP.ins is expected to be set by now, so create a DialogRig before calling this.
        var iap = IAP.ins!;
        var failures = new List<string>();
        iap.setOnPurchasedFailed(failures.Add);
        iap.setOnPurchasedSuccess(id => PackPurchase.Credit(id));
        return (iap, failures);
    }

    /// <summary>
    /// Adds up the progress of every Charge entry and gives 0 when there is none, so it can be read
    /// before the first purchase.
    /// </summary>
    static int ChargeProgress(PlayerSave save) =>
        save.listArchievement.Where(a => a.type == ArchievementType.Charge).Sum(a => a.process);

    [Fact]
    public void A_confirmed_checkout_of_cash2_adds_540000_dollars_and_the_first_charge_rifle_once()
    {
        using var rig = new DialogRig();
        var (iap, failures) = Shop();
        rig.Host.RunFrames(2);
        var save = PlayerSave.Ins;
        long dollars = save.dollar;
        int charges = ChargeProgress(save);

        iap.BuyProduct("cash2");
        rig.Host.RunFrames(2);
        Assert.Equal("540,000 dollars", rig.TextOf("txtPack"));
        rig.Host.Click("btnConfirm");
        Assert.Equal(dollars + 540000, save.dollar);
        Assert.True(save.chargedFirstTime);
        // The first purchase of all brings the rifle as well as the dollars, and the flag above
        // records that it has been given.
        Assert.Single(save.listOwnedGun, g => g.name == YLGun.M4A1VIP);
        Assert.Equal(charges + 1, ChargeProgress(save));
        Assert.Equal(new[] { "DialogOK(Clone)" }, rig.OpenDialogs());
        // The notice of the first purchase has to be closed here, or the last check would still
        // find it open.
        rig.Host.Click("btnOK");

        iap.BuyProduct("cash2");
        rig.Host.RunFrames(2);
        rig.Host.Click("btnConfirm");
        // Only the dollars are granted again, 1,080,000 in all. The rifle stays single and no
        // notice opens the second time.
        Assert.Equal(dollars + 2 * 540000, save.dollar);
        Assert.Single(save.listOwnedGun, g => g.name == YLGun.M4A1VIP);
        Assert.Empty(rig.OpenDialogs());
        Assert.Empty(failures);
    }

    [Fact]
    public void A_checkout_of_gold1_adds_220_gold()
    {
        using var rig = new DialogRig(Holdout.Game.Menu.Language.Chinese);
        var (iap, _) = Shop();
        rig.Host.RunFrames(2);
        long gold = PlayerSave.Ins.gold;
        iap.BuyProduct("gold1");
        rig.Host.RunFrames(2);
        Assert.Equal("220 金块", rig.TextOf("txtPack"));
        rig.Host.Click("btnConfirm");
        Assert.Equal(gold + 220, PlayerSave.Ins.gold);
    }

    [Fact]
    public void Cancel_reports_the_fixed_failure_and_grants_nothing()
    {
        using var rig = new DialogRig();
        var (iap, failures) = Shop();
        rig.Host.RunFrames(2);
        long dollars = PlayerSave.Ins.dollar;
        iap.BuyProduct("cash6");
        rig.Host.RunFrames(2);
        rig.Host.Click("btnCancel");
        // The handler gets a fixed text, not the id of the product.
        Assert.Equal(new[] { IAP.PURCHASE_FAILED }, failures);
        Assert.Equal(dollars, PlayerSave.Ins.dollar);
        Assert.False(PlayerSave.Ins.chargedFirstTime);
    }

    [Fact]
    public void The_receiver_is_installed_once_and_a_later_handler_replaces_the_first()
    {
        using var rig = new DialogRig();
        var iap = IAP.ins!;
        var first = new List<string>();
        var second = new List<string>();
        iap.setOnPurchasedSuccess(first.Add);
        iap.setOnPurchasedSuccess(second.Add);
        Assert.True(iap.getIsInited());
        rig.Host.RunFrames(2);
        // Two handlers were set, yet there must be one receiver object, since messages find it by
        // name.
        Assert.Single(rig.Host.World.Roots, r => r.Name == VeltoPurchase.OBJECT_NAME);
        Assert.True(Holdout.Engine.Log.Contains("VeltoPurchase Start."));

        Assert.True(ObjectMessages.Send(VeltoPurchase.OBJECT_NAME, VeltoPurchase.ON_SUCCESS, "gold3"));
        Assert.Empty(first);
        Assert.Equal(new[] { "gold3" }, second);
        // Send answers whether the message was delivered: an unknown method on a real object and
        // an unknown object both give false.
        Assert.False(ObjectMessages.Send(VeltoPurchase.OBJECT_NAME, "OnSomethingElse", "x"));
        Assert.False(ObjectMessages.Send("NoSuchObject", VeltoPurchase.ON_SUCCESS, "x"));
    }

    [Theory]
    [InlineData(VeltoPurchase.ON_SUCCESS, "7", 1, 7)]
    [InlineData(VeltoPurchase.ON_FAILED, "12", 2, 12)]
    public void Pay_method_2_answers_with_a_code_and_the_number(string method, string id, int code, int number)
    {
        using var rig = new DialogRig();
        var answers = new List<(int, int)>();
        VeltoHelper.instance.InitSdk((c, n) => answers.Add((c, n)));
        rig.Host.RunFrames(2);
        ObjectMessages.Send(VeltoPurchase.OBJECT_NAME, method, id);
        // Text that is not a number must be dropped without an answer, so the list ends with the
        // one entry from the message before.
        ObjectMessages.Send(VeltoPurchase.OBJECT_NAME, method, "not a number");
        Assert.Equal(new[] { (code, number) }, answers);
    }

    [Fact]
    public void Buying_before_any_handler_is_installed_fails_instead_of_doing_nothing()
    {
        using var rig = new DialogRig();
        var failures = new List<string>();
        IAP.ins!.setOnPurchasedFailed(failures.Add);
        // Only the failure handler is set. With no success handler to credit the pack, the
        // purchase must fail at once, without opening a checkout.
        IAP.ins.BuyProduct("cash1");
        Assert.Equal(new[] { IAP.PURCHASE_FAILED }, failures);
        Assert.Empty(rig.OpenDialogs());
    }

    /// <summary>
    /// The expected count follows the network state of the machine running the test, 0 when it is
    /// reachable and -1 when it is not, so the test can pass in both cases.
    /// </summary>
    [Fact]
    public void The_controller_hands_the_product_list_to_the_facade_at_start()
    {
        using var rig = new DialogRig();
        // Given only when a network is there to buy over.
        Assert.Equal(Holdout.Game.Core.Utils.IsInternetReachable() ? 0 : -1, IAP.ins!.productCount);
    }
}
