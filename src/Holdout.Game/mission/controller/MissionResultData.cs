/*
 * Keeps one shared result that is overwritten in place: a training payout sets its own fields and
 * zeroes the kill, gold and experience ones, since anything left unset keeps its earlier value.
 */
using Holdout.Engine;
using Holdout.Game.Data;

namespace Holdout.Game.Mission;

/// <summary>The outcome of the last finished mission or training run, read by the result screens.</summary>
public sealed class MissionResultData
{
    static readonly StaticSlot<MissionResultData> slot = new(nameof(MissionResultData));

    public static MissionResultData Ins
    {
        get
        {
            // Made on first use, so a read before any run has ended gets zeros, not null.
            var r = slot.Current;
            if (r == null) { r = new MissionResultData(); slot.Set(r); }
            return r;
        }
    }

    public MissionType missionType;
    public bool isWin;
    public int missionNum;
    public int zombieKilled;
    public int headShots;
    public int rewardGold;
    public int rewardDollar;
    public int rewardExp;
    public int totalRewardGold;
    public int totalRewardDollar;
    public int totalRewardExp;
    /// <summary>
    /// Copied from the trainer's count at payout, 3 s after the run ends; civilians are not
    /// counted.
    /// </summary>
    public int dummyShoted;
}
