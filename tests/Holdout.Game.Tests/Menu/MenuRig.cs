using Holdout.Engine.Hosting;
using Holdout.Engine.Preferences;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.SceneLoading;
using Holdout.Game.Bridges;
using Holdout.Game.Menu;
using Holdout.Game.Mission;
using Holdout.Game.Shell;
using Holdout.Game.Tests.Profile;

namespace Holdout.Game.Tests.Menu;

/// <summary>
/// A booted game in the menu scene, on the main panel or (after <see cref="EnterWorldMap"/>) on the world map,
/// with a recording channel and the local clock on a fixed day. A returning player unless told otherwise:
/// the first-play guide is done.
/// </summary>
sealed class MenuRig : IDisposable
{
    public HeadlessHost Host { get; } = new();
    public RecordingChannelBridge Bridge { get; } = new();
    public Microsoft.Extensions.Time.Testing.FakeTimeProvider Clock { get; }

    public MenuRig(bool newPlayer = false)
    {
        ChannelBridge.Current = Bridge;
        Clock = ProfileFixture.ClockOnDay(100);
        GameBoot.StartWorld();
        PlayerPrefs.SetInt(ShellPrefs.FirstTestValue, 1);
        // A new profile is a new player's and starts the guide again: made first, then marked as played.
        _ = Holdout.Game.Profile.PlayerSave.Ins;
        if (!newPlayer) PlayerPrefs.SetInt(TutorialHandler.FIRST_TIME_PLAY, 1);
        Host.RunFrames(2);
        SceneManager.LoadScene(SceneNames.Menu);
        Host.RunFrames(3);
    }

    public SceneHandler Handler => SceneHandler.ins ?? throw new InvalidOperationException("No menu scene.");

    public void EnterWorldMap()
    {
        Host.Click("worldMapBtn");
        Host.RunFrames(2);
    }

    /// <summary>The name of the one menu screen shown, or null.</summary>
    public string? Active
    {
        get
        {
            string? found = null;
            foreach (var c in Handler.tCanvas!.Children)
                if (c.Name.Contains("Scene") && c.GameObject.ActiveSelf)
                {
                    if (found != null) throw new InvalidOperationException($"Two screens shown: {found} and {c.Name}.");
                    found = c.Name;
                }
            return found;
        }
    }

    public bool IsShown(GameObject? go) => go is { IsDestroyed: false } && go.ActiveInHierarchy;

    public bool MainPanelShown =>
        PanelRegistry.Ins.panels.TryGetValue(nameof(MainPanel), out var p) && p.IsAlive && p.GameObject.ActiveInHierarchy;

    /// <summary>Presses the top bar's Back and lets the fade run out.</summary>
    public void Back()
    {
        Host.Click("Canvas/StaticLayer/TopMenu/btnBack");
        Host.RunSeconds(0.8f);
    }

    public void Dispose() => Host.Dispose();
}
