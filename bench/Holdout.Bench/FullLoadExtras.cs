namespace Holdout.Bench;

/// <summary>Animated figures and physics bone sets; filled in as those engine layers land.</summary>
static class FullLoadExtras
{
    public static string Build() => PhysicsLoad.BuildFigures() + "; animation controllers: not in this build";
}
