using Holdout.Engine.UI;

namespace Holdout.Game.Menu;

/// <summary>A question: Yes runs the action and closes (with no action it does nothing); No closes.</summary>
public sealed class DialogYesNo : DialogBase
{
    public CText? desc;
    public Button? btnYes;
    public Button? btnNo;
    public Action? actionYes;

    protected override void Start()
    {
        btnYes?.OnClick.AddListener(OnClickYes);
        btnNo?.OnClick.AddListener(OnClickNo);
    }

    public void SetText(LanString lanStr) => desc?.SetText(lanStr, true);

    public void SetYesAction(Action action) => actionYes = action;

    void OnClickYes()
    {
        if (actionYes == null) return;
        PlayButtonSound();
        actionYes();
        Close();
    }

    void OnClickNo()
    {
        PlayButtonSound();
        Close();
    }
}
