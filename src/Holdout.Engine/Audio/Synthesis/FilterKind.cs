/*
 * Selects a filter's response; a field left unset means LowPass (0).
 */
namespace Holdout.Engine.Audio.Synthesis;

public enum FilterKind { LowPass, HighPass, BandPass }
