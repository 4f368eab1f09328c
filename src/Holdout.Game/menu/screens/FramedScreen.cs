using Holdout.Engine.UI;
using Holdout.Game.Core;

namespace Holdout.Game.Menu;

/// <summary>A menu screen that only has its frame so far: a title and Back along the way the player came.</summary>
public abstract class FramedScreen : MenuScreen
{
    public Button? btnBack;

    protected override void Start() => Wire(btnBack, () => EventManager.fire(YLEvent.UI_Click_TopMenuBack));
}
