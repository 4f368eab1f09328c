namespace Holdout.Engine.Sound;

/// <summary>A backend's handle on one long-lived playback slot (a source's clip); 0 is none.</summary>
public readonly record struct AudioVoice(int Id)
{
    public static readonly AudioVoice None = default;
    public bool IsValid => Id > 0;
}
