/*
 * Separates paused from stopped voices; a defaulted value reads as Stopped.
 */
namespace Holdout.Engine.Audio;

public enum VoiceState { Stopped, Playing, Paused }
