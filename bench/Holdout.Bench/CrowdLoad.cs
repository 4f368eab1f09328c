/*
 * Builds a walking crowd in the current world and counts what it does. Build lays out a seeded
 * obstacle grid, hands it to the navigation system, makes one animator controller and gives it to
 * each figure. From then on the Walker components drive everything: Start sends a figure off, the
 * animator's root motion sets the agent's speed, and Update counts arrivals and sends the figure
 * round again. The static counters are shared by all figures, so Summary means something only
 * after the world has been stepped.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Animation;
using Holdout.Engine.Navigation;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.Timing;

namespace Holdout.Bench;

/// <summary>
/// A mission's crowd without physics: 40 figures of 15 bones played by one shared controller (walk with root
/// motion and footstep events, hit reactions by trigger), walking by navigation round obstacles to one point;
/// whoever arrives is sent back to a spawn point and walks again, so paths keep being found.
/// </summary>
public static class CrowdLoad
{
    /// <summary>
    /// Parents must stand before their children, because Figure looks up each parent by its path
    /// while it adds the bones in this order. The paths are also the names the clips address.
    /// </summary>
    static readonly string[] Bones =
    {
        "Hip", "Hip/Spine", "Hip/Spine/Chest", "Hip/Spine/Chest/Neck", "Hip/Spine/Chest/Neck/YL_Head",
        "Hip/Spine/Chest/LeftShoulder", "Hip/Spine/Chest/LeftShoulder/LeftArm", "Hip/Spine/Chest/LeftShoulder/LeftArm/LeftForeArm",
        "Hip/Spine/Chest/RightShoulder", "Hip/Spine/Chest/RightShoulder/RightArm", "Hip/Spine/Chest/RightShoulder/RightArm/RightForeArm",
        "Hip/LeftUpLeg", "Hip/LeftUpLeg/LeftLeg", "Hip/RightUpLeg", "Hip/RightUpLeg/RightLeg",
    };

    /// <summary>
    /// Counted since the last Build, so frames stepped as a warm-up are included.
    /// </summary>
    static int arrivals, steps, hits;
    static float walked;

    /// <summary>What the crowd did in the last run: proof that it walked, arrived and played its events.</summary>
    public static string Summary => $"  crowd did: {arrivals} arrivals, {walked:0} units walked, {steps} footstep events, {hits} hit reactions";

    public static string Build()
    {
        arrivals = steps = hits = 0;
        walked = 0f;
        var world = World.Current;
        var grid = NavGrid.Covering(-20, -5, 20, 55, 0.5f);
        // The fixed seed gives the same obstacles on each run, so timings can be compared.
        // Obstacle centres lie at z 10 to 40, between the spawn rows (z -3 to 1.5) and the far end
        // of the grid.
        var rng = new Random(5);
        for (int i = 0; i < 12; i++)
            grid.BlockBox(new Vector3(rng.NextSingle() * 30 - 15, 0, 10 + rng.NextSingle() * 30), new Vector3(2 + rng.NextSingle() * 3, 1, 1), rng.NextSingle() * 90, margin: 0.35f);
        world.GetSystem<NavigationSystem>().Grid = grid;
        var controller = Controller();
        for (int i = 0; i < EngineLoad.Figures; i++) Figure(controller, i, grid);
        return $"{EngineLoad.Figures} figures x {Bones.Length} bones, {grid.Width}x{grid.Depth} grid, {grid.BlockedCount} blocked cells";
    }

    static AnimatorController Controller()
    {
        var c = new AnimatorController("Walker").AddTriggers("Move", "DameHead");
        var walk = new AnimationClip("Walk", 1.1f, loop: true).AddEvent(0.2f, "OnStep").AddEvent(0.75f, "OnStep");
        // Starts at 1 because the hip gets its own keyed sway below.
        for (int b = 1; b < Bones.Length; b++)
        {
            // Locals of the loop body, so each lambda keeps its own values; capturing b itself
            // would leave them all with its final value. The factor 5.71 times the clip's 1.1 s is
            // about one full turn of the sine, so the swing meets itself at the loop.
            float phase = b * 0.7f, amp = Bones[b].Contains("Leg") ? 0.5f : 0.15f;
            walk.Procedural(Bones[b], (float t, ref BonePose p) =>
                p.Rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitX, amp * MathF.Sin(t * 5.71f + phase)));
        }
        // The first and last keys are equal and the last sits at the clip's length, so the sway
        // loops without a jump.
        walk.Rotate("Hip", RotationKey.Euler(0, 0, -4, 0), RotationKey.Euler(0.55f, 0, 4, 0), RotationKey.Euler(1.1f, 0, -4, 0));
        c.AddState("Idle", new AnimationClip("Idle", 2f, loop: true).Rotate("Hip/Spine", RotationKey.Euler(0, 5, 0, 0))).AddTransition("Walk").If("Move").CrossFade(0.2f);
        c.AddState("Walk", walk).WithRootSpeed(0.8f);
        c.AddState("DameHead", new AnimationClip("Dame", 0.5f).Rotate("Hip/Spine/Chest", RotationKey.Euler(0, -25, 0, 0)))
            .AddTransition("Walk").AtExit().CrossFade(0.15f);
        // A hit can interrupt whichever state is playing; the 0.5 s reaction then returns to Walk
        // at its end, with no trigger needed.
        c.AddAnyStateTransition("DameHead").If("DameHead").CrossFade(0.05f);
        return c;
    }

    static void Figure(AnimatorController controller, int i, NavGrid grid)
    {
        using var batch = World.Current.BeginBatch();
        var root = new GameObject("Walker" + i);
        root.Transform.Position = Spawn(i);
        for (int b = 0; b < Bones.Length; b++)
        {
            // "Hip/Spine/Chest" splits into parent path "Hip/Spine" and name "Chest"; "Hip" has no
            // slash and hangs from the root.
            int slash = Bones[b].LastIndexOf('/');
            var parent = slash < 0 ? root.Transform : root.Transform.Find(Bones[b][..slash])!;
            new GameObject(Bones[b][(slash + 1)..], parent).Transform.LocalPosition = new Vector3(0, b == 0 ? 1f : 0.2f, 0);
        }
        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        animator.ApplyRootMotion = true;
        var agent = root.AddComponent<NavAgent>();
        agent.Radius = 0.35f;
        agent.StoppingDistance = 1f;
        agent.StopWhenCrowded = true;
        root.AddComponent(new Walker { Index = i, Animator = animator, Agent = agent });
    }

    /// <summary>
    /// Rows of ten, using integer division: figure 13 stands at x = 3 * 3.5 - 16 = -5.5, z = 1 *
    /// 1.5 - 3 = -1.5.
    /// </summary>
    static Vector3 Spawn(int i) => new((i % 10) * 3.5f - 16f, 0, (i / 10) * 1.5f - 3f);

    /// <summary>What the game's zombie does with these parts: trigger the walk, speed from root motion, react to hits.</summary>
    sealed class Walker : Component, IAnimatorMoveHandler
    {
        public int Index;
        public Animator Animator = null!;
        public NavAgent Agent = null!;
        int frame;

        protected override void Start()
        {
            Agent.SetDestination(new Vector3(0, 0, 25));
            Animator.SetTrigger("Move");
        }

        protected override void Update()
        {
            // One hit per figure every 97 frames, staggered by index: figure 5 reacts on its
            // frames 5, 102 and so on. With fewer than 97 figures, no two share a turn.
            if (++frame % 97 == Index % 97) { Animator.SetTrigger("DameHead"); hits++; }
            walked += Agent.Velocity.Length() * Time.DeltaTime;
            // Being near is not enough: the agent must also have dropped its path or come to rest.
            // A pending path is left alone until it is resolved.
            if (!Agent.PathPending && Agent.RemainingDistance <= Agent.StoppingDistance && (!Agent.HasPath || Agent.Velocity == Vector3.Zero))
            {
                arrivals++;
                Agent.Warp(Spawn(Index));
                // Later walks aim at five points, x from -2 to 2, by index; the first walk aims at
                // x = 0 for all.
                Agent.SetDestination(new Vector3((Index % 5) - 2f, 0, 25));
            }
        }

        public void OnAnimatorMove()
        {
            // Turns the distance the animation moved this frame into a speed, so feet and travel
            // agree. A frame of zero length keeps the old speed instead of dividing by zero.
            if (Time.DeltaTime > 0f) Agent.Speed = Animator.DeltaPosition.Length() / Time.DeltaTime;
        }

        /// <summary>
        /// Reached through the event name given to the walk clip, so the two must be renamed
        /// together.
        /// </summary>
        void OnStep() => steps++;
    }
}
