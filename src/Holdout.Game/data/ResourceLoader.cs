using Holdout.Engine.Assets;
using Holdout.Engine;
using Holdout.Engine.Sound;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Core;
using Holdout.Game.Menu;

namespace Holdout.Game.Data;

/// <summary>
/// The one way the game loads assets: the shared assets under <see cref="YLResName"/> names, every sound
/// under its <see cref="YLSound"/> name, and anything else by path with an optional cache. A missing asset
/// is kept as none (the store logs it), so it is not looked for again.
/// </summary>
public class ResourceLoader : Component
{
    static readonly StaticSlot<ResourceLoader> ins = new(nameof(ResourceLoader));

    /// <summary>The live loader; fails with the type's name when none was created.</summary>
    public static ResourceLoader Ins => ins.Value;

    public static bool HasInstance => ins.HasValue;

    /// <summary>Preloaded assets by <see cref="YLResName"/> name.</summary>
    public readonly Dictionary<string, object?> dicMisc = new();

    /// <summary>Assets loaded through <see cref="Load{T}"/> with caching, by path.</summary>
    public readonly Dictionary<string, object?> resourceCache = new();

    /// <summary>Every sound clip by <see cref="YLSound"/> name, filled when the loader first runs.</summary>
    public readonly Dictionary<string, AudioClip?> dicSound = new();

    protected override void Awake()
    {
        // Only the first loader preloads; a later copy stays passive.
        if (!ins.TryClaim(this)) return;
        foreach (var (name, path) in YLResPaths.Preloaded)
            dicMisc[name.ToString()] = Resources.Load<object>(path);
    }

    protected override void Start()
    {
        foreach (var sound in YLSoundPaths.All)
        {
            var path = YLSoundPaths.GetPath(sound);
            dicSound[sound.ToString()] = path == null ? null : Resources.Load<AudioClip>(path);
        }
        SoundPlayer.ins?.initSound(dicSound);
        EventManager.fire(YLEvent.ResourceLoaded);
    }

    protected override void OnDestroy()
    {
        ins.Release(this);
    }

    /// <summary>The preloaded asset of that name; none for a name without an asset.</summary>
    public object? GetMiscResource(YLResName ylResName) =>
        dicMisc.TryGetValue(MiscKey(ylResName), out var v) ? v : null;

    static readonly string?[] miscKeys = new string?[64];

    // Looked up on every shot into a zombie (its blood): the enum's name is made once, not boxed each time.
    static string MiscKey(YLResName name)
    {
        int i = (int)name;
        if ((uint)i >= (uint)miscKeys.Length) return name.ToString();
        return miscKeys[i] ??= name.ToString();
    }

    public T? GetMiscResource<T>(YLResName ylResName) where T : class => GetMiscResource(ylResName) as T;

    /// <summary>
    /// The asset at <paramref name="path"/> as a <typeparamref name="T"/>, or none. With caching the result,
    /// found or not, is kept under the path and handed out again without a second load.
    /// </summary>
    public T? Load<T>(string path, bool caching) where T : class
    {
        if (resourceCache.TryGetValue(path, out var cached))
            return AsType<T>(cached, path);
        var loaded = Resources.Load<object>(path);
        if (caching) resourceCache[path] = loaded;
        return AsType<T>(loaded, path);
    }

    /// <summary>There is no translation dictionary for any language.</summary>
    public Dictionary<string, string>? GetLanguageDictionary(LanguageName curLanName) => null;

    static T? AsType<T>(object? asset, string path) where T : class
    {
        if (asset == null || asset is T) return asset as T;
        Log.Warning($"Resource \"{path}\" is a {asset.GetType().Name}, not a {typeof(T).Name}.");
        return null;
    }
}
