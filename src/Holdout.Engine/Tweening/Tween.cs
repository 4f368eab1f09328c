using Holdout.Engine.SceneGraph;

namespace Holdout.Engine.Tweening;

/// <summary>
/// A running tween and its handle: configure it fluently right after creation. Time counts from the
/// frame it was made in (its value there is the start value), so a tween of d seconds ends in the same
/// frame as a call scheduled d seconds ahead. A tween whose target object is destroyed stops silently.
/// </summary>
public abstract class Tween
{
    const double Epsilon = 1e-6;

    Ease ease = Ease.OutQuad;
    Func<float, float>? customEase;
    Action? onComplete, onUpdate, onStart;
    double elapsed, delayLeft;
    int loopIndex;
    bool started;

    protected Tween(float duration) => Duration = MathF.Max(0f, duration);

    public float Duration { get; }
    public float Delay { get; private set; }
    /// <summary>Number of loops, -1 for ever.</summary>
    public int Loops { get; private set; } = 1;
    public LoopType LoopType { get; private set; }
    public bool IgnoreTimeScale { get; private set; }
    public object? Target { get; private set; }
    public Ease Ease => ease;
    public bool IsPlaying { get; private set; } = true;
    /// <summary>False once completed or killed.</summary>
    public bool IsActive { get; private set; } = true;
    public bool IsComplete { get; private set; }
    public int CompletedLoops => loopIndex;

    internal int CreatedFrame { get; set; } = -1;

    // ---- fluent setup ---------------------------------------------------------------

    public Tween SetEase(Ease value) { ease = value; customEase = null; return this; }
    public Tween SetEase(Func<float, float> curve) { customEase = curve; return this; }
    public Tween SetDelay(float seconds) { Delay = MathF.Max(0f, seconds); delayLeft = Delay; return this; }
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        Loops = loops < 0 ? -1 : Math.Max(1, loops);
        LoopType = type;
        return this;
    }
    /// <summary>Runs on real time, unaffected by the time scale (menus over a stopped game).</summary>
    public Tween SetIgnoreTimeScale(bool value = true) { IgnoreTimeScale = value; return this; }
    /// <summary>The object this tween animates: cancelling by it finds the tween, destroying it stops the tween.</summary>
    public Tween SetTarget(object? target) { Target = target; return this; }
    public Tween OnStart(Action action) { onStart += action; return this; }
    public Tween OnUpdate(Action action) { onUpdate += action; return this; }
    public Tween OnComplete(Action action) { onComplete += action; return this; }

    // ---- control ------------------------------------------------------------------------

    public void Pause() => IsPlaying = false;
    public void Play() => IsPlaying = true;

    /// <summary>Stops the tween; with <paramref name="complete"/> it jumps to its end value and completes first.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete) Complete();
        IsActive = false;
    }

    /// <summary>Jumps to the end value and runs the completion callback (for endless loops, the end of the current loop).</summary>
    public void Complete()
    {
        if (!IsActive) return;
        if (!started) Begin();
        if (Loops > 0) loopIndex = Loops - 1;
        Finish();
    }

    // ---- stepping ---------------------------------------------------------------------------

    internal void Step(float scaledDt, float unscaledDt, int frame)
    {
        if (!IsActive) return;
        if (!TargetAlive()) { IsActive = false; return; }
        if (!IsPlaying) return;
        double dt = IgnoreTimeScale ? unscaledDt : scaledDt;
        if (frame == CreatedFrame) dt = 0;
        if (delayLeft > 0)
        {
            delayLeft -= dt;
            if (delayLeft > Epsilon) return;
            dt = Math.Max(0, -delayLeft);
            delayLeft = 0;
        }
        if (!started) Begin();
        if (!IsActive) return;
        if (Duration <= 0f) { Finish(); return; }
        elapsed += dt;
        while (elapsed >= Duration - Epsilon && (Loops < 0 || loopIndex < Loops - 1))
        {
            elapsed = Math.Max(0, elapsed - Duration);
            loopIndex++;
        }
        if (Loops > 0 && loopIndex >= Loops - 1 && elapsed >= Duration - Epsilon) { Finish(); return; }
        ApplyAt((float)(elapsed / Duration));
        Callback(onUpdate, "OnUpdate");
    }

    void Begin()
    {
        started = true;
        try { CaptureStart(); }
        catch (Exception e) { Fail("start value", e); return; }
        Callback(onStart, "OnStart");
    }

    void Finish()
    {
        ApplyAt(1f);
        IsComplete = true;
        IsActive = false;
        Callback(onUpdate, "OnUpdate");
        Callback(onComplete, "OnComplete");
    }

    void ApplyAt(float p)
    {
        float k = LoopType switch
        {
            LoopType.PingPong when (loopIndex & 1) == 1 => Evaluate(1f - p),
            LoopType.Incremental => Evaluate(p) + loopIndex,
            _ => Evaluate(p),
        };
        try { Apply(k); }
        catch (Exception e) { Fail("value", e); }
    }

    float Evaluate(float p) => customEase != null ? customEase(p) : Easing.Evaluate(ease, p);

    bool TargetAlive() => Target switch
    {
        Component c => c.IsAlive,
        GameObject g => !g.IsDestroyed,
        Transform t => !t.GameObject.IsDestroyed,
        _ => true,
    };

    void Fail(string what, Exception e)
    {
        Log.Error($"Tween {what} on {Target}: {e}");
        IsActive = false;
    }

    void Callback(Action? a, string what)
    {
        if (a == null) return;
        try { a(); }
        catch (Exception e) { Log.Error($"Tween {what} on {Target}: {e}"); }
    }

    /// <summary>Reads the start value when the tween starts (after its delay).</summary>
    protected virtual void CaptureStart() { }

    /// <summary>Writes the value at eased progress <paramref name="k"/> (0 start, 1 end; may leave 0..1).</summary>
    protected abstract void Apply(float k);
}
