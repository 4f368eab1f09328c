/*
 * Checks which texts GameUtils sends to its static presenter and what a yes answer sets off. A
 * recorder takes the presenter's place, keeps each text in order and holds on to the yes action,
 * so a test can read the prompt first and answer it later. Each test creates its HeadlessHost
 * before installing the recorder, because the presenter is among the statics an engine reset puts
 * back. The last test installs nothing and so meets the default presenter, which writes to the
 * log.
 */
using Holdout.Engine.Hosting;
using Holdout.Game.Core;
using Holdout.Game.Menu;

namespace Holdout.Game.Tests.Core;

public class GameUtilsPromptTests
{
    sealed class RecordingPresenter : IPromptPresenter
    {
        public readonly List<string> Shown = new();
        /// <summary>
        /// Null until a yes/no prompt is shown, then the action of the latest one only; ShowOK
        /// leaves it as it was.
        /// </summary>
        public Action? Yes;

        public void ShowYesNo(string text, Action onYes)
        {
            Shown.Add(text);
            Yes = onYes;
        }

        public void ShowOK(string text) => Shown.Add(text);
    }

    static RecordingPresenter Install()
    {
        var p = new RecordingPresenter();
        GameUtils.presenter = p;
        return p;
    }

    [Theory]
    [InlineData(true, Language.English, "The dollar is short. Do you want free dollars now?", "dollar")]
    [InlineData(false, Language.English, "The gold is short. Do you want free gold now?", "gold")]
    [InlineData(true, Language.Chinese, "美元不足。您要现在免费获取美元吗?", "dollar")]
    [InlineData(false, Language.Chinese, "金块不足。您要现在免费获取金块吗?", "gold")]
    public void Money_short_asks_in_the_display_language_and_yes_opens_that_store(bool useDollar, Language lang, string text, string store)
    {
        using var host = new HeadlessHost();
        LanguageManager.mLanguage = lang;
        var p = Install();
        var asked = new List<object?>();
        EventManager.registerIfNotRegister(YLEvent.UI_ToStoreScene, d => asked.Add(d));

        GameUtils.Ins.ShowDialogInsufficientMoney(useDollar);
        Assert.Equal(new[] { text }, p.Shown);
        // Showing the prompt must not open the store by itself; the event may only follow the
        // answer.
        Assert.Empty(asked);
        p.Yes!();
        Assert.Equal(new object?[] { store }, asked);
    }

    [Theory]
    [InlineData(Constants.Error.NoInternetConnection, "Please check your internet connection")]
    [InlineData(Constants.Error.CanNotConnectToAdServer, "Can not connect to ad server. Please come back later.")]
    [InlineData(Constants.Error.Tapjoy_ContentNotAvailable, "Content is not avaiable right now. Please come back later.")]
    [InlineData(Constants.Error.Tapjoy_ContentIsNotReady, null)]
    [InlineData(Constants.Error.None, null)]
    public void An_advertising_error_shows_its_message_or_nothing(Constants.Error error, string? expected)
    {
        using var host = new HeadlessHost();
        var p = Install();
        GameUtils.Ins.HandleTapjoyCallBack(error);
        // A null expectation stands for no prompt at all. Comparing whole lists also fails a
        // message that is shown twice.
        Assert.Equal(expected == null ? Array.Empty<string>() : new[] { expected }, p.Shown);
    }

    [Theory]
    [InlineData("Card declined", "Card declined")]
    [InlineData("", "Error occure during charging process. Please try again later.")]
    [InlineData(null, "Error occure during charging process. Please try again later.")]
    public void A_charge_error_shows_its_reason_or_the_general_line(string? reason, string expected)
    {
        using var host = new HeadlessHost();
        var p = Install();
        GameUtils.Ins.ShowDialogChargeError(reason);
        Assert.Equal(new[] { expected }, p.Shown);
    }

    [Fact]
    public void Without_a_dialog_layer_prompts_go_to_the_log()
    {
        using var host = new HeadlessHost();
        // Relies on no recorder being left over from an earlier test.
        Assert.IsType<LogPromptPresenter>(GameUtils.presenter);
        GameUtils.Ins.ShowDialogNoInternetConnection();
        Assert.True(Holdout.Engine.Log.Contains("Please check your internet connection"));
    }
}
