using Holdout.Game.Data;

namespace Holdout.Game.Content.Prefabs.Zombies;

/// <summary>How fast each kind walks and crawls (metres per second of its root motion; 0 when it cannot crawl).</summary>
public static class ZombiePaces
{
    public static (float walk, float crawl) Of(YLZombie kind) => kind switch
    {
        YLZombie.Walker => (WalkerModel.Gait.WalkSpeed, WalkerModel.Gait.CrawlSpeed),
        YLZombie.Skinner => (SkinnerModel.Gait.WalkSpeed, SkinnerModel.Gait.CrawlSpeed),
        YLZombie.Swat => (SwatModel.Gait.WalkSpeed, SwatModel.Gait.CrawlSpeed),
        YLZombie.Creeper => (CreeperModel.Gait.WalkSpeed, 0f),
        YLZombie.Boomer => (BoomerModel.Gait.WalkSpeed, 0f),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "No zombie model of this kind."),
    };
}
