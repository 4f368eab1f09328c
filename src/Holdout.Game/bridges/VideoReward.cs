namespace Holdout.Game.Bridges;

/// <summary>What a rewarded video pays, in both languages, for the sponsor screen to name.</summary>
public static class VideoReward
{
    static readonly Holdout.Engine.StaticSlot<Tuple<string, string>> next = new("next video reward");

    /// <summary>Names the reward of the next video when its label alone does not say it.</summary>
    public static void Announce(string english, string chinese) => next.Set(Tuple.Create(english, chinese));

    /// <summary>The announced reward (used once), else the one the label stands for.</summary>
    public static (string english, string chinese) Take(string label)
    {
        if (next.Current is { } n)
        {
            next.Set(null);
            return (n.Item1, n.Item2);
        }
        return label switch
        {
            "brawn" => ("+10 stamina", "+10 体力"),
            "buy" => ("Every level unlocked", "解锁全部关卡"),
            "Cash" => ("Free dollars or gold", "免费美元或金块"),
            "Coins" => ("+5 items", "+5 道具"),
            "FreeT" => ("A training play", "一次训练机会"),
            _ => ("A reward", "一份奖励"),
        };
    }
}
