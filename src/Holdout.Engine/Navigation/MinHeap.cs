/*
 * Push sifts an entry up and Pop sifts the last one down, over two parallel arrays where no
 * parent's key exceeds its children's.
 */
namespace Holdout.Engine.Navigation;

/// <summary>A binary min-heap of cell indices by priority; grows once and is then reused.</summary>
internal sealed class MinHeap
{
    int[] items;
    float[] keys;

    public MinHeap(int capacity)
    {
        items = new int[Math.Max(16, capacity)];
        keys = new float[items.Length];
    }

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Push(int item, float key)
    {
        if (Count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
            Array.Resize(ref keys, keys.Length * 2);
        }
        int i = Count++;
        // Larger parents slide down into the hole, so the new entry is written just once; for i =
        // 5 the parent is 2.
        while (i > 0)
        {
            int p = (i - 1) >> 1;
            if (keys[p] <= key) break;
            items[i] = items[p];
            keys[i] = keys[p];
            i = p;
        }
        items[i] = item;
        keys[i] = key;
    }

    /// <summary>
    /// Call only while Count is above zero, as emptiness is not checked here.
    /// </summary>
    public int Pop()
    {
        int top = items[0];
        int n = --Count;
        if (n == 0) return top;
        int item = items[n];
        float key = keys[n];
        int i = 0;
        while (true)
        {
            int c = 2 * i + 1;
            if (c >= n) break;
            // The smaller child must rise, or it would end up below a larger key.
            if (c + 1 < n && keys[c + 1] < keys[c]) c++;
            if (keys[c] >= key) break;
            items[i] = items[c];
            keys[i] = keys[c];
            i = c;
        }
        items[i] = item;
        keys[i] = key;
        return top;
    }
}
