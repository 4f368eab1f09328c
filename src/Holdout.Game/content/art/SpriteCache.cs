using Holdout.Engine.Rendering;

namespace Holdout.Game.Content.Art;

/// <summary>
/// Pictures painted in code, each painted once per process the first time it is asked for, by name (or read from
/// the <see cref="PictureStore"/> when an earlier run of this build kept it). A picture being painted (by the
/// start-up's warm-up thread, say) holds up only those asking for that same picture.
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
                cache[name] = entry = new Lazy<Sprite>(() => new Sprite(name, Paint(name, paint)), LazyThreadSafetyMode.ExecutionAndPublication);
        }
        return entry.Value;
    }

    // The picture kept by an earlier run of this build, or painted now and kept for the next.
    static ImageData Paint(string name, Func<ImageData> paint)
    {
        if (PictureStore.TryRead(name) is { } kept) return kept;
        var image = paint();
        PictureStore.Keep(name, image);
        return image;
    }
}
