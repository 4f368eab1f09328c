using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Core;

namespace Holdout.Game.Content.Scenes;

/// <summary>
/// Keeps the showroom to its own camera: once the scene's cameras are up, every other one stops drawing the
/// showroom's layer, so none of them lights its part of the scene with the showroom's lamps either.
/// </summary>
public sealed class ShowroomSeclusion : Component
{
    public Camera? own;

    protected override void Start()
    {
        var cameras = GameObject.World.Renderables.Cameras;
        for (int i = 0; i < cameras.Count; i++)
            if (cameras[i] != own) cameras[i].CullingMask &= ~(1 << GameLayers.Showroom);
    }
}
