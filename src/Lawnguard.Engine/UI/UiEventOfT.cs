namespace Lawnguard.Engine;

/// <summary>An interface event with one argument (a slider's new value).</summary>
public sealed class UiEvent<T> : UiEventBase<Action<T>>
{
    /// <summary>Calls every listener in the order they were added.</summary>
    public void Invoke(T arg)
    {
        foreach (var listener in Snapshot()) listener(arg);
    }
}
