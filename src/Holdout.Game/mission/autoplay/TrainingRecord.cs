using System.Globalization;
using System.Text;

namespace Holdout.Game.Mission.Autoplay;

/// <summary>One training run: boards hit, coins paid, boards missed, whether the civilian was shot, game seconds from the start tap to the pay.</summary>
public sealed record TrainingRecord(int dummies, int coins, int misses, bool civilianHit, double seconds)
{
    /// <summary>One line of JSON: <c>{"mode":"training","dummies":14,"coins":140,"misses":3,"civilianHit":false,"seconds":61.2}</c>.</summary>
    public string ToJson()
    {
        var inv = CultureInfo.InvariantCulture;
        return new StringBuilder(112)
            .Append("{\"mode\":\"training\",\"dummies\":").Append(dummies.ToString(inv))
            .Append(",\"coins\":").Append(coins.ToString(inv))
            .Append(",\"misses\":").Append(misses.ToString(inv))
            .Append(",\"civilianHit\":").Append(civilianHit ? "true" : "false")
            .Append(",\"seconds\":").Append(Math.Round(seconds, 1).ToString("0.0", inv))
            .Append('}').ToString();
    }
}
