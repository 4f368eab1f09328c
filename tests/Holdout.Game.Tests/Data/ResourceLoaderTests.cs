/*
 * Checks how ResourceLoader caches assets, preloads the shared ones and publishes the sound table.
 * Creating the first loader fills dicMisc at once, while dicSound is complete and ResourceLoaded
 * is raised after the host has stepped. A later loader leaves its own dicMisc empty but still
 * loads sounds and announces them. The tests compare object identity against Resources and use log
 * lines that mention a path to count lookups.
 */
using Holdout.Engine;
using Holdout.Engine.Sound;
using Holdout.Engine.Hosting;
using Holdout.Engine.Rendering;
using Holdout.Engine.Assets;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Core;
using Holdout.Game.Data;

namespace Holdout.Game.Tests.Data;

public class ResourceLoaderTests
{
    // Paths only these tests use, so the game's own content is never replaced.
    const string PicturePath = "Tests/ResourceLoader/picture";
    /// <summary>
    /// Nothing may be registered under this path, because the tests rely on each real lookup of it
    /// leaving a log line.
    /// </summary>
    const string MissingPath = "Tests/ResourceLoader/missing";

    static ResourceLoader CreateLoader() => new GameObject("ResourceLoader").AddComponent<ResourceLoader>();

    [Fact]
    public void Cached_load_of_a_missing_path_looks_it_up_once()
    {
        using var host = new HeadlessHost();
        var loader = CreateLoader();
        // Cleared after the loader exists, so that messages from its creation cannot enter the
        // count.
        Log.ClearRecent();
        Assert.Null(loader.Load<Sprite>(MissingPath, true));
        Assert.Null(loader.Load<Sprite>(MissingPath, true));
        Assert.Equal(1, Log.Count(MissingPath));
        // A failed lookup is cached as well: the key is present although the result was null,
        // which is why the second call does not search again.
        Assert.True(loader.resourceCache.ContainsKey(MissingPath));
    }

    [Fact]
    public void Uncached_load_looks_the_path_up_every_time()
    {
        using var host = new HeadlessHost();
        var loader = CreateLoader();
        Log.ClearRecent();
        loader.Load<Sprite>(MissingPath, false);
        loader.Load<Sprite>(MissingPath, false);
        Assert.Equal(2, Log.Count(MissingPath));
        Assert.False(loader.resourceCache.ContainsKey(MissingPath));
    }

    [Fact]
    public void A_path_cached_as_a_picture_and_asked_for_as_a_model_gives_none()
    {
        using var host = new HeadlessHost();
        var picture = new Sprite("picture", new ImageData(2, 2));
        // The override has to be in place before the first load, since a cached result would hide
        // it.
        Resources.Override(PicturePath, picture);
        var loader = CreateLoader();
        Assert.Same(picture, loader.Load<Sprite>(PicturePath, true));
        Assert.Same(picture, loader.Load<Sprite>(PicturePath, true));
        // The cache is keyed by path alone, so the picture is found here too. The type mismatch
        // must give null and not a cast exception, with or without the cache.
        Assert.Null(loader.Load<Prefab>(PicturePath, true));
        Assert.Null(loader.Load<Prefab>(PicturePath, false));
    }

    [Fact]
    public void First_loader_preloads_every_shared_asset_and_a_copy_stays_passive()
    {
        using var host = new HeadlessHost();
        var first = CreateLoader();
        var second = CreateLoader();
        Assert.Same(first, ResourceLoader.Ins);
        Assert.Equal(20, first.dicMisc.Count);
        // Only the loader that became the instance preloads, so lookups of shared assets should go
        // through ResourceLoader.Ins.
        Assert.Empty(second.dicMisc);
        foreach (var (name, path) in YLResPaths.Preloaded)
            Assert.Same(Resources.TryLoad(path), first.GetMiscResource(name));
    }

    [Theory]
    [InlineData(YLResName.Witcher)]
    [InlineData(YLResName.Nemesis)]
    [InlineData(YLResName.None)]
    [InlineData(YLResName.Font_Common)]
    [InlineData(YLResName.Bullet)]
    public void Names_without_an_asset_give_none(YLResName name)
    {
        using var host = new HeadlessHost();
        var loader = CreateLoader();
        Assert.False(loader.dicMisc.ContainsKey(name.ToString()));
        Assert.Null(loader.GetMiscResource(name));
        Assert.Null(YLResPaths.GetPath(name));
    }

    [Fact]
    public void Each_loader_that_runs_fills_the_sound_table_and_announces_it_once()
    {
        using var host = new HeadlessHost();
        int announced = 0;
        // The listener is registered before the loader is created, so an announcement made too
        // early would be counted and caught by the zero check below.
        EventManager.registerIfNotRegister(YLEvent.ResourceLoaded, _ => announced++);
        var loader = CreateLoader();
        Assert.Equal(0, announced);
        host.Step();
        // The second step shows that the announcement is not repeated in later frames.
        host.Step();
        Assert.Equal(1, announced);
        Assert.Equal(48, loader.dicSound.Count);
        // The sound without a path still has a key with a null value. Reading it by index
        // therefore works, but the clip must be checked before use.
        Assert.Null(loader.dicSound[nameof(YLSound.M4A1_Reload)]);
        foreach (var sound in YLSoundPaths.All)
        {
            var path = YLSoundPaths.GetPath(sound);
            if (path != null) Assert.Same(Resources.TryLoad(path) as AudioClip, loader.dicSound[sound.ToString()]);
        }
        CreateLoader();
        host.Step();
        // The second loader is only a copy, yet it announces too, so listeners must cope with
        // being called more than once.
        Assert.Equal(2, announced);
    }

    [Fact]
    public void Sound_paths_are_distinct_and_only_the_M4A1_reload_has_none()
    {
        var paths = YLSoundPaths.All.Select(YLSoundPaths.GetPath).ToList();
        Assert.Equal(48, paths.Count);
        // The sounds are numbered 0 to 47 without gaps, in the order of YLSoundPaths.All.
        Assert.Equal(Enumerable.Range(0, 48), YLSoundPaths.All.Select(s => (int)s));
        Assert.Equal(new[] { YLSound.M4A1_Reload }, YLSoundPaths.All.Where(s => YLSoundPaths.GetPath(s) == null));
        // 48 sounds less the one without a path leaves 47, and all of them must differ.
        Assert.Equal(47, paths.Where(p => p != null).Distinct().Count());
        Assert.Equal("Sounds/Glock/Glock_Tieng Ban Sung", YLSoundPaths.GetPath(YLSound.Glock_Fire));
        Assert.Equal("Sounds/Misc/PrepareToFight", YLSoundPaths.GetPath(YLSound.MainTheme2));
    }

    [Fact]
    public void There_is_no_language_dictionary()
    {
        using var host = new HeadlessHost();
        var loader = CreateLoader();
        Assert.All(Enum.GetValues<Holdout.Game.Menu.LanguageName>(), n => Assert.Null(loader.GetLanguageDictionary(n)));
    }

    [Fact]
    public void Sound_table_is_handed_to_a_live_sound_player_before_the_announcement()
    {
        using var host = new HeadlessHost();
        var player = new GameObject("SoundPlayer").AddComponent<SoundPlayer>();
        // This step lets the player come alive before the loader is created.
        host.Step();
        Dictionary<string, AudioClip?>? seen = null;
        // The handler records the table the player holds at the moment of the announcement.
        // Checking player.dicSound only at the end would not reveal a table handed over too late.
        EventManager.registerIfNotRegister(YLEvent.ResourceLoaded, _ => seen = player.dicSound);
        var loader = CreateLoader();
        host.Step();
        Assert.Same(loader.dicSound, seen);
        Assert.Same(loader.dicSound, player.dicSound);
    }
}
