/*
 * Registers the cue sounds, loads each one through its resource path and inspects the raw samples,
 * keeping those already seen to compare with later clips.
 */
using Holdout.Engine.Sound;
using Holdout.Engine.Hosting;
using Holdout.Engine.Assets;
using Holdout.Game.Content.Audio;
using Holdout.Game.Data;

namespace Holdout.Game.Tests.Content;

public class CueSoundsTests
{
    [Fact]
    public void Every_cue_resolves_to_an_audible_clip_within_range_and_no_two_are_alike()
    {
        using var host = new HeadlessHost();
        CueSounds.Register();
        var seen = new List<float[]>();
        foreach (var sound in CueSounds.Sounds)
        {
            var clip = Resources.Load<AudioClip>(YLSoundPaths.GetPath(sound)!);
            Assert.NotNull(clip);
            float peak = 0f, sum = 0f;
            foreach (var s in clip!.Samples)
            {
                Assert.InRange(s, -1f, 1f);
                peak = MathF.Max(peak, MathF.Abs(s));
                sum += s;
            }
            Assert.True(peak > 0.5f, $"{sound} is nearly silent (peak {peak})");
            // The mean of the samples should sit near zero; a waveform shifted to one side would
            // push it past 0.02.
            Assert.True(MathF.Abs(sum / clip.Samples.Length) < 0.02f, $"{sound} carries a DC offset");
            // Lengths are compared first, then sample by sample, so only an exact duplicate fails.
            Assert.DoesNotContain(seen, other => other.Length == clip.Samples.Length && other.AsSpan().SequenceEqual(clip.Samples));
            seen.Add(clip.Samples);
        }
        Assert.Equal(6, seen.Count);
    }
}
