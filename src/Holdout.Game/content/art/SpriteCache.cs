using Holdout.Engine.Rendering;

namespace Holdout.Game.Content.Art;

/// <summary>
/// Pictures painted in code, each painted once per process the first time it is asked for, by name. A picture
/// being painted (by the start-up's warm-up thread, say) holds up only those asking for that same picture.
/// </summary>
public static class SpriteCache
{
    static readonly Dictionary<string, Lazy<Sprite>> cache = new(StringComparer.Ordinal);

    public static Sprite Get(string name, Func<ImageData> paint)
    {
        Lazy<Sprite>? entry;
        lock (cache)
        {
            if (!cache.TryGetValue(name, out entry))
                cache[name] = entry = new Lazy<Sprite>(() => new Sprite(name, paint()), LazyThreadSafetyMode.ExecutionAndPublication);
        }
        return entry.Value;
    }
}
