using System.Text.Json;
using Holdout.Game.Core;

namespace Holdout.Game.Mission.Autoplay;

/// <summary>One training run: boards hit, coins paid, boards missed, whether the civilian was shot, game seconds from the start tap to the pay.</summary>
public sealed record TrainingRecord(int dummies, int coins, int misses, bool civilianHit, double seconds)
{
    /// <summary>One line of JSON: <c>{"mode":"training","dummies":14,"coins":140,"misses":3,"civilianHit":false,"seconds":61.2}</c>.</summary>
    public string ToJson() => JsonLine.Write(this, writeMembers);

    static readonly Action<Utf8JsonWriter, TrainingRecord> writeMembers = (w, r) =>
    {
        w.WriteString("mode", "training");
        w.WriteNumber(nameof(dummies), r.dummies);
        w.WriteNumber(nameof(coins), r.coins);
        w.WriteNumber(nameof(misses), r.misses);
        w.WriteBoolean(nameof(civilianHit), r.civilianHit);
        w.WriteFixed(nameof(seconds), Math.Round(r.seconds, 1), "0.0");
    };
}
