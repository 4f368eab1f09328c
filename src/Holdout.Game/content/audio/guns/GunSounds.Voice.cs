using Holdout.Engine.Sound;
using Holdout.Engine.Sound.Synthesis;

namespace Holdout.Game.Content.Audio.Guns;

public static partial class GunSounds
{
    // "Fire in the hole!": syllables as (start, length, vowel from, vowel to, pitch from, pitch to, hiss before).
    static readonly (float at, float len, Vowel from, Vowel to, float hz, float endHz, float hiss)[] Shout =
    {
        (0.07f, 0.3f, Vowel.A, Vowel.I, 185f, 205f, 0.07f),   // "fire" after an f
        (0.42f, 0.12f, Vowel.I, Vowel.I, 200f, 190f, 0f),      // "in"
        (0.57f, 0.1f, Vowel.E, Vowel.E, 190f, 180f, 0f),       // "the"
        (0.75f, 0.4f, Vowel.O, Vowel.U, 215f, 150f, 0.06f),    // "hole" after an h
    };

    /// <summary>A hoarse shout over a field radio: buzzing vowels through formants, hissed consonants, a narrow band.</summary>
    public static AudioClip FireInTheHole(string name, int seed)
    {
        var voice = SoundKit.Silence(1.3f);
        for (int i = 0; i < Shout.Length; i++)
        {
            var (at, len, from, to, hz, endHz, hiss) = Shout[i];
            var syllable = new SynthBuffer(len).Tone(Waveform.Saw, Curve.Linear(hz, endHz, len), 0.8f)
                .Noise(NoiseColor.White, seed + i, 0.12f).Formant(from, to, len * 0.8f, q: 7f)
                .Envelope(new Adsr(0.025f, 0.05f, 0.8f, 0.06f), len - 0.06f);
            voice.Layer(syllable, 1f, at);
            if (hiss > 0f)
                voice.Layer(new SynthBuffer(hiss).Noise(NoiseColor.White, seed + 10 + i).HighPass(Curve.Constant(i == 0 ? 3200f : 1200f))
                    .Envelope(new Adsr(0.01f, hiss - 0.01f, 0.2f, 0f)), 0.35f, at - hiss);
        }
        return voice.HighPass(Curve.Constant(320f)).LowPass(Curve.Constant(3200f)).SoftClip(2.2f).Normalize(0.85f).ToClip(name);
    }
}
