namespace Holdout.Engine.UI;

/// <summary>A list of listeners a widget calls (a button's click). Listeners added or removed while it runs take effect next time.</summary>
public sealed class UIEvent
{
    readonly List<Action> listeners = new();

    public int ListenerCount => listeners.Count;
    public void AddListener(Action a) => listeners.Add(a);
    public void RemoveListener(Action a) => listeners.Remove(a);
    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        if (listeners.Count == 0) return;
        foreach (var a in listeners.ToArray())
        {
            try { a(); }
            catch (Exception e) { Log.Error($"UI listener: {e}"); }
        }
    }
}
