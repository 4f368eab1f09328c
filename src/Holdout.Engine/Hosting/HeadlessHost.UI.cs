using System.Numerics;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;

namespace Holdout.Engine.Hosting;

public partial class HeadlessHost
{
    /// <summary>Finger id the pointer helpers use unless told otherwise (kept clear of small test ids).</summary>
    public const int DefaultPointerId = 100;

    readonly Dictionary<int, Vector2> fingers = new();

    EventSystem UI => World.GetSystem<EventSystem>();

    /// <summary>
    /// A UI object by slash path from its canvas ("Canvas/StaticLayer/TopMenu/btnBack") or by name anywhere
    /// on a canvas; only active objects count. Null when there is none.
    /// </summary>
    public GameObject? FindUI(string path)
    {
        foreach (var c in UI.Canvases)
        {
            if (!c.IsActiveAndEnabled || !c.IsRootCanvas) continue;
            var root = c.Transform;
            Transform? hit;
            int slash = path.IndexOf('/');
            if (slash < 0) hit = FindActiveDeep(root, path);
            else if (path[..slash] == root.Name) hit = root.Find(path[(slash + 1)..]);
            else hit = root.Find(path);
            if (hit != null && hit.GameObject.ActiveInHierarchy) return hit.GameObject;
        }
        return null;
    }

    static Transform? FindActiveDeep(Transform t, string name)
    {
        if (!t.GameObject.ActiveInHierarchy) return null;
        if (t.Name == name) return t;
        foreach (var k in t.Children)
            if (FindActiveDeep(k, name) is { } r) return r;
        return null;
    }

    /// <summary>The UI object at <paramref name="path"/>, or an exception that says which part of the path is missing.</summary>
    public GameObject RequireUI(string path) =>
        FindUI(path) ?? throw new InvalidOperationException($"No active UI object at '{path}'.");

    /// <summary>The screen point (pixels, y up) at the centre of a UI object's rect.</summary>
    public Vector2 CenterOf(string path)
    {
        var rt = RequireUI(path).GetComponent<RectTransform>()
                 ?? throw new InvalidOperationException($"'{path}' has no rect on a canvas.");
        rt.Resolve(out var m);
        return Vector2.Transform(rt.Rect.Center, m);
    }

    /// <summary>
    /// Clicks the centre of a UI object with the mouse through the real event path: press in one frame,
    /// release in the next. Fails when the object is missing or something else takes the point.
    /// </summary>
    public void Click(string path)
    {
        var at = ExpectHit(path);
        Input.MoveMouse(at);
        Input.PressMouse();
        Step();
        Input.ReleaseMouse();
        Step();
    }

    /// <summary>Throws unless a pointer at the object's centre would land on it (or on something inside it).</summary>
    public Vector2 ExpectHit(string path)
    {
        var target = RequireUI(path);
        var at = CenterOf(path);
        var hit = UI.Raycast(at);
        if (hit.GameObject == null)
            throw new InvalidOperationException($"'{path}' at {at} takes no pointer (no raycast target there).");
        if (!hit.GameObject.Transform.IsChildOf(target.Transform))
            throw new InvalidOperationException($"'{path}' at {at} is covered by '{hit.GameObject.Transform.GetPath()}'.");
        return at;
    }

    /// <summary>Puts a finger down at a screen point and runs one frame.</summary>
    public void PointerDown(Vector2 screen, int pointerId = DefaultPointerId)
    {
        fingers[pointerId] = screen;
        Input.TouchBegin(pointerId, screen);
        Step();
    }

    /// <summary>Puts a finger down on the centre of a UI object (checked to be hit) and runs one frame.</summary>
    public void PointerDown(string path, int pointerId = DefaultPointerId) => PointerDown(ExpectHit(path), pointerId);

    /// <summary>Moves a finger that is down by <paramref name="delta"/> pixels over <paramref name="frames"/> frames.</summary>
    public void PointerDrag(Vector2 delta, int frames = 1, int pointerId = DefaultPointerId)
    {
        if (!fingers.TryGetValue(pointerId, out var at))
            throw new InvalidOperationException($"Pointer {pointerId} is not down.");
        frames = Math.Max(1, frames);
        for (int i = 1; i <= frames; i++)
        {
            var p = at + delta * i / frames;
            Input.TouchMove(pointerId, p);
            fingers[pointerId] = p;
            Step();
        }
    }

    /// <summary>Lifts a finger and runs one frame.</summary>
    public void PointerUp(int pointerId = DefaultPointerId)
    {
        if (!fingers.Remove(pointerId))
            throw new InvalidOperationException($"Pointer {pointerId} is not down.");
        Input.TouchEnd(pointerId);
        Step();
    }
}
