namespace Holdout.Game.Content.Prefabs.Zombies;

/// <summary>
/// Animator state names of the zombie models. Each state has a trigger of the same name that leads to it,
/// and the animation events the clips call.
/// </summary>
public static class ZombieStates
{
    // Standard zombies (walker, skinner, swat)
    public const string Idle = "Idle";
    public const string Move = "Move";
    public const string Crawl = "Crawl";
    public const string CrawlIdle = "CrawlIdle";
    public const string AttackRightHand = "AttackRightHand";
    public const string CrawAtkRightHand = "CrawAtkRightHand";
    public const string CrawAtkLeftHand = "CrawAtkLeftHand";
    public const string DameLeftHand = "DameLeftHand";
    public const string DameRightHand = "DameRightHand";
    public const string DameLeftLeg = "DameLeftLeg";
    public const string DameRightLeg = "DameRightLeg";
    public const string DameHead = "DameHead";
    public const string CrawlDame = "CrawlDame";
    public const string DeadFront = "DeadFront";
    public const string DeadBack = "DeadBack";
    public const string CrawlDead = "CrawlDead";

    // Creeper
    public const string Walk = "Walk";
    public const string Attack = "Attack";
    public const string Dame = "Dame";

    // Events
    /// <summary>The blow lands.</summary>
    public const string OnHit = "OnHit";
    /// <summary>The boomer's swelling ends in the blast.</summary>
    public const string OnAnimExploseEnd = "OnAnimExploseEnd";

    public static readonly string[] Standard =
    {
        Idle, Move, Crawl, CrawlIdle, AttackRightHand, CrawAtkRightHand, CrawAtkLeftHand,
        DameLeftHand, DameRightHand, DameLeftLeg, DameRightLeg, DameHead, CrawlDame, DeadFront, DeadBack, CrawlDead,
    };

    public static readonly string[] Creeper = { Idle, Walk, Attack, Dame };
    public static readonly string[] Boomer = { Idle, Move, Attack };
}
