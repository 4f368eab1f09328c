/*
 * Checks the static Mapping lookups that turn guns and rewards into display names and sprite
 * names. Gun names depend on LanguageManager.mLanguage at the time of the call, and reward sprites
 * on a kind plus a sub-kind number whose meaning changes with the kind. Unknown rewards do not
 * throw: they log one error and return a fallback.
 */
using Holdout.Engine;
using Holdout.Engine.Hosting;
using Holdout.Game.Data;
using Holdout.Game.Menu;

namespace Holdout.Game.Tests.Data;

public class MappingTests
{
    [Theory]
    [InlineData(YLGun.KSG, "KSG", "自动散弹枪")]
    [InlineData(YLGun.M4A1, "M4A1", "M4A1步枪")]
    [InlineData(YLGun.AK47VIP, "AK47 VIP", "阿卡47升级版")]
    [InlineData(YLGun.None, "Unkown", "无")]
    public void Gun_names_follow_the_display_language(YLGun gun, string english, string chinese)
    {
        using var host = new HeadlessHost();
        LanguageManager.mLanguage = Language.English;
        Assert.Equal(english, Mapping.GetGunName(gun));
        // Switching the language between two calls is enough to change the name, unlike the
        // catalogue's texts, which stay as first built.
        LanguageManager.mLanguage = Language.Chinese;
        Assert.Equal(chinese, Mapping.GetGunName(gun));
    }

    [Fact]
    public void Every_gun_has_a_picture_and_none_has_an_empty_name()
    {
        // Enum.GetValues sorts by numeric value, so this array follows the enumeration and not the
        // shop order. A new gun makes the test fail until its sprite is listed.
        Assert.Equal(
            new[] { "", "m4a1", "ak47", "glock", "ksg", "p90", "p90_vip", "ak47_VIP", "m4a1_VIP" },
            Enum.GetValues<YLGun>().Select(Mapping.GetGunSprite));
    }

    [Theory]
    [InlineData(ItemType.Item, (int)Item.Medkit, "hoi-mau")]
    [InlineData(ItemType.Item, (int)Item.Grenade, "luu-dan")]
    [InlineData(ItemType.Boost, (int)BoostItem.InfiniteBullet, "thung_dan")]
    [InlineData(ItemType.Boost, (int)BoostItem.NoReload, "bang-dan")]
    [InlineData(ItemType.Boost, (int)BoostItem.X2Dollar, "MONEY_icon")]
    [InlineData(ItemType.Boost, (int)BoostItem.X2Exp, "iconSkull")]
    [InlineData(ItemType.Boost, (int)BoostItem.Damage, "iconGlock")]
    [InlineData(ItemType.Boost, (int)BoostItem.FireRate, "toc-do-ban")]
    [InlineData(ItemType.Money, (int)MoneyType.Gold, "gold_1")]
    [InlineData(ItemType.Money, (int)MoneyType.Cash, "tien-1")]
    public void Reward_pictures_are_found_by_kind_and_sub_kind(ItemType type, int sub, string sprite)
    {
        using var host = new HeadlessHost();
        Assert.Equal(sprite, Mapping.GetItemSpriteName(type, sub));
        // A known reward must log nothing at all, so an answer that merely equals a fallback, as
        // iconGlock does for Damage, still counts as a real match.
        Assert.Empty(Log.Recent);
    }

    [Theory]
    [InlineData(ItemType.Item, 9, "", "Can not get sprite : 9")]
    [InlineData(ItemType.Boost, 6, "iconGlock", "Can not get sprite : 6")]
    [InlineData(ItemType.Money, 2, "dollar", "Can not get MoneyType : 2")]
    [InlineData((ItemType)5, 0, "", "Can not get GetItemSpriteName : 5")]
    public void Unknown_reward_kinds_log_one_error_and_fall_back(ItemType type, int sub, string sprite, string error)
    {
        using var host = new HeadlessHost();
        // The fallback depends on the kind: empty for an unknown item or kind, iconGlock for a
        // boost and dollar for money.
        Assert.Equal(sprite, Mapping.GetItemSpriteName(type, sub));
        var line = Assert.Single(Log.Recent);
        Assert.Equal(Log.Kind.Error, line.Kind);
        Assert.Equal(error, line.Text);
    }
}
