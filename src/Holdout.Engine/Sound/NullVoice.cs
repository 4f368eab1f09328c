namespace Holdout.Engine.Sound;

/// <summary>A voice of the null backend: what it holds and where playback is, for tests to read.</summary>
public sealed class NullVoice
{
    internal NullVoice(AudioVoice handle, AudioChannel channel)
    {
        Handle = handle;
        Channel = channel;
    }

    public AudioVoice Handle { get; }
    public AudioChannel Channel { get; }
    public AudioClip? Clip { get; internal set; }
    public VoiceSettings Settings { get; internal set; } = VoiceSettings.Default;
    public VoiceState State { get; internal set; }
    public float Time { get; internal set; }
    /// <summary>How many times a looping clip came round to its start.</summary>
    public int Loops { get; internal set; }

    internal void Advance(float dt)
    {
        if (State != VoiceState.Playing || Clip == null) return;
        float length = Clip.Length;
        Time += dt * Settings.Pitch;
        if (Time < length) return;
        if (Settings.Loop && length > 0f)
        {
            while (Time >= length) { Time -= length; Loops++; }
        }
        else
        {
            State = VoiceState.Stopped;
            Time = 0f;
        }
    }
}
