using System.Numerics;
using Holdout.Engine.Devices;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.Timing;

namespace Holdout.Engine.UI;

/// <summary>
/// Menus by keyboard and gamepad, over every screen at once: the focus can land on any widget a click at its
/// centre would reach (so a dialog's blocker keeps it off the screen below with no code of the screen's),
/// moves with the arrows, the D-pad and the left stick to the nearest widget that way and with Tab in reading
/// order; Enter, Space or A clicks it where a mouse would; Esc or B clicks the topmost way back (a
/// <see cref="FocusRole.Back"/> hint, else a button named close, back, cancel or no; a lone OK). The keys it uses are
/// taken for the frame, so nothing else acts on them too. The ring shows from the first key and goes when the
/// mouse moves; while it is hidden only a <see cref="FocusRole.Default"/> widget takes Enter at once.
/// </summary>
public sealed partial class FocusNavigator : IFrameSystem
{
    public const float STICK_THRESHOLD = 0.6f;
    public const float REPEAT_DELAY = 0.4f, REPEAT_EVERY = 0.15f;

    readonly List<FocusCandidate> candidates = new();
    readonly HashSet<GameObject> seen = new();
    readonly FocusRing ring = new();
    GameObject? focus;
    Vector2 stickDir;
    float stickWait;

    public FramePhase Phase => FramePhase.Input;

    /// <summary>Off: no key or button is read (a text being typed, a binding being captured).</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The ring is shown: the player is working the menu with keys or a pad.</summary>
    public bool RingVisible { get; private set; }

    /// <summary>The widget the ring is on (or would be), if any.</summary>
    public GameObject? Focused => focus is { IsDestroyed: false } f ? f : null;

    /// <summary>What the focus can reach right now, in draw order (the last is topmost).</summary>
    public IReadOnlyList<FocusCandidate> Candidates(World world)
    {
        Collect(world.GetSystem<EventSystem>());
        return candidates;
    }

    public void Tick(World world)
    {
        var ui = world.GetSystem<EventSystem>();
        ui.Process();
        if (!Enabled)
        {
            ring.Hide();   // back where it was once the keys are ours again
            return;
        }
        if (Cursor.Captured)
        {
            Hide();
            return;
        }
        if (PointerUsed()) RingVisible = false;
        var intent = ReadIntent(world.Clock.UnscaledDeltaTime);
        if (intent.Kind == IntentKind.None && !RingVisible)
        {
            ring.Hide();
            return;
        }
        Collect(ui);
        if (focus != null && IndexOf(focus) < 0) focus = null;
        if (candidates.Count == 0)
        {
            ring.Hide();
            return;
        }
        Act(ui, intent);
        int i = IndexOf(focus);
        if (i >= 0 && candidates[i].Scroll is { } list && intent.Kind != IntentKind.None)
        {
            // Onto an item out of the list's view: the list scrolls to it, and the ring follows next frame.
            list.ScrollToShow(candidates[i].Bounds);
            ring.Hide();
            return;
        }
        if (RingVisible && i >= 0) ring.Show(candidates[i].Bounds);
        else ring.Hide();
    }

    void Hide()
    {
        RingVisible = false;
        ring.Hide();
    }

    static bool PointerUsed()
    {
        if (Input.MouseDelta != Vector2.Zero || Input.TouchCount > 0) return true;
        return Input.GetMouseButtonDown(MouseButton.Left) || Input.GetMouseButtonDown(MouseButton.Right);
    }

    void Act(EventSystem ui, Intent intent)
    {
        bool wasVisible = RingVisible;
        if (intent.Kind == IntentKind.Back)
        {
            // Esc works whether or not the ring is up; with no way back here the key is left to the screen.
            int b = LastWhere(static c => c.IsBack);
            if (b < 0 && candidates.Count == 1 && FocusNames.LooksLikeOk(candidates[0].Target.Name)) b = 0;
            if (b < 0) return;
            intent.Consume();
            ui.ClickAt(candidates[b].Center);
            return;
        }
        if (focus == null) focus = candidates[StartIndex()].Target;
        if (intent.Kind == IntentKind.None) return;
        intent.Consume();
        RingVisible = true;
        int at = IndexOf(focus);
        switch (intent.Kind)
        {
            case IntentKind.Press:
                if (!wasVisible && !candidates[at].IsDefault) return;   // the first press shows where the focus is
                if (focus.GetComponent<Slider>() != null || candidates[at].Scroll != null) return;
                ui.ClickAt(candidates[at].Center);
                break;
            case IntentKind.Next: focus = candidates[ReadingStep(at, +1)].Target; break;
            case IntentKind.Previous: focus = candidates[ReadingStep(at, -1)].Target; break;
            case IntentKind.Move:
                if (!wasVisible) return;
                if (intent.Direction.X != 0 && focus.GetComponent<Slider>() is { } s && s.IsInteractable())
                {
                    Nudge(s, MathF.Sign(intent.Direction.X));
                    return;
                }
                int next = Nearest(at, intent.Direction);
                if (next >= 0) focus = candidates[next].Target;
                break;
        }
    }

    static void Nudge(Slider s, float sign)
    {
        float step = s.WholeNumbers ? 1f : (s.MaxValue - s.MinValue) / 20f;
        s.Value += sign * step;
    }

    int StartIndex()
    {
        int d = LastWhere(static c => c.IsDefault);
        if (d >= 0) return d;
        d = LastWhere(static c => c.Role == FocusRole.First);
        if (d >= 0) return d;
        // Else the biggest button that is not a way back (a screen's main action is its biggest), first in reading order.
        var order = ReadingOrder();
        int best = order[0];
        float bestArea = -1f;
        foreach (int i in order)
        {
            if (candidates[i].IsBack) continue;
            float area = candidates[i].Bounds.Width * candidates[i].Bounds.Height;
            if (area > bestArea + 1f) { bestArea = area; best = i; }
        }
        return best;
    }

    int LastWhere(Func<FocusCandidate, bool> test)
    {
        for (int i = candidates.Count - 1; i >= 0; i--)
            if (test(candidates[i])) return i;
        return -1;
    }

    int IndexOf(GameObject? go)
    {
        if (go == null) return -1;
        for (int i = 0; i < candidates.Count; i++)
            if (candidates[i].Target == go) return i;
        return -1;
    }

    /// <summary>Indices of the candidates top to bottom, rows left to right (a row: centres within 24 px).</summary>
    List<int> ReadingOrder()
    {
        var order = new List<int>(candidates.Count);
        for (int i = 0; i < candidates.Count; i++) order.Add(i);
        order.Sort((a, b) =>
        {
            var ca = candidates[a].Center;
            var cb = candidates[b].Center;
            if (MathF.Abs(ca.Y - cb.Y) > 24f) return cb.Y.CompareTo(ca.Y);
            return ca.X.CompareTo(cb.X);
        });
        return order;
    }

    int ReadingStep(int at, int step)
    {
        var order = ReadingOrder();
        int k = order.IndexOf(at);
        k = ((k + step) % order.Count + order.Count) % order.Count;
        return order[k];
    }

    /// <summary>The candidate nearest along <paramref name="dir"/>, sideways distance counting double; -1 if none lies that way.</summary>
    int Nearest(int at, Vector2 dir)
    {
        var from = candidates[at].Center;
        int best = -1;
        float bestScore = float.MaxValue;
        for (int i = 0; i < candidates.Count; i++)
        {
            if (i == at) continue;
            var v = candidates[i].Center - from;
            float along = Vector2.Dot(v, dir);
            if (along < 1f) continue;
            float side = MathF.Abs(v.X * dir.Y - v.Y * dir.X);
            if (side > along * 3f) continue;   // well off to the side is not "that way"
            float score = along + 2f * side;
            if (score < bestScore) { bestScore = score; best = i; }
        }
        return best;
    }

    /// <summary>Moves the focus to <paramref name="target"/> and shows the ring (a screen that knows better than the order).</summary>
    public void FocusOn(GameObject target)
    {
        focus = target;
        RingVisible = true;
    }

    /// <summary>Moves the focus to <paramref name="target"/> and leaves the ring as it is (a screen built again in place).</summary>
    public void MoveFocus(GameObject target) => focus = target;
}
