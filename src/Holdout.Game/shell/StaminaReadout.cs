using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;

namespace Holdout.Game.Shell;

/// <summary>Shows stamina as current over maximum, kept up to date while it is on screen.</summary>
public class StaminaReadout : Component
{
    public Text? value;
    int shown = int.MinValue;

    protected override void Update()
    {
        var b = BrawnManager.Ins;
        if (value == null || b.Brawns == shown) return;
        shown = b.Brawns;
        value.Value = shown + "/" + b.BrawnsMax;
    }
}
