/*
 * Drives AudioSource through a HeadlessHost and reads the result back from the NullAudioBackend,
 * which records events and voices instead of making sound. A test creates the host first, builds
 * sources on fresh GameObjects, then steps frames, because playback positions and voice endings
 * move on only as the host runs. Expected times follow from frames of 1/60 s and from clips whose
 * length is set to the millisecond. The backend and the master volume are static state, reached
 * through the Audio class.
 */
using Holdout.Engine.Sound;
using Holdout.Engine.Hosting;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.Timing;

namespace Holdout.Engine.Tests.Sound;

public class AudioSourceTests
{
    // 1000 samples a second keeps clip lengths exact.
    static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * 1000)], 1000);

    static AudioSource Source(string name, AudioChannel channel = AudioChannel.Effects)
    {
        var s = new GameObject(name).AddComponent<AudioSource>();
        s.Channel = channel;
        return s;
    }

    /// <summary>
    /// Looked up on every use, so it follows whatever backend is installed at that moment; a host
    /// has to exist before the first read.
    /// </summary>
    static NullAudioBackend Recorder => Holdout.Engine.Sound.Audio.Recorder!;

    [Fact]
    public void One_shot_effects_overlap_and_are_recorded_with_channel_volume_and_time()
    {
        using var host = new HeadlessHost();
        var fx = Source("fx");
        fx.Volume = 0.5f;
        var shot = Clip("Shot", 0.5f);
        var groan = Clip("Groan", 1f);

        fx.PlayOneShot(shot);
        // Six frames of 1/60 s put the next two shots at t = 0.1.
        host.RunFrames(6);
        fx.PlayOneShot(shot, 0.5f);
        fx.PlayOneShot(groan);
        Assert.Equal(3, Recorder.PlayingEffects);

        var e = Recorder.Events;
        Assert.Equal(new[] { "Shot", "Shot", "Groan" }, e.Select(x => x.Clip));
        Assert.All(e, x => Assert.Equal(AudioEventKind.OneShot, x.Kind));
        Assert.All(e, x => Assert.Equal(AudioChannel.Effects, x.Channel));
        // The recorded volume is source volume times shot volume: 0.5 × 1, 0.5 × 0.5, 0.5 × 1.
        Assert.Equal(new[] { 0.5f, 0.25f, 0.5f }, e.Select(x => x.Volume));
        Assert.Equal(0.0, e[0].Time, 6);
        Assert.Equal(0.1, e[1].Time, 3);

        // The shots end at 0.5 and 0.6 and the groan at 1.1, so the checks at 0.55, 1.05 and 1.15
        // find two, one and no effects left.
        host.RunSeconds(0.45f);   // t = 0.55: the first shot is over
        Assert.Equal(2, Recorder.PlayingEffects);
        host.RunSeconds(0.5f);    // t = 1.05: the second shot too
        Assert.Equal(1, Recorder.PlayingEffects);
        host.RunSeconds(0.1f);
        Assert.Equal(0, Recorder.PlayingEffects);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Music_whose_clip_is_still_being_made_starts_once_it_is_made_unless_stopped_meanwhile(bool stopped)
    {
        using var host = new HeadlessHost();
        var music = Source("music", AudioChannel.Music);
        // The gate holds the maker thread inside the factory, so the clip is certain to be unmade
        // while the first frames run.
        var gate = new ManualResetEventSlim();
        var making = new Lazy<AudioClip>(() => { gate.Wait(); return Clip("MainTheme", 2f); }, LazyThreadSafetyMode.ExecutionAndPublication);
        var maker = new Thread(() => _ = making.Value);
        maker.Start();
        music.Clip = AudioClip.Later(making);
        music.Play();
        host.RunFrames(3);   // the frames go on while it is made
        Assert.True(music.WaitsForClip);
        Assert.False(music.IsPlaying);
        Assert.DoesNotContain(Recorder.Events, e => e.Kind == AudioEventKind.Play);

        // Stopping comes before the gate opens, so it has to cancel a start that is still waiting,
        // not a voice that is already playing.
        if (stopped) music.Stop();
        gate.Set();
        // Joining makes sure the clip exists before the next frames, which then have no race with
        // the maker.
        maker.Join();
        host.RunFrames(2);
        Assert.False(music.WaitsForClip);
        Assert.Equal(!stopped, music.IsPlaying);
        Assert.Equal(stopped ? 0 : 1, Recorder.Events.Count(e => e.Kind == AudioEventKind.Play && e.Clip == "MainTheme"));
    }

    [Fact]
    public void Looping_music_can_be_muted_without_stopping_and_is_heard_again_where_it_is()
    {
        using var host = new HeadlessHost();
        var music = Source("music", AudioChannel.Music);
        var fx = Source("fx");
        music.Clip = Clip("HorrorTheme1", 1f);
        music.Loop = true;
        music.Play();
        host.RunSeconds(2.5f);
        Assert.True(music.IsPlaying);
        Assert.Equal(0.5f, music.Time, 2);
        var voice = Recorder.Voices.Single();
        // 2.5 s of a 1 s loop is two full passes plus half of a third, hence position 0.5 and two
        // loops.
        Assert.Equal(2, voice.Loops);

        music.Mute = true;
        fx.PlayOneShot(Clip("HeadShot", 0.5f));   // effects go on while the music is muted
        host.RunSeconds(0.25f);
        Assert.True(music.IsPlaying);
        Assert.Equal(0f, Recorder.HeardVolume(voice.Handle));
        // The head shot lasts 0.5 s and only 0.25 s have gone by, so it must still count as
        // playing.
        Assert.Equal(1, Recorder.PlayingEffects);

        music.Mute = false;
        // The position went on from 0.5 to 0.75 while muted. Together with the single Play event
        // below, this shows that unmuting does not restart the clip.
        Assert.Equal(0.75f, music.Time, 2);
        Assert.Equal(1f, Recorder.HeardVolume(voice.Handle));
        Assert.Single(Recorder.Events, x => x.Kind == AudioEventKind.Play);
    }

    [Fact]
    public void Heard_volume_is_source_times_channel_times_master()
    {
        using var host = new HeadlessHost();
        var music = Source("music", AudioChannel.Music);
        music.Clip = Clip("MainTheme2", 3f);
        music.Volume = 0.4f;
        music.Play();
        var handle = Recorder.Voices.Single().Handle;
        Recorder.SetChannelVolume(AudioChannel.Music, 0.5f);
        Recorder.SetChannelVolume(AudioChannel.Effects, 0f);   // the effects mix does not touch music
        Holdout.Engine.Sound.Audio.MasterVolume = 0.5f;
        // 0.4 source × 0.5 channel × 0.5 master = 0.1.
        Assert.Equal(0.1f, Recorder.HeardVolume(handle), 5);

        // Limited to 1, it gives 1 × 0.5 × 0.5 = 0.25; an unlimited 2 would be heard at 0.5.
        music.Volume = 2f;   // clamped
        Assert.Equal(0.25f, Recorder.HeardVolume(handle), 5);
    }

    [Fact]
    public void A_clip_that_does_not_loop_ends_and_pause_keeps_the_position()
    {
        using var host = new HeadlessHost();
        var s = Source("s");
        s.Clip = Clip("MissionFailed", 1f);
        s.Play();
        host.RunSeconds(0.3f);
        s.Pause();
        Assert.False(s.IsPlaying);
        Assert.True(s.IsPaused);
        // Longer than the 0.7 s left in the clip, so a position that crept on during the pause
        // would show up.
        host.RunSeconds(1f);
        Assert.Equal(0.3f, s.Time, 2);
        s.UnPause();
        // 0.3 + 0.6 = 0.9 s is still inside the clip; the next 0.2 s cross its end at 1 s, and the
        // position then reads 0.
        host.RunSeconds(0.6f);
        Assert.True(s.IsPlaying);
        host.RunSeconds(0.2f);
        Assert.False(s.IsPlaying);
        Assert.Equal(0f, s.Time);
    }

    [Fact]
    public void Sound_runs_in_real_time_whatever_the_time_scale()
    {
        using var host = new HeadlessHost();
        var music = Source("music", AudioChannel.Music);
        music.Clip = Clip("Intensity_Hard", 10f);
        music.Play();
        Time.TimeScale = 0.0001f;   // the settings pause
        host.RunSeconds(1f);
        // Had the position followed game time, it would have reached only 0.0001 s.
        Assert.Equal(1f, music.Time, 2);
    }

    [Fact]
    public void Disabling_stops_the_source_and_a_muted_or_disabled_source_fires_no_effects()
    {
        using var host = new HeadlessHost();
        var s = Source("s");
        // Without this, switching the object back on below could start the clip by itself and
        // spoil the count of Play events.
        s.PlayOnAwake = false;
        s.Clip = Clip("HorrorSound1", 5f);
        s.Play();
        s.GameObject.SetActive(false);
        Assert.False(s.IsPlaying);
        s.PlayOneShot(Clip("OutOfAmmo", 0.1f));
        // Asking an inactive source to play must leave no event, so the one Play expected at the
        // end is the first call's.
        s.Play();
        s.GameObject.SetActive(true);
        s.Mute = true;
        s.PlayOneShot(Clip("OutOfAmmo", 0.1f));
        Assert.DoesNotContain(Recorder.Events, e => e.Kind == AudioEventKind.OneShot);
        Assert.Single(Recorder.Events, e => e.Kind == AudioEventKind.Play);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Play_on_awake_starts_the_clip_when_the_source_is_enabled(bool playOnAwake, bool playing)
    {
        using var host = new HeadlessHost();
        var go = new GameObject("ambience");
        // The object is inactive while the component is added, so the clip and the flag are
        // already set when the source is first enabled.
        go.SetActive(false);
        var s = go.AddComponent<AudioSource>();
        s.Clip = Clip("HorrorTheme2", 2f);
        s.PlayOnAwake = playOnAwake;
        go.SetActive(true);
        Assert.Equal(playing, s.IsPlaying);
    }

    [Fact]
    public void A_backend_swapped_in_by_the_host_gets_a_fresh_voice()
    {
        using var host = new HeadlessHost();
        var s = Source("music", AudioChannel.Music);
        s.Clip = Clip("MainTheme2", 2f);
        s.Play();
        var device = new NullAudioBackend();
        Holdout.Engine.Sound.Audio.Backend = device;
        // The voice belonged to the previous backend, and the new one knows nothing of it, so the
        // source reads as stopped until it is played again.
        Assert.False(s.IsPlaying);
        s.Play();
        Assert.True(s.IsPlaying);
        // The source's channel has to reach the new voice too, not just the clip.
        Assert.Equal(AudioChannel.Music, device.Voices.Single().Channel);
    }
}
