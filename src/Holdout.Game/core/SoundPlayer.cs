using Holdout.Engine;
using Holdout.Engine.Sound;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Data;

namespace Holdout.Game.Core;

/// <summary>
/// Plays every sound by name: effects fire and forget on one overlapping channel, music one piece at a time on
/// the other, each with its own mute. The first sound player made keeps the place while it exists.
/// </summary>
public sealed partial class SoundPlayer : Component
{
    static readonly StaticSlot<SoundPlayer> slot = new(nameof(SoundPlayer));

    /// <summary>The active sound player, or none.</summary>
    public static SoundPlayer? ins => slot.Current is { IsAlive: true } s ? s : null;

    public static SoundPlayer Ins => ins ?? throw new InvalidOperationException("No live instance of SoundPlayer.");

    public AudioSource? auSourceMultiple;
    public AudioSource? musicSourceSingle;
    /// <summary>Clips by sound name; the resource loader's table unless one is installed.</summary>
    public Dictionary<string, AudioClip?> dicSound = new();
    public bool isMuteSound;
    public bool isMuteMusic;

    protected override void Awake()
    {
        slot.TryClaim(this);
    }

    protected override void Start()
    {
        EnsureChannels();
        ApplyKitVolumes();
        if (dicSound.Count == 0 && ResourceLoader.HasInstance) dicSound = ResourceLoader.Ins.dicSound;
    }

    protected override void OnDestroy()
    {
        slot.Release(this);
    }

    void EnsureChannels()
    {
        if (auSourceMultiple == null)
        {
            auSourceMultiple = GameObject.AddComponent(new AudioSource { Channel = AudioChannel.Effects, PlayOnAwake = false, Mute = isMuteSound });
        }
        if (musicSourceSingle == null)
        {
            musicSourceSingle = GameObject.AddComponent(new AudioSource { Channel = AudioChannel.Music, PlayOnAwake = false, Mute = isMuteMusic });
        }
    }

    public void initSound(Dictionary<string, AudioClip?> dicSound) => this.dicSound = dicSound;

    AudioClip? Clip(string soundName) =>
        dicSound.TryGetValue(soundName, out var clip) ? clip : null;

    /// <summary>Plays the clip once over whatever plays. The two flags are carried for callers and change nothing.</summary>
    public void playSound(string soundName, bool stopSameSound = false, bool loop = false)
    {
        var clip = Clip(soundName);
        if (clip == null) return;
        EnsureChannels();
        auSourceMultiple!.PlayOneShot(clip);
    }

    public void playSound(YLSound sound) => playSound(SoundName(sound));

    static readonly string?[] soundNames = new string?[64];

    /// <summary>The sound's name, made once per sound (an enum's name is boxed and looked up on every call otherwise).</summary>
    static string SoundName(YLSound sound)
    {
        int i = (int)sound;
        if ((uint)i >= (uint)soundNames.Length) return sound.ToString();
        return soundNames[i] ??= sound.ToString();
    }

    public void playMusic(string soundName, bool loop)
    {
        var clip = Clip(soundName);
        if (clip == null) return;
        EnsureChannels();
        musicSourceSingle!.Loop = loop;
        musicSourceSingle.Clip = clip;
        musicSourceSingle.Play();
    }

    public void StopMusic() => musicSourceSingle?.Stop();

    public void muteSound(bool mute)
    {
        EnsureChannels();
        auSourceMultiple!.Mute = mute;
        isMuteSound = mute;
    }

    public void muteMusic(bool mute)
    {
        EnsureChannels();
        musicSourceSingle!.Mute = mute;
        isMuteMusic = mute;
    }

    public bool getIsMuteSound() => isMuteSound;

    public bool getIsMuteMusic() => isMuteMusic;

    /// <summary>The music channel's volume, 0 to 1.</summary>
    public void SetCurrentVolumeMusicVolume(float value)
    {
        EnsureChannels();
        musicSourceSingle!.Volume = value;
    }
}
