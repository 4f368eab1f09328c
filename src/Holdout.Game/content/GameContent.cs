using Holdout.Engine.SceneLoading;
using Holdout.Game.Content.Audio;
using Holdout.Game.Content.Audio.Guns;
using Holdout.Game.Content.Prefabs;
using Holdout.Game.Content.Prefabs.Guns;
using Holdout.Game.Content.Prefabs.Dummies;
using Holdout.Game.Content.Prefabs.Zombies;
using Holdout.Game.Content.Scenes;
using Holdout.Game.Core;

namespace Holdout.Game.Content;

/// <summary>
/// The one entry point that fills the resource registry and the scene list at start-up. Real content
/// registers first; the stand-ins only fill the paths that are still empty.
/// </summary>
public static class GameContent
{
    static bool registered;
    static int readerWarming;
    static readonly object registering = new();

    /// <summary>
    /// Registers everything once per process (content survives engine resets). The program starts it on a thread
    /// beside the window's opening; a caller meanwhile waits for it to finish.
    /// </summary>
    public static void RegisterAll()
    {
        lock (registering) Register();
    }

    static void Register()
    {
        if (registered) return;
        registered = true;
        MapDataContent.Register();
        SoundContent.Register();
        CueSounds.Register();
        GunPrefabs.Register();
        GunSoundContent.Register();
        ZombiePrefabs.Register();
        DummyPrefabs.Register();
        UI.HudContent.Register();
        UI.ShellContent.Register();
        UI.DialogContent.Register();
        UI.MenuContent.Register();
        UI.WeaponShopContent.Register();
        ShellSounds.Register();
        PlaceholderZombiePrefabs.Register();
        PlaceholderGunPrefabs.Register();
    }

    /// <summary>Starts making the content that takes a while (the sounds) in the background.</summary>
    public static void WarmUp()
    {
        RegisterAll();
        StartCodeOnlyWarmUp();
        SoundContent.WarmUp();
        GunSoundContent.WarmUp();
        CueSounds.WarmUp();
        UI.ShopPictures.WarmUp();
        Art.HudArt.WarmUp();
    }

    /// <summary>
    /// Builds, on a thread of its own, the content that is code alone and that the boot's main thread meets first:
    /// the guns' meshes (the gun rigs' first use, in <see cref="RegisterAll"/>), the map reader (the profile's
    /// first check) and the network look-up (the payments'). Started from the program's first line, it runs while
    /// the window opens; once per process.
    /// </summary>
    public static void StartCodeOnlyWarmUp()
    {
        if (Interlocked.Exchange(ref readerWarming, 1) != 0) return;
        new Thread(() =>
        {
            _ = Prefabs.Guns.GunRigs.All;
            Mission.MapDataParser.WarmUp();
            _ = Core.SystemNetworkReachability.Instance.IsReachable;   // the payments' first look, loaded here
        }) { IsBackground = true, Name = "Content warm-up" }.Start();
    }

    /// <summary>
    /// Registers every scene builder with the current world, and names the game's layers. Scenes and layer
    /// names belong to a world (an engine reset forgets them), so this runs for each new world, after
    /// <see cref="RegisterAll"/>.
    /// </summary>
    public static void RegisterScenes()
    {
        RegisterAll();
        GameLayers.Define();
        MissionSceneBuilders.Register();
        SceneManager.Register(ZombieLineupScene.Name, ZombieLineupScene.Build);
        SceneManager.Register(TrainingScene.Name, _ => TrainingScene.Build());
        TrainingShowScene.Register();
        ZombieShowScenes.Register();
        GunRangeScene.Register();
        ShellScenes.Register();
        ShopIconsScene.Register();
        SceneViews.Register();
    }
}
