using System.Globalization;
using Holdout.Engine.UI;
using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Profile;

namespace Holdout.Game.Menu;

public partial class InventoryScene
{
    public const string LEVEL = "Level";
    public const string HP = "HP";
    public const string BTN_UPGRADE = "btnUpgrade";
    public const string PRICE = "Price";
    public const string BTN_REPAIR = "btnRepair";
    public const string PRICE_REPAIR = "PriceRepair";

    /// <summary>
    /// The repair price: the missing share of the level's hit points times its full repair price, in single
    /// precision and cut toward zero (7 of 20 left at 300 costs 195). Never below 0, whatever the profile says.
    /// </summary>
    public static int RepairPrice(int remainHp, ArmorConfig rec)
    {
        if (rec.hp <= 0) return 0;
        float missing = 1f - (float)remainHp / rec.hp;
        return Math.Max(0, (int)(missing * rec.repairDollar));
    }

    /// <summary>The armour record of a level (1-based), held to the table.</summary>
    static ArmorConfig ArmorAt(int level)
    {
        var table = Configurator.Ins.GetListArmorCfg();
        return table[Math.Clamp(level - 1, 0, table.Count - 1)];
    }

    void InitArmor()
    {
        repairDollar = 0;
        upgradeGold = 0;
        if (armorContainer == null) return;
        var save = PlayerSave.Ins;
        var table = Configurator.Ins.GetListArmorCfg();
        int level = Math.Clamp(save.armorLevelNum, 1, table.Count);
        var rec = ArmorAt(level);
        var up = Core.Utils.FindDeepChild(armorContainer, BTN_UPGRADE);
        var repair = Core.Utils.FindDeepChild(armorContainer, BTN_REPAIR);
        up?.GameObject.SetActive(true);
        repair?.GameObject.SetActive(true);
        SetText(LEVEL, string.Format(CultureInfo.InvariantCulture, Pick("Level {0}", "等级 {0}"), level));
        SetText(HP, save.armorRemainHP.ToString(CultureInfo.InvariantCulture) + "/" + rec.hp.ToString(CultureInfo.InvariantCulture));

        if (level >= table.Count) up?.GameObject.SetActive(false);
        else
        {
            upgradeGold = (int)table[level].upgradeGold;
            SetText(PRICE, upgradeGold.ToString(CultureInfo.InvariantCulture));
            int price = upgradeGold;
            Wire(up?.GameObject.GetComponent<Button>(), () => OnClickUpgradeArmor(price));
        }

        repairDollar = RepairPrice(save.armorRemainHP, rec);
        SetText(PRICE_REPAIR, repairDollar.ToString(CultureInfo.InvariantCulture));
        int cost = repairDollar;
        if (repair?.GameObject.GetComponent<Button>() is { } rb)
        {
            Wire(rb, () => OnClickRepairArmor(cost));
            // Full armour: nothing to repair, and the button says so by looking off.
            rb.Interactable = cost > 0;
        }
    }

    void SetText(string child, string value)
    {
        if (armorContainer != null && Core.Utils.FindDeepChild(armorContainer, child)?.GameObject.GetComponent<Text>() is { } t) t.Value = value;
    }

    /// <summary>Repairs to full for <paramref name="price"/> dollars; 0 does nothing, too few dollars asks to get more.</summary>
    public void OnClickRepairArmor(int price)
    {
        if (price <= 0) return;
        var save = PlayerSave.Ins;
        if (!save.AffordableDollar(price))
        {
            GameUtils.Ins.ShowDialogInsufficientMoney(true);
            return;
        }
        save.SubDollar(price);
        save.armorRemainHP = ArmorAt(save.armorLevelNum).hp;
        save.Save();
        InitItem();
        TopMenu.Refresh();
    }

    /// <summary>The next armour level for <paramref name="price"/> gold, at full hit points; too little gold asks to get more.</summary>
    public void OnClickUpgradeArmor(int price)
    {
        var save = PlayerSave.Ins;
        if (save.armorLevelNum >= Configurator.Ins.GetListArmorCfg().Count) return;
        if (!save.AffordableGold(price))
        {
            GameUtils.Ins.ShowDialogInsufficientMoney(false);
            return;
        }
        save.SubGold(price);
        save.armorLevelNum++;
        save.armorRemainHP = ArmorAt(save.armorLevelNum).hp;
        save.Save();
        InitItem();
        TopMenu.Refresh();
    }
}
