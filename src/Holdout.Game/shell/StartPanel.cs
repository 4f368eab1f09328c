using Holdout.Engine.SceneLoading;
using Holdout.Engine.UI;
using Holdout.Game.Mission;

namespace Holdout.Game.Shell;

/// <summary>The kit's start panel: the title over the city, and a tap that goes on to the menu.</summary>
public class StartPanel : BasePanel
{
    public Button? startBtn;

    public override void Init() => startBtn?.OnClick.AddListener(Enter);

    void Enter()
    {
        PlayButtonSound();
        if (startBtn != null) startBtn.Interactable = false;
        PanelRegistry.Ins.HidePanel<StartPanel>();
        SceneManager.LoadScene(SceneNames.Menu);
    }
}
