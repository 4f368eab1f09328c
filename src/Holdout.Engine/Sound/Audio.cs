namespace Holdout.Engine.Sound;

/// <summary>
/// The process's audio backend. The host installs the device backend at start-up (through
/// <see cref="AudioBackendSelector"/>); until then, in tests and on machines without sound, it is a
/// <see cref="NullAudioBackend"/>. The engine reset puts a fresh null backend back.
/// </summary>
public static class Audio
{
    static readonly StaticSlot<IAudioBackend> slot = new("audio backend");

    public static IAudioBackend Backend
    {
        get
        {
            var b = slot.Current;
            if (b == null) { b = new NullAudioBackend(); slot.Set(b); }
            return b;
        }
        set => slot.Set(value);
    }

    /// <summary>The backend as the null one, when it is (tests read what was played from it).</summary>
    public static NullAudioBackend? Recorder => Backend as NullAudioBackend;

    public static float MasterVolume { get => Backend.MasterVolume; set => Backend.MasterVolume = value; }
}
