namespace Lawnguard.Engine;

/// <summary>The listener list shared by <see cref="UiEvent"/> and <see cref="UiEvent{T}"/>.</summary>
public abstract class UiEventBase<TListener> where TListener : Delegate
{
    private readonly List<TListener> listeners = new();

    public int listenerCount => listeners.Count;

    public void AddListener(TListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
    }

    /// <summary>Removes one registration of the listener; an unknown listener is ignored.</summary>
    public void RemoveListener(TListener listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>The listeners as they were when the event fired, so a listener may add or remove listeners.</summary>
    protected TListener[] Snapshot() => listeners.ToArray();
}
