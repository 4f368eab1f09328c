using Holdout.Engine.UI;

namespace Holdout.Game.Shell;

/// <summary>The kit's message board: the game's news, newest first, in a list that scrolls.</summary>
public class MessagePanel : BasePanel
{
    public Button? closeBtn;

    public override void Init() =>
        closeBtn?.OnClick.AddListener(() => { PlayButtonSound(); PanelRegistry.Ins.HidePanel<MessagePanel>(); });
}
