using Holdout.Engine.SceneGraph;
using Holdout.Engine.Timing;

namespace Holdout.Game.Shell;

/// <summary>The lucky-bag-rain scene's entry: the kit's lucky-bag-rain panel over the city.</summary>
public class FDYScene : Component
{
    protected override void Start()
    {
        Time.TimeScale = 1f;
        PanelRegistry.Ins.ShowPanel<LuckyBagRainPanel>();
    }
}
