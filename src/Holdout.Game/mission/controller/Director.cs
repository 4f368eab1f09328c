using Holdout.Engine;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.SceneLoading;
using Holdout.Game.Core;
using Holdout.Game.Data;

namespace Holdout.Game.Mission;

/// <summary>
/// The mood of a mission scene: its music, silence once the mission is won, at most one explosive barrel
/// chosen at random, and two ambient loops (a horror sound now and then, a failing street light in the city).
/// </summary>
public sealed partial class Director : Component
{
    public const string OBJECT_NAME = "Director";
    public const string BARRELS_CONTAINER = "barrelsContainer";
    public const float MUSIC_TRANSITION_SECONDS = 2f;

    static readonly StaticSlot<Director> slot = new(nameof(Director));

    /// <summary>The scene's director, or none.</summary>
    public static Director? ins => slot.Current is { IsAlive: true } d ? d : null;

    public static Director Ins => ins ?? throw new InvalidOperationException("No live instance of Director.");

    /// <summary>The street light's bulb and its light, switched together.</summary>
    public GameObject? streetLightBub;
    public GameObject? lightBob;
    /// <summary>Parent of the optional barrels; may be absent.</summary>
    public GameObject? barrelsContainer;

    bool listening;

    protected override void Awake()
    {
        slot.Set(this);
        EventManager.registerIfNotRegister(YLEvent.OnMissionSuccess, OnMissionSuccess);
        listening = true;
        PickBarrel();
    }

    protected override void OnDestroy()
    {
        if (listening) EventManager.removeListener(YLEvent.OnMissionSuccess, OnMissionSuccess);
        listening = false;
        slot.Release(this);
    }

    /// <summary>Every barrel off, then one of them back on every other mission.</summary>
    void PickBarrel()
    {
        if (barrelsContainer == null) return;
        var barrels = barrelsContainer.Transform.Children;
        for (int i = 0; i < barrels.Count; i++) barrels[i].GameObject.SetActive(false);
        if (GameRandom.Range(0, 2) != 1 || barrels.Count == 0) return;
        barrels[GameRandom.Range(0, barrels.Count)].GameObject.SetActive(true);
    }

    /// <summary>Called by the mission controller once the scene has loaded: the scene's music.</summary>
    public void Action()
    {
        string scene = SceneManager.ActiveSceneName;
        if (scene == SceneNames.Menu) return;
        string? theme = MusicFor(scene);
        if (theme == null) return;
        var player = SoundPlayer.ins;
        if (player == null)
        {
            Log.Warning("Director: no sound player for the scene's music");
            return;
        }
        player.TransitionToMusic(theme, MUSIC_TRANSITION_SECONDS);
    }

    /// <summary>The theme a scene plays, or none to keep what plays.</summary>
    public static string? MusicFor(string sceneName)
    {
        if (sceneName.Contains(MissionScenes.City, StringComparison.Ordinal)) return YLSound.HorrorTheme1.ToString();
        if (sceneName is MissionScenes.Hospital or MissionScenes.Subway) return YLSound.HorrorTheme2.ToString();
        return null;
    }

    public void OnMissionSuccess(object? data) => SoundPlayer.ins?.StopMusic();
}
