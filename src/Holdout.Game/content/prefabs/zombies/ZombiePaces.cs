using Holdout.Game.Data;

namespace Holdout.Game.Content.Prefabs.Zombies;

/// <summary>How fast each kind walks and crawls (metres per second of its root motion; 0 when it cannot crawl).</summary>
public static class ZombiePaces
{
    public static (float walk, float crawl) Of(YLZombie kind)
    {
        var m = ZombiePrefabs.ModelOf(kind) ?? throw new ArgumentOutOfRangeException(nameof(kind), kind, "No zombie model of this kind.");
        return (m.Gait.WalkSpeed, m.Crawls ? m.Gait.CrawlSpeed : 0f);
    }
}
