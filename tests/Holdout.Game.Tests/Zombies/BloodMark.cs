using Holdout.Engine.SceneGraph;

namespace Holdout.Game.Tests.Zombies;

/// <summary>Marks the test copies of the hit-blood effect and counts how often one is shown.</summary>
internal sealed class BloodMark : Component
{
    public static int Shown;

    protected override void OnEnable() => Shown++;
}
