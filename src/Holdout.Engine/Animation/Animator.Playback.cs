namespace Holdout.Engine.Animation;

public sealed partial class Animator
{
    struct Playback
    {
        public int State;
        public double Time;      // seconds of state time since entry; grows past the clip on loops and held ends
        public bool Entered;     // its first advance (which includes time 0) has run
    }

    Playback current, previous;
    bool fading;
    float fadeElapsed, fadeDuration;
    int switches;                // bumped on every state change, so an event handler's switch stops the pass
    readonly AnimationEventReceivers receivers = new();

    /// <summary>Advances by <paramref name="deltaTime"/> game seconds: transitions, clip time and events, pose, root motion.</summary>
    public void Step(float deltaTime)
    {
        DeltaPosition = default;
        LastDeltaTime = 0f;
        if (controller == null || layout == null) return;
        if (!bonesBound) BindBones();
        float dt = MathF.Max(0f, deltaTime * Speed);
        LastDeltaTime = dt;

        TryTransition();
        int at = switches;
        float curSpeed = StateSpeed(current.State);
        float prevSpeed = fading ? StateSpeed(previous.State) : 0f;
        double curFrom = Advance(ref current, dt * curSpeed, out bool curFirst);
        double prevFrom = 0;
        bool prevFirst = false;
        if (fading)
        {
            prevFrom = Advance(ref previous, dt * prevSpeed, out prevFirst);
            fadeElapsed += dt;
        }
        float w = fading ? MathF.Min(1f, fadeDuration > 0f ? fadeElapsed / fadeDuration : 1f) : 1f;

        SamplePose(w);
        ApplyRoot(dt, curSpeed, prevSpeed, w);

        // Events last, so handlers see this frame's pose; a handler may switch state or switch us off.
        int fadingFrom = previous.State;
        double prevTo = previous.Time;
        bool wasFading = fading;
        if (fading && w >= 1f) fading = false;
        if (!FireEvents(current.State, curFrom, current.Time, curFirst, at)) return;
        if (wasFading) FireEvents(fadingFrom, prevFrom, prevTo, prevFirst, at);
    }

    float StateSpeed(int state)
    {
        var s = controller!.States[state];
        return s.SpeedParameterIndex >= 0 ? s.Speed * floats[s.SpeedParameterIndex] : s.Speed;
    }

    // Returns the time before the advance; `first` is set when this advance is the state's first (time 0 included).
    static double Advance(ref Playback p, float delta, out bool first)
    {
        double from = p.Time;
        first = !p.Entered;
        p.Entered = true;
        if (delta > 0f) p.Time += delta;
        return from;
    }

    void TryTransition()
    {
        if (fading) return;
        var c = controller!;
        var any = c.AnyStateTransitions;
        for (int i = 0; i < any.Count; i++)
        {
            var t = any[i];
            if (!t.CanTransitionToSelf && t.DestinationIndex == current.State) continue;
            if (Passes(t)) { Begin(t); return; }
        }
        var own = c.States[current.State].Transitions;
        for (int i = 0; i < own.Count; i++)
            if (Passes(own[i])) { Begin(own[i]); return; }
    }

    bool Passes(AnimatorTransition t)
    {
        if (t.HasExitTime)
        {
            var s = controller!.States[current.State];
            // Compared in seconds, exactly as event moments are, so an event at the exit moment has always fired first.
            double len = s.ClipLength, exit = (double)t.ExitTime * len;
            bool reached = s.Loop && t.ExitTime < 1f
                ? current.Time - Math.Floor(current.Time / len) * len >= exit
                : current.Time >= exit;
            if (!reached) return false;
        }
        var conds = t.Compiled;
        for (int i = 0; i < conds.Length; i++)
            if (!Holds(conds[i])) return false;
        return true;
    }

    void Begin(AnimatorTransition t)
    {
        ConsumeTriggers(t.Compiled);
        SwitchTo(t.DestinationIndex, 0.0, t.Duration);
    }

    void SwitchTo(int state, double time, float fade)
    {
        if (fade > 0f)
        {
            previous = current;
            fading = true;
            fadeElapsed = 0f;
            fadeDuration = fade;
        }
        else fading = false;
        current = new Playback { State = state, Time = time, Entered = time > 0 };
        switches++;
    }

    void ResetPlayback()
    {
        fading = false;
        current = new Playback { State = controller?.DefaultState?.Index ?? 0 };
        previous = default;
        switches++;
    }

    /// <summary>Jumps to a state at once (no cross-fade), at a normalized time.</summary>
    public void Play(string stateName, int layer = 0, float normalizedTime = 0f) => GoTo(stateName, layer, normalizedTime, 0f);

    /// <summary>Cross-fades to a state over <paramref name="seconds"/>.</summary>
    public void CrossFade(string stateName, float seconds, int layer = 0) => GoTo(stateName, layer, 0f, MathF.Max(0f, seconds));

    void GoTo(string stateName, int layer, float normalizedTime, float fade)
    {
        CheckLayer(layer);
        int i = controller?.IndexOfState(stateName) ?? -1;
        if (i < 0)
        {
            Log.Warning($"{this}: no state '{stateName}'.");
            return;
        }
        SwitchTo(i, Math.Max(0f, normalizedTime) * controller!.States[i].ClipLength, fade);
    }

    /// <summary>
    /// The state being played. During a cross-fade that is already the state being faded to (the one triggered),
    /// with <see cref="IsInTransition"/> true.
    /// </summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer)
    {
        CheckLayer(layer);
        if (controller == null) return default;
        var s = controller.States[current.State];
        float mult = s.SpeedParameterIndex >= 0 ? floats[s.SpeedParameterIndex] : 1f;
        float eff = MathF.Abs(s.Speed * mult);
        return new AnimatorStateInfo(s.NameHash, s.FullPathHash, (float)(current.Time / s.ClipLength),
            eff > 1e-6f ? s.ClipLength / eff : s.ClipLength, s.Speed, mult, s.Loop);
    }

    public bool IsInTransition(int layer)
    {
        CheckLayer(layer);
        return fading;
    }

    void CheckLayer(int layer)
    {
        if (layer != 0) Log.Error($"{this}: layer {layer} does not exist; using layer 0.");
    }

    // Fires each event whose moment lies in (from, to] — [0, to] on the state's first advance — in time order,
    // once per pass of the clip. False when a handler switched the state or stopped this animator.
    bool FireEvents(int state, double from, double to, bool first, int at)
    {
        var clip = controller!.States[state].Clip;
        if (clip == null) return true;
        var events = clip.SortedEvents;
        if (events.Length == 0 || (to <= from && !first)) return true;
        double len = clip.Length;
        long k0 = clip.Loop ? (long)Math.Floor(from / len) : 0;
        long k1 = clip.Loop ? (long)Math.Floor(to / len) : 0;
        for (long k = k0; k <= k1; k++)
        {
            double baseTime = k * len;
            for (int i = 0; i < events.Length; i++)
            {
                double t = baseTime + events[i].Time;
                if (t > to) break;
                if (t < from || (t == from && !(first && t == 0))) continue;
                receivers.Dispatch(GameObject, events[i]);
                if (switches != at || !IsActiveAndEnabled || controller == null) return false;
            }
        }
        return true;
    }
}
