using Holdout.Engine.Rendering;

namespace Holdout.Game.Content.Art;

/// <summary>Pictures painted in code, each painted once per process the first time it is asked for, by name.</summary>
public static class SpriteCache
{
    static readonly Dictionary<string, Sprite> cache = new(StringComparer.Ordinal);

    public static Sprite Get(string name, Func<ImageData> paint)
    {
        lock (cache)
        {
            if (!cache.TryGetValue(name, out var s)) cache[name] = s = new Sprite(name, paint());
            return s;
        }
    }
}
