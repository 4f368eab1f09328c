/*
 * Fills the cash and gold tabs and pays for watched videos. InitCash and InitGold pass their tab,
 * table, picture path and click action to the shared InitPacks; AddCash and AddGold pass a fixed
 * credit to the shared Video. That credit is a delegate run only from the video's callback, so a
 * click alone does not pay.
 */
using Holdout.Engine.Assets;
using Holdout.Engine.Rendering;
using Holdout.Engine.UI;
using Holdout.Game.Bridges;
using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Profile;

namespace Holdout.Game.Menu;

public partial class StoreScene
{
    /// <summary>
    /// Also part of the click paths ShopButtons.CashPack builds, so layout, lookup and path depend
    /// on one name.
    /// </summary>
    public const string CASH_CONTAINER = "CashContainer";
    public const string GOLD_CONTAINER = "GoldContainer";
    public const string VIDEO_LABEL = "Cash";
    /// <summary>What a watched video pays, whichever pack was chosen.</summary>
    public const long VIDEO_DOLLARS = 500000;
    /// <summary>
    /// AddCash and AddGold spell these sums out in their announcement texts, so a changed constant
    /// needs the text changed too.
    /// </summary>
    public const long VIDEO_GOLD = 50;
    public const string FREE_EN = "Free！";
    public const string FREE_CN = "免费！";
    public const string VIDEO_SHORT_EN = "Watch the full video to get rewarded!";
    public const string VIDEO_SHORT_CN = "观看完整视频才能获得奖励!";

    public void InitCash() => InitPacks(cash, CASH_CONTAINER, Configurator.Ins.GetListInappCash(), ShopPicturePaths.CashPack, AddCash);

    public void InitGold() => InitPacks(gold, GOLD_CONTAINER, Configurator.Ins.GetListInappGold(), ShopPicturePaths.GoldPack, AddGold);

    /// <summary>Each pack button shows its amount, "Free!" and its picture, is named by its index, and asks for a video.</summary>
    void InitPacks(Holdout.Engine.SceneGraph.GameObject? tab, string containerName, IReadOnlyList<InAppConfig> packs, Func<int, string> picture, Action onClick)
    {
        if (tab == null) return;
        var container = Core.Utils.FindDeepChild(tab.Transform, containerName);
        if (container == null) return;
        for (int i = 0; i < container.ChildCount && i < packs.Count; i++)
        {
            var button = container.GetChild(i);
            // The index as name completes the ShopButtons paths: CashPack(0) ends in
            // "CashContainer/0".
            button.GameObject.Name = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            SetChildText(button, AMOUNT, Utils.ToCommaSeperate(packs[i].amount));
            SetChildText(button, StoreBoost.PRICE, IsChinese ? FREE_CN : FREE_EN);
            if (Core.Utils.FindDeepChild(button, StoreBoost.ICON)?.GameObject.GetComponent<Image>() is { } icon)
                icon.Sprite = Resources.Load<Sprite>(picture(i)) ?? icon.Sprite;
            // The action takes no index, which is why the payout cannot depend on the pack
            // pressed.
            Wire(button.GameObject.GetComponent<Button>(), onClick);
        }
    }

    /// <summary>A rewarded video for <see cref="VIDEO_DOLLARS"/> dollars.</summary>
    public void AddCash() => Video("+500,000 dollars", "+500,000 美元", () => PlayerSave.Ins.AddDollar(VIDEO_DOLLARS));

    /// <summary>A rewarded video for <see cref="VIDEO_GOLD"/> gold.</summary>
    public void AddGold() => Video("+50 gold", "+50 金块", () => PlayerSave.Ins.AddGold(VIDEO_GOLD));

    static void Video(string english, string chinese, Action credit)
    {
        VideoReward.Announce(english, chinese);
        ChannelBridge.Current.ShowVideo(VIDEO_LABEL, true, watched =>
        {
            // A video cut short gets the message and returns before the credit and the save.
            if (!watched)
            {
                ChannelBridge.Current.Alert(VIDEO_SHORT_CN, VIDEO_SHORT_EN);
                return;
            }
            // The credit comes first so that the refresh and the save both follow the new balance.
            credit();
            TopMenu.Refresh();
            PlayerSave.Ins.Save();
        });
    }
}
