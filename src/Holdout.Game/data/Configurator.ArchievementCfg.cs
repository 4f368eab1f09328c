/*
 * Describes an achievement as a title pattern plus two parallel lists, where rewardDollar[i] pays
 * for reaching targets[i]. The constructor copies both sequences, so records built from the same
 * arrays do not share lists.
 */
namespace Holdout.Game.Data;

public partial class Configurator
{
    /// <summary>One achievement with three tiers; <see cref="title"/> holds {0} for the tier's target.</summary>
    public class ArchievementCfg
    {
        public string title;
        public List<int> targets;
        public List<int> rewardDollar;
        public ArchievementType type;

        public ArchievementCfg(string title, IEnumerable<int> targets, IEnumerable<int> rewardDollar, ArchievementType type)
        {
            this.title = title;
            this.targets = new List<int>(targets);
            this.rewardDollar = new List<int>(rewardDollar);
            this.type = type;
        }
    }
}
