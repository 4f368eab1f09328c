/*
 * Loads a mission scene straight from the menu and checks what the change does to the shell: the
 * main panel goes, the HUD stays, and the bridge gets one message after a delay.
 */
using Holdout.Engine.SceneLoading;
using Holdout.Game.Mission;
using Holdout.Game.Shell;

namespace Holdout.Game.Tests.Shell;

public class GameSceneTests
{
    [Fact]
    public void A_mission_scene_takes_the_main_panel_away_keeps_the_hud_and_tells_the_channel_a_second_in()
    {
        using var rig = new ShellRig();
        rig.Load(SceneNames.Menu);
        Assert.True(rig.IsShown(nameof(MainPanel)));
        var scene = GameBoot.MissionScene(1)!;
        SceneManager.LoadScene(scene);
        rig.Host.RunFrames(2);
        Assert.True(rig.Host.Until(() => !PanelRegistry.Ins.panels.ContainsKey(nameof(MainPanel)), 1f));
        Assert.True(IngameHUD.Ins.GameObject.ActiveInHierarchy);
        Assert.NotNull(rig.Host.World.Find(RvWebGLTouchInputOverride.OBJECT_NAME));
        Assert.Equal(0, rig.Bridge.Count("onReqOperate 2"));
        rig.Host.RunSeconds(0.8f);
        // Still silent after 0.8 s but sent by about 1.2 s, which brackets the one-second delay;
        // the 3 s that follow rule out a repeat.
        Assert.Equal(0, rig.Bridge.Count("onReqOperate 2"));
        rig.Host.RunSeconds(0.4f);
        Assert.Equal(1, rig.Bridge.Count("onReqOperate 2"));
        rig.Host.RunSeconds(3f);
        Assert.Equal(1, rig.Bridge.Count("onReqOperate 2"));
    }
}
