namespace Holdout.Engine.Sound.Synthesis;

/// <summary>White: flat spectrum (hiss). Pink: −3 dB per octave (rain, rumble with air). Brown: −6 dB per octave (deep roar).</summary>
public enum NoiseColor { White, Pink, Brown }
