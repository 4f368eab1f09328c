/*
 * Selects a wave shape; a field left unset means Sine (0).
 */
namespace Holdout.Engine.Audio.Synthesis;

public enum Waveform { Sine, Saw, Square, Triangle }
