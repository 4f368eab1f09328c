namespace Holdout.Bench;

/// <summary>On top of the scene graph: 40 animated, navigating figures and 40 figures of kinematic bone bodies.</summary>
static class FullLoadExtras
{
    public static string Build() => PhysicsLoad.BuildFigures() + "; " + CrowdLoad.Build();
}
