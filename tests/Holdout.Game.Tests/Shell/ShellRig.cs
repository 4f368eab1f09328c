using Holdout.Engine.Hosting;
using Holdout.Engine.Preferences;
using Holdout.Engine.SceneLoading;
using Holdout.Game.Bridges;
using Holdout.Game.Shell;
using Holdout.Game.Tests.Profile;
using Microsoft.Extensions.Time.Testing;

namespace Holdout.Game.Tests.Shell;

/// <summary>
/// A booted game with a recording channel and a fixed local clock. "Bare" is an empty scene to show panels
/// over when the test is about one panel and not about a scene's entry.
/// </summary>
sealed class ShellRig : IDisposable
{
    public const string Bare = "Bare";

    public HeadlessHost Host { get; } = new();
    public RecordingChannelBridge Bridge { get; } = new();
    public FakeTimeProvider Clock { get; }

    public ShellRig(bool returning = true)
    {
        ChannelBridge.Current = Bridge;
        Clock = ProfileFixture.ClockOnDay(100);
        GameBoot.StartWorld();
        SceneManager.Register(Bare, _ => { });
        // A returning player: the first-run values are already in place.
        if (returning) PlayerPrefs.SetInt(ShellPrefs.FirstTestValue, 1);
        Host.RunFrames(2);
        // The sounds and pictures made behind the first frame are there, as a player finds them by the first
        // press; the headless clock outruns the threads that make them.
        Assert.True(SpinWait.SpinUntil(() => LoadingWork.Progress >= 1f, TimeSpan.FromSeconds(60)), "the boot's content was never made");
    }

    public BrawnManager Brawn => BrawnManager.Ins;

    public void Load(string scene, int frames = 3)
    {
        SceneManager.LoadScene(scene);
        Host.RunFrames(frames);
    }

    public T? Show<T>() where T : BasePanel
    {
        var p = PanelRegistry.Ins.ShowPanel<T>();
        Host.RunFrames(2);
        return p;
    }

    public bool IsShown(string panel) =>
        PanelRegistry.Ins.panels.TryGetValue(panel, out var p) && p.IsAlive && p.GameObject.ActiveInHierarchy;

    public void Dispose() => Host.Dispose();
}
