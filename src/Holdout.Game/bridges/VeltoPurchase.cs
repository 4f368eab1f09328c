using System.Globalization;
using Holdout.Engine;
using Holdout.Engine.SceneGraph;

namespace Holdout.Game.Bridges;

/// <summary>
/// The receiving end of the payment service, on the persistent object "VeltoPurchase": the service answers
/// a purchase with "OnPurchaseSuccess" or "OnPurchaseFailed" and the product id. Pay method 1 routes to two
/// text callbacks, method 2 to one callback with (1 or 2, the id as a number). This build has no store:
/// <see cref="Pay(string)"/> opens the local checkout, which answers through the same messages.
/// </summary>
public sealed class VeltoPurchase : Component, IMessageReceiver
{
    public const string OBJECT_NAME = "VeltoPurchase";
    public const string ON_SUCCESS = "OnPurchaseSuccess";
    public const string ON_FAILED = "OnPurchaseFailed";

    static readonly StaticSlot<VeltoPurchase> slot = new(nameof(VeltoPurchase));

    public static VeltoPurchase? instance => slot.Current is { IsAlive: true } v ? v : null;

    public bool inited;
    public Action<string>? successCallback;
    public Action<string>? failedCallback;
    public Action<int, int>? intCallback;
    public int payMethod = 1;

    protected override void Start()
    {
        slot.Set(this);
        Log.Info("VeltoPurchase Start.");
    }

    protected override void OnDestroy() => slot.Release(this);

    public bool ReceiveMessage(string method, string argument)
    {
        switch (method)
        {
            case ON_SUCCESS: OnPurchaseSuccess(argument); return true;
            case ON_FAILED: OnPurchaseFailed(argument); return true;
            default: return false;
        }
    }

    public void OnPurchaseSuccess(string productId)
    {
        if (payMethod == 2) IntAnswer(1, productId);
        else successCallback?.Invoke(productId);
    }

    public void OnPurchaseFailed(string productId)
    {
        if (payMethod == 2) IntAnswer(2, productId);
        else failedCallback?.Invoke(productId);
    }

    void IntAnswer(int code, string productId)
    {
        if (!int.TryParse(productId, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id))
        {
            Log.Error($"VeltoPurchase: product id '{productId}' is not a number");
            return;
        }
        intCallback?.Invoke(code, id);
    }

    public void Pay(string productId)
    {
        Log.Info("VeltoPurchase Pay " + productId);
        if (CheckoutDialog.Open(productId) == null) OnPurchaseFailed(productId);
    }

    public void Pay(int productId) => Pay(productId.ToString(CultureInfo.InvariantCulture));

    public void Pay() => Log.Info("VeltoPurchase Pay.");

    public void InitDelegate(Action<string> success, Action<string> failed)
    {
        successCallback = success;
        failedCallback = failed;
        payMethod = 1;
    }

    public void InitDelegate2(Action<int, int> callback)
    {
        intCallback = callback;
        payMethod = 2;
    }

    public string getI18nPrice(string productId) => "";

    public void ShowPromotion() { }

    /// <summary>Leaving the menu frame with no screen to go back to: on the desktop, the shell's main panel again.</summary>
    public void Exit() => IAP.Exit();
}
