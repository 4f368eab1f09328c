using Holdout.Game.Data;

namespace Holdout.Game.Mission;

/// <summary>The shape of the map document: the whole of it, one level, its zombies and its reward.</summary>
public static partial class MapDataParser
{
    /// <summary>The whole document: every level.</summary>
    public sealed class MapData
    {
        public List<Map> maps = new();
    }

    /// <summary>One level of the mission map document.</summary>
    public sealed class Map
    {
        public int level;
        public string recommendWeapon = "";
        public Reward reward = new();
        public string mapName = "";
        public string mapName_CN = "";
        public SpawnData spawnData = new();
        public string mapDesc = "";
        public string mapDesc_CN = "";

        /// <summary>The recommended gun; <see cref="YLGun.None"/> when the name is no gun's.</summary>
        public YLGun GetRecommendWeapon()
        {
            if (string.IsNullOrEmpty(recommendWeapon)) return YLGun.None;
            // Names only: Enum.TryParse would also take "3" or "m4a1".
            foreach (var g in Enum.GetValues<YLGun>())
                if (g.ToString() == recommendWeapon) return g;
            return YLGun.None;
        }

        /// <summary>Absent or null fields become 0, false or empty, as the document format says.</summary>
        internal void Normalize()
        {
            recommendWeapon ??= "";
            reward ??= new Reward();
            mapName ??= "";
            mapName_CN ??= "";
            mapDesc ??= "";
            mapDesc_CN ??= "";
            spawnData ??= new SpawnData();
            spawnData.waves ??= new List<Wave>();
            spawnData.waves.RemoveAll(static w => w == null);
            foreach (var w in spawnData.waves) w.spawnTime ??= "";
        }

        /// <summary>Why the level cannot be played, or none.</summary>
        internal string? FindProblem()
        {
            if (level < 1) return "has no level number of 1 or more";
            if (mapName.Length == 0) return "names no scene (mapName)";
            if (!MissionScenes.IsMissionScene(mapName)) return $"names \"{Shown(mapName)}\", which is no mission scene";
            if (!(spawnData.hitPointMul > 0f) || !float.IsFinite(spawnData.hitPointMul)) return "has no hit-point multiplier above 0";
            if (spawnData.waves.Count == 0) return "has no wave";
            for (int i = 0; i < spawnData.waves.Count; i++)
            {
                var w = spawnData.waves[i];
                if (!w.TryGetSpawnTime(out _, out _)) return $"wave {i}: spawnTime \"{Shown(w.spawnTime)}\" is not \"min,max\" with 0 <= min <= max";
                if (w.walker < 0 || w.skinner < 0 || w.boomer < 0 || w.swat < 0 || w.creeper < 0 || w.witcher < 0 || w.nemesis < 0)
                    return $"wave {i}: a zombie count is below 0";
                if (w.witcher > 0 || w.nemesis > 0) return $"wave {i}: witcher and nemesis have no model to spawn";
                if (w.GetTotalZombies() == 0) return $"wave {i}: has no zombie and would never end";
            }
            return null;
        }
    }

    /// <summary>The zombies of a level: their hit-point multiplier and the waves, played in order.</summary>
    public sealed class SpawnData
    {
        public float hitPointMul;
        public List<Wave> waves = new();
    }

    /// <summary>What a won mission pays.</summary>
    public sealed class Reward
    {
        public int dollar;
        public int gold;
        public int exp;
    }
}
