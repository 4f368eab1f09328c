namespace Holdout.Game.Mission;

public static partial class MapDataParser
{
    /// <summary>What a won mission pays.</summary>
    public sealed class Reward
    {
        public int dollar;
        public int gold;
        public int exp;
    }
}
