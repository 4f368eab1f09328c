/*
 * Checks how the loading panel times the change of scene against background work. Start registers
 * a scene whose builder notes the frame it ran on, gives the panel a work function that returns
 * progress from 0 to 1, and calls GoToMain with the scene load as its action. The tests then step
 * frames and compare the bar, the list of builds and the active scene.
 */
using Holdout.Engine.SceneLoading;
using Holdout.Engine.UI;
using Holdout.Game.Shell;

namespace Holdout.Game.Tests.Shell;

public class LoadingPanelTests
{
    const string Next = "Next";

    /// <summary>
    /// The caller takes over the rig and must dispose it, which the tests do with "using var _".
    /// The work function is set before GoToMain, so the panel has the test's progress from its
    /// first frame.
    /// </summary>
    static (ShellRig rig, LoadingPanel panel, List<int> built) Start(Func<float> work)
    {
        var rig = new ShellRig();
        rig.Load(ShellRig.Bare);
        var built = new List<int>();
        SceneManager.Register(Next, _ => built.Add(rig.Host.World.Clock.FrameCount));
        var panel = PanelRegistry.Ins.ShowPanel<LoadingPanel>()!;
        panel.work = work;
        panel.GoToMain(() => SceneManager.LoadScene(Next));
        return (rig, panel, built);
    }

    [Fact]
    public void With_nothing_to_wait_for_the_scene_is_built_on_the_frame_after_the_press_and_the_panel_goes_with_its_first_frame()
    {
        var (rig, panel, built) = Start(() => 1f);
        using var _ = rig;
        // Shown whole at once: the press is answered on its own frame.
        Assert.Equal(1f, panel.GetComponent<CanvasGroup>()!.Alpha);
        int pressed = rig.Host.World.Clock.FrameCount;
        rig.Host.RunFrames(2);
        Assert.Equal(Next, SceneManager.ActiveSceneName);
        Assert.Single(built);
        Assert.True(built[0] - pressed <= 2, $"built {built[0] - pressed} frames after the press");
        // The scene is built but the panel is still up, so the bar stops at 0.95; the next frame
        // fills it and ends the run.
        Assert.Equal(0.95f, panel.fill!.FillAmount, 3);
        rig.Host.RunFrames(1);
        Assert.False(panel.IsRunning);
        Assert.Equal(1f, panel.fill.FillAmount);
    }

    [Fact]
    public void The_bar_follows_the_background_work_and_the_scene_waits_for_it()
    {
        float done = 0.25f;
        var (rig, panel, built) = Start(() => done);
        using var _ = rig;
        rig.Host.RunFrames(30);
        Assert.Empty(built);
        // The bar shows work scaled by 0.8: 0.25 done gives 0.2 and, further down, 0.5 gives 0.4.
        Assert.Equal(0.2f, panel.fill!.FillAmount, 3);
        Assert.Equal("20%", panel.percent!.Value);
        // The lambda captured the variable itself, so the panel sees the new value on its next
        // frame.
        done = 0.5f;
        rig.Host.RunFrames(1);
        Assert.Equal(0.4f, panel.fill.FillAmount, 3);
        done = 1f;
        rig.Host.RunFrames(2);
        Assert.Single(built);
        Assert.Equal(Next, SceneManager.ActiveSceneName);
    }

    [Fact]
    public void Work_that_never_ends_does_not_hold_the_scene_for_ever()
    {
        var (rig, panel, built) = Start(() => 0f);
        using var _ = rig;
        // Work stays at 0, so only the panel's own time limit can bring the scene in; the extra
        // second leaves room for the frames around it.
        Assert.True(rig.Host.Until(() => built.Count == 1, LoadingPanel.MAX_WAIT_SECONDS + 1f));
        rig.Host.RunFrames(2);
        Assert.False(panel.IsRunning);
    }
}
