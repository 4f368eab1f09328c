using Holdout.Engine.Rendering;
using Holdout.Engine.UI;

namespace Holdout.Game.Mission;

/// <summary>An invisible touch target: it catches pointers over its rect and draws nothing.</summary>
public class Touchable : Graphic
{
    public Touchable() => Color = Color.Clear;
}
