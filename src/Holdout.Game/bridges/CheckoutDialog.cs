using Holdout.Engine.UI;
using Holdout.Game.Data;
using Holdout.Game.Menu;

namespace Holdout.Game.Bridges;

/// <summary>
/// What a purchase request opens in this build: it says there is no store and that Confirm grants the pack
/// for free. The answer goes back to the "VeltoPurchase" object by message, as a payment service's would.
/// </summary>
public sealed class CheckoutDialog : DialogBase
{
    public const string RESOURCE = "UI/Checkout";

    public CText? txtPack;
    public Button? btnConfirm;
    public Button? btnCancel;

    public string productId = "";
    bool answered;

    public static CheckoutDialog? Open(string productId)
    {
        var d = DialogMan.Ins.Create<CheckoutDialog>(RESOURCE, cached: false);
        if (d == null) return null;
        d.productId = productId;
        d.txtPack?.SetText(Describe(productId, IsChinese), false);
        return d;
    }

    /// <summary>The pack in words: its amount and currency, or its identifier when no pack has it.</summary>
    public static string Describe(string productId, bool chinese)
    {
        var pack = FindPack(productId);
        if (pack == null) return productId;
        string amount = Holdout.Game.Core.Utils.ToCommaSeperate(pack.amount);
        bool cash = pack.storeAbstractID.Contains("cash", StringComparison.Ordinal);
        return chinese ? amount + (cash ? " 美元" : " 金块") : amount + (cash ? " dollars" : " gold");
    }

    static InAppConfig? FindPack(string id)
    {
        foreach (var p in Configurator.Ins.GetListInappCash()) if (p.storeAbstractID == id) return p;
        foreach (var p in Configurator.Ins.GetListInappGold()) if (p.storeAbstractID == id) return p;
        return null;
    }

    protected override void Start()
    {
        btnConfirm?.OnClick.AddListener(() => Answer(VeltoPurchase.ON_SUCCESS));
        btnCancel?.OnClick.AddListener(() => Answer(VeltoPurchase.ON_FAILED));
    }

    void Answer(string method)
    {
        if (answered) return;
        answered = true;
        PlayButtonSound();
        Close();
        ObjectMessages.Send(VeltoPurchase.OBJECT_NAME, method, productId);
    }
}
