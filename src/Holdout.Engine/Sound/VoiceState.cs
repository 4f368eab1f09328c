/*
 * Names a voice's playback condition; a default-initialised value is Stopped.
 */
namespace Holdout.Engine.Sound;

public enum VoiceState { Stopped, Playing, Paused }
