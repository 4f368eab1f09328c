using Holdout.Engine.Sound;
using Holdout.Engine.Sound.Synthesis;
using Holdout.Game.Data;

namespace Holdout.Game.Content.Audio;

/// <summary>The sound the scene makes on its own now and then: something dragging its feet nearby, and grunting.</summary>
static class HorrorSounds
{
    public static AudioClip WalkAndGrunt()
    {
        var b = new SynthBuffer(5.5f);
        var rnd = new SynthRandom(6001);
        float t = 0.2f;
        for (int step = 0; step < 6; step++)
        {
            // A heavy footfall, then the other foot dragged after it.
            var fall = new SynthBuffer(0.18f).Noise(NoiseColor.Brown, 6010 + step).LowPass(500f).Envelope(Adsr.Percussive(0.004f, 0.16f));
            var scrape = new SynthBuffer(0.55f).Noise(NoiseColor.Pink, 6020 + step).BandPass(Curve.Linear(900f, 600f, 0.5f), 1.5f)
                .Envelope(new Adsr(0.12f, 0.2f, 0.6f, 0.2f), 0.35f);
            b.Layer(fall, rnd.Range(0.7f, 0.9f), t);
            b.Layer(scrape, rnd.Range(0.25f, 0.4f), t + 0.2f);
            t += rnd.Range(0.75f, 0.95f);
        }
        b.Layer(ZombieVoices.Groan(6030, 1.4f, 88f, 70f, Vowel.U, Vowel.O, throat: 0.85f, rasp: 0.6f), 0.8f, 1.9f);
        b.Layer(ZombieVoices.Groan(6031, 0.6f, 105f, 80f, Vowel.A, Vowel.U, throat: 0.9f, rasp: 0.8f), 0.5f, 4.1f);
        // A little of the room: the steps come back off the walls.
        var room = (float[])b.Samples.Clone();
        Mix.Add(b.Samples, room, 0.3f, (int)(0.11f * b.SampleRate));
        Mix.Add(b.Samples, room, 0.15f, (int)(0.23f * b.SampleRate));
        return b.LowPass(5000f).OnePole(FilterKind.HighPass, 40f).FadeOut(0.3f).Normalize(0.8f).ToClip(nameof(YLSound.HorrorSound1));
    }
}
