/*
 * Simulates playback on a clock that moves only in Update, which also advances the voices and
 * retires effects whose end time has come. A voice lives in a table under its handle's id from
 * OpenVoice to CloseVoice, while an effect is kept only as a channel and an end time. Starts,
 * stops, pauses, resumes and effects go through Add into a bounded log stamped with the clock;
 * opening, closing, seeking and settings changes leave no event. Calls with an unknown or closed
 * handle do nothing, or report a stopped voice at time zero.
 */
namespace Holdout.Engine.Sound;

/// <summary>
/// The backend for tests and for machines without a sound device: plays nothing, but keeps time like a real
/// one (voices advance, finish and loop; effects overlap until their length has passed) and records every
/// request in <see cref="Events"/>.
/// </summary>
public sealed class NullAudioBackend : IAudioBackend
{
    readonly record struct LiveEffect(AudioChannel Channel, double EndTime);

    /// <summary>The oldest half of the record is dropped past this many events (long headless runs).</summary>
    public const int MaxEvents = 8192;

    readonly Dictionary<int, NullVoice> voices = new();
    readonly List<AudioEvent> events = new();
    readonly List<LiveEffect> liveEffects = new();
    /// <summary>
    /// Indexed by the AudioChannel value, Effects 0 and Music 1, so another channel needs another
    /// entry here.
    /// </summary>
    readonly float[] channelVolumes = [1f, 1f];
    float masterVolume = 1f;
    /// <summary>
    /// Starts at 1 because id 0 means no voice; ids count up, so a closed handle does not reach a
    /// later voice.
    /// </summary>
    int nextVoice = 1;

    public string Name => "null";

    /// <summary>Playback time: the sum of every <see cref="Update"/>.</summary>
    public double Now { get; private set; }

    public IReadOnlyList<AudioEvent> Events => events;
    public IReadOnlyCollection<NullVoice> Voices => voices.Values;

    /// <summary>Effects that are still sounding now (started and not yet past their length).</summary>
    public int PlayingEffects => liveEffects.Count;

    public int PlayingEffectsOn(AudioChannel channel)
    {
        int n = 0;
        foreach (var e in liveEffects) if (e.Channel == channel) n++;
        return n;
    }

    public float MasterVolume { get => masterVolume; set => masterVolume = Clamp01(value); }
    public float GetChannelVolume(AudioChannel channel) => channelVolumes[(int)channel];
    public void SetChannelVolume(AudioChannel channel, float volume) => channelVolumes[(int)channel] = Clamp01(volume);

    public NullVoice? GetVoice(AudioVoice voice) => voices.GetValueOrDefault(voice.Id);

    /// <summary>What a listener would hear of the voice: 0 when stopped, paused or muted.</summary>
    public float HeardVolume(AudioVoice voice)
    {
        var v = GetVoice(voice);
        if (v == null || v.State != VoiceState.Playing || v.Settings.Mute) return 0f;
        return v.Settings.Volume * channelVolumes[(int)v.Channel] * masterVolume;
    }

    public void PlayOneShot(AudioClip clip, AudioChannel channel, float volume, float pitch)
    {
        // A zero, negative or NaN pitch becomes 1, since the pitch divides the clip length below.
        pitch = pitch > 0f ? pitch : 1f;
        Add(new AudioEvent(Now, AudioEventKind.OneShot, clip.Name, channel, volume, pitch, AudioVoice.None));
        // A 2 s clip at pitch 2 started at 10 s ends at 11 s.
        liveEffects.Add(new LiveEffect(channel, Now + clip.Length / pitch));
    }

    public AudioVoice OpenVoice(AudioChannel channel)
    {
        var handle = new AudioVoice(nextVoice++);
        voices[handle.Id] = new NullVoice(handle, channel);
        return handle;
    }

    public void CloseVoice(AudioVoice voice) => voices.Remove(voice.Id);

    public void SetVoice(AudioVoice voice, VoiceSettings settings)
    {
        if (GetVoice(voice) is { } v) v.Settings = settings;
    }

    public void Play(AudioVoice voice, AudioClip clip, float startSeconds = 0f)
    {
        if (GetVoice(voice) is not { } v) return;
        v.Clip = clip;
        v.Time = Math.Clamp(startSeconds, 0f, clip.Length);
        v.Loops = 0;
        v.State = VoiceState.Playing;
        Record(AudioEventKind.Play, v);
    }

    public void Stop(AudioVoice voice)
    {
        // A voice that ran out in Advance is already stopped, so stopping it again logs nothing.
        if (GetVoice(voice) is not { } v || v.State == VoiceState.Stopped) return;
        v.State = VoiceState.Stopped;
        v.Time = 0f;
        Record(AudioEventKind.Stop, v);
    }

    public void Pause(AudioVoice voice)
    {
        if (GetVoice(voice) is not { State: VoiceState.Playing } v) return;
        v.State = VoiceState.Paused;
        Record(AudioEventKind.Pause, v);
    }

    public void Resume(AudioVoice voice)
    {
        if (GetVoice(voice) is not { State: VoiceState.Paused } v) return;
        v.State = VoiceState.Playing;
        Record(AudioEventKind.Resume, v);
    }

    public void Seek(AudioVoice voice, float seconds)
    {
        if (GetVoice(voice) is { Clip: { } clip } v) v.Time = Math.Clamp(seconds, 0f, clip.Length);
    }

    public VoiceState GetState(AudioVoice voice) => GetVoice(voice)?.State ?? VoiceState.Stopped;
    public float GetTime(AudioVoice voice) => GetVoice(voice)?.Time ?? 0f;

    public void Update(float unscaledDt)
    {
        if (unscaledDt <= 0f) return;
        Now += unscaledDt;
        foreach (var v in voices.Values) v.Advance(unscaledDt);
        // The clock has already moved, so an effect ending exactly now goes too; walking backwards
        // keeps RemoveAt from skipping entries.
        for (int i = liveEffects.Count - 1; i >= 0; i--)
            if (liveEffects[i].EndTime <= Now) liveEffects.RemoveAt(i);
    }

    public void ClearEvents() => events.Clear();

    public void Dispose()
    {
        // The event log and the clock stay readable after disposal.
        voices.Clear();
        liveEffects.Clear();
    }

    void Add(AudioEvent e)
    {
        // At 8192 events the oldest 4096 go in one cut, leaving 4097 after the add, so positions
        // in Events shift.
        if (events.Count >= MaxEvents) events.RemoveRange(0, MaxEvents / 2);
        events.Add(e);
    }

    void Record(AudioEventKind kind, NullVoice v) =>
        Add(new AudioEvent(Now, kind, v.Clip?.Name ?? "", v.Channel, v.Settings.Volume, v.Settings.Pitch, v.Handle));

    /// <summary>
    /// NaN is caught first because Math.Clamp would return it unchanged.
    /// </summary>
    static float Clamp01(float x) => float.IsNaN(x) ? 0f : Math.Clamp(x, 0f, 1f);
}
