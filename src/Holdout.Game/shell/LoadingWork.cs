using Holdout.Game.Content.Audio;

namespace Holdout.Game.Shell;

/// <summary>
/// What a load still waits for before the scene can be built without stalling: the sounds made behind the
/// first frame (a scene that looks one up before it is made would wait for it inside the build). Each is a
/// share of the work from 0 to 1; the loading bar shows the lowest.
/// </summary>
public static class LoadingWork
{
    /// <summary>How far the background work the next scene needs has come (1: nothing to wait for).</summary>
    public static float Progress => SoundMaking.Done ? 1f : Math.Min(SoundMaking.Progress, 0.99f);
}
