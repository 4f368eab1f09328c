using Holdout.Engine.Timing;

namespace Holdout.Engine.Preferences;

/// <summary>
/// Writes pending preference changes at the end of a frame, at most once per the store's save interval, so
/// the many small changes of a frame (or a second) cost one write. The host adds it to each world it runs.
/// </summary>
public sealed class PreferencesSaveSystem : IFrameSystem
{
    public FramePhase Phase => FramePhase.EndOfFrame;

    public void Tick(World world) => PlayerPrefs.Store.SaveIfDirty();
}
