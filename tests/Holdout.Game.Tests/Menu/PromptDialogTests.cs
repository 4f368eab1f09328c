/*
 * Raises the shared prompts through GameUtils, or through an event, and reads the dialog that a
 * DialogRig then finds open. One table-driven test covers kind, text and language, and the others
 * cover what answering the money prompt sends out and the notice for a first charge.
 */
using Holdout.Game.Core;
using Holdout.Game.Menu;

namespace Holdout.Game.Tests.Menu;

/// <summary>Every shared prompt reaches the player as a dialog on the layer, in the display language.</summary>
public class PromptDialogTests
{
    /// <summary>
    /// Each row gives the key for the switch in the test, the display language, the expected
    /// dialog's name and its text.
    /// </summary>
    public static TheoryData<string, Language, string, string> Prompts => new()
    {
        { "dollar", Language.English, "DialogYesNo(Clone)", "The dollar is short. Do you want free dollars now?" },
        { "gold", Language.Chinese, "DialogYesNo(Clone)", "金块不足。您要现在免费获取金块吗?" },
        { "internet", Language.English, "DialogOK(Clone)", "Please check your internet connection" },
        { "adserver", Language.English, "DialogOK(Clone)", "Can not connect to ad server. Please come back later." },
        { "content", Language.English, "DialogOK(Clone)", "Content is not avaiable right now. Please come back later." },
        { "charge", Language.English, "DialogOK(Clone)", "Error occure during charging process. Please try again later." },
        { "charge-reason", Language.English, "DialogOK(Clone)", "Card declined" },
    };

    [Theory]
    [MemberData(nameof(Prompts))]
    public void A_prompt_opens_as_a_dialog_with_its_text(string prompt, Language lang, string dialog, string text)
    {
        using var rig = new DialogRig(lang);
        var g = GameUtils.Ins;
        // The default case serves "charge-reason", where the reason passed in becomes the dialog's
        // text. A new key without a case of its own would land there too and fail on the text.
        switch (prompt)
        {
            case "dollar": g.ShowDialogInsufficientMoney(true); break;
            case "gold": g.ShowDialogInsufficientMoney(false); break;
            case "internet": g.HandleTapjoyCallBack(Constants.Error.NoInternetConnection); break;
            case "adserver": g.HandleTapjoyCallBack(Constants.Error.CanNotConnectToAdServer); break;
            case "content": g.HandleTapjoyCallBack(Constants.Error.Tapjoy_ContentNotAvailable); break;
            case "charge": g.ShowDialogChargeError(""); break;
            default: g.ShowDialogChargeError("Card declined"); break;
        }
        rig.Host.RunFrames(2);
        // The whole list is compared, so a second dialog opened by the same prompt fails as well.
        Assert.Equal(new[] { dialog }, rig.OpenDialogs());
        Assert.Equal(text, rig.TextOf("desc"));
    }

    [Theory]
    [InlineData(true, "dollar")]
    [InlineData(false, "gold")]
    public void Yes_on_the_money_prompt_asks_for_the_store_tab_and_no_asks_nothing(bool useDollar, string tab)
    {
        using var rig = new DialogRig();
        var asked = new List<object?>();
        // The listener just records each event's argument. It is registered before the prompt
        // opens, so an event fired too early, before any answer, would be caught.
        EventManager.registerIfNotRegister(YLEvent.UI_ToStoreScene, asked.Add);
        GameUtils.Ins.ShowDialogInsufficientMoney(useDollar);
        rig.Host.RunFrames(2);
        rig.Host.Click("btnNo");
        Assert.Empty(asked);
        // No has used up the first prompt, so it is raised again to try Yes.
        GameUtils.Ins.ShowDialogInsufficientMoney(useDollar);
        rig.Host.RunFrames(2);
        rig.Host.Click("btnYes");
        // One entry after both rounds: Yes fires the event once, with the name of the tab for the
        // currency that was short.
        Assert.Equal(new object?[] { tab }, asked);
        Assert.Empty(rig.OpenDialogs());
    }

    [Fact]
    public void The_first_charge_reward_announces_itself_in_a_dialog()
    {
        using var rig = new DialogRig();
        // No dialog method is called here; the charge event alone must lead to the notice, so its
        // listener has to be in place once the rig is built.
        EventManager.fire(YLEvent.OnChargedSuccess);
        rig.Host.RunFrames(2);
        Assert.Equal("You have been rewarded with a VIP weapon. Please check your inventory", rig.TextOf("desc"));
    }
}
