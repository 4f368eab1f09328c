namespace Holdout.Engine.Sound;

/// <summary>What a source tells its voice: volume 0..1, pitch (playback rate, above 0), mute, loop.</summary>
public readonly record struct VoiceSettings(float Volume, float Pitch, bool Mute, bool Loop)
{
    public static readonly VoiceSettings Default = new(1f, 1f, false, false);
}
