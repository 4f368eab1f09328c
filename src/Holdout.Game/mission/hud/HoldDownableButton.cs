using Holdout.Engine.Devices;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;

namespace Holdout.Game.Mission;

/// <summary>
/// A button that acts on press and on release, not on click: the fire button holds the trigger between the
/// two. Nothing repeats while it is held.
/// </summary>
public class HoldDownableButton : Component, IPointerDownHandler, IPointerUpHandler
{
    public readonly List<Action> listActionHoldDown = new();
    public readonly List<Action> listActionRelease = new();

    readonly HashSet<int> holders = new();

    /// <summary>Some pointer (or key) holds the button now.</summary>
    public bool IsHeld => holders.Count > 0;

    public void AddHoldDownAction(Action action) => listActionHoldDown.Add(action);

    public void AddReleaseAction(Action action) => listActionRelease.Add(action);

    public void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button == MouseButton.Left) HoldDown(eventData.PointerId);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.Button == MouseButton.Left) Release(eventData.PointerId);
    }

    /// <summary>A press by <paramref name="holder"/> (a pointer id, or a key's own id): runs the hold-down actions.</summary>
    public void HoldDown(int holder)
    {
        holders.Add(holder);
        Run(listActionHoldDown);
    }

    /// <summary>The release by <paramref name="holder"/>: runs the release actions.</summary>
    public void Release(int holder)
    {
        holders.Remove(holder);
        Run(listActionRelease);
    }

    // A button hidden while held would otherwise leave the trigger pulled for good.
    protected override void OnDisable()
    {
        if (holders.Count == 0) return;
        holders.Clear();
        Run(listActionRelease);
    }

    static void Run(List<Action> actions)
    {
        for (int i = 0; i < actions.Count; i++) actions[i]();
    }
}
