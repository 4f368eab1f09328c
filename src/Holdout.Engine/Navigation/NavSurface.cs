using Holdout.Engine.SceneGraph;

namespace Holdout.Engine.Navigation;

/// <summary>Puts a scene's walkable grid in use while its object lives (the scene builder adds one).</summary>
public sealed class NavSurface : Component
{
    NavGrid? grid;

    public NavGrid? Grid
    {
        get => grid;
        set
        {
            grid = value;
            if (IsActiveAndEnabled) GameObject.World.GetSystem<NavigationSystem>().Grid = value;
        }
    }

    protected override void OnEnable() => GameObject.World.GetSystem<NavigationSystem>().Grid = grid;

    protected override void OnDisable()
    {
        var sys = GameObject.World.FindSystem<NavigationSystem>();
        if (sys != null && ReferenceEquals(sys.Grid, grid)) sys.Grid = null;
    }
}
