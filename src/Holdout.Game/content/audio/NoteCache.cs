/*
 * Keeps rendered notes in a dictionary keyed by instrument name, seed and up to three settings, so
 * a repeated request returns the buffer made the first time. Callers share that buffer and must
 * only read it.
 */
using Holdout.Engine.Sound.Synthesis;

namespace Holdout.Game.Content.Audio;

/// <summary>Notes a piece plays again and again, rendered once: a drum or a bass note sounds the same each time.</summary>
sealed class NoteCache
{
    readonly Dictionary<(string kind, int seed, float a, float b, float c), SynthBuffer> notes = new();

    public SynthBuffer Get(string kind, int seed, float a, float b, float c, Func<SynthBuffer> render)
    {
        // Each value that shapes the render has to be in the key, or two different notes would
        // share one buffer; unused slots are passed as 0.
        var key = (kind, seed, a, b, c);
        if (!notes.TryGetValue(key, out var note)) notes[key] = note = render();
        return note;
    }

    public SynthBuffer Drum(int seed, float fromHz, float toHz, float decay) =>
        Get("drum", seed, fromHz, toHz, decay, () => Instruments.Drum(seed, fromHz, toHz, decay));

    public SynthBuffer Pulse(int seed, float hz, float seconds, float bright) =>
        Get("pulse", seed, hz, seconds, bright, () => Instruments.Pulse(seed, hz, seconds, bright));

    public SynthBuffer Tick(int seed, float seconds = 0.05f) => Get("tick", seed, seconds, 0, 0, () => Instruments.Tick(seed, seconds));

    public SynthBuffer Crack(int seed) => Get("crack", seed, 0, 0, 0, () => Instruments.Crack(seed));
}
