using Holdout.Engine.SceneGraph;
using Holdout.Engine.SceneLoading;
using Holdout.Engine.UI;
using Holdout.Game.Menu;
using Holdout.Game.Shell;

namespace Holdout.Game.Mission.Autoplay;

/// <summary>
/// What the automatic player presses next in the menu on its way to a level: the result's OK, the main
/// panel's world map, the guide's ring, anything to claim, then the level's marker, accept and fight.
/// It only names buttons; the headless runner clicks them through the pointer, the window presses them.
/// </summary>
public static class MenuRoute
{
    /// <summary>The way out of a dialog, first that names one: agree to a message, decline an offer.</summary>
    static readonly string[] DialogAnswers = { "btnOK", "btnNo", "btnCancel", "btnClose" };

    /// <summary>
    /// The button to press now to get closer to playing <paramref name="level"/>, or none (nothing to press yet).
    /// With <paramref name="shop"/>, the shopping it wants is done on the way.
    /// </summary>
    public static GameObject? NextPress(int level, ShopRoute? shop = null)
    {
        // A dialog over the menu (a rank-up message, the daily bonus, a prompt) is answered first.
        if (DialogMan.ins?.TopDialog is { } dialog)
        {
            if (shop != null && dialog.GetComponent<DialogEquipWeapon>() is { } equip && shop.InEquipDialog(equip) is { } slot) return slot;
            if (shop != null && dialog.GetComponent<DialogConfirmBuy>() is { } confirm && shop.InConfirmBuy(confirm) is { } yes) return yes;
            foreach (var name in DialogAnswers)
                if (dialog.Transform.FindDeep(name) is { } answer && Live(answer.GameObject.GetComponent<Button>()) is { } press) return press;
            return null;
        }
        if (SceneManager.ActiveSceneName != SceneNames.Menu) return null;
        var h = SceneHandler.ins;
        if (h == null) return null;
        if (!MenuLayer.OnWorldMap)
        {
            var panels = PanelRegistry.instance?.panels;
            if (shop != null && panels?.GetValueOrDefault(nameof(GunShopPanel)) is GunShopPanel { IsAlive: true } guns && guns.GameObject.ActiveInHierarchy)
                return shop.InGunPanel(guns);
            if (panels?.GetValueOrDefault(nameof(MainPanel)) is not MainPanel { IsAlive: true } main || !main.GameObject.ActiveInHierarchy) return null;
            return shop?.OnMainPanel(main) ?? Live(main.worldMapBtn);
        }
        if (h.black is { RaycastTarget: true }) return null;   // a fade is running
        if (Shown(h.missionResultScene)) return Live(h.missionResultScene!.btnOK);
        if (TutorialHandler.Ins is { step: >= 1 and <= 3 } guide && Live(guide.btn) is { } ring) return ring;
        if (Shown(h.questScene))
        {
            var q = h.questScene!;
            foreach (var b in q.claimable) if (Live(b) is { } claim) return claim;
            if (q.btnClaimAllQuest is { Interactable: true } all && all.OnClick.ListenerCount > 0) return Live(all);
            return Back();
        }
        if (Shown(h.archievementScene))
        {
            foreach (var b in h.archievementScene!.claimable) if (Live(b) is { } claim) return claim;
            return Live(h.archievementScene.Close);
        }
        if (Shown(h.missionInfoScene)) return Live(h.missionInfoScene!.btnAccept);
        if (Shown(h.inventoryScene)) return shop?.InInventory(h.inventoryScene!) ?? Live(h.inventoryScene!.btnFight);
        if (shop != null && Shown(h.openChestScene)) return shop.InChests(h.openChestScene!);
        if (shop != null && Shown(h.storeScene)) return shop.InStore(h.storeScene!, TopMenu.ins?.btnBack);
        if (shop != null && Shown(h.weaponShopScene)) return shop.InGunShop(h.weaponShopScene!, TopMenu.ins?.btnBack);
        if (Shown(h.worldMapScene))
        {
            var map = h.worldMapScene!;
            if (map.QuestMark is { ActiveInHierarchy: true }) return Live(map.ButtonNamed("btnQuest"));
            if (map.ArchievementMark is { ActiveInHierarchy: true }) return Live(map.ButtonNamed("btnArchievement"));
            if (shop?.OnWorldMap(map, h.openChestScene, TopMenu.ins?.btnBack) is { } shopping) return shopping;
            LevelChoose? first = null;
            foreach (var m in map.markers)
            {
                if (!m.IsAlive) continue;
                first ??= m;
                if (m.level == level) return m.GameObject;
            }
            return first?.GameObject ?? Live(map.ButtonNamed("btnQuickPlay"));
        }
        return Back();
    }

    /// <summary>Presses what <see cref="NextPress"/> named, as a tap on it would.</summary>
    public static void Press(GameObject target)
    {
        if (target.GetComponent<LevelChoose>() is { } marker) marker.Choose();
        else if (target.GetComponent<Button>() is { } b && b.IsInteractable()) b.OnClick.Invoke();
    }

    static GameObject? Back() => Live(TopMenu.ins?.btnBack);

    static bool Shown(Component? screen) => screen is { IsAlive: true } && screen.GameObject.ActiveInHierarchy;

    static GameObject? Live(Button? b) => b is { IsAlive: true } && b.GameObject.ActiveInHierarchy && b.IsInteractable() ? b.GameObject : null;
}
