using Holdout.Engine.UI;

namespace Holdout.Game.Shell;

/// <summary>The save notice's card: a heading, what happened, and OK.</summary>
public class SaveNoticePanel : BasePanel
{
    public Text? title;
    public Text? body;
    public Button? okBtn;

    public override void Init()
    {
        okBtn?.OnClick.AddListener(() =>
        {
            PlayButtonSound();
            PanelRegistry.Ins.HidePanel<SaveNoticePanel>();
        });
    }
}
