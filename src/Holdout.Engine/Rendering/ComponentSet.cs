using Holdout.Engine.SceneGraph;

namespace Holdout.Engine.Rendering;

/// <summary>A set of live components with O(1) add and remove (order is not kept).</summary>
public sealed class ComponentSet<T> where T : Component, IRegisteredComponent
{
    // Room for a batched scene's parts from the start: growing the list as a splash or a gun part comes on would allocate mid-fight.
    readonly List<T> items = new(256);

    public int Count => items.Count;
    public T this[int index] => items[index];
    public IReadOnlyList<T> Items => items;

    internal void Add(T c)
    {
        if (c.RegistryIndex >= 0) return;
        c.RegistryIndex = items.Count;
        items.Add(c);
    }

    internal void Remove(T c)
    {
        int i = c.RegistryIndex;
        if (i < 0 || i >= items.Count || !ReferenceEquals(items[i], c)) return;
        var last = items[^1];
        items[i] = last;
        last.RegistryIndex = i;
        items.RemoveAt(items.Count - 1);
        c.RegistryIndex = -1;
    }
}
