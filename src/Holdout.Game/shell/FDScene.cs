using Holdout.Engine.SceneGraph;
using Holdout.Engine.Timing;

namespace Holdout.Game.Shell;

/// <summary>The lucky-bag scene's entry: the kit's lucky-bag panel over the city.</summary>
public class FDScene : Component
{
    protected override void Start()
    {
        Time.TimeScale = 1f;
        PanelRegistry.Ins.ShowPanel<LuckyBagPanel>();
    }
}
