using Holdout.Engine.Animation;

namespace Holdout.Game.Content.Prefabs.Zombies;

/// <summary>
/// Writes a zombie's state machine: every state has a trigger of its own name, and every state that is not
/// final can be left for any triggered state. Triggers are tried in the order the states were added, so
/// deaths come first and the walk last. One-shots fall back to a resting state when they end.
/// </summary>
public sealed class ControllerSketch
{
    sealed record Entry(string Name, AnimationClip Clip, float FadeIn, float RootSpeed, string? ExitTo, bool Final);

    readonly List<Entry> entries = new();

    /// <param name="fadeIn">Cross-fade into this state, in seconds.</param>
    /// <param name="rootSpeed">Forward root motion in metres per second (the walk's pace).</param>
    /// <param name="exitTo">The state a one-shot falls back to when it has played.</param>
    /// <param name="final">Nothing leaves it (deaths, the blast).</param>
    public ControllerSketch State(string name, AnimationClip clip, float fadeIn, float rootSpeed = 0f, string? exitTo = null, bool final = false)
    {
        entries.Add(new Entry(name, clip, fadeIn, rootSpeed, exitTo, final));
        return this;
    }

    public AnimatorController Build(string name, string defaultState)
    {
        var c = new AnimatorController(name);
        foreach (var e in entries) c.AddTrigger(e.Name);
        foreach (var e in entries)
        {
            var s = c.AddState(e.Name, e.Clip);
            if (e.RootSpeed != 0f) s.WithRootSpeed(e.RootSpeed);
            if (e.Final) continue;
            foreach (var to in entries) s.AddTransition(to.Name).If(to.Name).CrossFade(to.FadeIn);
            if (e.ExitTo != null) s.AddTransition(e.ExitTo).AtExit(1f).CrossFade(0.3f);
        }
        c.DefaultState = c.GetState(defaultState) ?? throw new ArgumentException($"No state '{defaultState}'.", nameof(defaultState));
        c.Freeze();
        return c;
    }
}
