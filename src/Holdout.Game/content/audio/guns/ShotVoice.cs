namespace Holdout.Game.Content.Audio.Guns;

/// <summary>
/// What makes one gun's report its own: the crack (a band of noise that sweeps down), the low thump under it
/// (a sine whose pitch drops), the muffled tail, the metallic clack of the action, and how hard it is driven.
/// </summary>
public sealed record ShotVoice(
    float Seconds, int Seed,
    float CrackHz, float CrackEndHz, float CrackQ, float CrackDecay,
    float ThumpHz, float ThumpEndHz, float ThumpDecay, float ThumpGain,
    float TailDecay, float TailCutoff,
    float ActionHz, float ActionGain,
    float Drive, float Peak);
