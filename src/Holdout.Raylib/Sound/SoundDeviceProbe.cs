namespace Holdout.Raylib.Sound;

/// <summary>
/// Whether opening a sound device is worth trying. On Linux with no sound card, no sound server and no ALSA
/// configuration of the user's, opening one only fills the console with the sound library's errors (it
/// prints them itself), and fails.
/// </summary>
public static class SoundDeviceProbe
{
    public static bool MayHaveDevice() =>
        !OperatingSystem.IsLinux() || MayHaveDevice(Environment.GetEnvironmentVariable, File.Exists, Directory.Exists, HasSoundCard);

    /// <summary>The same decision from what the machine shows (for tests).</summary>
    public static bool MayHaveDevice(Func<string, string?> env, Func<string, bool> fileExists, Func<string, bool> dirExists, Func<bool> soundCard)
    {
        // Someone pointed the sound library somewhere on purpose: a test device, a network server.
        if (env("ALSA_CONFIG_PATH") != null || env("PULSE_SERVER") != null || env("JACK_DEFAULT_SERVER") != null) return true;
        if (soundCard()) return true;
        var home = env("HOME");
        if (fileExists("/etc/asound.conf") || (home != null && fileExists(Path.Combine(home, ".asoundrc")))) return true;
        var run = env("XDG_RUNTIME_DIR");
        if (run != null && (fileExists(Path.Combine(run, "pulse", "native")) || fileExists(Path.Combine(run, "pipewire-0")))) return true;
        return fileExists("/dev/dsp") || dirExists("/run/pulse") || dirExists("/var/run/pulse");
    }

    static bool HasSoundCard()
    {
        try
        {
            return Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd", "pcmC*").Any();
        }
        catch (IOException) { return false; }
        catch (UnauthorizedAccessException) { return true; }   // there is something, we may not see it
    }
}
