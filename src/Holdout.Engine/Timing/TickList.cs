namespace Holdout.Engine.Timing;

/// <summary>
/// The members a frame system steps. Members may leave (or join) while the system is stepping them: leavers are
/// blanked and swept after the pass, joiners wait for the next pass, so no one is stepped twice or skipped.
/// </summary>
internal sealed class TickList<T> where T : class
{
    readonly List<T?> items = new();
    readonly List<T> joining = new();
    bool ticking, holes;

    public int Count { get; private set; }

    public void Add(T item)
    {
        if (ticking) joining.Add(item);
        else items.Add(item);
        Count++;
    }

    public void Remove(T item)
    {
        int j = joining.IndexOf(item);
        if (j >= 0) { joining.RemoveAt(j); Count--; return; }
        int i = items.IndexOf(item);
        if (i < 0) return;
        Count--;
        if (ticking) { items[i] = null; holes = true; }
        else items.RemoveAt(i);
    }

    /// <summary>Starts a pass; read <see cref="Items"/>, skipping nulls, then call <see cref="EndPass"/>.</summary>
    public void BeginPass() => ticking = true;

    public List<T?> Items => items;

    public void EndPass()
    {
        ticking = false;
        if (holes)
        {
            items.RemoveAll(static x => x == null);
            holes = false;
        }
        if (joining.Count > 0)
        {
            items.AddRange(joining);
            joining.Clear();
        }
    }
}
