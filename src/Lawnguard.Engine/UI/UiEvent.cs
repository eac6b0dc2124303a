namespace Lawnguard.Engine;

/// <summary>An interface event without arguments (a button's click).</summary>
public sealed class UiEvent : UiEventBase<Action>
{
    /// <summary>Calls every listener in the order they were added.</summary>
    public void Invoke()
    {
        foreach (var listener in Snapshot()) listener();
    }
}
