/*
 * Keeps the registered animators in a TickList and, on Tick, steps the active ones in list order
 * with one shared delta time; animators join and leave from their OnEnable and OnDisable.
 */
using Holdout.Engine.Timing;

namespace Holdout.Engine.Animation;

/// <summary>Steps every enabled <see cref="Animator"/> once per game frame on scaled game time, after Update.</summary>
public sealed class AnimationSystem : IFrameSystem
{
    readonly TickList<Animator> animators = new();

    public FramePhase Phase => FramePhase.Animation;
    public int Count => animators.Count;

    internal void Register(Animator a) => animators.Add(a);
    internal void Unregister(Animator a) => animators.Remove(a);

    public void Tick(World world)
    {
        float dt = world.Clock.DeltaTime;
        animators.BeginPass();
        try
        {
            var items = animators.Items;
            for (int i = 0; i < items.Count; i++)
            {
                var a = items[i];
                if (a == null || !a.IsActiveAndEnabled) continue;
                // Caught per animator, so one that throws is logged and the others still step.
                try { a.Step(dt); }
                catch (Exception e) { Log.Error($"{a}: {e}"); }
            }
        }
        finally { animators.EndPass(); }
    }
}
