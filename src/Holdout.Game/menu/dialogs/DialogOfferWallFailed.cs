using Holdout.Engine.UI;

namespace Holdout.Game.Menu;

/// <summary>The notice that the offer wall paid nothing. Both buttons close it: there is no offer wall to try again.</summary>
public sealed class DialogOfferWallFailed : DialogBase
{
    public Button? btnCancel;
    public Button? btnTryAgain;

    protected override void Start()
    {
        btnCancel?.OnClick.AddListener(Dismiss);
        btnTryAgain?.OnClick.AddListener(Dismiss);
    }

    void Dismiss()
    {
        PlayButtonSound();
        Close();
    }
}
