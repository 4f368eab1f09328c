/*
 * Checks that a running crowd of animators makes no managed allocations per frame. The figures
 * share one controller with a looping walk, a procedural bone, events and a triggered hit state.
 * Warm-up frames run first, then the thread's allocation counter is read on both sides of the
 * measured frames.
 */
using Holdout.Engine.Animation;
using Holdout.Engine.Hosting;
using Holdout.Engine.SceneGraph;

namespace Holdout.Engine.Tests.Animation;

public class AnimationAllocationTests
{
    /// <summary>
    /// Counts with an int, because building and storing strings as EventLog does would itself show
    /// up as allocation.
    /// </summary>
    sealed class Tally : Component
    {
        public int Calls;
        void OnQuarter() => Calls++;
        void OnBulletOut() => Calls++;
        void Counted(int n) => Calls += n;
    }

    [Fact]
    public void Steady_animation_of_a_crowd_allocates_nothing_per_frame()
    {
        using var host = new HeadlessHost();
        var c = new AnimatorController("Walker").AddTrigger("Dame").AddFloat("ReloadSpeed", 1f);
        c.AddState("Walk", new AnimationClip("Walk", 0.5f, loop: true)
                .Rotate("Hip/LeftUpLeg", RotationKey.Euler(0, -30, 0, 0), RotationKey.Euler(0.25f, 30, 0, 0), RotationKey.Euler(0.5f, -30, 0, 0))
                .Procedural("YL_Head", static (float t, ref BonePose p) => p.Position.Y += 0.02f * MathF.Sin(t * 12f))
                .AddEvent(0.1f, "OnQuarter").AddEvent(0.3f, "Counted", 2))
            .WithSpeed(1f, "ReloadSpeed").WithRootSpeed(0.7f);
        c.AddState("Dame", new AnimationClip("Dame", 0.3f).Rotate("Hip/Spine", RotationKey.Euler(0, 20, 0, 0)).AddEvent(0.1f, "OnBulletOut"))
            .AddTransition("Walk").AtExit().CrossFade(0.1f);
        c.AddAnyStateTransition("Dame").If("Dame").CrossFade(0.05f);
        var animators = new List<Animator>();
        for (int i = 0; i < 40; i++)
        {
            var fig = Rigs.Figure("Walker" + i);
            fig.AddComponent<Tally>();
            var a = Rigs.Animate(fig, c);
            a.ApplyRootMotion = true;
            animators.Add(a);
        }
        void Frames(int n)
        {
            for (int f = 0; f < n; f++)
            {
                // One animator is hit every 20 frames: with 40 animators the index runs 0, 20, 0,
                // 20, so transitions and fades also fall inside the measured stretch.
                if (f % 20 == 0) animators[f % animators.Count].SetTrigger("Dame");
                host.Step();
            }
        }
        Frames(120);   // warm-up: JIT, first binds, every event receiver resolved
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(300);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        // Guards against a zero that only means no event was delivered.
        Assert.True(animators[0].GetComponent<Tally>()!.Calls > 0);
    }
}
