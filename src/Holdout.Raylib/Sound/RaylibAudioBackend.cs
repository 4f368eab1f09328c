using System.Runtime.InteropServices;
using Holdout.Engine;
using Holdout.Engine.Sound;
using R = Raylib_cs;
using static Raylib_cs.Raylib;

namespace Holdout.Raylib.Sound;

/// <summary>
/// Sound through raylib. Effects are sounds with a few aliases per clip so a held trigger overlaps its
/// shots; voices stream their clip as music (looping, seeking, pausing). Open it with <see cref="TryOpen"/>:
/// without a sound device there is none, and the engine keeps its silent backend.
/// </summary>
public sealed partial class RaylibAudioBackend : IAudioBackend
{
    const int AliasesPerClip = 6;

    sealed class Effect
    {
        public R.Sound Sound;
        public readonly R.Sound[] Aliases = new R.Sound[AliasesPerClip];
        public int Next;
    }

    sealed class Voice
    {
        public AudioChannel Channel;
        public VoiceSettings Settings = VoiceSettings.Default;
        public R.Music Music;
        public GCHandle Pinned;
        public bool HasMusic, Paused;
    }

    readonly Dictionary<AudioClip, Effect> effects = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<int, Voice> voices = new();
    readonly float[] channelVolumes = [1f, 1f];
    float master = 1f;
    int nextVoice = 1;

    RaylibAudioBackend() { }

    /// <summary>The device backend, or null (device closed again) when there is no sound device.</summary>
    public static RaylibAudioBackend? TryOpen()
    {
        if (!SoundDeviceProbe.MayHaveDevice()) return null;
        // raylib's own warnings about a missing device would repeat what the selector logs.
        SetTraceLogLevel(R.TraceLogLevel.Error);
        InitAudioDevice();
        SetTraceLogLevel(R.TraceLogLevel.Warning);
        return IsAudioDeviceReady() ? new RaylibAudioBackend() : null;
    }

    public string Name => "raylib";

    public float MasterVolume
    {
        get => master;
        set { master = Clamp01(value); SetMasterVolume(master); }
    }

    public float GetChannelVolume(AudioChannel channel) => channelVolumes[(int)channel];

    public void SetChannelVolume(AudioChannel channel, float volume)
    {
        channelVolumes[(int)channel] = Clamp01(volume);
        foreach (var v in voices.Values)
            if (v.Channel == channel) Apply(v);
    }

    public void PlayOneShot(AudioClip clip, AudioChannel channel, float volume, float pitch)
    {
        if (clip.Frames == 0) return;
        var e = GetEffect(clip);
        var s = e.Aliases[e.Next];
        e.Next = (e.Next + 1) % AliasesPerClip;
        SetSoundVolume(s, Clamp01(volume) * channelVolumes[(int)channel]);
        SetSoundPitch(s, pitch > 0f ? pitch : 1f);
        PlaySound(s);
    }

    Effect GetEffect(AudioClip clip)
    {
        if (effects.TryGetValue(clip, out var e)) return e;
        e = new Effect { Sound = LoadSound(clip) };
        for (int i = 0; i < AliasesPerClip; i++) e.Aliases[i] = LoadSoundAlias(e.Sound);
        effects[clip] = e;
        return e;
    }

    static unsafe R.Sound LoadSound(AudioClip clip)
    {
        var wave = new R.Wave
        {
            SampleCount = (uint)clip.Frames,   // frames per channel, despite the name
            SampleRate = (uint)clip.SampleRate,
            SampleSize = 32,
            Channels = (uint)clip.Channels,
        };
        int bytes = clip.Samples.Length * sizeof(float);
        wave.Data = MemAlloc((uint)bytes);
        fixed (float* src = clip.Samples) Buffer.MemoryCopy(src, wave.Data, bytes, bytes);
        var sound = LoadSoundFromWave(wave);
        UnloadWave(wave);
        return sound;
    }

    static float Clamp01(float x) => float.IsNaN(x) ? 0f : Math.Clamp(x, 0f, 1f);

    public void Dispose()
    {
        foreach (var v in voices.Values) Release(v);
        voices.Clear();
        foreach (var e in effects.Values)
        {
            foreach (var a in e.Aliases) UnloadSoundAlias(a);
            UnloadSound(e.Sound);
        }
        effects.Clear();
        CloseAudioDevice();
        Log.Detail("Sound device closed.");
    }
}
