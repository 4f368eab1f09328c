namespace Holdout.Game.Content.Prefabs.Zombies;

/// <summary>
/// Animator state names of the zombie models, taken from the names the zombie code plays. Each state has a trigger of the same name that leads to it,
/// and the animation events the clips call.
/// </summary>
public static class ZombieStates
{
    // Standard zombies (walker, skinner, swat)
    public const string Idle = Combat.Zombies.ZombieAnim.Idle;
    public const string Move = Combat.Zombies.ZombieAnim.Move;
    public const string Crawl = Combat.Zombies.ZombieAnim.Crawl;
    public const string CrawlIdle = Combat.Zombies.ZombieAnim.CrawlIdle;
    public const string AttackRightHand = Combat.Zombies.ZombieAnim.AttackRightHand;
    public const string CrawAtkRightHand = Combat.Zombies.ZombieAnim.CrawAtkRightHand;
    public const string CrawAtkLeftHand = Combat.Zombies.ZombieAnim.CrawAtkLeftHand;
    public const string DameLeftHand = Combat.Zombies.ZombieAnim.DameLeftHand;
    public const string DameRightHand = Combat.Zombies.ZombieAnim.DameRightHand;
    public const string DameLeftLeg = Combat.Zombies.ZombieAnim.DameLeftLeg;
    public const string DameRightLeg = Combat.Zombies.ZombieAnim.DameRightLeg;
    public const string DameHead = Combat.Zombies.ZombieAnim.DameHead;
    public const string CrawlDame = Combat.Zombies.ZombieAnim.CrawlDame;
    public const string DeadFront = Combat.Zombies.ZombieAnim.DeadFront;
    public const string DeadBack = Combat.Zombies.ZombieAnim.DeadBack;
    public const string CrawlDead = Combat.Zombies.ZombieAnim.CrawlDead;
    public const string DeadFrontSprawl = Combat.Zombies.ZombieAnim.DeadFrontSprawl;
    public const string DeadBackSprawl = Combat.Zombies.ZombieAnim.DeadBackSprawl;
    public const string CrawlDeadSprawl = Combat.Zombies.ZombieAnim.CrawlDeadSprawl;

    // Creeper
    public const string Walk = Combat.Zombies.ZombieAnim.Walk;
    public const string Attack = Combat.Zombies.ZombieAnim.Attack;
    public const string Dame = Combat.Zombies.ZombieAnim.Dame;

    // Events
    /// <summary>The blow lands.</summary>
    public const string OnHit = Combat.Zombies.ZombieAnim.OnHit;
    /// <summary>The boomer's swelling ends in the blast.</summary>
    public const string OnAnimExploseEnd = Combat.Zombies.ZombieAnim.OnAnimExploseEnd;

    public static readonly string[] Standard =
    {
        Idle, Move, Crawl, CrawlIdle, AttackRightHand, CrawAtkRightHand, CrawAtkLeftHand,
        DameLeftHand, DameRightHand, DameLeftLeg, DameRightLeg, DameHead, CrawlDame, DeadFront, DeadBack, CrawlDead,
        DeadFrontSprawl, DeadBackSprawl, CrawlDeadSprawl,
    };

    public static readonly string[] Creeper = { Idle, Walk, Attack, Dame };
    public static readonly string[] Boomer = { Idle, Move, Attack };
}
