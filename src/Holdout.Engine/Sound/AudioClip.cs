namespace Holdout.Engine.Sound;

/// <summary>A sound as PCM samples in -1..1, interleaved when there is more than one channel.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate = 44100, int channels = 1)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels));
        name_ = name;
        samples_ = samples;
        sampleRate_ = sampleRate;
        channels_ = channels;
    }

    AudioClip(Lazy<AudioClip> making)
    {
        this.making = making;
        name_ = "";
        samples_ = Array.Empty<float>();
    }

    /// <summary>
    /// A clip that stands for the one <paramref name="making"/> makes (on a worker, or here on the first read of
    /// its sound), so the clip can be handed out before it is made: a look-up never waits, a play does.
    /// </summary>
    public static AudioClip Later(Lazy<AudioClip> making) => new(making);

    readonly Lazy<AudioClip>? making;
    AudioClip? failed;
    readonly string name_;
    readonly float[] samples_;
    readonly int sampleRate_, channels_;

    /// <summary>True once the sound is there to read without waiting.</summary>
    public bool IsMade => making == null || making.IsValueCreated;

    AudioClip Made
    {
        get
        {
            if (making == null) return this;
            if (failed != null) return failed;
            try { return making.Value; }
            catch (Exception e)
            {
                // A maker that throws leaves a silent clip and one log line, not a crash wherever it is first played.
                Log.Error($"Making a sound: {e.Message}");
                return failed = new AudioClip("silence", Array.Empty<float>());
            }
        }
    }

    public string Name => making == null ? name_ : Made.Name;
    public float[] Samples => making == null ? samples_ : Made.Samples;
    public int SampleRate => making == null ? sampleRate_ : Made.SampleRate;
    public int Channels => making == null ? channels_ : Made.Channels;
    public int Frames => Samples.Length / Channels;
    /// <summary>Length in seconds.</summary>
    public float Length => (float)Frames / SampleRate;

    public override string ToString() => $"AudioClip {Name} ({Length:0.00}s)";
}
