using Holdout.Engine.UI;

namespace Holdout.Game.Menu;

/// <summary>A message with OK; OK runs the action when one is set, then closes.</summary>
public sealed class DialogOK : DialogBase
{
    public CText? desc;
    public Button? btnOK;
    public Action? actionClickOK;

    protected override void Start() => btnOK?.OnClick.AddListener(OnClickOK);

    public void SetText(string text) => desc?.SetText(text, true);

    public void SetText(string text, string[] pars) => desc?.SetText(text, pars);

    public void SetOKAction(Action action) => actionClickOK = action;

    void OnClickOK()
    {
        PlayButtonSound();
        actionClickOK?.Invoke();
        Close();
    }
}
