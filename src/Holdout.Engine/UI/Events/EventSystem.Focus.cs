using System.Numerics;

namespace Holdout.Engine.UI;

public sealed partial class EventSystem
{
    /// <summary>The pointer id of presses made by the keyboard's focus (apart from the mouse and every finger).</summary>
    public const int FocusPointerId = -100;

    /// <summary>
    /// A press and release at a screen point through the same path a click takes, so whatever a click there
    /// would reach gets it. Returns the object that took the press.
    /// </summary>
    public SceneGraph.GameObject? ClickAt(Vector2 screen)
    {
        var p = Pointer(FocusPointerId);
        MoveTo(p, screen);
        p.Button = Devices.MouseButton.Left;
        var hit = Raycast(screen);
        p.PointerCurrentRaycast = hit;
        Press(p, hit);
        var pressed = p.PointerPress;
        Release(p, hit);
        pointers.Remove(FocusPointerId);
        return pressed;
    }

    /// <summary>The topmost pointer target at a point over the layout of the last <see cref="Layout"/> (no new walk).</summary>
    internal RaycastResult RaycastLaidOut(Vector2 screen)
    {
        var els = walker.Elements;
        for (int i = els.Count - 1; i >= 0; i--)
        {
            var e = els[i];
            var g = e.Graphic;
            if (!g.RaycastTarget || !e.BlocksRaycasts) continue;
            if (e.HasClip && !e.Clip.Contains(screen)) continue;
            if (!Matrix3x2.Invert(e.ToScreen, out var inv)) continue;
            var local = Vector2.Transform(screen, inv);
            if (!e.Rect.Contains(local) || !g.IsRaycastHit(local, e.Rect)) continue;
            return new RaycastResult(g, screen, e.SortingOrder);
        }
        return default;
    }
}
