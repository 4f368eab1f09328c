namespace Holdout.Game.Mission;

public static partial class MapDataParser
{
    /// <summary>The zombies of a level: their hit-point multiplier and the waves, played in order.</summary>
    public sealed class SpawnData
    {
        public float hitPointMul;
        public List<Wave> waves = new();
    }
}
