using Holdout.Engine;
using Holdout.Engine.Timing;
using Holdout.Raylib.Rendering;

namespace Holdout.Raylib;

/// <summary>
/// The world's handle on the renderer. The world disposes its systems when it is reset; the renderer and
/// its GPU resources belong to the window, so the world only ever holds this forwarder.
/// </summary>
sealed class RenderSystem : IFrameSystem
{
    readonly RaylibRenderer renderer;

    public RenderSystem(RaylibRenderer renderer) => this.renderer = renderer;

    public FramePhase Phase => FramePhase.Render;
    public bool Drew { get; set; }

    public void Tick(World world)
    {
        renderer.Draw(world);
        Drew = true;
    }
}
