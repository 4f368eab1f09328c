using Holdout.Engine.Assets;
using Holdout.Engine.Sound;
using Holdout.Game.Data;

namespace Holdout.Game.Core;

public sealed partial class SoundPlayer
{
    /// <summary>
    /// Plays the clip at a resource path once on the effects channel (shots and blasts name their clip by path,
    /// not by sound name). The clip is kept in the loader's cache, so a missing one is looked for only once.
    /// </summary>
    public void playSoundAtPath(string path) => playSoundAtPath(path, 1f);

    void playSoundAtPath(string path, float volume)
    {
        var clip = ResourceLoader.HasInstance
            ? ResourceLoader.Ins.Load<AudioClip>(path, true)
            : Resources.Load<AudioClip>(path);
        if (clip == null) return;
        EnsureChannels();
        auSourceMultiple!.PlayOneShot(clip, volume);
    }

    /// <summary>The same through the active player; nothing when there is none.</summary>
    public static void PlayAtPath(string path) => ins?.playSoundAtPath(path);

    /// <summary>A sound of the menus (button presses), at the interface volume of the settings.</summary>
    public static void PlayInterface(string path) => ins?.playSoundAtPath(path, Shell.GameSettings.InterfaceVolume.Read());

    /// <summary>A named sound through the active player; nothing when there is none.</summary>
    public static void Play(YLSound sound) => ins?.playSound(sound);
}
