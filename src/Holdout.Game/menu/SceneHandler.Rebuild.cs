using Holdout.Engine;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Mission;

namespace Holdout.Game.Menu;

public partial class SceneHandler
{
    /// <summary>What the player had on the menu root when it was built again: taken by the new root's first screen choice.</summary>
    sealed record Kept(string? Screen, string[] History, bool TopBar, int Level, string? StoreTab);

    static readonly StaticSlot<Kept> kept = new(nameof(SceneHandler) + " kept");

    /// <summary>
    /// The menu root built again in the language now shown (its texts are laid out when it is built), with
    /// the same screen up, the same way back, the same level and store tab. Nothing when no menu is up.
    /// </summary>
    public static void RebuildInPlace()
    {
        var h = ins;
        if (h == null) return;
        var active = h.FindActiveSceneQuiet();
        sceneHistory.RemoveAll(s => s.IsDestroyed);
        kept.Set(new Kept(active?.Name, sceneHistory.Select(s => s.Name).ToArray(), h.staticLayer?.ActiveSelf ?? true,
            h.missionInfoScene?.map?.level ?? Controller.ins?.chooseMapLevel ?? 1, h.storeScene?.currentTab));
        // The gun shop's showroom stands apart from the root; the new root brings its own.
        if (h.weaponShopScene?.showroomCamera?.Transform.Root.GameObject is { Name: Content.Scenes.WeaponShowroom.ROOT } room)
            GameObject.Destroy(room);
        // Deaf at once: the new root announces itself before the old one is gone.
        h.UnregisterScreens();
        h.GameObject.SetActive(false);
        GameObject.Destroy(h.GameObject);
        Content.UI.MenuLayouts.Build();
    }

    /// <summary>After the first screen is chosen: the screen, top bar and way back the old root had.</summary>
    void TakeKept()
    {
        var k = kept.Current;
        if (k == null) return;
        kept.Clear();
        sceneHistory.Clear();
        foreach (var name in k.History)
            if (Screen(name) is { } s) sceneHistory.Add(s);
        staticLayer?.SetActive(k.TopBar);
        if (k.Screen == null || Screen(k.Screen) is not { } screen || screen == worldMapScene?.GameObject) return;
        if (screen == missionInfoScene?.GameObject && Configurator.Ins.GetMapData(k.Level) is { } map) missionInfoScene.Init(map);
        Switch(FindActiveSceneQuiet(), screen);
        var store = storeScene;
        if (screen == store?.GameObject && k.StoreTab != null) Invoker.insInvokeLaterFrame(this, () => store.ToStore(k.StoreTab));
    }

    GameObject? Screen(string name)
    {
        foreach (var child in tCanvas?.Children ?? Array.Empty<Transform>())
            if (child.Name == name) return child.GameObject;
        return null;
    }
}
