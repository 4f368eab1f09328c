/*
 * Supplies the store tables: boosts, item packs, and the dollar and gold packs sold for payment.
 * The list getters build on first use and keep the result in a field, while the lookups scan those
 * lists from the start and hand out the shared record itself, not a copy. Boost and item texts are
 * chosen through IsChinese during the build, whereas payment packs carry only amounts and
 * identifiers.
 */
using Holdout.Engine;
using Holdout.Game.Bridges;
using Holdout.Game.Menu;

namespace Holdout.Game.Data;

public partial class Configurator
{
    List<BoostItemInfo>? listBoostItemInfo;
    List<ItemInfo>? listItemInfo;
    List<InAppConfig>? listInappCash;
    List<InAppConfig>? listInappGold;

    // The texts of the store tables are fixed in the language current when they are first built.
    static bool IsChinese => LanguageManager.mLanguage == Language.Chinese;

    /// <summary>
    /// The four boosts with amount −1 are switched on as flags by Utils.AddItemForPlayer, which
    /// ignores the amount for them; Damage and FireRate add 2 to a counter per purchase at 9 gold.
    /// The "50%" in the damage text is a literal beside BOOST_DMG (1.5), so a change to one needs
    /// the other changed by hand.
    /// </summary>
    public IReadOnlyList<BoostItemInfo> GetListBoostItemInfo()
    {
        if (listBoostItemInfo != null) return listBoostItemInfo;
        bool cn = IsChinese;
        listBoostItemInfo = new List<BoostItemInfo>
        {
            new(BoostItem.InfiniteBullet, cn ? "无限子弹" : "Infinite bullets",
                new LanString(cn ? "无限的子弹。你不用再买弹药了" : "Inifite bullets. You don't have to buy ammo any more"), 600, -1),
            new(BoostItem.NoReload, cn ? "无需装弹" : "No Reload",
                new LanString(cn ? "你不用再装子弹了" : "You don't have to reload any more"), 800, -1),
            new(BoostItem.X2Dollar, cn ? "双倍钞票" : "Double Dollar",
                new LanString(cn ? "杀死僵尸你会得到双倍的奖励!!" : "You get double dollar reward for killing zombies!!"), 900, -1),
            new(BoostItem.X2Exp, cn ? "双倍经验" : "Double Exp",
                new LanString(cn ? "杀死僵尸你会得到双倍的经验!!" : "You get double dollar exp for killing zombies!!"), 900, -1),
            new(BoostItem.Damage, cn ? "伤害" : "Damage",
                new LanString(cn ? "提高你的枪械伤害 {0}" : "Boost your gun damage by {0}", "50%"), 9, 2),
            new(BoostItem.FireRate, cn ? "射速" : "Fire rate",
                new LanString(cn ? "提高你的射速 {0}" : "Boost your gun fire rate by {0}", "30%"), 9, 2),
        };
        return listBoostItemInfo;
    }

    /// <summary>The boost record of that name; null when none matches.</summary>
    public BoostItemInfo? GetBoostItemInfo(BoostItem boostItem)
    {
        // The first match wins, so each boost should have one record. The first lookup also builds
        // the table, which fixes its language.
        foreach (var b in GetListBoostItemInfo())
            if (b.name == boostItem) return b;
        return null;
    }

    public BoostItemInfo? GetBoosItem(BoostItem name) => GetBoostItemInfo(name);

    /// <summary>
    /// Each item appears in four pack sizes, so an Item value alone does not pick out one record.
    /// </summary>
    public IReadOnlyList<ItemInfo> GetItemList()
    {
        if (listItemInfo != null) return listItemInfo;
        bool cn = IsChinese;
        string grenade = cn ? "手雷" : "Grenade";
        string medkit = cn ? "医疗包" : "Medkit";
        listItemInfo = new List<ItemInfo>
        {
            new(Item.Grenade, 1, 10, 0, grenade),
            new(Item.Grenade, 5, 40, 10, grenade),
            new(Item.Grenade, 10, 70, 30, grenade),
            new(Item.Grenade, 50, 300, 40, grenade),
            new(Item.Medkit, 1, 10, 0, medkit),
            new(Item.Medkit, 5, 40, 10, medkit),
            new(Item.Medkit, 10, 70, 30, medkit),
            new(Item.Medkit, 50, 300, 40, medkit),
        };
        return listItemInfo;
    }

    /// <summary>Dollar packs (amounts in the game's dollars).</summary>
    public IReadOnlyList<InAppConfig> GetListInappCash() => listInappCash ??= new List<InAppConfig>
    {
        Pack(198000, 2, 0, "cash1"),
        Pack(540000, 5, 10, "cash2"),
        Pack(1260000, 10, 27, "cash3"),
        Pack(2700000, 20, 36, "cash4"),
        Pack(8100000, 50, 64, "cash5"),
        Pack(18000000, 100, 82, "cash6"),
    };

    /// <summary>
    /// Identifiers must differ from those of the dollar packs, because GetProductCfg searches both
    /// lists by identifier alone.
    /// </summary>
    public IReadOnlyList<InAppConfig> GetListInappGold() => listInappGold ??= new List<InAppConfig>
    {
        Pack(220, 2, 0, "gold1"),
        Pack(600, 5, 10, "gold2"),
        Pack(1400, 10, 27, "gold3"),
        Pack(3000, 20, 36, "gold4"),
        Pack(9000, 50, 64, "gold5"),
        Pack(20000, 100, 82, "gold6"),
    };

    /// <summary>The pack with that identifier, dollar packs first; null and a log line when none has it.</summary>
    public InAppConfig? GetProductCfg(string abstractProductID)
    {
        // Compares identifiers exactly, including case: "gold3" passes all six dollar packs and
        // then matches the 1400 gold pack, while "Gold3" gives null.
        foreach (var p in GetListInappCash())
            if (p.storeAbstractID == abstractProductID) return p;
        foreach (var p in GetListInappGold())
            if (p.storeAbstractID == abstractProductID) return p;
        Log.Error("error");
        return null;
    }

    /// <summary>The payment facade's product list: always a new, empty one, whatever the name.</summary>
    public List<ProductConfig> GetListProductInapp(string productName) => new();

    /// <summary>
    /// Passes the one id for both identifier arguments. The bonus is typed in, not computed: cash3
    /// gives 1260000 / 10 = 126000 per dollar against 99000 for cash1, about 27% more, which is its
    /// bonus of 27. Review the bonus whenever an amount or price changes.
    /// </summary>
    static InAppConfig Pack(long amount, float dollar, int bonus, string id) => new(amount, dollar, bonus, id, id);
}
