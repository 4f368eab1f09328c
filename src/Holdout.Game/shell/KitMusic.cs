/*
 * Plays the shell's sounds by resource path through SoundPlayer, with PlayMusic loading and
 * checking the clip itself.
 */
using Holdout.Engine.Assets;
using Holdout.Engine.Sound;
using Holdout.Game.Core;

namespace Holdout.Game.Shell;

/// <summary>The channel kit's music player: themes on the music channel, jingles and clicks once over them.</summary>
public static class KitMusic
{
    public const string MainTheme = "Sounds/MainTheme";
    public const string Button = BasePanel.BUTTON_SOUND;
    public const string Win = "Sounds/Win";
    public const string Lost = "Sounds/Lost";

    public static void PlayMusic(string path)
    {
        var sp = SoundPlayer.ins;
        var clip = Resources.Load<AudioClip>(path);
        if (sp == null || clip == null) return;
        // A theme that is already playing carries on instead of starting again.
        if (sp.musicSourceSingle?.Clip == clip && sp.musicSourceSingle.IsPlaying) return;
        // Stored under its path first, because playMusic is given only the path.
        sp.dicSound[path] = clip;
        sp.playMusic(path, true);
    }

    public static void Play(string path) => SoundPlayer.PlayAtPath(path);
}
