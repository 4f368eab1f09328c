using Holdout.Engine.Sound;

namespace Holdout.Game.Core;

public sealed partial class SoundPlayer
{
    /// <summary>The kit's settings: music and sound volumes, 0 to 1.</summary>
    public const string MUSIC_VOLUME_KEY = "GameMusicValue";
    public const string SOUND_VOLUME_KEY = "GameSoundValue";

    /// <summary>
    /// Sets the master volume and the music and effects channels to the stored volumes. The channels carry them, so the music
    /// source's own volume stays free for cross-fades.
    /// </summary>
    public void ApplyKitVolumes()
    {
        var backend = Audio.Backend;
        backend.MasterVolume = Shell.GameSettings.MasterVolume.Read();
        backend.SetChannelVolume(AudioChannel.Music, PrefValues.ReadFloat(MUSIC_VOLUME_KEY, 1f, 0f, 1f));
        backend.SetChannelVolume(AudioChannel.Effects, PrefValues.ReadFloat(SOUND_VOLUME_KEY, 1f, 0f, 1f));
    }
}
