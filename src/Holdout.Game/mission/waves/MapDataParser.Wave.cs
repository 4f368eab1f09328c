/*
 * Holds one wave of a level and turns its pause text into two numbers on request. FindProblem asks
 * for the range while the level is checked, and WalkerSpawner asks again when it draws a pause, so
 * the parse result is kept in the wave.
 */
using System.Globalization;
using System.Text.Json.Serialization;

namespace Holdout.Game.Mission;

public static partial class MapDataParser
{
    /// <summary>One wave: the pause range between spawns ("min,max" seconds) and how many of each kind come.</summary>
    public sealed class Wave
    {
        public string spawnTime = "";
        public int walker;
        public int skinner;
        public int boomer;
        public int swat;
        public int creeper;
        public int witcher;
        public int nemesis;

        [JsonIgnore] string? parsedFrom;
        [JsonIgnore] float min, max;
        [JsonIgnore] bool parsedOk;

        /// <summary>Every zombie of the wave, all seven kinds.</summary>
        public int GetTotalZombies() => walker + skinner + boomer + swat + creeper + witcher + nemesis;

        /// <summary>The pause range of <see cref="spawnTime"/>: two numbers, "." as decimal point, one comma between, 0 ≤ min ≤ max.</summary>
        public bool TryGetSpawnTime(out float minSeconds, out float maxSeconds)
        {
            // Compared by reference: assigning another string parses again, while repeated calls
            // on the same one reuse the result, a failed one included.
            if (!ReferenceEquals(parsedFrom, spawnTime))
            {
                parsedOk = TryParseRange(spawnTime, out min, out max);
                parsedFrom = spawnTime;
            }
            minSeconds = min;
            maxSeconds = max;
            return parsedOk;
        }

        static bool TryParseRange(string? text, out float lo, out float hi)
        {
            lo = hi = 0f;
            if (string.IsNullOrEmpty(text)) return false;
            int comma = text.IndexOf(',');
            if (comma < 0 || text.IndexOf(',', comma + 1) >= 0) return false;
            if (!TryNumber(text.AsSpan(0, comma), out lo) || !TryNumber(text.AsSpan(comma + 1), out hi)) return false;
            // Equal ends pass, so "2,2" is a fixed pause. "5,2" fails yet leaves 5 and 2 in the
            // outs, so callers must go by the returned bool.
            return lo >= 0f && lo <= hi;
        }

        static bool TryNumber(ReadOnlySpan<char> s, out float value)
        {
            const NumberStyles style = NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite |
                                       NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint;
            bool ok = float.TryParse(s, style, CultureInfo.InvariantCulture, out value);
            // TryParse accepts "NaN" and gives infinity for a number too large for a float; both
            // are refused here.
            return ok && float.IsFinite(value);
        }
    }
}
