using System.Buffers;

namespace Lawnguard.Engine;

/// <summary>
/// A copy of a list taken before a loop whose calls may change the list (components added or
/// destroyed, children moved), held in an array lent by the shared pool so that taking one, as
/// objects come and go many times a frame, leaves no garbage. Dispose it to give the array back.
/// </summary>
internal readonly struct Snapshot<T> : IDisposable
{
    private readonly T[] items;

    public Snapshot(List<T> list)
    {
        Count = list.Count;
        items = Count == 0 ? [] : ArrayPool<T>.Shared.Rent(Count);
        list.CopyTo(items);
    }

    public int Count { get; }

    public T this[int i] => items[i];

    public void Dispose()
    {
        if (items.Length > 0) ArrayPool<T>.Shared.Return(items, clearArray: true);
    }
}
