using Holdout.Engine.Timing;

namespace Holdout.Engine.UI;

/// <summary>The world's UI: the live canvases, in draw order.</summary>
public sealed partial class EventSystem : IFrameSystem
{
    readonly List<Canvas> canvases = new();
    int registrations;

    public FramePhase Phase => FramePhase.Input;

    /// <summary>Every enabled canvas, in the order they were enabled.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    internal void Register(Canvas c)
    {
        if (canvases.Contains(c)) return;
        c.RegistrationIndex = registrations++;
        canvases.Add(c);
    }

    internal void Unregister(Canvas c) => canvases.Remove(c);

    public void Tick(World world) { }
}
