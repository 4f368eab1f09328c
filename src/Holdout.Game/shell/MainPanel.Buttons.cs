/*
 * Connects the main panel's buttons to what they open. Wire puts the click sound before each
 * action, and WireKit adds a visibility check for panels opened by name. Train is the one action
 * here that spends stamina and goes through the loading panel.
 */
using Holdout.Engine.SceneLoading;
using Holdout.Engine.UI;
using Holdout.Game.Bridges;
using Holdout.Game.Mission;

namespace Holdout.Game.Shell;

public partial class MainPanel
{
    void WireButtons()
    {
        var bridge = ChannelBridge.Current;
        Wire(playBtn, () =>
        {
            bridge.Placement(AdPlacements.StartToGame);
            PanelRegistry.Ins.ShowPanel<LevelPanel>();
        });
        Wire(worldMapBtn, Menu.MenuLayer.EnterWorldMap);
        Wire(privacyBtn, () => bridge.OpenPage(AdPlacements.PrivacyPage));
        Wire(moveBtn, () => bridge.OpenPage(AdPlacements.MoreGamesPage));
        WireKit(settingBtn, nameof(SettingPanel));
        WireKit(coinsBtn, nameof(GetCoinsPanel));
        WireKit(brawnBtn, nameof(StaminaPanel));
        WireKit(signBtn, nameof(SignPanel));
        WireKit(shopBtn, nameof(ShopPanel));
        WireKit(turnBtn, nameof(TurnPanel));
        WireKit(messageBtn, nameof(MessagePanel));
        WireKit(weaponBtn, nameof(GunShopPanel));
        WireKit(biggiftBtn, nameof(SummaGiftPanel));
        Wire(trainBtn, Train);
        // The training button shows only where its scene is registered, since Train would
        // otherwise take stamina for a scene that cannot be loaded.
        trainBtn?.GameObject.SetActive(SceneManager.IsRegistered(SceneNames.Training));
    }

    static void Wire(Button? button, Action action) => button?.OnClick.AddListener(() =>
    {
        PlayButtonSound();
        action();
    });

    /// <summary>A button that opens a panel by name; hidden while this build has no such panel.</summary>
    static void WireKit(Button? button, string panel)
    {
        if (button == null) return;
        // Checked once, at wiring time, by looking for the panel's resource; the name passed must
        // therefore match the resource name.
        button.GameObject.SetActive(Offers(panel));
        Wire(button, () => PanelRegistry.Ins.ShowPanel(panel));
    }

    void Train()
    {
        var b = BrawnManager.Ins;
        // With no stamina left the stamina panel opens instead and nothing is spent.
        if (b.Brawns <= 0)
        {
            PanelRegistry.Ins.ShowPanel<StaminaPanel>();
            return;
        }
        b.Brawns -= 1;
        var loading = PanelRegistry.Ins.ShowPanel<LoadingPanel>();
        PanelRegistry.Ins.HidePanel<MainPanel>();
        // The scene load waits in the completion, so the loading panel is drawn and background
        // work gets its turn before the scene is built.
        loading?.GoToMain(() =>
        {
            SceneManager.LoadScene(SceneNames.Training);
            ChannelBridge.Current.Placement(AdPlacements.InGame);
        });
    }
}
