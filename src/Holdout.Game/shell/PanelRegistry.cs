using Holdout.Engine;
using Holdout.Engine.Assets;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;

namespace Holdout.Game.Shell;

/// <summary>
/// Creates, shows, hides and finds the shell's panels by their type name. A panel is made from the resource
/// "UI/" + its name under the root UI layer, which is kept across scene loads; a hidden panel is destroyed.
/// </summary>
public sealed class PanelRegistry
{
    public const string ROOT_LAYER = "UI/Canvas";
    public const string PANEL_FOLDER = "UI/";

    static readonly StaticSlot<PanelRegistry> slot = new(nameof(PanelRegistry));

    public static PanelRegistry? instance => slot.Current;

    public static PanelRegistry Ins
    {
        get
        {
            var r = slot.Current;
            if (r == null || r.rootLayer.IsDestroyed) { r = new PanelRegistry(); slot.Set(r); }
            return r;
        }
    }

    public readonly GameObject rootLayer;
    public readonly Dictionary<string, BasePanel> panels = new(StringComparer.Ordinal);

    PanelRegistry()
    {
        rootLayer = Resources.Load<Prefab>(ROOT_LAYER)?.Instantiate() ?? BuildRootLayer();
        GameObject.DontDestroyOnLoad(rootLayer);
    }

    /// <summary>The root layer the panels sit on: a full-screen canvas over the scene's own.</summary>
    public static GameObject BuildRootLayer()
    {
        var canvas = new GameObject("PanelCanvas").AddComponent<Canvas>();
        canvas.SortingOrder = 10;
        canvas.RectTransform.Stretch();
        return canvas.GameObject;
    }

    public T? ShowPanel<T>() where T : BasePanel => ShowPanel(typeof(T).Name) as T;

    public BasePanel? ShowPanel(string key)
    {
        var panel = Live(key);
        if (panel != null) panel.Transform.SetAsLastSibling();
        else panel = Create(key);
        panel?.ShowPanel();
        return panel;
    }

    public void HidePanel<T>() where T : BasePanel => HidePanel(typeof(T).Name);

    public void HidePanel(string key)
    {
        var panel = Live(key);
        if (panel == null) return;
        panel.HidePanel(() =>
        {
            Log.Detail("删除面板");
            if (panels.TryGetValue(key, out var p) && p == panel) panels.Remove(key);
            GameObject.Destroy(panel.GameObject);
        });
    }

    /// <summary>Every panel's fade brought to its end now: those fading out are gone, those fading in are fully shown.</summary>
    public void FinishFades()
    {
        foreach (var p in panels.Values.ToArray())
            if (p.IsAlive && p.GetComponent<CanvasGroup>() is { } g) Holdout.Engine.Tweening.Tweens.Cancel(g, complete: true);
    }

    public T? GetPanel<T>() where T : BasePanel
    {
        var key = typeof(T).Name;
        var panel = Live(key);
        if (panel != null) return panel as T;
        panel = Create(key);
        if (panel == null) return null;
        panel.Transform.SetAsLastSibling();
        panel.GameObject.SetActive(false);
        return panel as T;
    }

    /// <summary>Takes every panel away at once, without fading: a mission started straight from code.</summary>
    public void CloseAll()
    {
        foreach (var p in panels.Values)
            if (p.IsAlive) GameObject.Destroy(p.GameObject);
        panels.Clear();
    }

    /// <summary>
    /// Every panel built again from its resource in place (the language changed): same order, shown ones up at
    /// once without a fade or their show's side effects, hidden ones hidden; each new panel takes over what
    /// the player left on the old one (<see cref="BasePanel.TakeOver"/>). A panel fading out is left to go.
    /// </summary>
    public void RebuildAll()
    {
        foreach (var (key, old) in panels.ToArray())
        {
            if (!old.IsAlive) { panels.Remove(key); continue; }
            var group = old.GetComponent<CanvasGroup>();
            bool shown = old.GameObject.ActiveSelf;
            if (shown && group is { Interactable: false }) continue;
            int at = old.Transform.GetSiblingIndex();
            var fresh = Create(key);
            if (fresh == null) { panels[key] = old; continue; }
            if (group != null) Holdout.Engine.Tweening.Tweens.Cancel(group);
            old.GameObject.SetActive(false);
            GameObject.Destroy(old.GameObject);
            fresh.Transform.SetSiblingIndex(at);
            fresh.GameObject.SetActive(shown);
            if (shown)
            {
                var g = fresh.GetComponent<CanvasGroup>() ?? fresh.AddComponent<CanvasGroup>();
                g.Alpha = 1f;
                g.Interactable = true;
            }
            fresh.TakeOver(old);
        }
    }

    /// <summary>Some panel is up (shown and not fading away).</summary>
    public bool AnyPanelShown
    {
        get
        {
            foreach (var p in panels.Values)
                if (p.IsAlive && p.GameObject.ActiveInHierarchy) return true;
            return false;
        }
    }

    BasePanel? Live(string key)
    {
        if (!panels.TryGetValue(key, out var p)) return null;
        if (p.IsAlive) return p;
        panels.Remove(key);
        return null;
    }

    BasePanel? Create(string key)
    {
        var prefab = Resources.Load<Prefab>(PANEL_FOLDER + key);
        var go = prefab?.Instantiate(rootLayer.Transform);
        var panel = go?.GetComponent<BasePanel>();
        if (panel == null)
        {
            Log.Error("Can not create panel " + key);
            if (go != null) GameObject.Destroy(go);
            return null;
        }
        panels[key] = panel;
        return panel;
    }
}
