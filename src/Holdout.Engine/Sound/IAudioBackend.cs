namespace Holdout.Engine.Sound;

/// <summary>
/// Plays clips. Effects are fire-and-forget and overlap; a voice is a slot that holds one clip at a time
/// with its own volume, pitch, mute and loop (a music source). Heard volume = voice or effect volume ×
/// channel volume × master volume. Main thread only; <see cref="Update"/> runs once per game frame.
/// </summary>
public interface IAudioBackend : IDisposable
{
    string Name { get; }

    float MasterVolume { get; set; }
    float GetChannelVolume(AudioChannel channel);
    void SetChannelVolume(AudioChannel channel, float volume);

    /// <summary>Plays the clip once on top of whatever is playing.</summary>
    void PlayOneShot(AudioClip clip, AudioChannel channel, float volume, float pitch);

    AudioVoice OpenVoice(AudioChannel channel);
    void CloseVoice(AudioVoice voice);
    void SetVoice(AudioVoice voice, VoiceSettings settings);
    /// <summary>Starts the clip on the voice from <paramref name="startSeconds"/>, replacing what it played.</summary>
    void Play(AudioVoice voice, AudioClip clip, float startSeconds = 0f);
    void Stop(AudioVoice voice);
    void Pause(AudioVoice voice);
    void Resume(AudioVoice voice);
    void Seek(AudioVoice voice, float seconds);
    VoiceState GetState(AudioVoice voice);
    /// <summary>Position in the voice's clip, in seconds.</summary>
    float GetTime(AudioVoice voice);

    /// <summary>Advances playback by a frame of real time (feeds streams, retires finished voices).</summary>
    void Update(float unscaledDt);
}
