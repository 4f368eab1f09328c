/*
 * Tags a recorded AudioEvent; OneShot entries carry no voice handle.
 */
namespace Holdout.Engine.Sound;

public enum AudioEventKind { OneShot, Play, Stop, Pause, Resume }
