using Holdout.Engine.Preferences;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;
using Holdout.Game.Core;
using Holdout.Game.Data;

namespace Holdout.Game.Menu;

/// <summary>
/// Friend invitations: the reward steps along a bar, a claim and an invite button. Nobody can be invited in
/// this distribution, so the screen switches itself off as soon as it is shown and the map comes back (a
/// blank menu would be no way on). The designer's preference keeps it up to be looked at.
/// </summary>
public class InviteFriendScene : MenuScreen
{
    public Transform? targets;
    public Slider? slider;
    public CText? txtRewardGold;
    public Button? btnClaim, btnInvite;

    protected override void OnShown()
    {
        if (PlayerPrefs.GetInt(WorldMapScene.DEVELOPER_PREF, 0) == 1) return;
        GameObject.SetActive(false);
        EventManager.fire(YLEvent.ToWordMapScene);
    }

    public void OnInitFBComplete() { }

    public void SetSliderAndClaimInfo() { }

    public void SetInviteTarget(Transform target, Configurator.InviteFriendCfg cfg) { }
}
