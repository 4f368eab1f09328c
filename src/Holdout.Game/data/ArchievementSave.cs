namespace Holdout.Game.Data;

/// <summary>The player's progress on one achievement.</summary>
public class ArchievementSave
{
    public ArchievementType type;
    /// <summary>Running count of the achievement's action.</summary>
    public int process;
    /// <summary>Reward tiers claimed, 0 to 3.</summary>
    public int claimedCount;

    public ArchievementSave() { }

    public ArchievementSave(ArchievementType type, int process, int claimedCount)
    {
        this.type = type;
        this.process = process;
        this.claimedCount = claimedCount;
    }
}
