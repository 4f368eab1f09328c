/*
 * Selects the band a filter lets through; OnePole rejects BandPass with an exception.
 */
namespace Holdout.Engine.Sound.Synthesis;

public enum FilterKind { LowPass, HighPass, BandPass }
