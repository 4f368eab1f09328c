using System.Numerics;
using Holdout.Engine.Animation;
using Holdout.Engine.Hosting;
using Holdout.Engine.Navigation;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.Timing;

namespace Holdout.Engine.Tests.Navigation;

public class RootMotionSpeedTests
{
    /// <summary>As a zombie does it: the agent walks exactly as fast as the walk clip's root motion.</summary>
    sealed class PaceFromAnimation : Component, IAnimatorMoveHandler
    {
        public Animator Animator = null!;
        public NavAgent Agent = null!;

        public void OnAnimatorMove()
        {
            if (Time.TimeScale > 0f && Time.DeltaTime > 0f) Agent.Speed = Animator.DeltaPosition.Length() / Time.DeltaTime;
        }
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.1f)]   // slow motion slows the walk, not the pace per game second
    public void Agent_speed_follows_the_root_motion_of_the_state_being_played(float timeScale)
    {
        using var host = new HeadlessHost();
        host.World.GetSystem<NavigationSystem>().Grid = NavGrid.Covering(-10, -10, 10, 30, 0.5f);
        var c = new AnimatorController("Walker").AddTriggers("Move", "Idle");
        c.AddState("Idle", new AnimationClip("Idle", 1f, loop: true)).AddTransition("Walk").If("Move");
        c.AddState("Walk", new AnimationClip("Walk", 1.2f, loop: true)).WithRootSpeed(0.8f).AddTransition("Idle").If("Idle");
        var go = new GameObject("Walker");
        var animator = go.AddComponent<Animator>();
        animator.Controller = c;
        animator.ApplyRootMotion = true;
        var agent = go.AddComponent<NavAgent>();
        agent.Speed = 0f;   // the model's own setting: navigation steps before animation, so the pace lags one frame
        go.AddComponent(new PaceFromAnimation { Animator = animator, Agent = agent });
        agent.SetDestination(new Vector3(0, 0, 25));

        host.RunSeconds(1f / timeScale);
        Assert.Equal(0f, agent.Transform.Position.Z, 3);    // idle: no root motion, no walking

        Time.TimeScale = timeScale;
        animator.SetTrigger("Move");
        host.RunSeconds(5f / timeScale);                     // five game seconds
        Assert.Equal(0.8f, agent.Speed, 3);
        Assert.Equal(0.8f, agent.Velocity.Length(), 3);
        Assert.InRange(agent.Transform.Position.Z, 3.8f, 4.05f);

        animator.SetTrigger("Idle");
        host.RunSeconds(1f / timeScale);
        Assert.Equal(0f, agent.Speed);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }
}
