using Holdout.Game.Data;

namespace Holdout.Game.Mission;

public partial class WalkerSpawner
{
    /// <summary>A kind of the current wave and how many of it are still to spawn.</summary>
    public sealed class SpawnElement
    {
        public YLZombie zombie;
        public int count;

        public SpawnElement(YLZombie zombie, int count)
        {
            this.zombie = zombie;
            this.count = count;
        }
    }
}
