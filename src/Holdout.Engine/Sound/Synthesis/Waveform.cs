/*
 * Chooses the formula Oscillator.Generate evaluates per sample; Triangle is its fallback case.
 */
namespace Holdout.Engine.Sound.Synthesis;

public enum Waveform { Sine, Saw, Square, Triangle }
