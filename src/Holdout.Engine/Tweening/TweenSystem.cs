using Holdout.Engine.SceneGraph;
using Holdout.Engine.Timing;

namespace Holdout.Engine.Tweening;

/// <summary>Steps every tween of the world once per game frame, after Update.</summary>
public sealed class TweenSystem : IFrameSystem
{
    readonly List<Tween> tweens = new();

    public FramePhase Phase => FramePhase.Tween;

    /// <summary>Tweens still running (or paused).</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var t in tweens) if (t.IsActive) n++;
            return n;
        }
    }

    internal T Add<T>(T tween, World world) where T : Tween
    {
        tween.CreatedFrame = world.InFrame ? world.Clock.FrameCount : -1;
        tweens.Add(tween);
        return tween;
    }

    public void Tick(World world)
    {
        var c = world.Clock;
        int frame = c.FrameCount;
        // Tweens made by callbacks during this pass are stepped in it too (their start value shows at once).
        for (int i = 0; i < tweens.Count; i++) tweens[i].Step(c.DeltaTime, c.UnscaledDeltaTime, frame);
        tweens.RemoveAll(static t => !t.IsActive);
    }

    /// <summary>Kills every tween of <paramref name="target"/>; a game object also covers its transform and components.</summary>
    public int Cancel(object target, bool complete = false)
    {
        int n = 0;
        for (int i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (!t.IsActive || !Matches(t.Target, target)) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }

    public bool IsTweening(object target)
    {
        foreach (var t in tweens)
            if (t.IsActive && Matches(t.Target, target)) return true;
        return false;
    }

    public void CancelAll()
    {
        foreach (var t in tweens) t.Kill();
        tweens.Clear();
    }

    static bool Matches(object? tweenTarget, object target)
    {
        if (tweenTarget == null) return false;
        if (ReferenceEquals(tweenTarget, target)) return true;
        if (target is not GameObject go) return false;
        return tweenTarget switch
        {
            Component c => c.GameObject == go,
            Transform tr => tr.GameObject == go,
            _ => false,
        };
    }
}
