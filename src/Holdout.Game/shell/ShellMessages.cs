/*
 * Holds the message board's news as a fixed list built in code, each record carrying its English
 * and Chinese text together, so the language is chosen when an item is read.
 */
namespace Holdout.Game.Shell;

/// <summary>One item of the message board, in both languages.</summary>
public sealed record ShellMessage(string date, string titleEn, string titleZh, string bodyEn, string bodyZh);

/// <summary>The message board's news, newest first.</summary>
public static class ShellMessages
{
    /// <summary>
    /// The order is the order written here; nothing in this class sorts by date, so a new item goes
    /// on top. All five arguments are strings, so swapping the two languages would still compile.
    /// </summary>
    public static readonly IReadOnlyList<ShellMessage> All = new ShellMessage[]
    {
        new("2026/12/20", "Daily sign-in and the lucky wheel", "每日签到与幸运转盘上线",
            "Sign in every day for boosts, grenades and gold. One free spin of the lucky wheel a day.",
            "每天签到可领取加成、手雷和金条。幸运转盘每天可免费转一次。"),
        new("2026/12/12", "Lucky bags", "福袋来了",
            "Open a lucky bag for coins, or catch the falling bags of a lucky-bag rain.",
            "打开福袋获得金币，或在福袋雨中接住落下的福袋。"),
        new("2026/12/01", "The subway is overrun", "地铁失守",
            "From level 9 on you hold a subway platform. Keep boomers at a distance.",
            "从第9关起坚守地铁站台。别让自爆僵尸靠近。"),
        new("2026/11/20", "Settings", "设置",
            "Music and sound volumes are in the settings and take effect at once.",
            "音乐和音效音量可在设置中调整，立即生效。"),
        new("2026/11/02", "Aim for the head", "瞄准头部",
            "Head shots do double damage. A shot leg leaves a zombie crawling.",
            "爆头造成双倍伤害。打断腿的僵尸只能爬行。"),
    };
}
