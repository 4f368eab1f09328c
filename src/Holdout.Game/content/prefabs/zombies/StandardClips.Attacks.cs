using Holdout.Engine.Animation;
using static Holdout.Game.Content.Art.FigureBones;

namespace Holdout.Game.Content.Prefabs.Zombies;

public static partial class StandardClips
{
    /// <summary>Rears back with the right arm raised high, then lunges and claws down; the blow lands mid-swing.</summary>
    static AnimationClip Attack(Gait g)
    {
        var stand = Stand(g);
        float len = g.AttackLength, hit = len * g.HitAt;
        var windUp = stand
            .Turn(RightShoulder, -165f, 0, -12f).Turn(RightForeArm, -45f)
            .Turn(LeftShoulder, -85f, 0, 10f)
            .Add(Spine, -12f, 22f, 0).Add(Head, -10f)
            .Turn(RightUpLeg, 10f).Turn(LeftUpLeg, -14f).Turn(LeftLeg, 18f);
        var strike = stand
            .Turn(RightShoulder, -50f, 0, 8f).Turn(RightForeArm, -8f)
            .Turn(LeftShoulder, -70f, 0, 4f)
            .Add(Spine, 24f, -22f, 0).Add(Head, 12f)
            .Shift(Hip, 0, -0.05f, 0.08f)
            .Turn(LeftUpLeg, -26f).Turn(LeftLeg, 22f).Turn(RightUpLeg, 14f);
        var follow = strike
            .Turn(RightShoulder, -30f, 0, 12f)
            .Add(Spine, 4f, -6f, 0);
        return new ClipSketch(ZombieStates.AttackRightHand, len)
            .Key(0f, stand)
            .Key(hit * 0.65f, windUp)
            .Key(hit, strike)
            .Key(hit + (len - hit) * 0.3f, follow)
            .Key(len, stand)
            .Event(hit, ZombieStates.OnHit)
            .Build();
    }

    /// <summary>Props itself up on one arm and swipes the other down at the legs in front of it.</summary>
    static AnimationClip CrawlAttack(Gait g, bool left)
    {
        var b = CrawlBase(g);
        const float len = 1.2f, hit = 0.55f;
        // Written for the right arm, mirrored for the left.
        var windUp = b.Mirror(left)
            .Turn(RightShoulder, -172f, 0, -18f).Turn(RightForeArm, -55f)
            .Turn(LeftShoulder, -100f, 0, 14f)
            .Add(Spine, -22f, 14f, -6f).Add(Head, -8f);
        var strike = b.Mirror(left)
            .Turn(RightShoulder, -92f, 0, -4f).Turn(RightForeArm, -10f)
            .Turn(LeftShoulder, -118f, 0, 12f)
            .Add(Spine, 6f, -12f, 4f).Add(Head, 10f);
        return new ClipSketch(left ? ZombieStates.CrawAtkLeftHand : ZombieStates.CrawAtkRightHand, len)
            .Key(0f, b)
            .Key(hit * 0.6f, left ? windUp.Mirrored() : windUp)
            .Key(hit, left ? strike.Mirrored() : strike)
            .Key(len, b)
            .Event(hit, ZombieStates.OnHit)
            .Build();
    }

    // The crawl base is not symmetric; for a left-hand move, write it against the mirror image so that
    // mirroring back returns the true base for the bones the move leaves alone.
    static ZombiePose Mirror(this ZombiePose pose, bool mirror) => mirror ? pose.Mirrored() : pose;
}
