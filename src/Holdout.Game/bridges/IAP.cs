using Holdout.Engine;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.SceneLoading;
using Holdout.Game.Menu;
using Holdout.Game.Mission;

namespace Holdout.Game.Bridges;

/// <summary>
/// The game's side of payments. Screens install the handlers they want (the last one installed is used);
/// the first success handler installs the receiving object, which always routes back here.
/// </summary>
public sealed class IAP : Component
{
    public const string PURCHASE_FAILED = "Purchase failed";

    static readonly StaticSlot<IAP> slot = new(nameof(IAP));

    public static IAP? ins => slot.Current is { IsAlive: true } i ? i : null;

    public bool inited;
    public Action<string>? actionOnInitFailed;
    public Action? actionOnInitSuccess;
    public Action<string>? actionOnPurchasedSuccess;
    public Action<string>? actionOnPurchasedFailed;

    /// <summary>How many products the last <see cref="init"/> was given.</summary>
    public int productCount = -1;

    protected override void Awake() => slot.TryClaim(this);

    protected override void OnDestroy() => slot.Release(this);

    public bool getIsInited() => inited;

    public void setOnInitFailed(Action<string> action) => actionOnInitFailed = action;

    public void setOnInitSuccess(Action action) => actionOnInitSuccess = action;

    public void setOnPurchasedFailed(Action<string> action) => actionOnPurchasedFailed = action;

    public void setOnPurchasedSuccess(Action<string> action)
    {
        actionOnPurchasedSuccess = action;
        VeltoHelper.instance.InitSdk(PurchaseSuccessful, PurchaseFailed);
        inited = true;
    }

    public void init(List<ProductConfig> products) => productCount = products.Count;

    public void BuyProduct(string productAbstractID)
    {
        // The receiver takes its place when it first runs; one installed this very frame is used all the same.
        var v = VeltoPurchase.instance ?? VeltoHelper.instance.velto;
        if (v == null || !v.IsAlive)
        {
            Log.Error("BuyProduct before a purchase handler was installed: " + productAbstractID);
            PurchaseFailed(productAbstractID);
            return;
        }
        v.Pay(productAbstractID);
    }

    public void PurchaseSuccessful(string productId) => actionOnPurchasedSuccess?.Invoke(productId);

    public void PurchaseFailed(string productId) => actionOnPurchasedFailed?.Invoke(PURCHASE_FAILED);

    /// <summary>
    /// The channel's "leave the game". On the desktop the world map sits inside the shell, so leaving it
    /// shows the shell's main panel again instead of closing the window.
    /// </summary>
    public static void Exit()
    {
        Log.Detail("IAP Exit");
        if (SceneManager.ActiveSceneName == SceneNames.Menu) MenuLayer.BackToShell();
    }
}
