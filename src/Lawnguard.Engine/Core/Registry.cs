namespace Lawnguard.Engine;

/// <summary>
/// A set of live components of one kind with O(1) add and remove, iterated in no particular order.
/// Each component keeps its own place in the set, so a crowd coming on the lawn grows one list
/// rather than a list and a table beside it. A component is in at most one registry.
/// </summary>
public sealed class Registry<T> where T : Component
{
    private readonly List<T> items = new();

    public int Count => items.Count;

    public IReadOnlyList<T> Items => items;

    public void Add(T item)
    {
        if (item.registrySlot >= 0) return;
        item.registrySlot = items.Count;
        items.Add(item);
    }

    public void Remove(T item)
    {
        int i = item.registrySlot;
        if (i < 0) return;
        item.registrySlot = -1;
        int last = items.Count - 1;
        if (i != last)
        {
            items[i] = items[last];
            items[i].registrySlot = i;
        }
        items.RemoveAt(last);
    }
}
