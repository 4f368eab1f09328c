/*
 * Tests what an animator writes to transforms: bone poses from clip tracks, and the displacement
 * of the object itself from root speed. The pose tests take Rigs.Figure, note the bind pose before
 * attaching the controller, and compare bones against that pose with the track's offset added.
 * They use 0.25 s frames so that clip and fade times fall on round fractions. The root motion
 * tests need no bones and compare the object's position with the animator's DeltaPosition.
 */
using System.Numerics;
using Holdout.Engine.Animation;
using Holdout.Engine.Hosting;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.Timing;

namespace Holdout.Engine.Tests.Animation;

public class PoseAndRootMotionTests
{
    static Quaternion AboutX(float deg) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, deg * MathUtil.Deg2Rad);

    /// <summary>
    /// Walk turns the leg from 0° to 90° over 1 s, so its angle gives away the clip time. Kick has
    /// a single key and holds 90° throughout, so in a fade towards it only the blend weight
    /// changes. Stand is entered without a fade, and Kick with one of 0.5 s.
    /// </summary>
    static AnimatorController Swing()
    {
        var c = new AnimatorController("Walker").AddTrigger("Stand").AddTrigger("Kick");
        var walk = new AnimationClip("Walk", 1f, loop: true)
            .Rotate("Hip/LeftUpLeg", RotationKey.Euler(0f, 0, 0, 0), RotationKey.Euler(1f, 90, 0, 0))
            .Procedural("YL_Head", (float t, ref BonePose p) => p.Position += new Vector3(0, 0.1f * t, 0));
        c.AddState("Walk", walk);
        c.AddState("Stand", new AnimationClip("Stand", 1f, loop: true).Move("Hip", new PositionKey(0, new Vector3(0, -0.2f, 0))));
        c.AddState("Kick", new AnimationClip("Kick", 1f, loop: true).Rotate("Hip/LeftUpLeg", RotationKey.Euler(0f, 90, 0, 0)));
        c.AddAnyStateTransition("Stand").If("Stand");
        c.AddAnyStateTransition("Kick").If("Kick").CrossFade(0.5f);
        return c;
    }

    [Fact]
    public void Clip_tracks_pose_bones_found_by_path_and_by_name_on_top_of_their_bind_pose()
    {
        using var host = new HeadlessHost(0.25f);
        var fig = Rigs.Figure();
        var leg = fig.Transform.Find("Hip/LeftUpLeg")!;
        var head = fig.Transform.FindDeep("YL_Head")!;
        var bindLeg = leg.LocalRotation;
        var bindHead = head.LocalPosition;
        Rigs.Animate(fig, Swing());

        host.RunFrames(2);   // 0.5 s: halfway through the swing
        // The track's turn is multiplied on the right of the bind rotation, so it acts in the
        // bone's own bind frame. The thigh's bind pose is tilted, so a track that replaced it or
        // multiplied in the other order would miss.
        Assert.True(MathUtil.Angle(bindLeg * AboutX(45), leg.LocalRotation) < 0.1f);
        // The procedural track adds 0.1 × 0.5 s = 0.05 to the bind height. Adding to the last
        // frame's result instead would pile up over the two frames.
        Assert.Equal(bindHead.Y + 0.05f, head.LocalPosition.Y, 4);
        // Children follow: the shin hangs from the turned thigh.
        var shin = leg.Find("LeftLeg")!;
        Assert.True(Vector3.Distance(leg.TransformPoint(new Vector3(0, -0.45f, 0)), shin.Position) < 1e-4f);
    }

    /// <summary>
    /// Stand has no track for the leg, which Walk has already turned. The leg must go back to bind
    /// pose and not keep its last angle, while the hip drops by the 0.2 of Stand's own track.
    /// </summary>
    [Fact]
    public void Bones_the_new_state_does_not_animate_return_to_their_bind_pose()
    {
        using var host = new HeadlessHost(0.25f);
        var fig = Rigs.Figure();
        var leg = fig.Transform.Find("Hip/LeftUpLeg")!;
        var hip = fig.Transform.Find("Hip")!;
        var bindLeg = leg.LocalRotation;
        var bindHip = hip.LocalPosition;
        var a = Rigs.Animate(fig, Swing());
        host.RunFrames(2);
        a.SetTrigger("Stand");
        host.Step();
        Assert.True(MathUtil.Angle(bindLeg, leg.LocalRotation) < 0.01f);
        Assert.Equal(bindHip.Y - 0.2f, hip.LocalPosition.Y, 4);
    }

    [Fact]
    public void Cross_fade_blends_the_two_poses_by_elapsed_fade_time()
    {
        using var host = new HeadlessHost(0.25f);
        var fig = Rigs.Figure();
        var leg = fig.Transform.Find("Hip/LeftUpLeg")!;
        var bindLeg = leg.LocalRotation;
        var a = Rigs.Animate(fig, Swing());
        a.SetTrigger("Stand");
        host.Step();                      // Stand: the leg at bind pose
        a.SetTrigger("Kick");
        host.Step();                      // 0.25 of a 0.5 s fade towards 90°
        Assert.True(MathUtil.Angle(bindLeg * AboutX(45), leg.LocalRotation) < 0.1f, $"{MathUtil.Angle(bindLeg, leg.LocalRotation)}");
        host.Step();
        // The second 0.25 s completes the 0.5 s fade, so the full 90° is reached and the
        // transition is over in this same frame.
        Assert.True(MathUtil.Angle(bindLeg * AboutX(90), leg.LocalRotation) < 0.1f);
        Assert.False(a.IsInTransition(0));
    }

    /// <summary>
    /// Rigs.Figure has no right leg. The path is missing in all three frames but is logged once,
    /// and the track added after it still poses the left leg.
    /// </summary>
    [Fact]
    public void Missing_bone_is_reported_once_and_the_rest_still_animate()
    {
        using var host = new HeadlessHost(0.25f);
        var c = new AnimatorController("Z");
        c.AddState("S", new AnimationClip("S", 1f, loop: true)
            .Rotate("Hip/RightUpLeg", RotationKey.Euler(0, 30, 0, 0))
            .Rotate("Hip/LeftUpLeg", RotationKey.Euler(0, 30, 0, 0)));
        var fig = Rigs.Figure();
        var leg = fig.Transform.Find("Hip/LeftUpLeg")!;
        var bind = leg.LocalRotation;
        Rigs.Animate(fig, c);
        host.RunFrames(3);
        Assert.Equal(1, Log.Count("no bone 'Hip/RightUpLeg'"));
        Assert.True(MathUtil.Angle(bind * AboutX(30), leg.LocalRotation) < 0.1f);
    }

    static AnimatorController Walker(float rootSpeed)
    {
        var c = new AnimatorController("Walker").AddTrigger("Idle");
        c.AddState("Walk", new AnimationClip("Walk", 1.2f, loop: true)).WithRootSpeed(rootSpeed);
        c.AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
        c.AddAnyStateTransition("Idle").If("Idle");
        return c;
    }

    /// <summary>
    /// A quarter turn about Y points the object's forward, +Z, along +X. At 0.8 units a second, 120
    /// frames of 1/60 s cover 1.6 units.
    /// </summary>
    [Fact]
    public void Root_motion_moves_the_object_along_its_own_forward()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("z");
        go.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);   // facing +X
        var a = Rigs.Animate(go, Walker(0.8f));
        a.ApplyRootMotion = true;
        host.RunFrames(120);
        Assert.True(Vector3.Distance(new Vector3(1.6f, 0, 0), go.Transform.Position) < 1e-3f, $"{go.Transform.Position}");

        a.SetTrigger("Idle");
        host.RunFrames(30);
        Assert.Equal(Vector3.Zero, a.DeltaPosition);
        // The tolerance leaves room for one more frame of walking, 0.8 / 60 ≈ 0.013 units, around
        // the switch to Idle.
        Assert.True(Vector3.Distance(new Vector3(1.6f, 0, 0), go.Transform.Position) < 0.02f);
    }

    /// <summary>
    /// DeltaPosition is worked out even when it is not applied: 1 unit a second × 0.1 time scale ×
    /// 1/60 s = 1/600 per frame.
    /// </summary>
    [Fact]
    public void Root_motion_follows_the_time_scale_and_stays_put_without_apply()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("z");
        var a = Rigs.Animate(go, Walker(1f));
        Time.TimeScale = 0.1f;
        host.RunFrames(60);
        Assert.Equal(Vector3.Zero, go.Transform.Position);
        Assert.Equal(1f / 600f, a.DeltaPosition.Z, 5);
    }

    sealed class Mover : Component, IAnimatorMoveHandler
    {
        public Animator? Animator;
        public Vector3 Total;
        public float Speed;

        public void OnAnimatorMove()
        {
            Total += Animator!.DeltaPosition;
            // Skips frames in which no time passes, where the division would not give a usable
            // speed.
            if (Time.DeltaTime > 0f) Speed = Animator.DeltaPosition.Length() / Time.DeltaTime;
        }
    }

    /// <summary>
    /// ApplyRootMotion is on, yet the transform stays at zero because the handler takes over the
    /// movement. Sixty frames at 0.6 units a second add up to 0.6 in Total.
    /// </summary>
    [Fact]
    public void Move_handler_takes_the_root_displacement_instead_of_the_transform()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("z");
        var a = Rigs.Animate(go, Walker(0.6f));
        var mover = go.AddComponent(new Mover { Animator = a });
        a.ApplyRootMotion = true;
        host.RunFrames(60);
        Assert.Equal(Vector3.Zero, go.Transform.Position);
        Assert.Equal(0.6f, mover.Total.Z, 3);
        Assert.Equal(0.6f, mover.Speed, 3);
    }
}
