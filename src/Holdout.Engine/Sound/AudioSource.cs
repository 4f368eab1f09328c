using Holdout.Engine.SceneGraph;

namespace Holdout.Engine.Sound;

/// <summary>
/// Plays clips for its object. <see cref="Play"/> puts <see cref="Clip"/> on the source's own voice (one at a
/// time; a music source); <see cref="PlayOneShot"/> fires an overlapping effect. Mute silences without stopping,
/// so unmuting is heard at the current position. Disabling the source stops it; <see cref="PlayOnAwake"/> starts
/// the clip each time the source is enabled.
/// </summary>
public sealed class AudioSource : Component
{
    AudioClip? clip;
    float volume = 1f;
    float pitch = 1f;
    bool mute;
    bool loop;
    AudioChannel channel = AudioChannel.Effects;
    IAudioBackend? backend;   // the backend that owns `voice`
    AudioVoice voice;

    public const float MinPitch = 0.01f;
    public const float MaxPitch = 4f;

    public AudioClip? Clip { get => clip; set => clip = value; }
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Which mix the source feeds. Changing it stops what the source plays.</summary>
    public AudioChannel Channel
    {
        get => channel;
        set
        {
            if (channel == value) return;
            CloseVoice();
            channel = value;
        }
    }

    public float Volume { get => volume; set { volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f); Push(); } }
    public float Pitch { get => pitch; set { pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, MinPitch, MaxPitch); Push(); } }
    public bool Mute { get => mute; set { mute = value; Push(); } }
    public bool Loop { get => loop; set { loop = value; Push(); } }

    public bool IsPlaying => HasVoice && backend!.GetState(voice) == VoiceState.Playing;
    public bool IsPaused => HasVoice && backend!.GetState(voice) == VoiceState.Paused;

    /// <summary>Playback position in seconds in the current clip.</summary>
    public float Time
    {
        get => HasVoice ? backend!.GetTime(voice) : 0f;
        set { if (HasVoice) backend!.Seek(voice, value); }
    }

    VoiceSettings Settings => new(volume, pitch, mute, loop);

    bool HasVoice => voice.IsValid && ReferenceEquals(backend, Audio.Backend);

    /// <summary>
    /// Starts <see cref="Clip"/> from the beginning on this source's voice; a clip still being made (a theme made
    /// behind the first frame) starts on the first frame after it is, rather than holding this one up.
    /// </summary>
    public void Play()
    {
        if (clip == null || !IsActiveAndEnabled) return;
        if (!clip.IsMade)
        {
            WaitsForClip = true;
            GameObject.World.GetSystem<AudioSystem>().Wait(this);
            return;
        }
        WaitsForClip = false;
        var b = EnsureVoice();
        b.SetVoice(voice, Settings);
        b.Play(voice, clip);
    }

    /// <summary>True while a <see cref="Play"/> waits for its clip to be made.</summary>
    public bool WaitsForClip { get; private set; }

    // The audio system's call once the clip waited for is made.
    internal void PlayMade()
    {
        if (WaitsForClip && clip is { IsMade: true }) Play();
    }

    public void Stop()
    {
        WaitsForClip = false;
        if (HasVoice) backend!.Stop(voice);
    }

    public void Pause()
    {
        if (HasVoice) backend!.Pause(voice);
    }

    public void UnPause()
    {
        if (HasVoice) backend!.Resume(voice);
    }

    /// <summary>Plays <paramref name="oneShot"/> once over whatever this source plays, at this source's volume × <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot == null || mute || !IsActiveAndEnabled) return;
        float v = Math.Clamp(volume * volumeScale, 0f, 1f);
        Audio.Backend.PlayOneShot(oneShot, channel, v, pitch);
    }

    protected override void OnEnable()
    {
        GameObject.World.GetSystem<AudioSystem>().Add(this);
        if (PlayOnAwake && clip != null) Play();
    }

    protected override void OnDisable()
    {
        Stop();
        GameObject.World.FindSystem<AudioSystem>()?.Remove(this);
    }

    protected override void OnDestroy() => CloseVoice();

    IAudioBackend EnsureVoice()
    {
        var current = Audio.Backend;
        if (!voice.IsValid || !ReferenceEquals(backend, current))
        {
            // A backend swapped in by the host gets a fresh voice; the old one went with its backend.
            backend = current;
            voice = current.OpenVoice(channel);
        }
        return current;
    }

    void Push()
    {
        if (HasVoice) backend!.SetVoice(voice, Settings);
    }

    void CloseVoice()
    {
        if (HasVoice) backend!.CloseVoice(voice);
        voice = AudioVoice.None;
        backend = null;
    }
}
