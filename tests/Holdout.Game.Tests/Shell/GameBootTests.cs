/*
 * Boots the game world without a window and starts missions through GameBoot. StartWorld has to
 * come first, as it creates the managers that must live through the scene change; StartMission
 * then either loads the level's scene or returns false with a log line.
 */
using Holdout.Engine;
using Holdout.Engine.Hosting;
using Holdout.Engine.SceneLoading;
using Holdout.Game.Mission;
using Holdout.Game.Profile;
using Holdout.Game.Shell;

namespace Holdout.Game.Tests.Shell;

public class GameBootTests
{
    [Fact]
    public void Starting_a_mission_loads_its_scene_and_the_managers_survive_the_load()
    {
        using var host = new HeadlessHost();
        var managers = GameBoot.StartWorld();
        host.RunFrames(2);
        Assert.True(GameBoot.StartMission(1));
        host.RunFrames(2);

        Assert.Equal(GameBoot.MissionScene(1), SceneManager.ActiveSceneName);
        Assert.False(managers.IsDestroyed);
        Assert.Equal(1, Controller.Ins.GetChooseMapLevel());
        Assert.NotNull(PlayerSave.Ins.GetGunSave(Holdout.Game.Data.YLGun.Glock));
        Assert.NotNull(host.World.Find("PlayerContainer"));
    }

    [Fact]
    public void A_level_past_the_last_plays_the_last_and_a_missing_scene_is_refused_with_a_log_line()
    {
        using var host = new HeadlessHost();
        GameBoot.StartWorld();
        Assert.NotNull(GameBoot.MissionScene(9999));
        // Swaps in a map table whose only level names a scene that does not exist, so level 1 is
        // known but cannot be played.
        MapTable.Ins.ParseMapData(Mission.MapDocs.Doc(Mission.MapDocs.Level(1).Replace("\"City\"", "\"Atlantis\"")));
        Assert.False(GameBoot.StartMission(1));
        Assert.True(Log.Contains("No playable scene for level 1"));
    }
}
