/*
 * Builds the death clips: falls forward and backward from standing, and a collapse from the crawl,
 * each in a plain and a sprawled form. The short overloads pick a state name and a variant, and
 * the longer ones make the poses and key them. Turn and Shift set a bone's value outright, while
 * Add goes on top of what it has. Sprawls mirror the plain poses and then retouch them. Unlike the
 * attacks and flinches, these clips end in the lying pose and do not return to rest.
 */
using Holdout.Engine.Animation;
using static Holdout.Game.Content.Art.FigureBones;

namespace Holdout.Game.Content.Prefabs.Zombies;

public static partial class StandardClips
{
    /// <summary>Knees give, the body pitches forward and lands face down, one arm flung ahead.</summary>
    static AnimationClip DeadFront(Gait g) => DeadFront(g, ZombieStates.DeadFront, other: false);

    /// <summary>The same fall the other way round, ending sprawled: the right arm ahead, one leg splayed with the knee bent.</summary>
    static AnimationClip DeadFrontSprawl(Gait g) => DeadFront(g, ZombieStates.DeadFrontSprawl, other: true);

    /// <summary>
    /// The hip's pitch carries the fall, going from 12 to 52 to 90 degrees over the keys, while its
    /// forward offset grows to about half a metre.
    /// </summary>
    static AnimationClip DeadFront(Gait g, string name, bool other)
    {
        var s = Stand(g);
        // Hip offsets count from standing height, so lie is the drop to the ground: a hip standing
        // at 0.9 and lying at 0.1 gives −0.8.
        float h = g.Shape.HipHeight, lie = LyingHipHeight(g) - h;
        var buckle = s
            .Turn(LeftUpLeg, -38f).Turn(RightUpLeg, -30f, 0, 4f).Turn(LeftLeg, 75f).Turn(RightLeg, 68f)
            .Shift(Hip, 0, -0.28f, 0.02f).Turn(Hip, 12f)
            .Add(Spine, 14f).Add(Head, 20f)
            .Turn(LeftShoulder, -30f, 0, 6f).Turn(RightShoulder, -25f, 0, -6f);
        // Built on buckle, so the spine, head and forearms carry over. The drop scales with hip
        // height, whereas buckle's 0.28 is fixed.
        var pitch = buckle
            .Turn(Hip, 52f).Shift(Hip, 0, -h * 0.55f, 0.32f)
            .Turn(LeftUpLeg, -20f).Turn(RightUpLeg, -12f).Turn(LeftLeg, 40f).Turn(RightLeg, 30f)
            .Turn(LeftShoulder, -100f, 0, 10f).Turn(RightShoulder, -70f, 0, -10f);
        // Starts from the bind pose so that no lean or arm reach from the stand is left in the
        // lying body. The hip lands 0.02 below its resting height and settle lifts it back, which
        // reads as the weight of the impact.
        var down = ZombiePose.Bind
            .Turn(Hip, 90f, 0, 3f).Shift(Hip, 0.03f, lie - 0.02f, 0.5f)
            .Turn(Spine, 2f, 0, -4f).Turn(Head, -8f, 68f, 0)
            .Turn(LeftShoulder, -165f, 0, 20f).Turn(LeftForeArm, -15f)
            .Turn(RightShoulder, -12f, 0, 16f).Turn(RightForeArm, -10f)
            .Turn(LeftUpLeg, 2f, 0, -8f).Turn(RightUpLeg, -4f, 0, 6f).Turn(LeftLeg, 12f).Turn(RightLeg, 28f);
        var settle = down.Shift(Hip, 0.03f, lie, 0.52f).Turn(RightLeg, 18f);
        if (other)
        {
            buckle = buckle.Mirrored();
            pitch = pitch.Mirrored();
            // Mirroring comes first, so the bones named after it are the sides seen in the
            // finished pose: the arm flung ahead is now the right one.
            down = down.Mirrored().Turn(RightUpLeg, -4f, 0, 28f).Turn(RightLeg, 55f).Turn(LeftForeArm, -70f);
            // Settle is rebuilt from the new down; the earlier one still lies the other way and
            // would roll the body over in the last key. The hip's x changes sign to match the
            // mirrored pose.
            settle = down.Shift(Hip, -0.03f, lie, 0.5f).Turn(RightLeg, 62f).Turn(Head, -4f, -72f, 0);
        }
        return new ClipSketch(name, 1.5f)
            .Key(0f, s).Key(0.3f, buckle).Key(0.72f, pitch).Key(1.05f, down).Key(1.5f, settle)
            .Build();
    }

    /// <summary>Thrown backwards: staggers, tips over and lands on its back with the arms spread.</summary>
    static AnimationClip DeadBack(Gait g) => DeadBack(g, ZombieStates.DeadBack, other: false);

    /// <summary>Thrown back the other way round, landing with one knee drawn up and an arm across the belly.</summary>
    static AnimationClip DeadBackSprawl(Gait g) => DeadBack(g, ZombieStates.DeadBackSprawl, other: true);

    static AnimationClip DeadBack(Gait g, string name, bool other)
    {
        var s = Stand(g);
        float h = g.Shape.HipHeight, lie = LyingHipHeight(g) - h;
        // Turn replaces the stand's forward lean with a backward bend, but the head's sideways
        // loll is passed in again so that it doesn't straighten.
        var jolt = s
            .Turn(Spine, -22f).Turn(Head, -35f, 0, g.HeadLoll)
            .Turn(LeftShoulder, -60f, 0, -30f).Turn(RightShoulder, -70f, 0, 35f)
            .Turn(LeftUpLeg, -18f).Turn(LeftLeg, 20f)
            .Shift(Hip, 0, -0.04f, -0.1f);
        var tip = jolt
            .Turn(Hip, -48f).Shift(Hip, 0, -h * 0.5f, -0.35f)
            .Turn(LeftUpLeg, -55f).Turn(RightUpLeg, -40f).Turn(LeftLeg, 50f).Turn(RightLeg, 35f)
            .Turn(LeftShoulder, -40f, 0, -60f).Turn(RightShoulder, -45f, 0, 60f);
        // Face up, so the hip pitches to −90 and travels backward. It dips 0.02 below rest here as
        // well.
        var down = ZombiePose.Bind
            .Turn(Hip, -90f, 0, -3f).Shift(Hip, -0.02f, lie - 0.02f, -0.55f)
            .Turn(Spine, -2f).Turn(Head, 10f, -55f, 0)
            .Turn(LeftShoulder, -25f, 0, -75f).Turn(LeftForeArm, -30f)
            .Turn(RightShoulder, -15f, 0, 60f).Turn(RightForeArm, -20f)
            .Turn(LeftUpLeg, -12f, 0, -10f).Turn(RightUpLeg, 0, 0, 6f).Turn(LeftLeg, 30f).Turn(RightLeg, 6f);
        var settle = down.Shift(Hip, -0.02f, lie, -0.57f).Turn(LeftUpLeg, -6f, 0, -10f).Turn(LeftLeg, 16f);
        if (other)
        {
            jolt = jolt.Mirrored();
            tip = tip.Mirrored();
            // After mirroring, the right knee is drawn up and the left arm is bent across the
            // belly, overriding what the mirror put there.
            down = down.Mirrored().Turn(RightUpLeg, -38f, 0, 8f).Turn(RightLeg, 70f).Turn(LeftShoulder, -20f, 0, 10f).Turn(LeftForeArm, -95f);
            // Here the raised knee folds a little further, from 70 to 78 degrees, where the plain
            // fall lets its bent leg relax.
            settle = down.Shift(Hip, 0.02f, lie, -0.55f).Turn(RightUpLeg, -42f, 0, 10f).Turn(RightLeg, 78f);
        }
        return new ClipSketch(name, 1.4f)
            .Key(0f, s).Key(0.25f, jolt).Key(0.65f, tip).Key(0.98f, down).Key(1.4f, settle)
            .Build();
    }

    /// <summary>The crawler rears up once and collapses flat, head to one side.</summary>
    static AnimationClip CrawlDead(Gait g) => CrawlDead(g, ZombieStates.CrawlDead, other: false);

    /// <summary>The crawler's collapse the other way round: head to the other side, one leg splayed, the other shin raised.</summary>
    static AnimationClip CrawlDeadSprawl(Gait g) => CrawlDead(g, ZombieStates.CrawlDeadSprawl, other: true);

    static AnimationClip CrawlDead(Gait g, string name, bool other)
    {
        var b = CrawlBase(g);
        float lie = LyingHipHeight(g) - g.Shape.HipHeight;
        // Add keeps the crawl posture and bends it, so the crawler rears from where it already
        // lies.
        var rear = b.Add(Spine, -22f).Add(Head, -15f).Add(LeftShoulder, 20f).Add(RightShoulder, 25f);
        var flat = ZombiePose.Bind
            .Turn(Hip, 90f, 0, 2f).Shift(Hip, 0, lie, 0.05f)
            .Turn(Spine, 2f).Turn(Head, -5f, 70f, 0)
            .Turn(LeftShoulder, -165f, 0, 25f).Turn(LeftForeArm, -15f)
            .Turn(RightShoulder, -4f, 0, 18f).Turn(RightForeArm, -20f)
            .Turn(LeftUpLeg, 2f, 0, -7f).Turn(RightUpLeg, 0, 0, 9f).Turn(LeftLeg, 10f).Turn(RightLeg, 6f);
        if (other)
        {
            rear = rear.Mirrored();
            flat = flat.Mirrored().Turn(RightLeg, 48f).Turn(LeftUpLeg, 2f, 0, -18f);
        }
        // The raised landing pose is made after the sprawl's changes, so one line serves both
        // variants. The body comes down 0.03 above rest and sinks flat by 1.1 s. The first key
        // stays unmirrored, since both variants start from the same crawl.
        return new ClipSketch(name, 1.1f)
            .Key(0f, b).Key(0.3f, rear).Key(0.75f, flat.Shift(Hip, 0, lie + 0.03f, 0.05f)).Key(1.1f, flat)
            .Build();
    }
}
