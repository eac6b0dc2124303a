namespace Lawnguard.Engine;

/// <summary>An event occurrence crossed this frame, at <paramref name="at"/> seconds of the state's running time.</summary>
internal readonly record struct DueEvent(double at, int order, AnimationEvent animationEvent);
