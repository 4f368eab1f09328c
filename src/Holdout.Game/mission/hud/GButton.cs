/*
 * Start finds or adds the HoldDownableButton on the same object and hangs the picture swap on its
 * press and release lists.
 */
using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;

namespace Holdout.Game.Mission;

/// <summary>Shows its pressed picture while held and its normal picture otherwise.</summary>
public class GButton : Component
{
    public Image? normal;
    public Image? pressed;
    public Button? btn;
    public HoldDownableButton? holdDownableBtn;

    protected override void Start()
    {
        btn ??= GetComponent<Button>();
        holdDownableBtn ??= GetComponent<HoldDownableButton>() ?? AddComponent<HoldDownableButton>();
        Show(normal, true);
        Show(pressed, false);
        holdDownableBtn.AddHoldDownAction(() => { Show(normal, false); Show(pressed, true); });
        // Also runs when the button is disabled while held, so it does not come back showing the
        // pressed picture.
        holdDownableBtn.AddReleaseAction(() => { Show(normal, true); Show(pressed, false); });
    }

    static void Show(Image? picture, bool show) => picture?.GameObject.SetActive(show);
}
