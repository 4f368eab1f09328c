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

    /// <summary>Registers everything once per process (content survives engine resets).</summary>
    public static void RegisterAll()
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
        SoundContent.WarmUp();
        GunSoundContent.WarmUp();
        UI.ShopPictures.WarmUp();
        Art.HudArt.WarmUp();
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
