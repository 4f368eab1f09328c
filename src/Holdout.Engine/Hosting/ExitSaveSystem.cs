using Holdout.Engine.Timing;

namespace Holdout.Engine.Hosting;

/// <summary>Ends the process at the end of a frame once a stop signal came, after everything pending is written.</summary>
public sealed class ExitSaveSystem : IFrameSystem
{
    public FramePhase Phase => FramePhase.EndOfFrame;

    public void Tick(World world) => ExitSaves.StopIfAsked();
}
