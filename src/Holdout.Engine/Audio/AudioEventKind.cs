/*
 * Tells audio events apart; a defaulted value is OneShot, numbered 0.
 */
namespace Holdout.Engine.Audio;

public enum AudioEventKind { OneShot, Play, Stop, Pause, Resume }
