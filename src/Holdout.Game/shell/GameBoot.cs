using System.Globalization;
using Holdout.Engine;
using Holdout.Engine.Simulation;
using Holdout.Engine.Preferences;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.SceneLoading;
using Holdout.Game.Bridges;
using Holdout.Game.Content;
using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Menu;
using Holdout.Game.Mission;

namespace Holdout.Game.Shell;

/// <summary>
/// How the game starts: the process-wide services (data folder, preferences file, analytics, language),
/// then for each world the persistent managers and the first scene.
/// </summary>
public static class GameBoot
{
    /// <summary>The persistent root that carries the long-lived managers.</summary>
    public const string MANAGERS = "GameManagers";

    /// <summary>
    /// Data folder, preferences file, analytics sink and display language. Throws <see cref="ArgumentException"/>
    /// for a data folder or language that cannot be used, so the command line can report it.
    /// </summary>
    public static void InstallServices(string? dataDir, string? lang)
    {
        if (dataDir != null) DataPaths.Override(dataDir);
        var store = FilePreferencesStore.OpenDefault();   // says once when the folder or its file cannot be used
        PlayerPrefs.Store = store;
        YLAnalytics.Sink = store.NotSaving == null ? JsonLinesAnalyticsSink.OpenDefault() : NullAnalyticsSink.Instance;
        Holdout.Engine.Hosting.ExitSaves.Pending = FlushPending;
        LanguageSelection.Choose(LanguageSelection.Resolve(lang ?? StoredLanguage(), CultureInfo.CurrentUICulture, Environment.GetEnvironmentVariable));
    }

    /// <summary>
    /// Fills the current world: scenes, the lazy preferences writer, and the managers that live for the
    /// whole run, in the order they depend on each other.
    /// </summary>
    public static GameObject StartWorld()
    {
        var world = World.Current;
        GameContent.WarmUp();
        BootClock.Mark("content registered");
        GameContent.RegisterScenes();
        world.AddSystem(new PreferencesSaveSystem());
        world.AddSystem(new Holdout.Engine.Hosting.ExitSaveSystem());
        world.AddSystem(new Holdout.Engine.UI.FocusNavigator());
        world.AddSystem(new Holdout.Engine.Hosting.BackgroundMute());
        PhysicsWarmUp.Run();
        BootClock.Mark("world systems");

        GameObject root;
        using (world.BeginBatch())
        {
            root = new GameObject(MANAGERS);
            root.AddComponent<Configurator>();
            root.AddComponent<Invoker>();
            root.AddComponent<LanguageManager>();
            root.AddComponent<SoundPlayer>();
            root.AddComponent<ResourceLoader>();
            root.AddComponent<Bridges.IAP>();
            root.AddComponent<Controller>();
            root.AddComponent<YLAnalyticsObject>();
            GameObject.DontDestroyOnLoad(root);
        }
        // After the language manager has woken: the layer's own texts are in the display language.
        BootClock.Mark("managers");
        Menu.DialogMan.Install();
        SettingsApplier.ApplyAll();
        return root;
    }

    /// <summary>The language chosen in the settings ("en" or "zh"), or null to follow the device.</summary>
    static string? StoredLanguage() => GameSettings.Language.ReadInt() switch { 1 => "en", 2 => "zh", _ => null };

    /// <summary>Why nothing is saved this session (an unusable data folder, a file that must not be replaced), or null.</summary>
    public static string? SavingProblem => (PlayerPrefs.Store as FilePreferencesStore)?.NotSaving;

    /// <summary>Everything pending, written now: the profile's save that waits for the next tick, then the preferences file.</summary>
    public static void FlushPending()
    {
        if (Controller.ins is { saveData: true } c) c.SaveData();
        PlayerPrefs.Flush();
    }

    /// <summary>The scene that plays level <paramref name="level"/> (clamped to the levels there are), or null.</summary>
    public static string? MissionScene(int level) => Configurator.Ins.GetMapData(level)?.mapName;

    /// <summary>Chooses level <paramref name="level"/> and loads its mission scene; false when there is none.</summary>
    public static bool StartMission(int level)
    {
        var scene = MissionScene(level);
        if (scene == null || !SceneManager.IsRegistered(scene))
        {
            Log.Error($"No playable scene for level {level}.");
            return false;
        }
        Controller.Ins.SetChooseMapLevel(level);
        // The result panels' restart and next go through the shell's level id (level - 1).
        BrawnManager.Ins.tempLevelId = level - 1;
        // Straight from code, not through the shell's loading scene: whatever panel the last mission left
        // (a result panel that slowed the clock) goes now.
        PanelRegistry.instance?.CloseAll();
        Holdout.Engine.Timing.Time.TimeScale = 1f;
        SceneManager.LoadScene(scene);
        return true;
    }
}
