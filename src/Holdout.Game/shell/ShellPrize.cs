using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Menu;
using Holdout.Game.Profile;

namespace Holdout.Game.Shell;

/// <summary>What a shell prize pays into.</summary>
public enum ShellPrizeKind { Coins, Stamina, Grenade, Medkit }

/// <summary>One prize of a shell draw: what, how much, and its weight among the table's prizes.</summary>
public sealed record ShellPrize(ShellPrizeKind kind, int amount, int weight)
{
    /// <summary>Pays the prize: coins and stamina into the shell's stores, items into the profile (saved).</summary>
    public void Grant()
    {
        var b = BrawnManager.Ins;
        switch (kind)
        {
            case ShellPrizeKind.Coins:
                b.AddCoins(amount);
                ShellPanels.ShowCoins();
                break;
            case ShellPrizeKind.Stamina: b.AddBrawns(amount); break;
            case ShellPrizeKind.Grenade:
                Utils.AddItemForPlayer(ItemType.Item, (int)Item.Grenade, amount);
                PlayerSave.Ins.Save();
                break;
            case ShellPrizeKind.Medkit:
                Utils.AddItemForPlayer(ItemType.Item, (int)Item.Medkit, amount);
                PlayerSave.Ins.Save();
                break;
        }
    }

    public string Label(Language lang)
    {
        bool cn = lang == Language.Chinese;
        return kind switch
        {
            ShellPrizeKind.Coins => cn ? amount + "金币" : amount + " coins",
            ShellPrizeKind.Stamina => cn ? amount + "体力" : amount + " stamina",
            ShellPrizeKind.Grenade => cn ? "手雷×" + amount : "Grenade ×" + amount,
            _ => cn ? "医疗包×" + amount : "Medkit ×" + amount,
        };
    }

    /// <summary>A weighted pick: <paramref name="roll"/> in [0, total weight) walks the table in order.</summary>
    public static int Pick(IReadOnlyList<ShellPrize> table, int roll)
    {
        for (int i = 0; i < table.Count; i++)
        {
            if (roll < table[i].weight) return i;
            roll -= table[i].weight;
        }
        return table.Count - 1;
    }

    public static int TotalWeight(IReadOnlyList<ShellPrize> table)
    {
        int sum = 0;
        foreach (var p in table) sum += p.weight;
        return sum;
    }

    /// <summary>A random prize index from the game's seeded randomness.</summary>
    public static int Draw(IReadOnlyList<ShellPrize> table) => Pick(table, GameRandom.Range(0, TotalWeight(table)));
}
