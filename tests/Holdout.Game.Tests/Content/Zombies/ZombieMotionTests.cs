/*
 * Checks that the walk and crawl clips move each zombie kind at the pace listed in ZombiePaces and
 * that the limbs keep step with it. Paces supplies kind, trigger and speed to both theories. Each
 * one sets the trigger, lets a second pass so the gait is under way, then reads the animator's
 * per-frame DeltaPosition.
 */
using System.Numerics;
using Holdout.Game.Content.Art;
using Holdout.Game.Content.Prefabs.Zombies;
using Holdout.Game.Data;

namespace Holdout.Game.Tests.Content.Zombies;

public class ZombieMotionTests
{
    /// <summary>
    /// Gives each kind a walking row, and a crawling row just when its crawl pace is above zero.
    /// The creeper's gait is started by the Walk trigger, the other kinds' by Move.
    /// </summary>
    public static TheoryData<YLZombie, string, float> Paces()
    {
        var d = new TheoryData<YLZombie, string, float>();
        foreach (var (kind, _) in ZombiePrefabs.Kinds)
        {
            var (walk, crawl) = ZombiePaces.Of(kind);
            d.Add(kind, kind == YLZombie.Creeper ? ZombieStates.Walk : ZombieStates.Move, walk);
            if (crawl > 0f) d.Add(kind, ZombieStates.Crawl, crawl);
        }
        return d;
    }

    [Theory]
    [MemberData(nameof(Paces))]
    public void Walk_and_crawl_carry_the_body_forward_at_their_pace_and_the_rest_stand_still(YLZombie kind, string state, float pace)
    {
        using var z = new ZombieRig(kind);
        // Turned off the world axes, so motion that ignored the root's rotation would fail the
        // direction check below.
        z.Root.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.7f);
        z.Host.RunFrames(10);
        Assert.Equal(Vector3.Zero, z.Animator.DeltaPosition);

        z.Animator.SetTrigger(state);
        z.Host.RunSeconds(1f);
        var step = z.Animator.DeltaPosition;
        // DeltaPosition covers one frame, so dividing by that frame's time turns it into a speed.
        Assert.Equal(pace, step.Length() / z.Animator.LastDeltaTime, 3);
        Assert.True(Vector3.Dot(Vector3.Normalize(step), z.Root.Transform.Forward) > 0.999f, "straight ahead");
        Assert.InRange(pace, 0.2f, 1.3f);
    }

    [Theory]
    [MemberData(nameof(Paces))]
    public void The_feet_keep_up_with_the_root_motion(YLZombie kind, string state, float pace)
    {
        // Moving the body by the clip's root motion, the foot (or hand) that bears the weight should barely slide.
        using var z = new ZombieRig(kind);
        z.Animator.SetTrigger(state);
        z.Host.RunSeconds(1f);
        var limbs = state == ZombieStates.Crawl
            ? new[] { z.Bone(FigureBones.LeftForeArm), z.Bone(FigureBones.RightForeArm) }
            : new[] { z.Bone(FigureBones.LeftLeg), z.Bone(FigureBones.RightLeg) };
        float reach = state == ZombieStates.Crawl ? 0.3f : 0.42f;
        Vector3 Tip(int i) => limbs[i].TransformPoint(new Vector3(0, -reach, 0));
        var last = new[] { Tip(0), Tip(1) };
        float slide = 0f;
        int frames = 0;
        for (int f = 0; f < 240; f++)
        {
            z.Host.Step();
            // Without this the planted tip would appear to slide backwards at the full pace, since
            // the clip alone leaves the root in place.
            z.Root.Transform.Position += z.Animator.DeltaPosition;   // as the agent would carry it
            var now = new[] { Tip(0), Tip(1) };
            // The lower of the two tips is taken as the one bearing weight; its horizontal shift
            // between frames, divided by frame time, is the slide speed.
            int planted = now[0].Y < now[1].Y ? 0 : 1;
            var d = now[planted] - last[planted];
            slide += new Vector2(d.X, d.Z).Length() / z.Host.FrameSeconds;
            frames++;
            last = now;
        }
        float meanSlide = slide / frames;
        Assert.True(meanSlide < pace * 0.6f, $"the planted limb slides at {meanSlide:0.00} m/s against a pace of {pace}");
    }
}
