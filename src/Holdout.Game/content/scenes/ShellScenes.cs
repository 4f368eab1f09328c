/*
 * Registers a build callback for each shell scene name; when a callback runs, the generic Build
 * lays the skyline from a seed and then adds the scene's component to a fresh object.
 */
using Holdout.Engine.SceneGraph;
using Holdout.Engine.SceneLoading;
using Holdout.Game.Mission;
using Holdout.Game.Shell;

namespace Holdout.Game.Content.Scenes;

/// <summary>The shell's scenes: each is the city backdrop and the one component that opens its panels.</summary>
public static class ShellScenes
{
    public static void Register()
    {
        SceneManager.Register(SceneNames.Start, _ => Build<StartScene1>("StartScene", 1201));
        SceneManager.Register(SceneNames.Menu, _ =>
        {
            // The menu alone needs more than Build: its layouts and the touch input override are
            // built after the component's object exists.
            Build<MenuScene>("MenuScene", 1202);
            Content.UI.MenuLayouts.Build();
            RvWebGLTouchInputOverride.Build();
        });
        SceneManager.Register(SceneNames.LoadScene, _ => Build<Shell.LoadScene>("LoadScene", 1203));
        // Shares seed 1203 with LoadScene, so both loading scenes show the same skyline.
        SceneManager.Register(SceneNames.LoadHomeScene, _ => Build<LoadHomeScene>("LoadHomeScene", 1203));
        SceneManager.Register(SceneNames.LuckyBag, _ => Build<FDScene>("FDScene", 1204));
        SceneManager.Register(SceneNames.LuckyBagRain, _ => Build<FDYScene>("FDYScene", 1205));
    }

    static GameObject Build<T>(string name, int seed) where T : Component, new()
    {
        SkylineBackdrop.Build(seed);
        var go = new GameObject(name);
        go.AddComponent<T>();
        return go;
    }
}
