using Holdout.Game.Content.Art;
using Holdout.Game.Content.Audio;

namespace Holdout.Game.Shell;

/// <summary>
/// What a load still waits for before the scene can be built without stalling: the sounds and the HUD's pictures
/// made behind the first frame (a scene that asks for one before it is made waits for it inside the build). The
/// loading bar shows how far they have come; when both are done there is nothing to wait for.
/// </summary>
public static class LoadingWork
{
    /// <summary>How far the background work the next scene needs has come (1: nothing to wait for).</summary>
    public static float Progress
    {
        get
        {
            bool pictures = !HudArt.Painting;
            if (SoundMaking.Done && pictures) return 1f;
            return Math.Min(0.99f, (SoundMaking.Progress + (pictures ? 1f : 0f)) / 2f);
        }
    }
}
