namespace Lawnguard.Engine;

/// <summary>A call, at a clip time, of the named operation on the components of the animated object.</summary>
public sealed class AnimationEvent
{
    internal AnimationEvent(float time, string operation, object? argument)
    {
        this.time = time;
        this.operation = operation;
        this.argument = argument;
    }

    /// <summary>Seconds from the clip's start.</summary>
    public float time { get; }

    public string operation { get; }

    /// <summary>A float, int or string handed to an operation that takes one parameter; null for none.</summary>
    public object? argument { get; }
}
