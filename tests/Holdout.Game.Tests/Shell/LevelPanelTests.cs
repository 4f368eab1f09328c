/*
 * Checks the level panel's paging, its lock marks, the video that unlocks everything and the
 * stamina a start costs. Open stores the number of unlocked levels, loads a bare scene and shows
 * the panel; the tests then click buttons by name and read the panel, the rig's Brawn and the
 * calls recorded by its Bridge. Ids count from 0 and levels from 1, so the button "Level3" stands
 * for id 2.
 */
using Holdout.Engine.Preferences;
using Holdout.Game.Shell;

namespace Holdout.Game.Tests.Shell;

public class LevelPanelTests
{
    /// <summary>
    /// The count goes into the preferences before the panel is shown, so the panel comes up with
    /// its lock marks already matching.
    /// </summary>
    static LevelPanel Open(ShellRig rig, int levels)
    {
        PlayerPrefs.SetInt(BrawnManager.levelSaveName, levels);
        rig.Load(ShellRig.Bare);
        return rig.Show<LevelPanel>()!;
    }

    /// <summary>
    /// Gives the first active page, or -1 when none is. A second active page would go unnoticed
    /// here, which is why the paging test also uses Assert.Single.
    /// </summary>
    static int ShownPage(LevelPanel p) => Array.FindIndex(p.pages, g => g.ActiveSelf);

    [Fact]
    public void Pages_wrap_both_ways_and_only_one_shows()
    {
        using var rig = new ShellRig();
        var p = Open(rig, 1);
        int last = p.pages.Length - 1;
        Assert.True(last >= 1);
        Assert.Equal(0, ShownPage(p));

        rig.Host.Click("PrevBtn");
        Assert.Equal(last, p.pageIndex);
        Assert.Equal(last, ShownPage(p));
        Assert.Single(p.pages, g => g.ActiveSelf);

        rig.Host.Click("NextBtn");
        Assert.Equal(0, ShownPage(p));
        for (int i = 0; i < last; i++) rig.Host.Click("NextBtn");
        Assert.Equal(last, ShownPage(p));
        // One call for each click: one back, one forward across the wrap, then "last" more. With
        // three pages last is 2, which makes 4.
        Assert.Equal(last + 2, rig.Bridge.Count("Placement levelChoose"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(8)]
    public void Levels_below_the_unlocked_count_lose_their_lock_marks(int levels)
    {
        using var rig = new ShellRig();
        var p = Open(rig, levels);
        // A card for every level of the shipped table, each passing the id of the level it shows (level - 1).
        Assert.Equal(30, p.levelButtons.Length);
        for (int i = 0; i < p.levelButtons.Length; i++)
        {
            // With 3 levels unlocked, indexes 0 to 2 are open and 3 to 29 are locked. The mark is
            // only a mark: the card stays interactable in both cases.
            Assert.Equal(i >= levels, p.IsLocked(i));
            Assert.True(p.levelButtons[i].Interactable);
            Assert.Equal(i, p.levelIds[i]);
            var number = p.levelButtons[i].Transform.FindDeep("Number")!.GameObject.GetComponent<Holdout.Engine.UI.Text>()!;
            Assert.Equal((i + 1).ToString(), number.Value);
        }
    }

    [Theory]
    [InlineData(true, 30, "Congratulations on successfully unlocking all the level!")]
    [InlineData(false, 2, "Watch videos to earn rewards")]
    public void A_watched_video_unlocks_every_level_and_one_not_watched_unlocks_none(bool watched, int levels, string toast)
    {
        using var rig = new ShellRig();
        // Decides what the bridge reports for the video, so it has to be set before UnlockBtn is
        // clicked.
        rig.Bridge.VideoResult = watched;
        var p = Open(rig, 2);
        rig.Host.Click("UnlockBtn");

        Assert.Equal(levels, rig.Brawn.Levels);
        Assert.Equal(toast, Assert.Single(rig.Bridge.Alerts));
        Assert.Contains("ADShowVideo buy True", rig.Bridge.Calls);
        // With 30 levels unlocked no index reaches the limit, so no card is locked; an unwatched
        // video leaves the limit at 2.
        for (int i = 0; i < p.levelButtons.Length; i++) Assert.Equal(i >= levels, p.IsLocked(i));
    }

    [Fact]
    public void A_locked_level_still_starts_and_the_last_unit_of_stamina_is_the_last_start()
    {
        using var rig = new ShellRig();
        rig.Brawn.Brawns = 1;
        Open(rig, 1);
        rig.Host.Click("Level3");

        Assert.Equal(0, rig.Brawn.Brawns);
        // The id of level 3, although only level 1 is unlocked.
        Assert.Equal(2, rig.Brawn.tempLevelId);
        Assert.True(rig.IsShown(nameof(LoadingPanel)));

        rig.Host.RunSeconds(0.5f);
        rig.Show<LevelPanel>();
        rig.Host.Click("Level1");
        Assert.True(rig.IsShown(nameof(StaminaPanel)));
        Assert.Equal(0, rig.Brawn.Brawns);
        // Still 2: the refused start of level 1 must not replace the chosen id with 0, nor take
        // stamina below zero.
        Assert.Equal(2, rig.Brawn.tempLevelId);
    }
}
