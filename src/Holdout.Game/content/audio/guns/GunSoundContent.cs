using Holdout.Engine.Assets;
using Holdout.Engine.Sound;
using Holdout.Game.Combat;
using Holdout.Game.Data;

namespace Holdout.Game.Content.Audio.Guns;

/// <summary>
/// Registers every gun sound at its resource paths: the named sounds of the sound table and the shots and
/// blast the guns play by path. Each clip is made on first load and shared by all of its paths.
/// </summary>
public static class GunSoundContent
{
    /// <summary>The beam gun's hum, which has no sound name of its own.</summary>
    public const string TESLA_HUM = "Sounds/Misc/TeslaBeam";

    /// <summary>Every sound name made here.</summary>
    public static IReadOnlyList<YLSound> Sounds { get; } = new[]
    {
        YLSound.AK47_Fire, YLSound.AK47_ReloadClipOut, YLSound.AK47_ReloadClipIn, YLSound.AK47_ReloadDeploy,
        YLSound.M4A1_Fire, YLSound.M4A1_ReloadClipOut, YLSound.M4A1_ReloadClipIn, YLSound.M4A1_ReloadDeploy,
        YLSound.P90_Fire, YLSound.P90_ClipOut, YLSound.P90_ClipIn, YLSound.P90_Deploy,
        YLSound.Glock_Fire, YLSound.Glock_ReloadClipOut, YLSound.Glock_ReloadClipIn, YLSound.Glock_ReloadDeploy,
        YLSound.KSG_Fire, YLSound.KSG_ReloadAfterShoot, YLSound.KSG_PutBulletIn,
        YLSound.M4A1_GreLaunch, YLSound.GrenadeBoom, YLSound.HeadShot, YLSound.FireInTheHole, YLSound.OutOfAmmo,
    };

    /// <summary>The paths the guns play their shots and blasts by, and the sound each shares its clip with.</summary>
    public static IReadOnlyList<(string path, YLSound sameAs)> ByPath { get; } = new[]
    {
        (GunPaths.AK47Shoot, YLSound.AK47_Fire), (GunPaths.M4A1Fire, YLSound.M4A1_Fire), (GunPaths.P90Shoot, YLSound.P90_Fire),
        (GunPaths.GlockShoot, YLSound.Glock_Fire), (GunPaths.KSGShoot, YLSound.KSG_Fire), (GunPaths.GrenadeExplose, YLSound.GrenadeBoom),
    };

    static readonly Dictionary<YLSound, Lazy<AudioClip>> made = Sounds.ToDictionary(
        s => s, s => new Lazy<AudioClip>(() => Make(s), LazyThreadSafetyMode.ExecutionAndPublication));
    static readonly Lazy<AudioClip> hum = new(() => GunSounds.BeamHum("TeslaBeam", 9001), LazyThreadSafetyMode.ExecutionAndPublication);
    static readonly Dictionary<YLSound, AudioClip> later = made.ToDictionary(m => m.Key, m => AudioClip.Later(m.Value));
    static int warming;

    public static void Register()
    {
        // Handed out at once and made on the sound-making threads: the loader's look-ups never wait.
        foreach (var (sound, clip) in later) Resources.Register(YLSoundPaths.GetPath(sound)!, clip);
        foreach (var (path, sameAs) in ByPath) Resources.Register(path, later[sameAs]);
        Resources.Register(TESLA_HUM, AudioClip.Later(hum));
    }

    /// <summary>Starts making every gun sound on the sound-making threads, once per process; each is seeded, so where it is made changes nothing.</summary>
    public static void WarmUp()
    {
        if (Interlocked.Exchange(ref warming, 1) != 0) return;
        SoundMaking.Enqueue(made.Values.Append(hum));
    }

    /// <summary>The clip of one sound name, named after it; the seeds keep each the same on every run.</summary>
    public static AudioClip Make(YLSound sound) => sound switch
    {
        YLSound.AK47_Fire => GunSounds.Shot(GunSounds.AK47, nameof(YLSound.AK47_Fire)),
        YLSound.M4A1_Fire => GunSounds.Shot(GunSounds.M4A1, nameof(YLSound.M4A1_Fire)),
        YLSound.P90_Fire => GunSounds.Shot(GunSounds.P90, nameof(YLSound.P90_Fire)),
        YLSound.Glock_Fire => GunSounds.Shot(GunSounds.Glock, nameof(YLSound.Glock_Fire)),
        YLSound.KSG_Fire => GunSounds.Shot(GunSounds.KSG, nameof(YLSound.KSG_Fire)),
        YLSound.AK47_ReloadClipOut => GunSounds.ClipOut(nameof(YLSound.AK47_ReloadClipOut), 110, 0.85f),
        YLSound.AK47_ReloadClipIn => GunSounds.ClipIn(nameof(YLSound.AK47_ReloadClipIn), 120, 0.85f),
        YLSound.AK47_ReloadDeploy => GunSounds.Deploy(nameof(YLSound.AK47_ReloadDeploy), 130, 0.82f, 0.16f),
        YLSound.M4A1_ReloadClipOut => GunSounds.ClipOut(nameof(YLSound.M4A1_ReloadClipOut), 210, 1f),
        YLSound.M4A1_ReloadClipIn => GunSounds.ClipIn(nameof(YLSound.M4A1_ReloadClipIn), 220, 1f),
        YLSound.M4A1_ReloadDeploy => GunSounds.Deploy(nameof(YLSound.M4A1_ReloadDeploy), 230, 1f),
        YLSound.P90_ClipOut => GunSounds.ClipOut(nameof(YLSound.P90_ClipOut), 310, 1.2f),
        YLSound.P90_ClipIn => GunSounds.ClipIn(nameof(YLSound.P90_ClipIn), 320, 1.15f),
        YLSound.P90_Deploy => GunSounds.Deploy(nameof(YLSound.P90_Deploy), 330, 1.15f, 0.1f),
        YLSound.Glock_ReloadClipOut => GunSounds.ClipOut(nameof(YLSound.Glock_ReloadClipOut), 410, 1.35f),
        YLSound.Glock_ReloadClipIn => GunSounds.ClipIn(nameof(YLSound.Glock_ReloadClipIn), 420, 1.3f),
        YLSound.Glock_ReloadDeploy => GunSounds.Deploy(nameof(YLSound.Glock_ReloadDeploy), 430, 1.3f, 0.08f),
        YLSound.KSG_ReloadAfterShoot => GunSounds.Pump(nameof(YLSound.KSG_ReloadAfterShoot), 510),
        YLSound.KSG_PutBulletIn => GunSounds.ShellIn(nameof(YLSound.KSG_PutBulletIn), 520),
        YLSound.M4A1_GreLaunch => GunSounds.Launch(nameof(YLSound.M4A1_GreLaunch), 610),
        YLSound.GrenadeBoom => GunSounds.Explosion(nameof(YLSound.GrenadeBoom), 710),
        YLSound.HeadShot => GunSounds.HeadShot(nameof(YLSound.HeadShot), 810),
        YLSound.FireInTheHole => GunSounds.FireInTheHole(nameof(YLSound.FireInTheHole), 910),
        YLSound.OutOfAmmo => GunSounds.DryClick(nameof(YLSound.OutOfAmmo), 1010),
        _ => throw new ArgumentOutOfRangeException(nameof(sound), sound, "not a gun sound"),
    };
}
