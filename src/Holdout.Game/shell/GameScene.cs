using Holdout.Engine.SceneGraph;
using Holdout.Game.Bridges;
using Holdout.Game.Mission;

namespace Holdout.Game.Shell;

/// <summary>
/// A mission scene's entry: the main panel goes, the HUD is the in-game panel, and a second after the scene
/// first runs the channel is told a mission is under way.
/// </summary>
public class GameScene : Component
{
    public const int REQ_OPERATE_MISSION = 2;
    public const float REQ_OPERATE_DELAY = 1f;

    protected override void Awake()
    {
        // No registry yet means no main panel to take away (a mission started straight from code).
        PanelRegistry.instance?.HidePanel<MainPanel>();
        // The HUD stands in for the kit's in-game panel: it is the scene's own canvas, so showing it is
        // making sure it is on.
        IngameHUD.ins?.GameObject.SetActive(true);
    }

    protected override void Start() => Invoke(nameof(RequestOperate), REQ_OPERATE_DELAY);

    void RequestOperate() => ChannelBridge.Current.ReqOperate(REQ_OPERATE_MISSION);
}
