/*
 * Builds the daily sign-in screen: a dimmed root, a centred card, a row of day tiles, a status
 * line and two buttons. Sign creates the tree and hands the parts that change to a SignPanel,
 * while DayTile makes one tile with its highlight and claimed cover hidden. Texts take the
 * language current at build time.
 */
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Content.Art;
using Holdout.Game.Data;
using Holdout.Game.Menu;
using Holdout.Game.Shell;

namespace Holdout.Game.Content.UI;

public static partial class ShellLayouts
{
    public static GameObject Sign()
    {
        var root = Root(nameof(SignPanel), HudPalette.Shade);
        var card = Card(root, "Card", 960, 460, accent: Gold);
        Heading(card, "Heading", Pick("DAILY SIGN-IN", "每日签到"), 46, HudPalette.Text, 0, -30, 900, 60);
        var p = new SignPanel();
        var days = SignInCalendar.Days;
        const int w = 164, gap = 16;
        // Centres the row on the card: tiles sit 180 apart, so five would run from -360 to 360.
        float x0 = -(days.Count - 1) * (w + gap) / 2f;
        for (int i = 0; i < days.Count; i++)
            p.days.Add(DayTile(card, days[i], x0 + i * (w + gap)));
        // Tiles end 310 below the card's top (100 + 210), which leaves 16 units above this line.
        p.status = card.Child("status").Anchor(UiNode.Top).At(0, -326).Size(900, 34).Text("", 22, HudPalette.TextDim);
        p.closeBtn = MakeButton(card, "closeBtn", Pick("Close", "关闭"), -140, 58, 220, 64, false, UiNode.Bottom, 26);
        p.claimBtn = MakeButton(card, "claimBtn", Pick("Claim", "领取"), 140, 58, 220, 64, true, UiNode.Bottom, 26);
        // Attached last, once its fields are filled, so the panel never joins the object half set
        // up.
        root.Go.AddComponent(p);
        return root.Go;
    }

    static GameObject DayTile(UiNode card, DailyBonusModel day, float x)
    {
        var tile = card.Child("Day" + day.dayNum).Anchor(UiNode.Top).At(x, -100).Size(164, 210);
        tile.Image(HudArt.Panel(164, 210, 12), Color.White);
        tile.Child("Today").Stretch().Image(HudArt.Panel(164, 210, 12, strong: true), Gold).GameObject.SetActive(false);
        tile.Child("Title").Anchor(UiNode.Top).At(0, -10).Size(150, 32)
            .Text(Pick("Day " + day.dayNum, "第" + day.dayNum + "天"), 22, HudPalette.Text, bold: true);
        tile.Child("Icon").Anchor(UiNode.Center).At(0, 8).Size(64, 64).Image(DayIcon(day), DayTint(day));
        var reward = tile.Child("Reward").Anchor(UiNode.Bottom).At(0, 14).Size(156, 54)
            .Text(SignPanel.DayReward(day, LanguageManager.mLanguage), 18, HudPalette.Text);
        // UiNode.Text turns wrapping off, so it has to be switched on after the call.
        reward.Wrap = true;
        // Added after the other children so that its dark sheet covers the icon and reward.
        var claimed = tile.Child("Claimed").Stretch();
        claimed.Image(HudArt.Solid(164, 210, 12), new Color(0f, 0f, 0f, 0.6f));
        claimed.Child("Mark").Anchor(UiNode.Center).At(0, 8).Size(150, 40).Text(Pick("CLAIMED", "已领取"), 24, Gold, bold: true);
        claimed.Go.SetActive(false);
        return tile.Go;
    }

    /// <summary>
    /// An item other than a grenade shows the medkit, a boost other than fire rate shows fire, and
    /// any remaining type shows the coin.
    /// </summary>
    static Sprite DayIcon(DailyBonusModel d) => d.itemType switch
    {
        ItemType.Item when d.subEnum == (int)Item.Grenade => HudArt.Grenade,
        ItemType.Item => HudArt.Medkit,
        ItemType.Boost when d.subEnum == (int)BoostItem.FireRate => HudArt.Ammo,
        ItemType.Boost => HudArt.Fire,
        _ => HudArt.Coin,
    };

    static Color DayTint(DailyBonusModel d) => d.itemType == ItemType.Money ? Gold : HudPalette.Action;
}
