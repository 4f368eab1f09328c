using System.Numerics;
using Holdout.Engine.SceneGraph;

namespace Holdout.Engine.UI;

public sealed partial class FocusNavigator
{
    /// <summary>Every widget a click at its centre would reach this frame, in draw order.</summary>
    void Collect(EventSystem ui)
    {
        candidates.Clear();
        seen.Clear();
        var els = ui.Layout();
        for (int i = 0; i < els.Count; i++)
        {
            var e = els[i];
            if (!e.Graphic.RaycastTarget || !e.BlocksRaycasts || e.Alpha <= 0.01f) continue;
            var target = Widget(e.Graphic.GameObject);
            if (target == null || !seen.Add(target)) continue;
            if (Skipped(target)) continue;
            FocusRole? role = target.GetComponent<FocusHint>()?.Role;
            if (target.GetComponent<Selectable>() is { } s && !s.IsInteractable()) continue;
            var rt = target.GetComponent<RectTransform>();
            if (rt == null) continue;
            var r = rt.Resolve(out var m);
            var bounds = UILayout.ScreenBounds(r, m);
            var centre = Vector2.Transform(r.Center, m);
            if (bounds.Width < 2f || bounds.Height < 2f) continue;
            var hit = ui.RaycastLaidOut(centre).GameObject;
            ScrollRect? scroll = null;
            if (hit == null || !hit.Transform.IsChildOf(target.Transform))
            {
                // Scrolled out of a list's view: still there for the keys, which scroll the list to it.
                if (!e.HasClip || e.Clip.Contains(centre) || (scroll = ScrolledList(ui, target)) == null) continue;
            }
            candidates.Add(new FocusCandidate(target, centre, bounds, i, role) { Scroll = scroll });
        }
    }

    /// <summary>The widget a press on <paramref name="go"/> reaches: the nearest object up with a selectable or a click handler.</summary>
    static GameObject? Widget(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            var comps = t.GameObject.Components;
            for (int i = 0; i < comps.Count; i++)
                if ((comps[i] is Selectable || comps[i] is IPointerClickHandler) && comps[i].IsActiveAndEnabled) return t.GameObject;
        }
        return null;
    }

    /// <summary>The list the widget sits in, when a click on the list's own view would reach the list.</summary>
    static ScrollRect? ScrolledList(EventSystem ui, GameObject target)
    {
        var scroll = target.GetComponentInParent<ScrollRect>();
        if (scroll == null || !scroll.IsActiveAndEnabled) return null;
        var view = (scroll.Viewport ?? RectTransform.GetOrAdd(scroll.GameObject)).ScreenRect;
        var hit = ui.RaycastLaidOut(view.Center).GameObject;
        return hit != null && hit.Transform.IsChildOf(scroll.Transform) ? scroll : null;
    }

    /// <summary>The object or one above it says "skip".</summary>
    static bool Skipped(GameObject target)
    {
        for (var t = target.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<FocusHint>() is { Role: FocusRole.Skip }) return true;
        return false;
    }
}
