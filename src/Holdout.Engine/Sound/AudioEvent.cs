namespace Holdout.Engine.Sound;

/// <summary>One thing the null backend was asked to do, at its playback time in seconds.</summary>
public readonly record struct AudioEvent(double Time, AudioEventKind Kind, string Clip, AudioChannel Channel,
    float Volume, float Pitch, AudioVoice Voice);
