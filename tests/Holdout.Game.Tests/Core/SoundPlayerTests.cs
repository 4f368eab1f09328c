/*
 * Exercises SoundPlayer against the recording audio backend, which logs events and exposes its
 * voices, so no real sound is needed. Effects are checked as one-shot events that may overlap,
 * music as a single voice whose clip, volume, loop flag and position can be read. MakePlayer has
 * to come first in a test, since it loads the named clips into the player. Time passes only when
 * the host runs, which lets fades and playback positions be checked against exact spans.
 */
using Holdout.Engine.Sound;
using Holdout.Engine.Hosting;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Core;

namespace Holdout.Game.Tests.Core;

public class SoundPlayerTests
{
    /// <summary>
    /// Silent samples at 44,100 a second, so 0.5 s makes an array of 22,050. Only name and length
    /// matter here.
    /// </summary>
    static AudioClip Clip(string name, float seconds = 1f) => new(name, new float[(int)(44100 * seconds)]);

    static SoundPlayer MakePlayer(HeadlessHost host, params string[] names)
    {
        var player = new GameObject("SoundPlayer").AddComponent<SoundPlayer>();
        // Names starting with Horror or Main count as music and get 30 s, long enough not to end
        // within a test; the rest are short effects.
        player.initSound(names.ToDictionary(n => n, n => (AudioClip?)Clip(n, n.StartsWith("Horror") || n.StartsWith("Main") ? 30f : 0.5f)));
        host.RunFrames(1);
        return player;
    }

    /// <summary>
    /// Single throws unless there is exactly one music voice, so each use also checks that pieces
    /// never play side by side.
    /// </summary>
    static NullVoice MusicVoice() => Audio.Recorder!.Voices.Single(v => v.Channel == AudioChannel.Music);

    /// <summary>
    /// Counts every one-shot recorded so far, including those that have finished.
    /// </summary>
    static int OneShots(string name) =>
        Audio.Recorder!.Events.Count(e => e.Kind == AudioEventKind.OneShot && e.Clip == name);

    [Fact]
    public void Effects_overlap_on_the_effects_channel_and_an_unknown_name_plays_nothing()
    {
        using var host = new HeadlessHost();
        var player = MakePlayer(host, "HeadShot");
        player.playSound("HeadShot");
        player.playSound("HeadShot");
        player.playSound("NoSuchSound");
        Assert.Equal(2, OneShots("HeadShot"));
        // No frame has run since the two calls, so both clips are still sounding.
        Assert.Equal(2, Audio.Recorder!.PlayingEffectsOn(AudioChannel.Effects));
        Assert.DoesNotContain(Audio.Recorder.Events, e => e.Clip == "NoSuchSound");
        Assert.Same(player, SoundPlayer.ins);
    }

    [Fact]
    public void Muted_music_keeps_playing_and_is_heard_again_where_it_got_to()
    {
        using var host = new HeadlessHost();
        var player = MakePlayer(host, "HorrorTheme1");
        player.playMusic("HorrorTheme1", true);
        var voice = MusicVoice();
        Assert.True(voice.Settings.Loop);
        host.RunSeconds(1f);
        player.muteMusic(true);
        Assert.True(player.getIsMuteMusic());
        Assert.Equal(0f, Audio.Recorder!.HeardVolume(voice.Handle));
        host.RunSeconds(2f);
        Assert.Equal(Holdout.Engine.Sound.VoiceState.Playing, voice.State);
        player.muteMusic(false);
        Assert.True(Audio.Recorder.HeardVolume(voice.Handle) > 0f);
        // One second heard plus two muted gives about 3 s. Music that paused while muted would
        // still stand near 1 s.
        Assert.InRange(voice.Time, 2.9f, 3.1f);
    }

    [Fact]
    public void Effects_and_music_mute_apart()
    {
        using var host = new HeadlessHost();
        var player = MakePlayer(host, "HeadShot", "MainTheme2");
        player.playMusic("MainTheme2", true);
        player.muteMusic(true);
        player.playSound("HeadShot");
        Assert.Equal(1, OneShots("HeadShot"));

        player.muteMusic(false);
        player.muteSound(true);
        Assert.True(player.getIsMuteSound());
        player.playSound("HeadShot");
        // The total still includes the effect played before muting; a muted effect adds no event
        // at all.
        Assert.Equal(1, OneShots("HeadShot"));
        Assert.True(Audio.Recorder!.HeardVolume(MusicVoice().Handle) > 0f);
    }

    [Fact]
    public void Music_plays_one_piece_at_a_time_at_the_set_volume_and_stops()
    {
        using var host = new HeadlessHost();
        var player = MakePlayer(host, "MainTheme2", "HorrorTheme2");
        player.playMusic("MainTheme2", false);
        player.playMusic("HorrorTheme2", true);
        var voice = MusicVoice();
        Assert.Equal("HorrorTheme2", voice.Clip!.Name);
        player.SetCurrentVolumeMusicVolume(0.25f);
        Assert.Equal(0.25f, voice.Settings.Volume);
        player.StopMusic();
        Assert.Equal(Holdout.Engine.Sound.VoiceState.Stopped, voice.State);
    }

    [Fact]
    public void A_transition_fades_out_then_starts_the_new_piece_silent_and_fades_it_in()
    {
        using var host = new HeadlessHost();
        var player = MakePlayer(host, "MainTheme2", "HorrorTheme1");
        player.playMusic("MainTheme2", true);
        // A fade that began from this 0.4 would fail the 0.9 lower bound checked below.
        player.SetCurrentVolumeMusicVolume(0.4f);
        var voice = MusicVoice();

        player.TransitionToMusic("HorrorTheme1", 2f);
        host.RunSeconds(0.05f);
        Assert.InRange(voice.Settings.Volume, 0.9f, 1f);   // starts from full volume whatever it was
        host.RunSeconds(1.85f);
        // 1.9 s into a 2 s fade the old piece is almost silent but not yet replaced.
        Assert.Equal("MainTheme2", voice.Clip!.Name);
        Assert.True(voice.Settings.Volume < 0.05f);

        Assert.True(host.Until(() => voice.Clip!.Name == "HorrorTheme1", 0.2f));
        // The clock also holds the one frame run by MakePlayer, hence the small allowance above 2
        // s.
        Assert.InRange(host.World.Clock.RealtimeSinceStartup, 2.0, 2.1);
        Assert.True(voice.Settings.Loop);
        Assert.True(voice.Settings.Volume < 0.05f);
        host.RunSeconds(1f);
        Assert.InRange(voice.Settings.Volume, 0.3f, 0.95f);
        host.RunSeconds(1.1f);
        // 2.1 s after the swap the fade-in is over. The volume ends at exactly 1, not at the 0.4
        // set earlier.
        Assert.Equal(1f, voice.Settings.Volume);
    }

    [Fact]
    public void A_second_sound_player_leaves_the_first_in_place()
    {
        using var host = new HeadlessHost();
        var first = MakePlayer(host);
        new GameObject("another").AddComponent<SoundPlayer>();
        Assert.Same(first, SoundPlayer.ins);
    }
}
