namespace Holdout.Engine.Sound;

/// <summary>
/// Opens the device backend, or settles for silence: a factory that throws or gives none (no sound device,
/// a missing native library) leaves the null backend in place with one log line, and the game plays on.
/// </summary>
public static class AudioBackendSelector
{
    public static IAudioBackend Select(Func<IAudioBackend?> factory)
    {
        try
        {
            var backend = factory();
            if (backend != null) return backend;
            Log.Info("No sound device found; the game runs silent.");
        }
        catch (Exception e)
        {
            // Anything from native audio start-up means the same thing here: no sound.
            Log.Warning($"Sound could not start ({e.GetType().Name}: {e.Message}); the game runs silent.");
        }
        return new NullAudioBackend();
    }

    /// <summary>Selects a backend and makes it <see cref="Audio.Backend"/>.</summary>
    public static IAudioBackend Install(Func<IAudioBackend?> factory)
    {
        var backend = Select(factory);
        Audio.Backend = backend;
        return backend;
    }
}
