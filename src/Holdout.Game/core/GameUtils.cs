using Holdout.Engine;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Menu;

namespace Holdout.Game.Core;

/// <summary>
/// The prompts several screens share (money short, advertising and payment errors). The first instance made
/// keeps the place; if none exists one is made on first use and kept across scene loads.
/// </summary>
public sealed partial class GameUtils : Component
{
    public const string STORE_DOLLAR = "dollar";
    public const string STORE_GOLD = "gold";

    static readonly StaticSlot<GameUtils> slot = new(nameof(GameUtils));

    static GameUtils() => EngineStatics.Register(() => presenter = LogPromptPresenter.Instance);

    /// <summary>Where prompts go; the dialog layer installs itself here.</summary>
    public static IPromptPresenter presenter = LogPromptPresenter.Instance;

    public static GameUtils? ins => slot.Current is { IsAlive: true } g ? g : null;

    public static GameUtils Ins => ins ?? Create();

    static GameUtils Create()
    {
        var go = new GameObject(nameof(GameUtils));
        GameObject.DontDestroyOnLoad(go);
        var g = new GameUtils();
        slot.Set(g);
        go.AddComponent(g);
        return g;
    }

    protected override void Awake()
    {
        slot.TryClaim(this);
    }

    protected override void OnDestroy()
    {
        slot.Release(this);
    }

    static bool IsChinese => LanguageManager.mLanguage == Language.Chinese;

    static string Pick(string english, string chinese) => IsChinese ? chinese : english;

    /// <summary>Offers the store when the player cannot pay; yes opens the dollar or the gold tab.</summary>
    public void ShowDialogInsufficientMoney(bool useDollar)
    {
        string text = useDollar
            ? Pick("The dollar is short. Do you want free dollars now?", "美元不足。您要现在免费获取美元吗?")
            : Pick("The gold is short. Do you want free gold now?", "金块不足。您要现在免费获取金块吗?");
        string store = useDollar ? STORE_DOLLAR : STORE_GOLD;
        presenter.ShowYesNo(text, () => EventManager.fire(YLEvent.UI_ToStoreScene, store));
    }

    public void HandleTapjoyCallBack(Constants.Error error)
    {
        switch (error)
        {
            case Constants.Error.NoInternetConnection: ShowDialogNoInternetConnection(); break;
            case Constants.Error.CanNotConnectToAdServer: ShowDialogCannotConnectToAdServer(); break;
            case Constants.Error.Tapjoy_ContentNotAvailable: ShowDialogContentIsNotAvailable(); break;
        }
    }

    public void ShowDialogNoInternetConnection() =>
        presenter.ShowOK(Pick("Please check your internet connection", "请检查您的网络连接"));

    public void ShowDialogCannotConnectToAdServer() =>
        presenter.ShowOK(Pick("Can not connect to ad server. Please come back later.", "无法连接广告服务器。请稍后再来。"));

    public void ShowDialogContentIsNotAvailable() =>
        presenter.ShowOK(Pick("Content is not avaiable right now. Please come back later.", "内容暂时不可用。请稍后再来。"));

    /// <summary>An OK dialog with the payment's reason, or a general line when it gave none.</summary>
    public void ShowDialogChargeError(string? reason)
    {
        presenter.ShowOK(string.IsNullOrEmpty(reason)
            ? Pick("Error occure during charging process. Please try again later.", "支付过程中出现错误。请稍后再试。")
            : reason);
    }
}
