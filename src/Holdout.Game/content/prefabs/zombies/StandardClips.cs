using Holdout.Engine.Animation;
using static Holdout.Game.Content.Art.FigureBones;

namespace Holdout.Game.Content.Prefabs.Zombies;

/// <summary>
/// The state machine and clips of the standard zombies (walker, skinner, swat): a lurching walk with the
/// arms out, a crawl that drags the body on its arms, attacks, a flinch for each limb, and falls that end
/// lying on the ground. Every kind gets its own controller from its <see cref="Gait"/>.
/// </summary>
public static partial class StandardClips
{
    public static AnimatorController Build(string name, Gait g) => new ControllerSketch()
        .State(ZombieStates.DeadFront, DeadFront(g), 0.12f, final: true)
        .State(ZombieStates.DeadBack, DeadBack(g), 0.12f, final: true)
        .State(ZombieStates.CrawlDead, CrawlDead(g), 0.12f, final: true)
        .State(ZombieStates.DeadFrontSprawl, DeadFrontSprawl(g), 0.12f, final: true)
        .State(ZombieStates.DeadBackSprawl, DeadBackSprawl(g), 0.12f, final: true)
        .State(ZombieStates.CrawlDeadSprawl, CrawlDeadSprawl(g), 0.12f, final: true)
        .State(ZombieStates.Crawl, Crawl(g), 0.35f, rootSpeed: g.CrawlSpeed)
        .State(ZombieStates.CrawlDame, CrawlDame(g), 0.08f, exitTo: ZombieStates.CrawlIdle)
        .State(ZombieStates.DameHead, DameHead(g), 0.06f, exitTo: ZombieStates.Idle)
        .State(ZombieStates.DameLeftHand, DameArm(g, left: true), 0.06f, exitTo: ZombieStates.Idle)
        .State(ZombieStates.DameRightHand, DameArm(g, left: false), 0.06f, exitTo: ZombieStates.Idle)
        .State(ZombieStates.DameLeftLeg, DameLeg(g, left: true), 0.06f, exitTo: ZombieStates.Idle)
        .State(ZombieStates.DameRightLeg, DameLeg(g, left: false), 0.06f, exitTo: ZombieStates.Idle)
        .State(ZombieStates.AttackRightHand, Attack(g), 0.15f, exitTo: ZombieStates.Idle)
        .State(ZombieStates.CrawAtkRightHand, CrawlAttack(g, left: false), 0.15f, exitTo: ZombieStates.CrawlIdle)
        .State(ZombieStates.CrawAtkLeftHand, CrawlAttack(g, left: true), 0.15f, exitTo: ZombieStates.CrawlIdle)
        .State(ZombieStates.CrawlIdle, CrawlIdle(g), 0.3f)
        .State(ZombieStates.Idle, Idle(g), 0.3f)
        .State(ZombieStates.Move, Walk(g), 0.25f, rootSpeed: g.WalkSpeed)
        .Build(name, ZombieStates.Idle);

    /// <summary>The standing rest pose every one-shot starts from and returns to.</summary>
    public static ZombiePose Stand(Gait g) => ZombiePose.Bind
        .Turn(Spine, g.Lean)
        .Turn(Head, 10f, 0, g.HeadLoll)
        .Turn(LeftShoulder, -g.ArmReach * 0.55f, 0, 5f)
        .Turn(RightShoulder, -g.ArmReach * 0.45f, 0, -5f)
        .Turn(LeftForeArm, -25f)
        .Turn(RightForeArm, -20f)
        .Turn(LeftUpLeg, -3f, 0, -2f)
        .Turn(RightUpLeg, 2f, 0, 3f)
        .Turn(LeftLeg, 6f)
        .Turn(RightLeg, 4f);

    /// <summary>Lying on the belly, chest propped up, legs trailing: every crawling clip starts from here.</summary>
    public static ZombiePose CrawlBase(Gait g) => ZombiePose.Bind
        .Turn(Hip, 80f)
        .Shift(Hip, 0, CrawlHipHeight(g) - g.Shape.HipHeight, 0)
        .Turn(Spine, -14f)
        .Turn(Head, -58f, 0, g.HeadLoll * 0.5f)
        .Turn(LeftShoulder, -125f, 0, 12f)
        .Turn(RightShoulder, -105f, 0, -12f)
        .Turn(LeftForeArm, -30f)
        .Turn(RightForeArm, -35f)
        .Turn(LeftUpLeg, 4f, 0, -6f)
        .Turn(RightUpLeg, 2f, 0, 8f)
        .Turn(LeftLeg, 14f)
        .Turn(RightLeg, 8f);

    /// <summary>Hip height when lying face down or on the back: half the pelvis off the ground.</summary>
    static float LyingHipHeight(Gait g) => g.Shape.HipDepth * 0.5f + 0.02f;

    static float CrawlHipHeight(Gait g) => g.Shape.HipDepth * 0.5f + 0.06f;

    static float Sin(float a) => MathF.Sin(a);
    static float Cos(float a) => MathF.Cos(a);
    static float Pos(float v) => MathF.Max(0f, v);
}
