using Holdout.Engine.Rendering;

namespace Holdout.Engine;

public sealed partial class World
{
    /// <summary>Ambient light, fog and clear colour of what is loaded now.</summary>
    public RenderSettings RenderSettings { get; } = new();

    /// <summary>Every enabled camera, light and renderer, kept up to date by the components themselves.</summary>
    public RenderRegistry Renderables { get; } = new();
}
