using Holdout.Engine.Timing;

namespace Holdout.Engine.Sound;

/// <summary>
/// The world's audio: keeps its enabled sources and listener, and advances the backend once per game frame
/// in real time (the time scale never slows sound). It runs after LateUpdate, so every play, stop and volume
/// change of the frame, tweens included, has reached the backend before it mixes.
/// </summary>
public sealed class AudioSystem : IFrameSystem, IDisposable
{
    readonly List<AudioSource> sources = new();
    readonly List<AudioListener> listeners = new();
    readonly List<AudioSource> waiting = new();
    bool warnedListeners;

    public FramePhase Phase => FramePhase.PostLate;

    public IReadOnlyList<AudioSource> Sources => sources;

    /// <summary>The enabled listener (the first one when a scene has several).</summary>
    public AudioListener? Listener => listeners.Count > 0 ? listeners[0] : null;

    internal void Add(AudioSource s)
    {
        if (!sources.Contains(s)) sources.Add(s);
    }

    internal void Remove(AudioSource s) => sources.Remove(s);

    internal void SetListener(AudioListener l, bool on)
    {
        if (!on) { listeners.Remove(l); return; }
        if (listeners.Contains(l)) return;
        listeners.Add(l);
        if (listeners.Count > 1 && !warnedListeners)
        {
            warnedListeners = true;
            Log.Warning($"There are {listeners.Count} audio listeners; '{listeners[0].Name}' is the one heard from.");
        }
    }

    // A source whose play waits for its clip to be made; looked at once a frame until it starts or stops.
    internal void Wait(AudioSource s)
    {
        if (!waiting.Contains(s)) waiting.Add(s);
    }

    public void Tick(World world)
    {
        for (int i = waiting.Count - 1; i >= 0; i--)
        {
            var s = waiting[i];
            if (s.WaitsForClip && s.Clip is { IsMade: false } && s.IsAlive) continue;
            waiting.RemoveAt(i);
            s.PlayMade();
        }
        Audio.Backend.Update(world.Clock.UnscaledDeltaTime);
    }

    /// <summary>Stops every source of the world (a reset or a backend swap).</summary>
    public void StopAll()
    {
        for (int i = sources.Count - 1; i >= 0; i--) sources[i].Stop();
    }

    public void Dispose()
    {
        sources.Clear();
        listeners.Clear();
        waiting.Clear();
    }
}
