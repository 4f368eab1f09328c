/*
 * Checks the catalogue's shop data: boosts, item offers, currency packs and the lookups that
 * search them. The lists are built once per catalogue and keep the language they were built in, so
 * the language test sets the static LanguageManager.mLanguage before it creates anything. The
 * other tests compare whole columns in list order, which makes both the order and the figures part
 * of the contract.
 */
using Holdout.Engine;
using Holdout.Engine.Hosting;
using Holdout.Game.Data;
using Holdout.Game.Menu;

namespace Holdout.Game.Tests.Data;

public class EconomyTableTests
{
    [Fact]
    public void Texts_are_fixed_in_the_language_of_the_first_build()
    {
        using var host = new HeadlessHost();
        // The language must be set before the catalogue is created and its lists are requested.
        // Both happen under Chinese here, so the test does not settle which of the two fixes the
        // texts.
        LanguageManager.mLanguage = Language.Chinese;
        var cfg = CatalogueFixture.Create();
        var boosts = cfg.GetListBoostItemInfo();
        var achievements = cfg.GetListArchievementCfg();
        var items = cfg.GetItemList();
        LanguageManager.mLanguage = Language.English;

        // After the switch to English the same list objects come back with Chinese texts: a built
        // list is not translated again.
        Assert.Same(boosts, cfg.GetListBoostItemInfo());
        Assert.Equal("无限子弹", boosts[0].storeName);
        // GetTxt returns the template with its {0} still in place; the value to fill in comes
        // separately from GetParams.
        Assert.Equal("提高你的射速 {0}", boosts[5].description.GetTxt());
        Assert.Equal("完成 {0} 任务", cfg.GetListArchievementCfg()[0].title);
        Assert.Same(achievements, cfg.GetListArchievementCfg());
        Assert.Equal(new[] { "手雷", "手雷", "手雷", "手雷", "医疗包", "医疗包", "医疗包", "医疗包" }, cfg.GetItemList().Select(i => i.itemName));
        Assert.Same(items, cfg.GetItemList());

        // A second catalogue builds its own lists, so it picks up the language now in force.
        var english = CatalogueFixture.Create();
        Assert.Equal("Infinite bullets", english.GetListBoostItemInfo()[0].storeName);
        Assert.Equal("Grenade", english.GetItemList()[0].itemName);
    }

    [Fact]
    public void Boosts_are_listed_in_enumeration_order_with_prices_and_amounts()
    {
        using var host = new HeadlessHost();
        var boosts = CatalogueFixture.Create().GetListBoostItemInfo();
        // Position in the list equals position in the enumeration, so a new boost has to be added
        // at the matching place.
        Assert.Equal(Enum.GetValues<BoostItem>(), boosts.Select(b => b.name));
        Assert.Equal(new[] { 600, 800, 900, 900, 9, 9 }, boosts.Select(b => b.goldPrice));
        Assert.Equal(new[] { -1, -1, -1, -1, 2, 2 }, boosts.Select(b => b.amount));
        // The two name fields may be of different enumerations, so they are compared by number.
        Assert.All(boosts, b => Assert.Equal((int)b.name, (int)b.name_CN));
        // The two boosts with a positive amount are also the ones whose description takes a
        // parameter, 50% for the fifth and 30% for the sixth.
        Assert.Equal(new[] { false, false, false, false, true, true }, boosts.Select(b => b.description.IsComplex()));
        Assert.Equal(new[] { "50%" }, boosts[4].description.GetParams());
        Assert.Equal(new[] { "30%" }, boosts[5].description.GetParams());
    }

    [Theory]
    [InlineData(BoostItem.Damage, 9, 2)]
    [InlineData(BoostItem.NoReload, 800, -1)]
    public void Boost_lookup_finds_the_record_by_name(BoostItem boost, int price, int amount)
    {
        using var host = new HeadlessHost();
        var cfg = CatalogueFixture.Create();
        var b = cfg.GetBoostItemInfo(boost)!;
        Assert.Equal((price, amount), (b.goldPrice, b.amount));
        // Both lookup methods must hand back the very same record, not equal copies.
        Assert.Same(b, cfg.GetBoosItem(boost));
    }

    [Fact]
    public void Boost_lookup_of_an_unknown_value_gives_null()
    {
        using var host = new HeadlessHost();
        Assert.Null(CatalogueFixture.Create().GetBoostItemInfo((BoostItem)42));
    }

    [Fact]
    public void Item_offers_come_in_the_fixed_order()
    {
        using var host = new HeadlessHost();
        var items = CatalogueFixture.Create().GetItemList();
        Assert.Equal(new[] { Item.Grenade, Item.Grenade, Item.Grenade, Item.Grenade, Item.Medkit, Item.Medkit, Item.Medkit, Item.Medkit },
            items.Select(i => i.name));
        // The three columns are read together by index: the fourth offer is 50 grenades for 300
        // gold with a bonus of 40, and the same figures repeat for medkits from index 4.
        Assert.Equal(new[] { 1, 5, 10, 50, 1, 5, 10, 50 }, items.Select(i => i.amount));
        Assert.Equal(new[] { 10, 40, 70, 300, 10, 40, 70, 300 }, items.Select(i => i.priceGold));
        Assert.Equal(new[] { 0, 10, 30, 40, 0, 10, 30, 40 }, items.Select(i => i.bonus));
    }

    [Theory]
    [InlineData("gold3", 1400L, 10f)]
    [InlineData("cash1", 198000L, 2f)]
    [InlineData("cash6", 18000000L, 100f)]
    [InlineData("gold6", 20000L, 100f)]
    public void Product_lookup_finds_packs_of_both_lists(string id, long amount, float price)
    {
        using var host = new HeadlessHost();
        var p = CatalogueFixture.Create().GetProductCfg(id)!;
        // The id appears twice because the abstract id and the store id of a pack are the same
        // text.
        Assert.Equal((amount, price, id, id), (p.amount, p.dollar, p.storeAbstractID, p.storeID));
        Assert.False(Log.Contains("error"));
    }

    [Theory]
    [InlineData("gold7")]
    [InlineData("cash")]
    [InlineData("")]
    public void Product_lookup_of_an_unknown_pack_logs_and_gives_null(string id)
    {
        using var host = new HeadlessHost();
        Assert.Null(CatalogueFixture.Create().GetProductCfg(id));
        // An unknown id is reported once in the log and yields null instead of an exception.
        // "cash" is among the cases to show that a prefix of a real id does not match.
        Assert.Equal(1, Log.Count("error"));
    }

    [Fact]
    public void Currency_packs_are_six_of_each_with_their_bonuses()
    {
        using var host = new HeadlessHost();
        var cfg = CatalogueFixture.Create();
        // One array serves both currencies, so cash and gold packs must carry the same bonus at
        // the same position.
        int[] bonus = { 0, 10, 27, 36, 64, 82 };
        Assert.Equal(Enumerable.Range(1, 6).Select(i => "cash" + i), cfg.GetListInappCash().Select(p => p.storeAbstractID));
        Assert.Equal(Enumerable.Range(1, 6).Select(i => "gold" + i), cfg.GetListInappGold().Select(p => p.storeAbstractID));
        Assert.Equal(bonus, cfg.GetListInappCash().Select(p => p.bonus));
        Assert.Equal(bonus, cfg.GetListInappGold().Select(p => p.bonus));
        Assert.Equal(new long[] { 220, 600, 1400, 3000, 9000, 20000 }, cfg.GetListInappGold().Select(p => p.amount));
    }

    [Theory]
    [InlineData("cash")]
    [InlineData("gold")]
    [InlineData("")]
    public void Product_list_for_the_payment_facade_is_a_new_empty_list(string name)
    {
        using var host = new HeadlessHost();
        var cfg = CatalogueFixture.Create();
        var list = cfg.GetListProductInapp(name);
        Assert.Empty(list);
        // Two calls give two list objects, so a caller that adds to its list does not change what
        // the next caller gets.
        Assert.NotSame(list, cfg.GetListProductInapp(name));
    }
}
