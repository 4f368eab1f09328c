using Holdout.Engine.SceneGraph;
using Holdout.Game.Data;

namespace Holdout.Game.Tests.Data;

static class CatalogueFixture
{
    /// <summary>A catalogue on its own scene object, as a scene would place it.</summary>
    public static Configurator Create() => new GameObject("Configurator").AddComponent<Configurator>();
}
