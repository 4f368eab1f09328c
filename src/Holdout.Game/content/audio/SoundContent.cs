using Holdout.Engine.Sound;
using Holdout.Engine.Assets;
using Holdout.Game.Data;

namespace Holdout.Game.Content.Audio;

/// <summary>
/// The synthesised zombie voices, ambience, themes and end-of-mission cues, each registered at its sound's
/// resource path and made on first load.
/// </summary>
public static class SoundContent
{
    public static IReadOnlyDictionary<YLSound, Func<AudioClip>> Makers { get; } = new Dictionary<YLSound, Func<AudioClip>>
    {
        [YLSound.ZombieSpawn1] = () => ZombieVoices.Spawn(1),
        [YLSound.ZombieSpawn2] = () => ZombieVoices.Spawn(2),
        [YLSound.ZombieSpawn3] = () => ZombieVoices.Spawn(3),
        [YLSound.ZombieSpawn4] = () => ZombieVoices.Spawn(4),
        [YLSound.ZombieSpawnBoomer] = ZombieVoices.BoomerSpawn,
        [YLSound.ZombieDieNormal] = ZombieVoices.DieNormal,
        [YLSound.ZombieDieByKSG] = ZombieVoices.DieBySpread,
        [YLSound.Boomer_Die] = ZombieVoices.BoomerBlast,
        [YLSound.HorrorSound1] = HorrorSounds.WalkAndGrunt,
        [YLSound.HorrorTheme1] = HorrorThemes.Theme1,
        [YLSound.HorrorTheme2] = HorrorThemes.Theme2,
        [YLSound.Intensity_Medium] = IntensityThemes.Medium,
        [YLSound.Intensity_Hard] = IntensityThemes.Hard,
        [YLSound.MainTheme] = MenuThemes.Main,
        [YLSound.MainTheme2] = MenuThemes.PrepareToFight,
        [YLSound.MissionAccomplished] = Stingers.MissionAccomplished,
        [YLSound.MissionFailed] = Stingers.MissionFailed,
    };

    /// <summary>The sounds that repeat as music; they must loop without a seam.</summary>
    public static IReadOnlyList<YLSound> Loops { get; } = new[]
    {
        YLSound.HorrorTheme1, YLSound.HorrorTheme2, YLSound.Intensity_Medium, YLSound.Intensity_Hard,
        YLSound.MainTheme, YLSound.MainTheme2,
    };

    static readonly YLSound[] MenuFirst = { YLSound.MainTheme, YLSound.MainTheme2 };

    static readonly Dictionary<YLSound, Lazy<AudioClip>> clips = Makers.ToDictionary(
        m => m.Key, m => new Lazy<AudioClip>(m.Value, LazyThreadSafetyMode.ExecutionAndPublication));
    static int warming;

    /// <summary>Registers every sound at its path; each is made on its first load (or by <see cref="WarmUp"/>).</summary>
    public static void Register()
    {
        foreach (var (sound, clip) in clips)
        {
            var path = YLSoundPaths.GetPath(sound);
            // Handed out at once and made on the sound-making threads: the loader's look-ups never wait.
            if (path != null) Resources.Register(path, AudioClip.Later(clip));
        }
    }

    /// <summary>
    /// Starts making every sound on the sound-making threads, the menu's themes and then the other loops first, so the loader's first look-up finds
    /// them ready or nearly so (a look-up of one still being made waits for it). Each is seeded: the thread that
    /// makes it changes nothing. Runs once per process.
    /// </summary>
    public static void WarmUp()
    {
        if (Interlocked.Exchange(ref warming, 1) != 0) return;
        // The start panel plays the menu theme at once: it is made first, then the other loops (the longest).
        var order = MenuFirst.Concat(Loops).Concat(clips.Keys).Distinct();
        SoundMaking.Enqueue(order.Select(s => clips[s]));
    }
}
