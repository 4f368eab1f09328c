namespace Holdout.Game.Menu;

public partial class OpenChestScene
{
    /// <summary>Openings left in this visit.</summary>
    public int OpeningsLeft => Math.Max(0, maxChestCanOpen - chestOpened);

    /// <summary>The line under the chests: how many may still be opened, or when the next free ones come.</summary>
    void ShowStatus()
    {
        if (txtStatus == null) return;
        int left = OpeningsLeft;
        bool offer = bottomMenu is { ActiveSelf: true };
        txtStatus.Value = offer ? ""
            : left > 0 ? Pick($"Pick a chest: {left} left", $"选一个宝箱：还可以开 {left} 个")
            : Pick("No chests left. Three free ones wait after your next mission.", "宝箱已开完。下次任务后再来开三个免费宝箱。");
    }
}
