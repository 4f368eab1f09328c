/*
 * Plays clips as raylib music streams, at most one per voice, with voices found by their handle's
 * id. Play encodes the clip as an in-memory WAV and opens a stream over it; Update must then keep
 * being called, since it feeds the playing streams. CloseVoice forgets the voice and frees its
 * stream and bytes. An id that is not in the table is ignored, or reads as stopped at time zero.
 */
using System.Runtime.InteropServices;
using Holdout.Engine.Sound;
using Holdout.Engine.Sound.Synthesis;
using static Raylib_cs.Raylib;

namespace Holdout.Raylib.Sound;

public sealed partial class RaylibAudioBackend
{
    public AudioVoice OpenVoice(AudioChannel channel)
    {
        var handle = new AudioVoice(nextVoice++);
        voices[handle.Id] = new Voice { Channel = channel };
        return handle;
    }

    public void CloseVoice(AudioVoice voice)
    {
        if (!voices.Remove(voice.Id, out var v)) return;
        Release(v);
    }

    /// <summary>
    /// Settings are stored even with no stream loaded; Play applies them to the next one.
    /// </summary>
    public void SetVoice(AudioVoice voice, VoiceSettings settings)
    {
        if (!voices.TryGetValue(voice.Id, out var v)) return;
        v.Settings = settings;
        Apply(v);
    }

    public unsafe void Play(AudioVoice voice, AudioClip clip, float startSeconds = 0f)
    {
        if (!voices.TryGetValue(voice.Id, out var v) || clip.Frames == 0) return;
        // The old stream and its pinned bytes must go before their only references are overwritten
        // below.
        Release(v);
        var bytes = WavWriter.ToBytes(clip);
        // raylib reads the WAV in place while it streams, so the bytes stay pinned until released.
        v.Pinned = GCHandle.Alloc(bytes, GCHandleType.Pinned);
        fixed (byte* ext = ".wav\0"u8)
            v.Music = LoadMusicStreamFromMemory((sbyte*)ext, (byte*)v.Pinned.AddrOfPinnedObject(), bytes.Length);
        v.HasMusic = v.Music.FrameCount > 0;
        // A stream without frames counts as a failed load; with HasMusic false, Release only
        // unpins the bytes.
        if (!v.HasMusic) { Release(v); return; }
        Apply(v);
        PlayMusicStream(v.Music);
        if (startSeconds > 0f) SeekMusicStream(v.Music, Math.Min(startSeconds, clip.Length));
        v.Paused = false;
    }

    public void Stop(AudioVoice voice)
    {
        if (voices.TryGetValue(voice.Id, out var v) && v.HasMusic) { StopMusicStream(v.Music); v.Paused = false; }
    }

    public void Pause(AudioVoice voice)
    {
        if (!voices.TryGetValue(voice.Id, out var v) || !v.HasMusic || !IsMusicStreamPlaying(v.Music)) return;
        PauseMusicStream(v.Music);
        v.Paused = true;
    }

    public void Resume(AudioVoice voice)
    {
        if (!voices.TryGetValue(voice.Id, out var v) || !v.Paused) return;
        ResumeMusicStream(v.Music);
        v.Paused = false;
    }

    public void Seek(AudioVoice voice, float seconds)
    {
        if (voices.TryGetValue(voice.Id, out var v) && v.HasMusic) SeekMusicStream(v.Music, Math.Max(0f, seconds));
    }

    public VoiceState GetState(AudioVoice voice)
    {
        if (!voices.TryGetValue(voice.Id, out var v) || !v.HasMusic) return VoiceState.Stopped;
        // Asked first, because raylib reports a paused stream as not playing.
        if (v.Paused) return VoiceState.Paused;
        return IsMusicStreamPlaying(v.Music) ? VoiceState.Playing : VoiceState.Stopped;
    }

    public float GetTime(AudioVoice voice) =>
        voices.TryGetValue(voice.Id, out var v) && v.HasMusic ? GetMusicTimePlayed(v.Music) : 0f;

    public void Update(float unscaledDt)
    {
        foreach (var v in voices.Values)
            if (v.HasMusic && !v.Paused) UpdateMusicStream(v.Music);
    }

    void Apply(Voice v)
    {
        if (!v.HasMusic) return;
        var s = v.Settings;
        // Mute wins; otherwise voice and channel multiply, so 0.5 on a channel at 0.5 plays at
        // 0.25.
        SetMusicVolume(v.Music, s.Mute ? 0f : Clamp01(s.Volume) * channelVolumes[(int)v.Channel]);
        SetMusicPitch(v.Music, s.Pitch > 0f ? s.Pitch : 1f);
        // Looping is a field of the struct that Update passes to raylib by value, so the changed
        // copy has to be stored back.
        var m = v.Music;
        m.Looping = s.Loop;
        v.Music = m;
    }

    static void Release(Voice v)
    {
        if (v.HasMusic)
        {
            StopMusicStream(v.Music);
            UnloadMusicStream(v.Music);
            v.HasMusic = false;
        }
        // Unpinned only after the unload above, as the stream reads these bytes in place.
        if (v.Pinned.IsAllocated) v.Pinned.Free();
    }
}
