namespace Holdout.Game.Combat.Zombies;

/// <summary>
/// Animator states and triggers of the zombie models (each trigger leads to the state of the same name) and the
/// animation events that call back into the zombie.
/// </summary>
public static class ZombieAnim
{
    public const string Move = "Move";
    public const string Crawl = "Crawl";
    public const string Idle = "Idle";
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
    // The same three deaths falling the other way round, so that the dead do not all lie alike.
    public const string DeadFrontSprawl = "DeadFrontSprawl";
    public const string DeadBackSprawl = "DeadBackSprawl";
    public const string CrawlDeadSprawl = "CrawlDeadSprawl";

    // Creeper (also "Idle").
    public const string Walk = "Walk";
    public const string Attack = "Attack";
    public const string Dame = "Dame";

    // Boomer: "Move", "Idle" and "Attack" (the explosion).

    /// <summary>Event of the attack clips at the moment the blow lands.</summary>
    public const string OnHit = nameof(Walker.OnHit);
    /// <summary>Event at the end of the boomer's explosion clip.</summary>
    public const string OnAnimExploseEnd = nameof(Boomer.OnAnimExploseEnd);

    /// <summary>Every state the standard zombie's controller must have.</summary>
    public static readonly string[] WalkerStates =
    {
        Move, Crawl, Idle, CrawlIdle, AttackRightHand, CrawAtkRightHand, CrawAtkLeftHand, DameLeftHand, DameRightHand,
        DameLeftLeg, DameRightLeg, DameHead, CrawlDame, DeadFront, DeadBack, CrawlDead,
        DeadFrontSprawl, DeadBackSprawl, CrawlDeadSprawl,
    };

    /// <summary>One of the two falls of a death, picked at random.</summary>
    public static string DeathVariant(string death, bool other) => !other ? death : death switch
    {
        DeadFront => DeadFrontSprawl,
        DeadBack => DeadBackSprawl,
        CrawlDead => CrawlDeadSprawl,
        _ => death,
    };

    public static readonly string[] CreeperStates = { Walk, Idle, Attack, Dame };

    public static readonly string[] BoomerStates = { Move, Idle, Attack };
}
